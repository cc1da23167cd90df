using GorvoSchool.Content;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.Proof;
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out string error))
            return Fail(error);
        if (!CommandLine.TryApplyEnvironment(options, Environment.GetEnvironmentVariable(CommandLine.AdsEnvironmentVariable), out options, out error))
            return Fail(error);
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        // The display is probed on a worker while the rest of the command line, the map and the replay are read.
        using var display = options.Headless ? null : DisplayCheck.Start(RunningSystem.Current, Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        return Start(options, display);
    }

    private static int Start(HostOptions options, DisplayCheck? display)
    {
        // The probe quiets the terminal while the X library connects: a line written then would be lost.
        int Stop(string line)
        {
            _ = display?.Problem;
            return Fail(line);
        }

        string error;
        if (options.Scene is not null && SceneCatalog.IndexOf(options.Scene) < 0)
            return Stop($"Unknown scene '{options.Scene}'. Scenes: {SceneCatalog.NameList}.");
        if (options.Screenshot is not null && !TryPrepareScreenshot(options.Screenshot, out error))
            return Stop(error);
        // A map given on the command line must play; the shipped one, if damaged, leaves the menu usable.
        var school = options.Map is null ? PlayedSchool.Shipped : PlayedSchool.Read(options.Map, options.Map);
        if (school.Problem is not null && (options.Map is not null || (options.Scene is not null && SceneCatalog.NeedsSchoolMap(options.Scene))))
            return Stop(school.Problem);
        Replay? replay = null;
        if (options.Replay is not null && !TryReadReplay(options.Replay, out replay, out error))
            return Stop(error);
        if (options.Headless && replay is not null)
        {
            Console.WriteLine("end state: " + replay.PlayHeadless());
            return 0;
        }
        if (options.Headless && options.MonkeyMinutes is { } minutes)
            return RunMonkey(options.Seed ?? 1, minutes, school, options.Record);
        // Pictures decode and the first scene's code is made ready while the display is probed and the window opens.
        var ahead = LoadAhead.Start(DesktopHost.FirstScene(options, replay), school, DesktopHost.LaunchOptionsOf(options));
        // Known before the data folder is touched, so a start that cannot show a window leaves the logs as they were.
        if (display!.Problem is { } problem)
            return Fail(problem);
        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);
        }
        catch (DataFolderException e)
        {
            return Fail(e.Message);
        }
        using var folderLock = DataFolderLock.TryAcquire(dataFolder, out error);
        if (folderLock is null)
            return Fail(error);
        using var signals = new ShutdownSignals();
        return new DesktopHost(options, dataFolder, signals, school, replay, ahead, display).Run();
    }

    /// <summary>
    /// The monkey without a window: the store stays in memory, so no data folder is touched. The run is
    /// written down as it goes; a run that breaks a rule keeps its replay.
    /// </summary>
    private static int RunMonkey(int seed, double minutes, PlayedSchool school, string? record)
    {
        string file = record ?? Path.Combine(Path.GetTempPath(), $"gorvoschool-monkey-{Environment.ProcessId}.replay");
        var report = Monkey.RunHeadless(seed, minutes * 60, engine => engine.Singletons.Set(school), new StreamWriter(file));
        Console.WriteLine(report);
        if (report.Failure is null)
        {
            if (record is null)
                File.Delete(file);
            return 0;
        }
        if (record is null)
        {
            string kept = Path.GetFullPath($"monkey-failure-seed-{seed}.replay");
            File.Move(file, kept, overwrite: true);
            file = kept;
        }
        Console.WriteLine($"The run is saved as {file}; play it back with --replay {file}");
        return 1;
    }

    private static bool TryReadReplay(string path, out Replay? replay, out string error)
    {
        error = string.Empty;
        replay = null;
        try
        {
            replay = Replay.Read(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            error = $"--replay cannot read '{path}': {e.Message}";
            return false;
        }
    }

    private static int Fail(string line)
    {
        Console.Error.WriteLine(line);
        return 2;
    }

    /// <summary>Makes the screenshot's folder now, so a path that cannot be written is said at start, not after the run.</summary>
    private static bool TryPrepareScreenshot(string path, out string error)
    {
        error = string.Empty;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
                Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"--screenshot cannot be written to '{path}': {e.Message}";
            return false;
        }
    }
}
