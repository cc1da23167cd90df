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
    public void StartingTheGame_TypesTheBannerOnTheSplash_ThenGoesOnToTheMenu()
    {
        using (var splash = new GameScreenshot(frames: 90, seed: 3))
        {
            Assert.True(splash.Result.ExitCode == 0, splash.Result.Stderr);
            Assert.Contains("Loaded scene 'Splash'", splash.Log(), StringComparison.Ordinal);
            Assert.DoesNotContain("Loaded scene 'Menu'", splash.Log(), StringComparison.Ordinal);
            Assert.True(Assert.IsType<Png>(splash.Image).DistinctColours(step: 5) > 40);
        }
        using var menu = new GameScreenshot(frames: 330, seed: 3);
        Assert.True(menu.Result.ExitCode == 0, menu.Result.Stderr);
        Assert.Contains("Loaded scene 'Menu'", menu.Log(), StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", menu.Log(), StringComparison.Ordinal);
        Assert.True(Assert.IsType<Png>(menu.Image).DistinctColours(step: 5) > 200);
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
        // A virtual display has no gamepad: the run plays without one and says nothing about it.
        foreach (string word in new[] { "gamepad", "joystick" })
            Assert.DoesNotContain(word, log + result.Stderr + result.Stdout, StringComparison.OrdinalIgnoreCase);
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
