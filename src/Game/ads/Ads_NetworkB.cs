using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The second ad network: placements by name, an interstitial video and a rewarded video, and one
/// listener whose finish callback delivers the reward.
/// </summary>
public sealed class Ads_NetworkB : Script, IPlacementAdListener
{
    public const string ErrorWarning = "The ad did not finish due to an error.";
    public const string SkippedWarning = "The ad was skipped.";

    private string _gameID = string.Empty;
    private string _interstitialPlacementId = "video";
    private string _rewardedPlacementId = "rewardedVideo";
    private Action? _rewardedAction;
    private bool _hasVideoAnswered;

    public string InterstitialPlacementId => _interstitialPlacementId;

    public string RewardedPlacementId => _rewardedPlacementId;

    /// <summary>A full-screen ad of this network is on screen.</summary>
    public bool MY_IsShowing => Engine.Platform.Placements.IsShowing;

    /// <summary>The iPhone build's game id is kept by the coordinator; this build initialises with the Android one.</summary>
    public void MY_Init(string gameID_ANDROID, string gameID_IPHONE)
    {
        _gameID = gameID_ANDROID;
        _ = gameID_IPHONE;
        PlacementAds.AddListener(this);
        _Init();
    }

    public bool MY_IsVideoReady() => PlacementAds.IsReady(_interstitialPlacementId);

    /// <summary>The launch's first load of the interstitial placement has ended, or the network could not start.</summary>
    public bool MY_HasVideoAnswered => _hasVideoAnswered;

    public void MY_VideoShow(Action? onFinishedAction, Action? onSkippedAction)
    {
        if (PlacementAds.IsReady(_interstitialPlacementId))
            PlacementAds.Show(_interstitialPlacementId);
    }

    public bool MY_IsRewardedVideoReady() => PlacementAds.IsReady(_rewardedPlacementId);

    public void MY_RewardedVideoShow(Action rewardAction, Action? onSkippedAction)
    {
        if (!PlacementAds.IsReady(_rewardedPlacementId))
            return;
        _rewardedAction = rewardAction;
        PlacementAds.Show(_rewardedPlacementId);
    }

    public void OnAdReady(string placementId)
    {
        if (placementId == _interstitialPlacementId)
            _hasVideoAnswered = true;
    }

    // An error may name any placement or none; the first one of a launch is answer enough.
    public void OnAdError(string message) => _hasVideoAnswered = true;

    public void OnAdStarted(string placementId)
    {
    }

    public void OnAdFinished(string placementId, PlacementAdResult result)
    {
        switch (result)
        {
            case PlacementAdResult.Failed:
                Engine.Log.Write(LogLevel.Warning, ErrorWarning);
                break;
            case PlacementAdResult.Skipped:
                Engine.Log.Write(LogLevel.Warning, SkippedWarning);
                break;
            default:
                if (placementId == _rewardedPlacementId)
                    _rewardedAction?.Invoke();
                break;
        }
    }

    protected override void OnDestroy() => PlacementAds.RemoveListener(this);

    private void _Init()
    {
        if (!PlacementAds.IsInitialized)
            PlacementAds.Initialize(_gameID);
    }
}
