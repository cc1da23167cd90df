using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The menu's rate and social prompts, offered on a schedule of menu visits counted in the store, and
/// the links they open in the system browser. A follow, a rating or "don't ask again" stops a prompt for good.
/// </summary>
public sealed class CanvasSocial : Script
{
    public const string KeyLaunchedTimes = "Social - Launched Times";
    public const string KeyIsOpenedSocialLink = "Social - Is Opened Social Link";
    public const string KeyIsOpenedRateUsLink = "Social - Is Opened Rate Us Link";

    public const int SocialEvery = 15;
    public const int RateEvery = 11;

    public string url_MoreGames_GooglePlay = string.Empty;
    public string url_MoreGames_AppStore = string.Empty;
    public string url_RateUs_GooglePlay = string.Empty;
    public string url_RateUs_AppStore = string.Empty;
    public string url_Vkontakte = string.Empty;
    public string url_Facebook = string.Empty;
    public GameObject? go_Dialog_Social;
    public GameObject? go_Dialog_RateUs;
    public GameObject? go_Dialog_RateOnMarket;
    public GameObject? go_Dialog_ThanksForRate;
    public Toggle? toggle_NoLongerSocial;
    public Toggle? toggle_NoLongerRate;

    /// <summary>The buttons of the four links opened here; one whose link is empty is hidden rather than lead nowhere.</summary>
    public GameObject? button_Vkontakte;
    public GameObject? button_Facebook;
    public GameObject? button_RateOnMarket;
    public GameObject? button_MoreGames;

    /// <summary>A social prompt with no page to follow would only be in the way, so it is offered only with one.</summary>
    public bool HasSocialLink => url_Vkontakte.Length > 0 || url_Facebook.Length > 0;

    protected override void Start()
    {
        ShowIfLinked(button_Vkontakte, url_Vkontakte);
        ShowIfLinked(button_Facebook, url_Facebook);
        ShowIfLinked(button_RateOnMarket, url_RateUs_GooglePlay);
        ShowIfLinked(button_MoreGames, url_MoreGames_GooglePlay);
        _ShowSocialPanel();
    }

    public void UA_Vkontakte()
    {
        Store.SetInt(KeyIsOpenedSocialLink, 1);
        Open(url_Vkontakte);
    }

    public void UA_Facebook()
    {
        Store.SetInt(KeyIsOpenedSocialLink, 1);
        Open(url_Facebook);
    }

    public void UA_CloseSocialWindow()
    {
        if (toggle_NoLongerSocial is { IsOn: true })
            Store.SetInt(KeyIsOpenedSocialLink, 1);
        go_Dialog_Social?.SetActive(false);
    }

    public void UA_RateUs(bool isRedirectOnMarket)
    {
        Store.SetInt(KeyIsOpenedRateUsLink, 1);
        if (isRedirectOnMarket)
            _OpenDialog_RateOnMarket();
        else
            _OpenDialog_ThanksForRate();
        go_Dialog_RateUs?.SetActive(false);
    }

    public void UA_RateUs_OnMarket() => Open(url_RateUs_GooglePlay);

    public void UA_CloseRateWindow()
    {
        if (toggle_NoLongerRate is { IsOn: true })
            Store.SetInt(KeyIsOpenedRateUsLink, 1);
        go_Dialog_RateUs?.SetActive(false);
    }

    public void UA_MoreGames() => Open(url_MoreGames_GooglePlay);

    private void _OpenDialog_RateOnMarket() => go_Dialog_RateOnMarket?.SetActive(true);

    private void _OpenDialog_ThanksForRate() => go_Dialog_ThanksForRate?.SetActive(true);

    /// <summary>Counting from 0: the social prompt at every 15th start, the rate prompt at every 11th but the first.</summary>
    private void _ShowSocialPanel()
    {
        int n = Store.GetInt(KeyLaunchedTimes, 0);
        int s = Store.GetInt(KeyIsOpenedSocialLink, 0);
        int r = Store.GetInt(KeyIsOpenedRateUsLink, 0);
        if (n % SocialEvery == 0 && s != 1 && HasSocialLink)
            go_Dialog_Social?.SetActive(true);
        if (n != 0 && n % RateEvery == 0 && r != 1)
            go_Dialog_RateUs?.SetActive(true);
        // A counter at its top stays there rather than turn negative and repeat the schedule.
        if (n < int.MaxValue)
            Store.SetInt(KeyLaunchedTimes, n + 1);
    }

    private static void ShowIfLinked(GameObject? button, string link) => button?.SetActive(link.Length > 0);

    // Empty links have no button; one that still arrives here is refused by the opener.
    private static void Open(string link)
    {
        if (link.Length > 0)
            Application.OpenUrl(link);
    }
}
