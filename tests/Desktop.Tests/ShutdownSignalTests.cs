using System.Diagnostics;

namespace GorvoSchool.Desktop.Tests;

/// <summary>Signals that ask the game to end (Ctrl+C, a closed terminal, a shutdown) end it in order, like closing the window.</summary>
public sealed class ShutdownSignalTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("gorvoschool-signal-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void Signal_EndsTheRunInOrder_WithExitZero(string signal) => RunUntilSignalled(signal, []);

    [WindowFact]
    public void StatsForTheLargestFrameCount_ReserveNothingUpFront_AndReportAtTheEnd()
    {
        string stdout = RunUntilSignalled("TERM", ["--stats", "--frames", "2147483647"]);
        Assert.Contains("stats: ", stdout, StringComparison.Ordinal);
    }

    private string RunUntilSignalled(string signal, string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in new[] { GameProcess.ExecutablePath, "--data-dir", _data }.Concat(args))
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = XServer.Display;
        using var game = Process.Start(info)!;
        var stderr = game.StandardError.ReadToEndAsync();
        var stdout = game.StandardOutput.ReadToEndAsync();
        string log = Path.Combine(_data, Engine.FileLogSink.FileName);
        // A loaded machine can take long to start a window; the wait ends as soon as the first frame is drawn.
        for (int i = 0; i < 1200 && !Started(log); i++)
            Thread.Sleep(50);
        Assert.True(Started(log), "the game never drew its first frame");

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            kill.WaitForExit();

        Assert.True(game.WaitForExit(20_000), "the game did not end");
        // Killed by the signal, the exit code would be 128 plus its number.
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {stderr.Result}");
        return stdout.Result;
    }

    private static bool Started(string log)
    {
        if (!File.Exists(log))
            return false;
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(Engine.FileLogSink.StartedLine, StringComparison.Ordinal);
    }
}
