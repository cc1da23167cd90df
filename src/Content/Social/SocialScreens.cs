/*
 * Builds the menu's four dialogs and wires them to one CanvasSocial component, which receives the
 * links, the link buttons, the "don't ask again" boxes and the dialogs through its public fields.
 * Dialog makes the veil, card and texts; Caption and LinkButton then add buttons that call the
 * component or just hide the dialog. Build also returns the dialogs as layers, each with its
 * closing action, so that the keyboard can close them as their buttons do.
 */
using System.Numerics;
using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Scenes;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Social;

/// <summary>
/// The menu's prompts on a canvas above the menu and below the shop: follow us, rate us, and the two
/// follow-ups of a rating. A link button whose link is empty is not built into view.
/// </summary>
public static class SocialScreens
{
    public const int SocialOrder = 100;

    /// <summary>Ratings from this many stars up invite the player to the store, where the game has a page.</summary>
    public const int StoreStars = 4;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color CardColor = new(0.1f, 0.1f, 0.16f, 0.97f);

    /// <summary>Builds the prompts and returns their panels for the keyboard, top first; <paramref name="moreGames"/> is the menu's link button.</summary>
    public static (CanvasSocial Social, PanelKeys.Layer[] Layers) Build(GameObject moreGames)
    {
        var canvas = UiBuilder.Canvas("CanvasSocial", SocialOrder);
        var root = canvas.Transform;
        // The links are set before the component is added, because it looks at them when it starts
        // to decide which link buttons to hide. The buttons and dialogs follow below, once they
        // exist.
        var social = canvas.GameObject.AddComponent(new CanvasSocial
        {
            url_MoreGames_GooglePlay = LinkDesign.MoreGamesGooglePlay,
            url_MoreGames_AppStore = LinkDesign.MoreGamesAppStore,
            url_RateUs_GooglePlay = LinkDesign.RateUsGooglePlay,
            url_RateUs_AppStore = LinkDesign.RateUsAppStore,
            url_Vkontakte = LinkDesign.Vkontakte,
            url_Facebook = LinkDesign.Facebook,
            button_MoreGames = moreGames,
        });

        var follow = Dialog(root, "DialogSocial", "FOLLOW GORVO SCHOOL", "News, secrets and new rooms first.");
        social.button_Vkontakte = LinkButton(follow, "VkontakteButton", new Vector2(-130f, -10f), "VKONTAKTE", social.UA_Vkontakte);
        social.button_Facebook = LinkButton(follow, "FacebookButton", new Vector2(130f, -10f), "FACEBOOK", social.UA_Facebook);
        social.toggle_NoLongerSocial = MenuWidgets.CheckBox("NoLongerSocial", follow.Transform, Centre, new Vector2(-110f, -100f), new Vector2(300f, 50f), "DON'T ASK AGAIN");
        Caption(follow, "CloseSocialButton", new Vector2(170f, -100f), new Vector2(180f, 56f), "CLOSE", social.UA_CloseSocialWindow);

        var rate = Dialog(root, "DialogRateUs", "DO YOU LIKE THE GAME?", "How many stars out of five?");
        // Decided once, while building, from the Google Play link. If that link is empty, all five
        // star buttons pass false.
        bool hasStorePage = social.url_RateUs_GooglePlay.Length > 0;
        for (int stars = 1; stars <= 5; stars++)
        {
            // Declared inside the loop so that each button keeps its own answer: with a store
            // page, 3 stars pass false and 4 pass true.
            bool toStore = stars >= StoreStars && hasStorePage;
            // The buttons stand 110 apart from -220 to 220, so the third is in the middle.
            Caption(rate, $"Stars{stars}", new Vector2(-220f + ((stars - 1) * 110f), -10f), new Vector2(96f, 70f), stars.ToString(System.Globalization.CultureInfo.InvariantCulture), () => social.UA_RateUs(toStore));
        }
        social.toggle_NoLongerRate = MenuWidgets.CheckBox("NoLongerRate", rate.Transform, Centre, new Vector2(-110f, -100f), new Vector2(300f, 50f), "DON'T ASK AGAIN");
        Caption(rate, "CloseRateButton", new Vector2(170f, -100f), new Vector2(180f, 56f), "LATER", social.UA_CloseRateWindow);

        var market = Dialog(root, "DialogRateOnMarket", "THANK YOU!", "Would you say so in the store too?");
        social.button_RateOnMarket = LinkButton(market, "StoreButton", new Vector2(-110f, -60f), "TO THE STORE", social.UA_RateUs_OnMarket);
        // This dialog and the thanks have no box to tick, so closing them only hides them. The
        // other two close through the component's own methods.
        Caption(market, "CloseMarketButton", new Vector2(130f, -60f), new Vector2(180f, 60f), "CLOSE", () => market.SetActive(false));

        var thanks = Dialog(root, "DialogThanks", "THANK YOU!", "Gorvo thanks you too. In his way.");
        Caption(thanks, "CloseThanksButton", new Vector2(0f, -60f), new Vector2(200f, 64f), "OK", () => thanks.SetActive(false));

        social.go_Dialog_Social = follow;
        social.go_Dialog_RateUs = rate;
        social.go_Dialog_RateOnMarket = market;
        social.go_Dialog_ThanksForRate = thanks;
        // The reverse of the order in which the dialogs are built, since a later one is drawn over
        // an earlier one. A new dialog needs its place in both, and its action should be the one
        // its close button runs.
        PanelKeys.Layer[] layers =
        [
            new(thanks, () => thanks.SetActive(false)),
            new(market, () => market.SetActive(false)),
            new(rate, social.UA_CloseRateWindow),
            new(follow, social.UA_CloseSocialWindow),
        ];
        return (social, layers);
    }

    /// <summary>
    /// Returns the veil, not the card, so hiding the result hides everything. Buttons added to it
    /// later are the card's siblings and are drawn over it; their offsets still count from the
    /// card's centre, because the card sits at zero on the veil.
    /// </summary>
    private static GameObject Dialog(Transform root, string name, string title, string line)
    {
        var (veil, card) = HudUi.VeiledCard(name, root, Vector2.Zero, new Vector2(680f, 340f), CardColor, HudStyle.Veil, HudStyle.Accent);
        HudUi.Label("Title", card.Transform, Centre, new Vector2(0f, 110f), new Vector2(640f, 60f), title, 44f, HudStyle.Accent);
        HudUi.Label("Line", card.Transform, Centre, new Vector2(0f, 60f), new Vector2(640f, 40f), line, 26f, HudStyle.Chalk);
        return veil;
    }

    private static void Caption(GameObject dialog, string name, Vector2 at, Vector2 size, string caption, Action onClick)
    {
        var button = HudUi.CaptionButton(name, dialog.Transform, Centre, at, size, caption, HudStyle.Accent, HudStyle.Ink);
        button.OnClick.AddListener(onClick);
    }

    // The prompts' component hides the button of an empty link when it starts.
    private static GameObject LinkButton(GameObject dialog, string name, Vector2 at, string caption, Action open)
    {
        // The light blue sets buttons that open a link apart from those in the accent colour,
        // which stay in the game.
        var button = HudUi.CaptionButton(name, dialog.Transform, Centre, at, new Vector2(240f, 64f), caption, new Color(0.45f, 0.75f, 1f), HudStyle.Ink);
        button.OnClick.AddListener(open);
        // The object is returned rather than the button, because the component hides the whole of
        // it.
        return button.GameObject;
    }
}
