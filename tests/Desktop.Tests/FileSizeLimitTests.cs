using System.Diagnostics;

namespace GorvoSchool.Desktop.Tests;

/// <summary>
/// The game under a file-size limit smaller than the store it finds: the limit's signal does not kill
/// it, the write that cannot be made is an error it handles, and the file it found is kept whole.
/// </summary>
public sealed class FileSizeLimitTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("gorvoschool-fsize-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [WindowFact]
    public void StoreLargerThanTheLimit_IsSetAsideByRenaming_AndWhatReadsIsSaved()
    {
        // One bad value holds 80 KB; the limit is 60 KB, so no copy of the file can be written.
        string text = "{\"version\":1,\"values\":{\"UserSettings : EndlessScore\":{\"int\":4},\"Bad\":{\"int\":\"" + new string('x', 80_000) + "\"}}}";
        File.WriteAllText(Path.Combine(_data, "store.json"), text);

        var info = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add("ulimit -f 60; exec \"$0\" \"$@\"");
        info.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        foreach (string a in new[] { GameProcess.ExecutablePath, "--frames", "10", "--data-dir", _data })
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = XServer.Display;
        // The runtime's double-mapped code pages are files that a small limit would refuse.
        info.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        using var game = Process.Start(info)!;
        var stderr = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        Assert.True(game.WaitForExit(60_000));

        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {stderr.Result}");
        string aside = Assert.Single(Directory.GetFiles(_data, "store.json.corrupt-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains("\"UserSettings : EndlessScore\"", File.ReadAllText(Path.Combine(_data, "store.json")), StringComparison.Ordinal);
    }
}
