namespace GorvoSchool.Engine;

/// <summary>Names of the simulated ads modes on the command line, and what each sets on both networks.</summary>
public static class SimulatedAds
{
    public const float SlowLoadDelay = 20f;
    public const float SlowShowDuration = 15f;

    /// <summary>The modes as the command line spells them, for help texts and messages.</summary>
    public const string Names = "fill, nofill, fail, slow";

    public static bool TryParse(string? text, out SimulatedAdsMode mode)
    {
        mode = SimulatedAdsMode.Fill;
        switch (text?.Trim().ToLowerInvariant())
        {
            case "fill":
                return true;
            case "nofill":
                mode = SimulatedAdsMode.NoFill;
                return true;
            case "fail":
                mode = SimulatedAdsMode.Fail;
                return true;
            case "slow":
                mode = SimulatedAdsMode.Slow;
                return true;
            default:
                return false;
        }
    }

    public static void Apply(PlatformServices platform, SimulatedAdsMode mode)
    {
        ArgumentNullException.ThrowIfNull(platform);
        Apply(platform.AdUnits, mode);
        Apply(platform.Placements, mode);
    }

    private static void Apply(SimulatedAdNetwork network, SimulatedAdsMode mode)
    {
        network.Fill = mode != SimulatedAdsMode.NoFill;
        network.FailNextShows = mode == SimulatedAdsMode.Fail ? int.MaxValue : 0;
        if (mode == SimulatedAdsMode.Slow)
        {
            network.LoadDelay = SlowLoadDelay;
            network.ShowDuration = SlowShowDuration;
        }
    }
}
