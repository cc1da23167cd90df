/*
 * Copies the built game into a temporary folder, damages four assets there and runs that copy
 * twice as a separate process, once for the menu and once for the win screen. Both runs share one
 * data folder, so the checks afterwards can count the complaints of the two together. The menu's
 * screenshot then shows what was drawn in place of the missing picture. Damage has to follow the
 * copy and precede the first run, and only the copy is ever touched.
 */
namespace GorvoSchool.Desktop.Tests;

/// <summary>
/// The real game run from a copy of its folder whose assets are damaged: a picture missing, a picture
/// cut short, a sound cut short, a sound whose Ogg header is broken. Each is named in one line, a stand-in
/// takes its place (a checker, silence), and the game plays on.
/// </summary>
public sealed class AssetFaultWindowTests : IDisposable
{
    /// <summary>
    /// The pictures are paths under the textures folder, while the sounds are bare names: ".ogg" is
    /// added to reach the file, and the log is searched for the name alone.
    /// </summary>
    private const string MissingPicture = "screens/menu_bg.png";
    private const string CutPicture = "screens/win_bg.png";
    private const string CutSound = "ac_AlarmBell";
    private const string BrokenHeaderSound = "ac_AlarmClocktick";

    /// <summary>
    /// xUnit builds a new instance for each test, so each gets an empty folder of its own, which
    /// Dispose removes with everything the runs wrote.
    /// </summary>
    private readonly string _game = Directory.CreateTempSubdirectory("gorvoschool-assets-").FullName;

    public void Dispose() => Directory.Delete(_game, recursive: true);

    [WindowFact]
    public void DamagedAssets_AreEachNamedOnce_StandInsDraw_AndTheGamePlaysOn()
    {
        Copy(Path.GetDirectoryName(GameProcess.ExecutablePath)!, _game);
        string textures = Path.Combine(_game, "assets", "textures");
        string sounds = Path.Combine(_game, "assets", "sounds");
        File.Delete(Path.Combine(textures, MissingPicture));
        Cut(Path.Combine(textures, CutPicture));
        Cut(Path.Combine(sounds, CutSound + ".ogg"));
        // FileMode.Open keeps the file's length: only the first six bytes are overwritten, which
        // spoils the "OggS" mark an Ogg file starts with and leaves the rest as it was.
        using (var header = new FileStream(Path.Combine(sounds, BrokenHeaderSound + ".ogg"), FileMode.Open))
            header.Write("NotOgg"u8);
        string data = Path.Combine(_game, "data");
        string shot = Path.Combine(_game, "shot.png");

        var menu = RunCopy(data, shot, "--scene", "Menu");
        // The second screenshot gets its own name, or it would replace the menu's, which is read
        // below.
        var win = RunCopy(data, shot + ".win.png", "--scene", "GameWin");

        Assert.True(menu.ExitCode == 0, menu.Stderr);
        Assert.True(win.ExitCode == 0, win.Stderr);
        // The log of one run is not enough: the current file and the ".1" file beside it are
        // joined to cover both runs.
        string log = File.ReadAllText(Path.Combine(data, "gorvoschool.log")) + File.ReadAllText(Path.Combine(data, "gorvoschool.log.1"));
        // Every sound is read at start, in both runs; each picture is read by the one scene that shows it.
        foreach (var (named, lines) in new[] { (CutSound, 2), (BrokenHeaderSound, 2), ("menu_bg.png", 1), ("win_bg.png", 1) })
            Assert.True(Lines(log, named) == lines, $"{named}: {Lines(log, named)} lines in two runs\n{log}");

        // The missing background is a magenta and black checker across the menu.
        var png = Png.Read(shot);
        // Samples every fourth pixel of one row near the bottom edge, so more than 40 hits stand
        // for magenta spread over the row and not for a small patch.
        int magenta = 0;
        for (int x = 0; x < png.Width; x += 4)
        {
            var (r, g, b) = png[x, png.Height - 10];
            if (r > 200 && g < 60 && b > 200)
                magenta++;
        }
        Assert.True(magenta > 40, $"{magenta} magenta pixels along the bottom of the menu");
    }

    private GameProcess.Result RunCopy(string data, string shot, params string[] args)
    {
        var info = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The host is given the assembly inside the copied folder, so the game that starts is the
        // one beside the damaged assets.
        info.ArgumentList.Add(Path.Combine(_game, Path.GetFileName(GameProcess.ExecutablePath)));
        foreach (string a in args.Concat(["--screenshot", shot, "--frames", "20", "--data-dir", data, "--seed", "4"]))
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = XServer.Display;
        info.Environment.Remove("WAYLAND_DISPLAY");
        using var process = System.Diagnostics.Process.Start(info)!;
        // Both pipes are drained while the game runs; if they were read only after the wait, a
        // full pipe could block the game until the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not exit within 60 s.");
        }
        return new GameProcess.Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Counts log lines, not mentions: a line must hold the fragment and be a warning or an error,
    /// and one naming it twice still counts once.
    /// </summary>
    private static int Lines(string log, string fragment) =>
        log.Split('\n').Count(l => l.Contains(fragment, StringComparison.Ordinal) && (l.Contains("WARNING", StringComparison.Ordinal) || l.Contains("ERROR", StringComparison.Ordinal)));

    private static void Cut(string path)
    {
        // Keeps the first third, rounded down (10 bytes leave 3), so the file still opens but its
        // data stops early.
        byte[] bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 3)]);
    }

    private static void Copy(string from, string to)
    {
        // Folders come first because File.Copy does not create them; it also throws on an existing
        // file, so the target must start empty.
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(from, to, StringComparison.Ordinal));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to, StringComparison.Ordinal));
    }
}
