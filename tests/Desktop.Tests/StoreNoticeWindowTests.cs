/*
 * Plants a damaged store.json, lets the real game run 30 frames in a window, then looks for the
 * notice in each place it should appear. The log and stderr are searched as text, while the screen
 * is checked through the screenshot, decoded by Png. The store has to be written before the
 * launch, and everything else is read after the process has exited.
 */
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop.Tests;

/// <summary>A save that cannot be read, met by the real game in a window: the log file, the terminal and the screen all say so.</summary>
public sealed class StoreNoticeWindowTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("gorvoschool-notice-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [WindowFact]
    public void BrokenSave_IsSetAside_ToldInTheLogFileTheTerminalAndOnScreen_AndTheGamePlays()
    {
        // The damage is partial: the JSON parses and the score is a proper integer, but IsAudio
        // holds text where an integer belongs.
        File.WriteAllText(Path.Combine(_data, "store.json"), "{\"version\":1,\"values\":{\"UserSettings : EndlessScore\":{\"int\":9},\"UserSettings : IsAudio\":{\"int\":\"no\"}}}");
        string shot = Path.Combine(_data, "shot.png");

        var result = GameProcess.RunInWindow(["--screenshot", shot, "--frames", "30", "--data-dir", _data, "--seed", "5"]);

        Assert.True(result.ExitCode == 0, result.Stderr);
        string aside = Assert.Single(Directory.GetFiles(_data, "store.json.corrupt-*"));
        string log = File.ReadAllText(Path.Combine(_data, FileLogSink.FileName));
        // Exactly one mention is wanted here and on stderr, so a notice repeated during the run
        // fails as well as a missing one.
        Assert.Equal(1, Count(log, "cannot be read in full"));
        Assert.Contains(aside, log, StringComparison.Ordinal);
        Assert.Equal(1, Count(result.Stderr, "cannot be read in full"));
        // The game has written a store under the usual name again, and the readable entry's key is
        // in it.
        Assert.Contains("\"UserSettings : EndlessScore\"", File.ReadAllText(Path.Combine(_data, "store.json")), StringComparison.Ordinal);

        // The banner's amber frame runs along the top of the window.
        var png = Png.Read(shot);
        int amber = 0;
        for (int x = 0; x < png.Width; x++)
        {
            // Row 12 is sampled across the full width. A pixel such as (240, 200, 60) counts,
            // while (240, 230, 60) is too yellow.
            var (r, g, b) = png[x, 12];
            if (r > 230 && g is > 180 and < 220 && b < 90)
                amber++;
        }
        Assert.True(amber > 400, $"{amber} amber pixels along the banner's top edge");
    }

    /// <summary>
    /// Splitting gives one piece more than there are matches: "a-b-a" split at "a" gives three
    /// pieces, so 2.
    /// </summary>
    private static int Count(string text, string fragment) =>
        text.Split(fragment).Length - 1;
}
