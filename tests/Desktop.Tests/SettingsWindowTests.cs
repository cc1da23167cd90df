/*
 * Runs the game as a separate process in a real window and judges it by its screenshot, log and
 * stored settings. Tests and game share a data folder: a GameEngine opened on it writes settings
 * before a launch or reads them back afterwards. Prefill stores the window's mode and placement,
 * Shoot launches the menu and returns its picture, and pixel counts stand in for comparing whole
 * images.
 */
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Desktop.Tests;

/// <summary>The settings in a real window: the panel drawn, and the window's mode and placement kept across launches.</summary>
public sealed class SettingsWindowTests
{
    [WindowFact]
    public void TheSettingsPanel_IsDrawnOverTheMenu_WithTheFirstRowMarked()
    {
        using var shot = new GameScreenshot(frames: 20, seed: 3, "--scene", "SettingsPreview");
        Assert.True(shot.Result.ExitCode == 0, shot.Result.Stderr);
        Assert.DoesNotContain("ERROR", shot.Log(), StringComparison.Ordinal);
        var png = Assert.IsType<Png>(shot.Image);
        // The title's yellow across the top of the card, the marked first row's amber under it.
        int title = Enumerable.Range(80, 30).Sum(y => CountNear(png, y, (255, 204, 51)));
        Assert.True(title > 400, $"no title: {title} yellow pixels");
        var (r, g, b) = png[600, 149];
        Assert.True(r > 80 && g > 60 && b < 70, $"the first row is not marked: {r},{g},{b}");
    }

    [WindowFact]
    public void AStoredFullscreen_FillsTheScreen_AndTurnedOffAgain_TheWindowComesBackAtItsStoredSize()
    {
        string folder = Directory.CreateTempSubdirectory("gorvoschool-window-").FullName;
        try
        {
            Prefill(folder, fullscreen: 1);
            var full = Shoot(folder);
            Assert.Equal((1280, 720), (full.Width, full.Height));
            // The picture's size alone does not prove the mode, so the log has to name it as well.
            Assert.Contains("Window: fullscreen.", File.ReadAllText(Path.Combine(folder, FileLogSink.FileName)), StringComparison.Ordinal);
            // Fullscreen frames never overwrite where the window was.
            var store = new GameEngine(new EngineOptions { DataFolder = folder }).Store;
            // Checked before the next Prefill, which writes the same 960 by 540 again and would
            // hide a lost size.
            Assert.Equal((960, 540), (store.GetInt(DesktopSettings.KeyWindowWidth), store.GetInt(DesktopSettings.KeyWindowHeight)));

            Prefill(folder, fullscreen: 0);
            var windowed = Shoot(folder);
            Assert.Equal((960, 540), (windowed.Width, windowed.Height));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void TheMenusGreeting_IsCaptionedAtTheBottom_UnlessCaptionsAreOff()
    {
        string folder = Directory.CreateTempSubdirectory("gorvoschool-captions-").FullName;
        try
        {
            // Counts nearly white samples in the caption's strip, 24 rows of 390. The strip lies
            // below row 540, so this test must not store the small window that Prefill sets.
            int Light(Png png)
            {
                int n = 0;
                for (int y = 596; y < 620; y++)
                {
                    for (int x = 250; x < 1030; x += 2)
                    {
                        var (r, g, b) = png[x, y];
                        if (r > 230 && g > 230 && b > 200)
                            n++;
                    }
                }
                return n;
            }
            // Nothing is stored in the new folder yet, so this run also shows that captions are on
            // by default.
            int on = Light(Shoot(folder));
            var earlier = new GameEngine(new EngineOptions { DataFolder = folder });
            earlier.Store.SetInt(DesktopSettings.KeyCaptions, 0);
            earlier.Store.Save();
            int off = Light(Shoot(folder));
            // Both runs use the same seed and frame count, so light pixels of the menu itself
            // count on both sides and the difference is left to the caption.
            Assert.True(on > off + 200, $"{on} light pixels on the caption's line with captions on, {off} with them off");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Prefill(string folder, int fullscreen)
    {
        var earlier = new GameEngine(new EngineOptions { DataFolder = folder });
        earlier.Store.SetInt(DesktopSettings.KeyFullscreen, fullscreen);
        earlier.Store.SetInt(DesktopSettings.KeyWindowX, 20);
        earlier.Store.SetInt(DesktopSettings.KeyWindowY, 30);
        earlier.Store.SetInt(DesktopSettings.KeyWindowWidth, 960);
        earlier.Store.SetInt(DesktopSettings.KeyWindowHeight, 540);
        // The game reads the settings in another process, so they must be on disk before it
        // starts.
        earlier.Store.Save();
    }

    private static Png Shoot(string folder)
    {
        string shot = Path.Combine(folder, "shot.png");
        // A folder can be shot twice. Without this, a second run that wrote no picture would pass
        // off the first one as its own; deleting a missing file does nothing.
        File.Delete(shot);
        var result = GameProcess.RunInWindow(["--scene", "Menu", "--screenshot", shot, "--frames", "20", "--data-dir", folder, "--seed", "3"]);
        Assert.True(result.ExitCode == 0, result.Stderr);
        return Png.Read(shot);
    }

    private static int CountNear(Png png, int y, (int R, int G, int B) colour)
    {
        int n = 0;
        for (int x = 0; x < png.Width; x += 2)
        {
            var (r, g, b) = png[x, y];
            // For the title's (255, 204, 51) this accepts red from 226, green 175 to 233 and blue
            // 12 to 90, which leaves room for blended edges.
            if (Math.Abs(r - colour.R) < 30 && Math.Abs(g - colour.G) < 30 && Math.Abs(b - colour.B) < 40)
                n++;
        }
        return n;
    }
}
