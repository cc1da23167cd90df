/*
 * Keeps one ad network's three formats going behind the calls AdsController makes. MY_Init comes
 * first: it stores the settings, subscribes to scene loads and starts the loads; before it, the
 * ready checks return false and the show and hide calls do nothing. From then on callbacks drive
 * the work: a close or a failed load runs the same _Init method that made the ad, and a scene load
 * or a finished banner load decides whether the banner is visible. A reward travels from
 * MY_ShowRewardedVideo through _actionRewarded to _OnRewarded.
 */
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The first ad network: one banner, one interstitial and the shared rewarded video, each kept loaded
/// (a failure or a close is answered by a new load at once), and the banner shown per scene.
/// </summary>
public sealed class Ads_NetworkA : Script
{
    private bool _isUseBanner;
    private string _bannerId_ANDROID = string.Empty;
    private string _bannerId_IPHONE = string.Empty;
    private AdPosition _positionBanner;
    private BannerAd? _banner;
    /// <summary>
    /// Indexed by scene build index. The caller's list itself is kept, so later changes to it count
    /// at the next banner decision.
    /// </summary>
    private IReadOnlyList<bool> _isShowBannerList = [];
    private string _interstitialId_ANDROID = string.Empty;
    private string _interstitialId_IPHONE = string.Empty;
    private InterstitialAd? _interstitial;
    private string _rewardedVideoId_ANDROID = string.Empty;
    private string _rewardedVideoId_IPHONE = string.Empty;
    private RewardedVideoAd? _rewardedVideo;
    private bool _isSettedHandlersRewardedVideo;
    private Action? _actionRewarded;
    private bool _isSubscribed;
    /// <summary>
    /// Set by the first load result and not reset by later reloads; AdsController holds back a
    /// scene's interstitial until it is true.
    /// </summary>
    private bool _hasInterstitialAnswered;

    /// <summary>The banner in use, or null: the window draws its strip from it.</summary>
    public BannerAd? Banner => _banner;

    /// <summary>A full-screen ad of this network is on screen.</summary>
    public bool MY_IsShowing => Engine.Platform.AdUnits.IsShowing;

    /// <summary>The iPhone ad units, kept for that build; this build asks for the Android ones.</summary>
    public (string Banner, string Interstitial, string RewardedVideo) IPhoneAdUnits => (_bannerId_IPHONE, _interstitialId_IPHONE, _rewardedVideoId_IPHONE);

    public void MY_Init(
        bool isUseBanner, string bannerId_ANDROID, string bannerId_IPHONE, AdPosition positionBanner, IReadOnlyList<bool> isShowBannerList,
        string interstitialId_ANDROID, string interstitialId_IPHONE, string rewardedVideoId_ANDROID, string rewardedVideoId_IPHONE)
    {
        // AdsController passes false here when ads are bought off, so no banner is ever created
        // and the banner calls find null.
        _isUseBanner = isUseBanner;
        _bannerId_ANDROID = bannerId_ANDROID;
        _bannerId_IPHONE = bannerId_IPHONE;
        _positionBanner = positionBanner;
        _isShowBannerList = isShowBannerList;
        _interstitialId_ANDROID = interstitialId_ANDROID;
        _interstitialId_IPHONE = interstitialId_IPHONE;
        _rewardedVideoId_ANDROID = rewardedVideoId_ANDROID;
        _rewardedVideoId_IPHONE = rewardedVideoId_IPHONE;
        // A second MY_Init must not subscribe again, or one scene load would run the handler
        // twice.
        if (!_isSubscribed)
        {
            Scenes.SceneLoaded += _OnSceneLoaded;
            _isSubscribed = true;
        }
        _Init();
    }

    public bool MY_IsInterstitialReady() => _interstitial is { IsLoaded: true };

    /// <summary>The launch's first interstitial load has ended, loaded or failed.</summary>
    public bool MY_HasInterstitialAnswered => _hasInterstitialAnswered;

    public void MY_ShowInterstitial()
    {
        if (_interstitial is { IsLoaded: true })
            _interstitial.Show();
    }

    public bool MY_IsRewardedVideoReady() => _rewardedVideo is { IsLoaded: true };

    public void MY_ShowRewardedVideo(Action actionRewarded)
    {
        if (_rewardedVideo is not { IsLoaded: true })
            return;
        // Stored before Show so that the reward callback finds it. It stays until the next
        // successful request replaces it; when no video is loaded, the action is neither stored
        // nor called.
        _actionRewarded = actionRewarded;
        _rewardedVideo.Show();
    }

    public void MY_ShowBanner() => _banner?.Show();

    public void MY_HideBanner() => _banner?.Hide();

    protected override void OnDestroy()
    {
        if (_isSubscribed)
            Scenes.SceneLoaded -= _OnSceneLoaded;
        _isSubscribed = false;
    }

    private void _Init()
    {
        _InitBanner();
        _InitInterstitial();
        _InitRewardedVideo();
    }

    private void _InitBanner()
    {
        if (!_isUseBanner)
            return;
        // A reload builds a new banner, so the old one is destroyed first; otherwise two could
        // exist while only the newer is reachable through _banner.
        _banner?.Destroy();
        _banner = new BannerAd(_bannerId_ANDROID, AdSize.Banner, _positionBanner);
        _banner.Load(AdRequest.Empty);
        _banner.Loaded += _OnBannerLoaded;
        _banner.FailedToLoad += _OnBannerFailed;
        _banner.Closed += _OnBannerClosed;
    }

    private void _ShowBanner()
    {
        int index = Scenes.ActiveScene.BuildIndex;
        // Only an explicit false hides the banner; a scene beyond the end of the list shows it.
        // With [false, true], scene 0 hides it, while scenes 1 and 2 show it.
        if (index < _isShowBannerList.Count && !_isShowBannerList[index])
            MY_HideBanner();
        else
            MY_ShowBanner();
    }

    private void _OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (_isUseBanner)
            _ShowBanner();
    }

    private void _OnBannerLoaded()
    {
        // The scene may have changed while the banner was loading, so the choice is made again for
        // the scene now active.
        if (_isUseBanner)
            _ShowBanner();
    }

    private void _OnBannerFailed(string message)
    {
        if (_isUseBanner)
            _InitBanner();
    }

    private void _OnBannerClosed()
    {
        if (_isUseBanner)
            _InitBanner();
    }

    private void _InitInterstitial()
    {
        // Each load gets a new object, so its handlers are attached every time without piling up,
        // and before Load so that no result is missed.
        _interstitial = new InterstitialAd(_interstitialId_ANDROID);
        _interstitial.Loaded += _OnInterstitialLoaded;
        _interstitial.Closed += _InitInterstitial;
        _interstitial.FailedToLoad += _OnInterstitialFailed;
        _interstitial.Load(AdRequest.Empty);
    }

    private void _OnInterstitialLoaded() => _hasInterstitialAnswered = true;

    private void _OnInterstitialFailed(string message)
    {
        // A failure counts as an answer too; without this, a launch with no ad to offer would keep
        // AdsController waiting.
        _hasInterstitialAnswered = true;
        _InitInterstitial();
    }

    private void _InitRewardedVideo()
    {
        _rewardedVideo = RewardedVideoAd.Instance;
        // The video object is shared and this method runs again after each close or failure.
        // Without the flag, handlers would pile up and one video would pay its reward several
        // times.
        if (!_isSettedHandlersRewardedVideo)
        {
            _rewardedVideo.FailedToLoad += _OnRewardedVideoFailed;
            _rewardedVideo.Closed += _InitRewardedVideo;
            _rewardedVideo.Rewarded += _OnRewarded;
            _isSettedHandlersRewardedVideo = true;
        }
        _rewardedVideo.Load(AdRequest.Empty, _rewardedVideoId_ANDROID);
    }

    private void _OnRewardedVideoFailed(string message) => _InitRewardedVideo();

    /// <summary>
    /// Only the reward event pays out; a video closed without it just leads to a new load.
    /// </summary>
    private void _OnRewarded(AdReward reward) => _actionRewarded?.Invoke();
}
