/*
 * Builds the menu's objects and joins them to the two components behind it: Menu_UI answers the
 * story, endless, shop and quit buttons, while Menu is given the toggles, the turn slider and the
 * score text. Build makes both components before the widgets, then calls a helper for each block
 * and passes them along to be wired or filled in. The loading veil and the full settings panel are
 * built on the canvas root, beside the page and not inside it. The keyboard layers come last
 * because they name objects that the earlier steps return.
 */
using System.Globalization;
using System.Numerics;
using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Settings;
using GorvoSchool.Content.Social;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Scenes;

/// <summary>
/// The menu: the school at dusk, its music and the teacher's greeting; the two ways into the school,
/// the shop and quit; sound and turn speed; the boosts owned for the coming run; the best endless run.
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// The win screen, the map fault screen and MenuWidgets read this colour too, so a change here
    /// reaches them.
    /// </summary>
    public static readonly Color Ink = new(0.96f, 0.93f, 0.85f);

    public static readonly Color ButtonColor = new(0.98f, 0.78f, 0.2f);

    public static readonly Color PanelColor = new(0.05f, 0.04f, 0.09f, 0.78f);

    /// <summary>The range of the turn-speed slider; the stored default is 2.</summary>
    public const float MinSensitivity = 0.5f;
    /// <summary>
    /// MenuWidgets.Slider also starts the knob at the lower bound, without notifying, until
    /// something sets the stored speed.
    /// </summary>
    public const float MaxSensitivity = 6f;

    /// <summary>The boost rows in toggle order, with the owned boost each stands for.</summary>
    public static readonly string[] BoostNames = ["Slow Gorvo", "Endless Stamina", "Immortality"];

    /// <summary>
    /// Offsets from this anchor run to a widget's own middle, with y going up.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(GameEngine engine)
    {
        LongLivedObjects.Build();
        FreePointer.Build();
        new GameObject("Camera").AddComponent(new Camera { BackgroundColor = new Color(0.08f, 0.06f, 0.1f) });
        new GameObject("MenuAudio").AddComponent<Munu_Audio>();

        var canvas = UiBuilder.Canvas("MenuCanvas");
        var root = canvas.Transform;
        var art = UiBuilder.Backdrop("Background", root, Pictures.Ui("screens/menu_bg"));
        var page = UiBuilder.Fill("MenuPage", root);
        var title = UiBuilder.Element("Title", page.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(900f, 80f));
        UiBuilder.Label(title.Transform, "GORVO SCHOOL", 68f, Ink);
        // MenuArtFit does nothing while its art or title is null, so it is added only now that
        // both exist.
        art.GameObject.AddComponent(new MenuArtFit { art = art, title = title.GetComponent<RectTransform>(), canvas = canvas });

        // The address is set here because Buttons reads it to decide whether the other game's
        // button shows.
        var ui = new GameObject("MenuUI").AddComponent(new Menu_UI { url_NewGame = LinkDesign.NewGame });
        var menu = new GameObject("Menu").AddComponent(new Menu());
        Buttons(page.Transform, ui);
        var more = Settings(page.Transform, menu, ui);
        Boosts(page.Transform, menu, ui);
        menu.endlessHighScoreText = Best(page.Transform);
        // The button and the social screens need each other: SocialScreens.Build takes the
        // button's object, and the click needs the CanvasSocial it returns. The lambda captures
        // the variable, not its present null, so it sees the value assigned below; a click before
        // that would do nothing.
        CanvasSocial? social = null;
        var moreGames = UiBuilder.Button("MoreGamesButton", page.Transform, new Vector2(0f, 0f), new Vector2(170f, 50f), new Vector2(300f, 56f), "MORE GAMES", null, ButtonColor, () => social?.UA_MoreGames());
        (social, var prompts) = SocialScreens.Build(moreGames.GameObject);
        Loading(root, ui);
        var settings = AllSettings(root, more, menu);
        // The panel works its own keys; as a layer without widgets it keeps the page's keys off while open.
        KeyboardPanels.Build([new PanelKeys.Layer(settings.hintText!.GameObject, null), .. prompts, new PanelKeys.Layer(page, null)]);
        _ = engine;
    }

    /// <summary>
    /// The column's gaps follow from offsets and heights: STORY at 90, 80 tall, ends at 50, and
    /// ENDLESS at -5 starts at 35, which leaves 15 units. Change a height and the offsets below it
    /// must move too.
    /// </summary>
    private static void Buttons(Transform page, Menu_UI ui)
    {
        UiBuilder.Button("StoryButton", page, Centre, new Vector2(0f, 90f), new Vector2(360f, 80f), "STORY", null, ButtonColor, ui.UA_StartStoryMode);
        UiBuilder.Button("EndlessButton", page, Centre, new Vector2(0f, -5f), new Vector2(360f, 80f), "ENDLESS", null, ButtonColor, ui.UA_StartEndlessMode);
        UiBuilder.Button("ShopButton", page, Centre, new Vector2(0f, -90f), new Vector2(300f, 64f), "SHOP", null, ButtonColor, ui.UA_Shop);
        UiBuilder.Button("QuitButton", page, Centre, new Vector2(0f, -165f), new Vector2(300f, 64f), "QUIT", null, new Color(0.85f, 0.45f, 0.35f), ui.UA_Quit);
        var other = UiBuilder.Button("NewGameButton", page, new Vector2(1f, 0f), new Vector2(-170f, 50f), new Vector2(300f, 56f), "OUR OTHER GAME", null, ButtonColor, ui.UA_NewGame);
        // An empty address leaves the button built but inactive.
        other.GameObject.SetActive(ui.url_NewGame.Length > 0);
    }

    /// <summary>The whole settings panel over the menu, opened by the button under the turn speed.</summary>
    private static SettingsPanel AllSettings(Transform root, Button open, Menu menu)
    {
        // The panel is built after the button that opens it, so the opening listener is added here
        // and not where the button is made.
        var panel = SettingsPanelBuilder.Build(root);
        open.OnClick.AddListener(panel.Open);
        // The panel may have changed the turn speed the slider shows.
        panel.onClosed = () =>
        {
            if (menu.slider_TurnSensitivity is { } slider)
                slider.Value = UserSettings.This.Sensitivity;
        };
        return panel;
    }

    private static Button Settings(Transform page, Menu menu, Menu_UI ui)
    {
        var panel = HudUi.Plate("SettingsPanel", page, new Vector2(0f, 0.5f), new Vector2(215f, -10f), new Vector2(380f, 310f), PanelColor);
        HudUi.Label("Heading", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(360f, 40f), "SETTINGS", 30f, ButtonColor);
        var sound = MenuWidgets.CheckBox("SoundToggle", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(320f, 56f), "SOUND");
        sound.ValueChanged.AddListener(ui.UA_ToggleSound);
        menu.toggle_Sound = sound;
        HudUi.Label("TurnCaption", panel.Transform, new Vector2(0.5f, 1f), new Vector2(-40f, -150f), new Vector2(240f, 36f), "TURN SPEED", 26f, Ink, TextAnchor.MiddleLeft);
        // Stays blank until the slider first raises ValueChanged, as its starting value is set
        // silently and before the listener below is added.
        var value = HudUi.Label("TurnValue", panel.Transform, new Vector2(0.5f, 1f), new Vector2(120f, -150f), new Vector2(80f, 36f), string.Empty, 26f, ButtonColor, TextAnchor.MiddleRight);
        var slider = MenuWidgets.Slider("TurnSlider", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(320f, 26f), MinSensitivity, MaxSensitivity);
        slider.ValueChanged.AddListener(ui.UA_SetTurnSensitivity);
        // The invariant culture keeps the point whatever the system's language: 2 shows as "2.0".
        slider.ValueChanged.AddListener(v => value.Value = v.ToString("0.0", CultureInfo.InvariantCulture));
        menu.slider_TurnSensitivity = slider;
        // The click does nothing yet; AllSettings adds the real action to the returned button.
        return UiBuilder.Button("SettingsButton", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -262f), new Vector2(320f, 52f), "MORE SETTINGS", null, ButtonColor, static () => { });
    }

    // Each boost has a toggle, shown once it is owned, and in its place an offer that opens the shop's boosts.
    private static void Boosts(Transform page, Menu menu, Menu_UI ui)
    {
        var panel = HudUi.Plate("BoostsPanel", page, new Vector2(1f, 0.5f), new Vector2(-215f, 20f), new Vector2(380f, 250f), PanelColor);
        HudUi.Label("Heading", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(360f, 40f), "BOOSTS THIS RUN", 30f, ButtonColor);
        // Matched by index with BoostNames, so both must keep the same order. A fourth name
        // without a fourth action would fail at enable[i] while the menu is being built.
        Action<bool>[] enable = [menu.EnableSlow, menu.EnableStamina, menu.EnableStealth];
        var offers = new GameObject[BoostNames.Length];
        for (int i = 0; i < BoostNames.Length; i++)
        {
            // Rows sit 62 apart and are 54 tall, so 8 units part them. The third is centred at
            // -214 and ends at -241, just inside the 250-unit panel; a fourth row would need a
            // taller one.
            var at = new Vector2(0f, -90f - (i * 62f));
            var toggle = MenuWidgets.CheckBox($"Boost{i + 1}Toggle", panel.Transform, new Vector2(0.5f, 1f), at, new Vector2(320f, 54f), BoostNames[i].ToUpperInvariant());
            toggle.ValueChanged.AddListener(enable[i]);
            // The offer below takes the same spot and stays active, so a fresh menu shows only
            // offers until the toggles are switched on.
            toggle.GameObject.SetActive(false);
            menu.toggle_Boosts[i] = toggle;
            var offer = UiBuilder.Button($"BuyThis{i + 1}", panel.Transform, new Vector2(0.5f, 1f), at, new Vector2(320f, 54f), string.Empty, null, new Color(0f, 0f, 0f, 0.45f), ui.UA_ByThis);
            HudUi.Label("Caption", offer.Transform, Centre, new Vector2(-40f, 0f), new Vector2(220f, 50f), BoostNames[i].ToUpperInvariant(), 22f, new Color(0.7f, 0.68f, 0.65f), TextAnchor.MiddleLeft);
            HudUi.Label("Get", offer.Transform, Centre, new Vector2(125f, 0f), new Vector2(60f, 50f), "GET", 24f, ButtonColor, TextAnchor.MiddleRight);
            offers[i] = offer.GameObject;
        }
        // Menu_UI has one field per offer, not an array, so these lines rely on at least three
        // boosts.
        ui.buyThis1 = offers[0];
        ui.buyThis2 = offers[1];
        ui.buyThis3 = offers[2];
    }

    private static Text Best(Transform page)
    {
        var plate = HudUi.Plate("Best", page, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(420f, 56f), PanelColor);
        HudUi.Label("Caption", plate.Transform, Centre, new Vector2(-60f, 0f), new Vector2(280f, 50f), "BEST ENDLESS RUN", 26f, Ink, TextAnchor.MiddleLeft);
        // Returned empty; Build gives it to Menu as endlessHighScoreText.
        return HudUi.Label("BestScore", plate.Transform, Centre, new Vector2(140f, 0f), new Vector2(100f, 50f), string.Empty, 32f, ButtonColor, TextAnchor.MiddleRight);
    }

    private static void Loading(Transform root, Menu_UI ui)
    {
        // Starts inactive, and Menu_UI receives it below as go_Loading.
        var veil = UiBuilder.Fill("Loading", root, active: false);
        // As a raycast target the veil takes the pointer itself, so clicks don't reach the page
        // under it while it is up.
        UiBuilder.Picture(veil, null, HudStyle.Veil, raycastTarget: true);
        HudUi.Label("Caption", veil.Transform, Centre, new Vector2(0f, 40f), new Vector2(600f, 60f), "LOADING...", 48f, Ink);
        HudUi.Plate("Track", veil.Transform, Centre, new Vector2(0f, -30f), new Vector2(600f, 30f), new Color(0f, 0f, 0f, 0.7f));
        // Being 8 units smaller than the track each way, the bar leaves a rim of 4 units around
        // it.
        var bar = HudUi.Plate("Bar", veil.Transform, Centre, new Vector2(0f, -30f), new Vector2(592f, 22f), ButtonColor);
        var image = bar.GetComponent<Image>()!;
        image.Fill = ImageFill.Horizontal;
        // With a horizontal fill, 0 draws no bar and 1 draws its full width; Menu_UI gets this
        // image as image_Progress.
        image.FillAmount = 0f;
        ui.go_Loading = veil;
        ui.image_Progress = image;
    }
}
