namespace GorvoSchool.Engine;

/// <summary>
/// The first ad network, simulated in-process: ad objects per ad unit (banners, interstitials) and one
/// shared rewarded-video object. Tests set its fill, delays and failures and read what was asked of it.
/// </summary>
public sealed class AdUnitNetwork : SimulatedAdNetwork
{
    private RewardedVideoAd? _rewardedVideo;

    internal AdUnitNetwork(Clock clock, EngineLog log)
        : base("Ad network A (simulated)", clock, log)
    {
    }

    public RewardedVideoAd RewardedVideo => _rewardedVideo ??= new RewardedVideoAd(this);

    /// <summary>The viewer taps the full-screen ad and leaves for the advertiser's page.</summary>
    public bool ViewerClicksAd { get; set; }

    public int BannersCreated { get; private set; }

    internal void CountBanner() => BannersCreated++;
}
