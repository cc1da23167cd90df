using GorvoSchool.Content.Scenes;

namespace GorvoSchool.Desktop.Tests;

/// <summary>One real run of the game in a window that writes a screenshot, shared by the checks on it.</summary>
public sealed class ScreenshotRun : IDisposable
{
    public ScreenshotRun()
    {
        Folder = Directory.CreateTempSubdirectory("gorvoschool-shot-").FullName;
        if (XServer.Display is null)
            return;
        string shot = Path.Combine(Folder, "shot.png");
        Result = GameProcess.RunInWindow(["--scene", TestRoomScene.Name, "--screenshot", shot, "--frames", "30", "--data-dir", Folder, "--seed", "7"]);
        if (File.Exists(shot))
            Image = Png.Read(shot);
    }

    public string Folder { get; }

    public GameProcess.Result? Result { get; }

    public Png? Image { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

public sealed class WindowSmokeTests(ScreenshotRun run) : IClassFixture<ScreenshotRun>
{
    [WindowFact]
    public void Screenshot_IsTheWindowsSize_AndShowsARoomNotOneColour()
    {
        Assert.True(run.Result is { ExitCode: 0 }, $"exit {run.Result?.ExitCode}: {run.Result?.Stderr}");
        var png = Assert.IsType<Png>(run.Image);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        var colours = new HashSet<int>();
        for (int y = 0; y < png.Height; y += 7)
        {
            for (int x = 0; x < png.Width; x += 7)
            {
                var (r, g, b) = png[x, y];
                colours.Add((r << 16) | (g << 8) | b);
            }
        }
        // Textured walls and floor, shaded faces and sprites give hundreds; a blank or cleared window gives one.
        Assert.True(colours.Count > 100, $"only {colours.Count} distinct colours");
    }

    [WindowFact]
    public void Stderr_CarriesNoNoiseFromTheSoundLibrarysBackends()
    {
        // Without a sound card those backends print dozens of lines; the game's own log says it once.
        var stderr = run.Result?.Stderr ?? string.Empty;
        Assert.DoesNotContain("ALSA lib", stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("jack server", stderr, StringComparison.OrdinalIgnoreCase);
    }

    [WindowFact]
    public void Log_IsWrittenToTheDataFolder()
    {
        string log = Path.Combine(run.Folder, Engine.FileLogSink.FileName);
        Assert.True(File.Exists(log), $"no log in the data folder; stderr: {run.Result?.Stderr}");
        Assert.Contains("Loaded scene 'TestRoom'", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [WindowFact]
    public void ObjectAtCamerasRight_IsOnScreensRight_AndLeftOnLeft()
    {
        var png = Assert.IsType<Png>(run.Image);
        // The test room puts a red pillar at +X of the camera and a blue box at -X.
        Assert.True(TestRoomScene.PillarPosition.X > TestRoomScene.CameraStart.X && TestRoomScene.BlueBoxPosition.X < TestRoomScene.CameraStart.X);
        var (redX, redCount) = Centroid(png, static (r, g, b) => r > 120 && g < 60 && b < 60);
        var (blueX, blueCount) = Centroid(png, static (r, g, b) => b > 150 && r < 60 && g < 90);
        Assert.True(redCount > 5000 && blueCount > 5000, $"pillar {redCount} px, box {blueCount} px");
        Assert.True(redX > png.Width / 2, $"pillar centred at x={redX:F0}");
        Assert.True(blueX < png.Width / 2, $"box centred at x={blueX:F0}");
    }

    private static (double X, int Count) Centroid(Png png, Func<byte, byte, byte, bool> match)
    {
        double sum = 0;
        int count = 0;
        for (int y = 0; y < png.Height; y++)
        {
            for (int x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png[x, y];
                if (match(r, g, b))
                {
                    sum += x;
                    count++;
                }
            }
        }
        return (count == 0 ? -1 : sum / count, count);
    }
}
