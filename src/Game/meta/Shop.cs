using System.Globalization;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The shop: the Gorvok balance, three rewarded videos a day at ten Gorvoks each, the ads-off flag and
/// the shop's panels. The balance is written to the store on every change.
/// </summary>
public sealed class Shop : Script
{
    public const string KeyGorvok = "Shop : Gorvok";
    public const string KeyGetForWatchAdsAwailable = "Shop : GetForWatchAdsAwailable";
    public const string KeyLastDay = "Shop : LastDay";
    public const string KeyIsAds = "Shop : IsAds";

    public const int RewardsPerDay = 3;
    public const int GorvoksPerReward = 10;

    /// <summary>How the last refill's date is written and read, the same on every device.</summary>
    public const string LastDayFormat = "yyyy-MM-dd HH:mm:ss";

    public const string DisabledWarning = "Ooops! Shop is disabled...";

    public bool isShopActive = true;
    public GameObject? go_PanelShop;
    public GameObject? go_BuyGorvoks;
    public GameObject? go_BuyItems;
    public GameObject? go_BuyDisables;
    public GameObject? go_BuyBoosts;
    public Text? text_GetForWatchAdsAwailable;
    public Button? button_GetForAds;
    public GameObject? go_PanelSuccess;
    public GameObject? go_PanelRestart;
    public Text? text_Gorvoks;

    /// <summary>On the currency panel: why it opened, when a payment found the balance short.</summary>
    public Text? text_NotEnough;

    private int _gorvok;
    private bool _isBalanceLoaded;
    private int _shownGorvok = -1;
    private string _shownGorvokText = string.Empty;
    private int _seenStoreRevision = -1;
    private Button? _seenVideoButton;

    /// <summary>The live shop, or null where no scene made one.</summary>
    public static Shop? This => Singleton<Shop>.Instance;

    /// <summary>
    /// The balance. Written to the store at once; while the shop is switched off the stored balance was
    /// never loaded, so a write then is refused rather than replace what the player owns.
    /// </summary>
    public int Gorvok
    {
        get => _gorvok;
        set
        {
            if (!_isBalanceLoaded)
            {
                Engine.Log.Write(LogLevel.Warning, $"Shop: the balance is not loaded (the shop is off); not storing {value} Gorvoks.");
                return;
            }
            _gorvok = value;
            Store.SetInt(KeyGorvok, value);
        }
    }

    /// <summary>The stored balance has been read, so changes to it may be stored.</summary>
    public bool IsBalanceLoaded => _isBalanceLoaded;

    public int GetForWatchAdsAwailable
    {
        get => Store.GetInt(KeyGetForWatchAdsAwailable, 0);
        set => Store.SetInt(KeyGetForWatchAdsAwailable, value);
    }

    public bool IsAds
    {
        get => Store.GetInt(KeyIsAds, 1) == 1;
        set => Store.SetInt(KeyIsAds, value ? 1 : 0);
    }

    public void UA_Open()
    {
        text_NotEnough?.GameObject.SetActive(false);
        go_PanelRestart?.SetActive(false);
        go_PanelSuccess?.SetActive(false);
        go_PanelShop?.SetActive(true);
    }

    public void UA_OpenBuyGorvoks() => OpenWith(go_BuyGorvoks);

    /// <summary>
    /// The currency panel opened because <paramref name="price"/> could not be paid: it says so, with the
    /// balance, so the player knows why the shop came up. The next opening of the shop clears the line.
    /// </summary>
    public void MY_OpenBuyGorvoksShortOf(int price)
    {
        UA_OpenBuyGorvoks();
        if (text_NotEnough is null)
            return;
        text_NotEnough.Value = NotEnoughText(price, Gorvok);
        text_NotEnough.GameObject.SetActive(true);
    }

    private static string NotEnoughText(int price, int balance) =>
        string.Create(CultureInfo.InvariantCulture, $"Not enough Gorvoks: it costs {price}, you have {balance}.");

    public void UA_OpenBuyItems() => OpenWith(go_BuyItems);

    public void UA_OpenBuyDisables() => OpenWith(go_BuyDisables);

    public void UA_OpenBuyBoosts() => OpenWith(go_BuyBoosts);

    public void UA_Close()
    {
        go_PanelRestart?.SetActive(false);
        go_PanelSuccess?.SetActive(false);
        go_PanelShop?.SetActive(false);
    }

    /// <summary>Quits: the boosts that switch ads off take hold when the player starts the game again.</summary>
    public void UA_Reboot() => Application.Quit();

    /// <summary>Offers a video for Gorvoks while rewards are left today; a switched-off shop offers none.</summary>
    public void UA_GetForWatchAds()
    {
        if (_isBalanceLoaded && GetForWatchAdsAwailable > 0)
            AdsController.This.MY_ShowRewardedVideo(_GetForWatchAds);
    }

    public void MY_DisableAds() => IsAds = false;

    /// <summary>
    /// A new day by the date's parts, each compared on its own: a later year, month number or day number
    /// than the last refill's. A text that does not parse (the first launch's empty one) is a new day.
    /// </summary>
    public bool _CheckIsNewDay(string lastTime)
    {
        if (!DateTime.TryParseExact(lastTime, LastDayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last))
            return true;
        var now = Time.Now;
        return now.Year > last.Year || now.Month > last.Month || now.Day > last.Day;
    }

    protected override void Awake() => KeepAsOnlyInstance<Shop>();

    protected override void Start()
    {
        if (!isShopActive)
        {
            Engine.Log.Write(LogLevel.Warning, DisabledWarning);
            return;
        }
        _gorvok = Store.GetInt(KeyGorvok, 0);
        _isBalanceLoaded = true;
        if (_CheckIsNewDay(Store.GetString(KeyLastDay, string.Empty)))
        {
            GetForWatchAdsAwailable = RewardsPerDay;
            Store.SetString(KeyLastDay, Time.Now.ToString(LastDayFormat, CultureInfo.InvariantCulture));
        }
        ShowRewardsLeft();
    }

    protected override void Update()
    {
        // The videos left are kept in the store, so they are read again only once the store has changed.
        if (button_GetForAds is not null && (Store.Revision != _seenStoreRevision || !ReferenceEquals(button_GetForAds, _seenVideoButton)))
        {
            _seenStoreRevision = Store.Revision;
            _seenVideoButton = button_GetForAds;
            button_GetForAds.Interactable = GetForWatchAdsAwailable > 0;
        }
        if (text_Gorvoks is not null)
        {
            // The text is made again only when the balance changed, so a frame allocates nothing.
            if (_gorvok != _shownGorvok)
            {
                _shownGorvok = _gorvok;
                _shownGorvokText = _gorvok.ToString(CultureInfo.InvariantCulture);
            }
            text_Gorvoks.Value = _shownGorvokText;
        }
    }

    /// <summary>
    /// The reward of one video: ten Gorvoks and one video fewer today. With none left (two videos that
    /// ended together) nothing is granted, so the count never drops below 0.
    /// </summary>
    private void _GetForWatchAds()
    {
        int left = GetForWatchAdsAwailable;
        if (!_isBalanceLoaded)
            return;
        if (left <= 0)
        {
            Engine.Log.Write(LogLevel.Warning, "Shop: a video ended with no rewards left today; nothing granted.");
            return;
        }
        Gorvok += GorvoksPerReward;
        GetForWatchAdsAwailable = left - 1;
        ShowRewardsLeft();
    }

    private void ShowRewardsLeft()
    {
        if (text_GetForWatchAdsAwailable is not null)
            text_GetForWatchAdsAwailable.Value = GetForWatchAdsAwailable.ToString(CultureInfo.InvariantCulture);
    }

    private void OpenWith(GameObject? subPanel)
    {
        UA_Open();
        subPanel?.SetActive(true);
    }
}
