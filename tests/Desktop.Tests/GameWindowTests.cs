namespace GorvoSchool.Desktop.Tests;

/// <summary>The real game in a real window: the first scene reaches the menu, and the school draws with its HUD.</summary>
public sealed class GameWindowTests
{
    private static (GameProcess.Result Result, Png? Image, string Log) Shoot(params string[] args)
    {
        string folder = Directory.CreateTempSubdirectory("gorvoschool-game-").FullName;
        try
        {
            string shot = Path.Combine(folder, "shot.png");
            var result = GameProcess.RunInWindow([.. args, "--screenshot", shot, "--frames", "40", "--data-dir", folder, "--seed", "3"]);
            var image = File.Exists(shot) ? Png.Read(shot) : null;
            string logFile = Path.Combine(folder, Engine.FileLogSink.FileName);
            return (result, image, File.Exists(logFile) ? File.ReadAllText(logFile) : string.Empty);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Colours(Png png)
    {
        var colours = new HashSet<int>();
        for (int y = 0; y < png.Height; y += 5)
        {
            for (int x = 0; x < png.Width; x += 5)
            {
                var (r, g, b) = png[x, y];
                colours.Add((r << 16) | (g << 8) | b);
            }
        }
        return colours.Count;
    }

    [WindowFact]
    public void StartingTheGame_GoesFromTheFirstSceneToTheMenu()
    {
        var (result, image, log) = Shoot();
        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("Loaded scene 'Start'", log, StringComparison.Ordinal);
        Assert.Contains("Loaded scene 'Menu'", log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        Assert.True(Colours(Assert.IsType<Png>(image)) > 200);
    }

    [WindowFact]
    public void TheStoryScene_DrawsTheSchoolAndTheHud_WithEverySoundAndPictureFound()
    {
        var (result, image, log) = Shoot("--scene", "Game");
        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("Loaded scene 'Game'", log, StringComparison.Ordinal);
        // A missing picture or sound would be named in a warning; the shipped game has every one.
        Assert.DoesNotContain("not found", log, StringComparison.Ordinal);
        Assert.DoesNotContain("could not be read", log, StringComparison.Ordinal);
        Assert.DoesNotContain("is silent:", log, StringComparison.Ordinal);
        var png = Assert.IsType<Png>(image);
        Assert.True(Colours(png) > 300);
        // The HUD's stamina bar sits at the bottom centre: green pixels there.
        int green = 0;
        for (int x = 500; x < 780; x += 2)
        {
            var (r, g, b) = png[x, 675];
            if (g > 150 && r < 200 && b < 150)
                green++;
        }
        Assert.True(green > 20, $"{green} green pixels on the stamina bar's line");
    }
}
