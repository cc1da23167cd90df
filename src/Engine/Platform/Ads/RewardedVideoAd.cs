namespace GorvoSchool.Engine;

/// <summary>
/// The first network's one shared rewarded-video object: loaded with a request and an ad unit, shown,
/// and loaded again for the next video. Watched to the end it raises Rewarded before Closed.
/// </summary>
public sealed class RewardedVideoAd : AdUnitAd
{
    internal RewardedVideoAd(AdUnitNetwork network)
        : base(network, string.Empty)
    {
    }

    /// <summary>The running engine's shared object.</summary>
    public static RewardedVideoAd Instance => GameEngine.Current.Platform.AdUnits.RewardedVideo;

    /// <summary>What a video watched to the end grants.</summary>
    public AdReward Reward { get; set; } = new("coins", 1);

    public event Action? Started;

    public event Action<AdReward>? Rewarded;

    /// <summary>The viewer tapped the ad and is leaving for the advertiser's page.</summary>
    public event Action? LeavingApplication;

    public void Load(AdRequest request, string adUnitId)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        AdUnitId = adUnitId;
        IsLoaded = false;
        BeginLoad(request);
    }

    /// <summary>Shows the loaded video: opening and started now, then rewarded (if watched to the end) and closed.</summary>
    public void Show()
    {
        if (!IsLoaded)
            return;
        bool clicks = Network.ViewerClicksAd;
        void Opened()
        {
            RaiseOpening();
            Started?.Invoke();
            if (clicks)
                LeavingApplication?.Invoke();
        }
        void Ended(AdShowEnd how)
        {
            if (how == AdShowEnd.Watched)
                Rewarded?.Invoke(Reward);
            RaiseClosed();
        }
        if (Network.TryBeginShow($"rewarded video {AdUnitId}", isRewarded: true, Opened, Ended))
            IsLoaded = false;
    }
}
