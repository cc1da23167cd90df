using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The one door to ads: pauses the game around every request, alternates the two networks (falling back
/// to the other when the first choice has nothing), and asks for an interstitial on scene loads by the
/// per-scene lists. The turns and the first-launch flag are stored and flushed on every change.
/// </summary>
public sealed partial class AdsController : Script
{
    public const string KeyIsRewardedNetworkBTurn = "AdsController: IsRewardedNetworkBTurn";
    public const string KeyIsInterstitialNetworkBTurn = "AdsController: IsInterstitialNetworkBTurn";
    public const string KeyIsFirstLaunch = "AdsController: IFirstLaunch";

    public Ads_NetworkB? adsNetworkB;
    public string gameID_ANDROID = string.Empty;
    public string gameID_IPHONE = string.Empty;
    public Ads_NetworkA? adsNetworkA;
    public bool isUseBanner = true;
    public string bannerId_ANDROID = string.Empty;
    public string bannerId_IPHONE = string.Empty;
    public AdPosition positionBanner = AdPosition.Bottom;
    public string interstitialId_ANDROID = string.Empty;
    public string interstritialId_IPHONE = string.Empty;
    public string rewardedVideoId_ANDROID = string.Empty;
    public string rewardedVideoId_IPHONE = string.Empty;
    public GameObject? go_PanelPause;

    /// <summary>The pause panel's continue button: it cannot be pressed while an ad is on screen.</summary>
    public Button? button_Continue;
    public GameObject? go_PanelAdsNotLoaded;
    public List<string> scenesList = new();
    public List<bool> isShowInterstitialList = new();
    public List<bool> isShowBannerList = new();
    public bool isShowAdsWhenSceneLoaded = true;

    private bool _isRewardedNetworkBTurn;
    private bool _isInterstitialNetworkBTurn;
    private bool _isFirstLaunch;
    private string? _firstSceneName;
    private float _gameTimeScale = 1f;
    private bool _isSubscribed;
    private bool _isInterstitialDue;
    private bool _isAdsOff;

    public static AdsController This =>
        Singleton<AdsController>.Instance ?? throw new InvalidOperationException("No AdsController: the first scene creates it.");

    public bool IsRewardedNetworkBTurn
    {
        get => _isRewardedNetworkBTurn;
        set => _isRewardedNetworkBTurn = WriteFlag(KeyIsRewardedNetworkBTurn, value);
    }

    public bool IsInterstitialNetworkBTurn
    {
        get => _isInterstitialNetworkBTurn;
        set => _isInterstitialNetworkBTurn = WriteFlag(KeyIsInterstitialNetworkBTurn, value);
    }

    public bool IsFirstLaunch
    {
        get => _isFirstLaunch;
        set => _isFirstLaunch = WriteFlag(KeyIsFirstLaunch, value);
    }

    /// <summary>
    /// The player bought ads off (the shop's flag, read once at launch, which is why buying it asks for a
    /// restart): no interstitial and no banner from then on; videos the player asks for still play.
    /// </summary>
    public bool MY_IsAdsOff => _isAdsOff;

    /// <summary>A full-screen ad of either network is on screen.</summary>
    public bool MY_IsShowing => (adsNetworkA?.MY_IsShowing ?? false) || (adsNetworkB?.MY_IsShowing ?? false);

    protected override void Awake() => KeepAsOnlyInstance<AdsController>();

    protected override void Start() => _Init();

    protected override void Update()
    {
        if (button_Continue is not null)
            button_Continue.Interactable = !MY_IsShowing;
        // A scene's load interstitial waits for its first frame, when the scene has set its own clock, and at
        // launch for the networks' first answers, so the first menu does not report "no ad" for loads on their way.
        if (_isInterstitialDue && NetworksHaveAnswered())
        {
            _isInterstitialDue = false;
            MY_ShowInterstitial();
        }
    }

    // Another pause switch toggled during an ad (the game's pause key) must not let the game run behind it.
    protected override void LateUpdate()
    {
        if (_isPaused)
            Time.TimeScale = 0f;
    }

    protected override void OnDestroy()
    {
        if (_isSubscribed)
            Scenes.SceneLoaded -= _SceneLoaded;
        _isSubscribed = false;
    }

    private void _Init()
    {
        foreach (string key in (ReadOnlySpan<string>)[KeyIsRewardedNetworkBTurn, KeyIsInterstitialNetworkBTurn, KeyIsFirstLaunch])
        {
            if (!Store.HasKey(key))
                Store.SetInt(key, 1);
        }
        Store.Save();
        Scenes.SceneLoaded += _SceneLoaded;
        _isSubscribed = true;
        _isRewardedNetworkBTurn = Store.GetInt(KeyIsRewardedNetworkBTurn) == 1;
        _isInterstitialNetworkBTurn = Store.GetInt(KeyIsInterstitialNetworkBTurn) == 1;
        _isFirstLaunch = Store.GetInt(KeyIsFirstLaunch) == 1;
        var shop = Shop.This;
        _isAdsOff = IsAlive(shop) && !shop!.IsAds;
        adsNetworkB?.MY_Init(gameID_ANDROID, gameID_IPHONE);
        adsNetworkA?.MY_Init(
            isUseBanner && !_isAdsOff, bannerId_ANDROID, bannerId_IPHONE, positionBanner, isShowBannerList,
            interstitialId_ANDROID, interstritialId_IPHONE, rewardedVideoId_ANDROID, rewardedVideoId_IPHONE);
    }

    private bool NetworksHaveAnswered() =>
        (adsNetworkA?.MY_HasInterstitialAnswered ?? true) && (adsNetworkB?.MY_HasVideoAnswered ?? true);

    private void _SceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // A request still waiting belonged to the scene just left.
        _isInterstitialDue = false;
        if (_isFirstLaunch)
        {
            _firstSceneName = scene.Name;
            IsFirstLaunch = false;
            return;
        }
        if (_firstSceneName is not null)
        {
            if (scene.Name != _firstSceneName)
                return;
            _firstSceneName = null;
        }
        if (!isShowAdsWhenSceneLoaded || _isAdsOff)
            return;
        if (scene.BuildIndex < isShowInterstitialList.Count && !isShowInterstitialList[scene.BuildIndex])
            return;
        _isInterstitialDue = true;
    }

    private static bool WriteFlag(string key, bool value)
    {
        Store.SetInt(key, value ? 1 : 0);
        Store.Save();
        return value;
    }
}
