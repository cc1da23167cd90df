namespace GorvoSchool.Desktop.Tests;

/// <summary>The simulated ads in a real window: the menu's banner strip follows the networks' fill.</summary>
public sealed class AdsWindowTests
{
    [WindowFact]
    public void TheMenusBannerStrip_ShowsOnceTheBannerLoads_AndNotWhenNothingFills()
    {
        Assert.True(BannerPixels() > 2000);
        Assert.Equal(0, BannerPixels("--ads", "nofill"));
    }

    // The strip is a pale band across the top centre, where the menu's dusk sky is dark.
    private static int BannerPixels(params string[] ads)
    {
        using var shot = new GameScreenshot(150, 3, [.. ads, "--scene", "Menu"]);
        Assert.True(shot.Result.ExitCode == 0, shot.Result.Stderr);
        Assert.DoesNotContain("ERROR", shot.Log(), StringComparison.Ordinal);
        var png = Assert.IsType<Png>(shot.Image);
        int pale = 0;
        for (int y = 4; y < 52; y += 2)
        {
            for (int x = 420; x < 860; x += 2)
            {
                var (r, g, b) = png[x, y];
                if (r > 200 && g > 200 && b > 190)
                    pale++;
            }
        }
        return pale;
    }
}
