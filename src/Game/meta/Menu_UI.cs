using System.Collections;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The menu's buttons: the two ways into the school with an asynchronous load and its progress, the
/// settings writes, the shop, the maker's other game and quit.
/// </summary>
public sealed class Menu_UI : Script
{
    public GameObject? buyThis1;
    public GameObject? buyThis2;
    public GameObject? buyThis3;

    /// <summary>The store page of the maker's other game; empty where there is none (its button is hidden).</summary>
    public string url_NewGame = string.Empty;

    /// <summary>Shown while a game scene loads, with its bar filled by the load's progress.</summary>
    public GameObject? go_Loading;
    public Image? image_Progress;

    private string needLevel = SceneNames.Game;
    private SceneLoadOperation? _loading;

    public bool IsLoading => _loading is not null;

    protected override void Start()
    {
        // A game-over comes back here with the clock stopped; the menu runs on a moving clock.
        Time.TimeScale = 1f;
        var menu = Menu.This;
        var settings = UserSettings.This;
        if (menu?.slider_TurnSensitivity is { } slider)
            slider.Value = settings.Sensitivity;
        if (menu?.toggle_Sound is { } toggle)
            toggle.IsOn = settings.IsAudio;
        // Handing the stored choice over applies it to the listener, also when the toggle already showed it.
        settings.IsAudio = settings.IsAudio;
        go_Loading?.SetActive(false);
    }

    protected override void Update()
    {
        var goods = Goods.This;
        Show(buyThis1, !goods.Is_boost_SlowGorvo);
        Show(buyThis2, !goods.Is_boost_EndlessStamina);
        Show(buyThis3, !goods.Is_boost_ImmortalityMode);
    }

    public void UA_StartStoryMode()
    {
        if (_loading is not null)
            return;
        UserSettings.This.isEndless = false;
        needLevel = SceneNames.Game;
        StartRoutine(nameof(AsyncLoadLevel), AsyncLoadLevel());
    }

    public void UA_StartEndlessMode()
    {
        if (_loading is not null)
            return;
        UserSettings.This.isEndless = true;
        needLevel = SceneNames.GameEndless;
        StartRoutine(nameof(AsyncLoadLevel), AsyncLoadLevel());
    }

    public void UA_ToggleSound(bool isOn) => UserSettings.This.IsAudio = isOn;

    public void UA_SetTurnSensitivity(float sensitivityValue) => UserSettings.This.Sensitivity = sensitivityValue;

    public void UA_Shop() => Shop.This?.UA_Open();

    public void UA_ByThis() => Shop.This?.UA_OpenBuyBoosts();

    public void UA_NewGame()
    {
        if (url_NewGame.Length > 0)
            Application.OpenUrl(url_NewGame);
    }

    /// <summary>
    /// Quits. Where a rewarded video is ready it is offered first and the game quits when it has been
    /// watched; with none ready it quits at once, so the player is never held behind a paused panel.
    /// </summary>
    public void UA_Quit()
    {
        var ads = AdsController.This;
        if (ads.MY_IsRewardedReady())
            ads.MY_ShowRewardedVideo(Application.Quit);
        else
            Application.Quit();
    }

    private IEnumerator AsyncLoadLevel()
    {
        var loading = Scenes.LoadSceneAsync(needLevel);
        _loading = loading;
        go_Loading?.SetActive(true);
        while (!loading.IsDone)
        {
            ShowProgress(loading.Progress);
            yield return null;
        }
        ShowProgress(1f);
        // A refused load leaves the menu usable: the buttons take the next press.
        if (!loading.Succeeded)
        {
            _loading = null;
            go_Loading?.SetActive(false);
        }
    }

    private void ShowProgress(float progress)
    {
        if (image_Progress is not null)
            image_Progress.FillAmount = progress;
    }

    private static void Show(GameObject? offer, bool isShown)
    {
        if (offer is not null && offer.ActiveSelf != isShown)
            offer.SetActive(isShown);
    }
}
