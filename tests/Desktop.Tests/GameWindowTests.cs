namespace GorvoSchool.Desktop.Tests;

/// <summary>The real game in a real window: the first scene reaches the menu, and the school draws with its HUD.</summary>
public sealed class GameWindowTests
{
    private static (GameProcess.Result Result, Png? Image, string Log) Shoot(params string[] args)
    {
        using var shot = new GameScreenshot(frames: 40, seed: 3, args);
        return (shot.Result, shot.Image, shot.Log());
    }

    [WindowFact]
    public void StartingTheGame_GoesFromTheFirstSceneToTheMenu()
    {
        var (result, image, log) = Shoot();
        Assert.True(result.ExitCode == 0, result.Stderr);
        Assert.Contains("Loaded scene 'Start'", log, StringComparison.Ordinal);
        Assert.Contains("Loaded scene 'Menu'", log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        Assert.True(Assert.IsType<Png>(image).DistinctColours(step: 5) > 200);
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
        Assert.True(png.DistinctColours(step: 5) > 300);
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
