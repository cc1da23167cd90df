using GorvoSchool.Content.Scenes;

namespace GorvoSchool.Desktop.Tests;

/// <summary>One real run of the test room in a window, shared by the checks on its screenshot; none without a display.</summary>
public sealed class ScreenshotRun : IDisposable
{
    public GameScreenshot? Shot { get; } = XServer.Display is null ? null : new GameScreenshot(frames: 30, seed: 7, "--scene", TestRoomScene.Name);

    public GameProcess.Result? Result => Shot?.Result;

    public Png? Image => Shot?.Image;

    public void Dispose() => Shot?.Dispose();
}

public sealed class WindowSmokeTests(ScreenshotRun run) : IClassFixture<ScreenshotRun>
{
    [WindowFact]
    public void Screenshot_IsTheWindowsSize_AndShowsARoomNotOneColour()
    {
        Assert.True(run.Result is { ExitCode: 0 }, $"exit {run.Result?.ExitCode}: {run.Result?.Stderr}");
        var png = Assert.IsType<Png>(run.Image);
        Assert.Equal((1280, 720), (png.Width, png.Height));

        int colours = png.DistinctColours(step: 7);
        // Textured walls and floor, shaded faces and sprites give hundreds; a blank or cleared window gives one.
        Assert.True(colours > 100, $"only {colours} distinct colours");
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
        string log = Assert.IsType<GameScreenshot>(run.Shot).LogPath;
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
