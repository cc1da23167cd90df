/*
 * Builds the ad interface in code on a single canvas. Build puts an AdsController on that canvas
 * and, if no coordinator is alive yet, prepares the platform's simulated ads, attaches the two
 * network components and passes the canvas to four private builders. These connect the buttons to
 * the coordinator or to AdCard and store the two panels in the coordinator's fields. The banner
 * strip and the ad card start inactive, and the scripts that switch them on, BannerStrip and
 * AdCard, sit on the canvas itself.
 */
using System.Numerics;
using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Ads;

/// <summary>
/// The ad coordinator's object: the coordinator and its two networks with the designer's values, and a
/// canvas above everything else with the banner strip, the pause panel, the not-loaded notice and the
/// card drawn while an ad is on screen.
/// </summary>
public static class AdScreens
{
    /// <summary>Above the HUD, the game-over screens and the shop, from which a video may be asked for.</summary>
    public const int AdsOrder = 400;

    public const string CardTitle = "Advertisement";
    public const string PauseTitle = "PAUSED";
    public const string NotLoadedTitle = "NO AD RIGHT NOW";

    /// <summary>
    /// Anchor at the middle of the parent, so the offsets below count from there with positive y
    /// upwards: the pause title at 90 stands above its button at -90.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color CardColor = new(0.1f, 0.1f, 0.16f, 0.97f);

    /// <summary>
    /// Makes the coordinator. Its panels are built only when none is live yet: a later scene's copy
    /// destroys itself on waking and needs none.
    /// </summary>
    public static AdsController Build(GameEngine engine)
    {
        var canvas = UiBuilder.Canvas("AdsController", AdsOrder);
        var go = canvas.GameObject;
        // The ids go in through the initializer, so they are set before AddComponent receives the
        // coordinator, and a copy that returns early below carries them too.
        var ads = go.AddComponent(new AdsController
        {
            gameID_ANDROID = AdsDesign.GameId,
            gameID_IPHONE = AdsDesign.GameIdIPhone,
            bannerId_ANDROID = AdsDesign.BannerId,
            bannerId_IPHONE = AdsDesign.BannerIdIPhone,
            positionBanner = AdsDesign.BannerPosition,
            interstitialId_ANDROID = AdsDesign.InterstitialId,
            interstritialId_IPHONE = AdsDesign.InterstitialIdIPhone,
            rewardedVideoId_ANDROID = AdsDesign.RewardedVideoId,
            rewardedVideoId_IPHONE = AdsDesign.RewardedVideoIdIPhone,
        });
        // Read after the new coordinator was added, so the rest is built only if that one has not
        // become the Instance by now. The early return also skips the platform setup and the
        // placements, and leaves the copy's networks and panels unassigned.
        if (EngineObject.IsAlive(Singleton<AdsController>.Instance))
            return ads;
        SimulatedAds.Apply(engine.Platform, Play.LaunchOptions.Of(engine).Ads);
        // The second network's dashboard: the two placements the game shows.
        engine.Platform.Placements.AddPlacement(AdsDesign.InterstitialPlacement);
        engine.Platform.Placements.AddPlacement(AdsDesign.RewardedPlacement, isRewarded: true);
        ads.adsNetworkA = go.AddComponent<Ads_NetworkA>();
        ads.adsNetworkB = go.AddComponent<Ads_NetworkB>();
        // The lists run parallel to the build list by index, so the scenes' build list must be set
        // before this call.
        AdsDesign.FillSceneLists(ads, engine.Scenes.BuildList);

        var root = canvas.Transform;
        BuildBanner(root, ads.adsNetworkA, engine.Platform.AdUnits.DisplayName);
        BuildPausePanel(root, ads);
        BuildNotLoadedNotice(root, ads);
        BuildCard(root);
        return ads;
    }

    private static void BuildBanner(Transform root, Ads_NetworkA network, string networkName)
    {
        // With a centred pivot, 28 down from the top edge is half of the height of 56, so the
        // strip touches the edge. BannerStrip works out the same offset for a banner at the top.
        var strip = UiBuilder.Element("Banner", root, new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(480f, 56f), active: false);
        UiBuilder.Picture(strip, null, new Color(0.93f, 0.93f, 0.88f, 1f), raycastTarget: true);
        HudUi.Label("Text", strip.Transform, Centre, Vector2.Zero, new Vector2(470f, 50f), $"{CardTitle} - {networkName}", 19f, HudStyle.Ink);
        // The script belongs on the canvas: on the inactive strip its Update would not run, and
        // nothing here would ever show the strip.
        root.GameObject.AddComponent(new BannerStrip { network = network, strip = strip, place = strip.GetComponent<RectTransform>() });
    }

    private static void BuildPausePanel(Transform root, AdsController ads)
    {
        // The panel is the whole veiled group that the coordinator holds; the card is the box
        // inside it that carries the texts and the button.
        var (panel, card) = HudUi.VeiledCard("PanelPause", root, Vector2.Zero, new Vector2(600f, 320f), CardColor, HudStyle.Veil, HudStyle.Accent);
        HudUi.Label("Title", card.Transform, Centre, new Vector2(0f, 90f), new Vector2(560f, 64f), PauseTitle, 56f, HudStyle.Accent);
        HudUi.Label("Line", card.Transform, Centre, new Vector2(0f, 10f), new Vector2(560f, 60f), "The game waits for the ad. CONTINUE goes on.", 26f, HudStyle.Chalk);
        var resume = HudUi.CaptionButton("ContinueButton", card.Transform, Centre, new Vector2(0f, -90f), new Vector2(320f, 80f), "CONTINUE", HudStyle.Accent, HudStyle.Ink);
        resume.OnClick.AddListener(ads.UA_Continue);
        ads.go_PanelPause = panel;
        ads.button_Continue = resume;
    }

    private static void BuildNotLoadedNotice(Transform root, AdsController ads)
    {
        var (panel, card) = HudUi.VeiledCard("PanelAdsNotLoaded", root, Vector2.Zero, new Vector2(600f, 300f), CardColor, new Color(0f, 0f, 0f, 0.35f), HudStyle.Alarm);
        HudUi.Label("Title", card.Transform, Centre, new Vector2(0f, 80f), new Vector2(560f, 64f), NotLoadedTitle, 48f, HudStyle.Accent);
        HudUi.Label("Line", card.Transform, Centre, new Vector2(0f, 10f), new Vector2(560f, 60f), "No ad could be loaded. Play on!", 28f, HudStyle.Chalk);
        var ok = HudUi.CaptionButton("OkButton", card.Transform, Centre, new Vector2(0f, -80f), new Vector2(260f, 76f), "OK", HudStyle.Accent, HudStyle.Ink);
        ok.OnClick.AddListener(ads.UA_ClosePanelAdsNotLoaded);
        ads.go_PanelAdsNotLoaded = panel;
    }

    private static void BuildCard(Transform root)
    {
        var card = UiBuilder.Fill("AdCard", root, active: false);
        UiBuilder.Picture(card, null, new Color(0.05f, 0.06f, 0.09f, 1f), raycastTarget: true);
        HudUi.Plate("Frame", card.Transform, Centre, Vector2.Zero, new Vector2(1000f, 520f), new Color(0.13f, 0.14f, 0.2f, 1f));
        HudUi.Label("Title", card.Transform, Centre, new Vector2(0f, 170f), new Vector2(900f, 90f), CardTitle, 80f, HudStyle.Chalk);
        // Network, kind and countdown start empty because AdCard writes them when a network begins
        // showing an ad.
        var network = HudUi.Label("Network", card.Transform, Centre, new Vector2(0f, 80f), new Vector2(900f, 50f), string.Empty, 36f, HudStyle.Accent);
        var kind = HudUi.Label("Kind", card.Transform, Centre, new Vector2(0f, 20f), new Vector2(900f, 44f), string.Empty, 28f, HudStyle.Chalk);
        HudUi.Label("Honest", card.Transform, Centre, new Vector2(0f, -40f), new Vector2(900f, 40f), "A simulated ad: no advertiser, nothing to buy.", 24f, new Color(0.7f, 0.7f, 0.75f));
        var countdown = HudUi.Label("Countdown", card.Transform, Centre, new Vector2(0f, -130f), new Vector2(900f, 50f), string.Empty, 34f, HudStyle.Chalk);
        // On the canvas, which stays active: the card itself is hidden between ads.
        var component = root.GameObject.AddComponent(new AdCard { card = card, networkText = network, kindText = kind, countdownText = countdown });
        // Made after the AdCard component because its click handler is that component's UA_Close;
        // the component therefore gets its closeButton last. Anchored to the top right corner, the
        // button spans 20 to 200 from the right edge and 25 to 95 below the top.
        var close = HudUi.CaptionButton("CloseButton", card.Transform, new Vector2(1f, 1f), new Vector2(-110f, -60f), new Vector2(180f, 70f), "CLOSE X", HudStyle.Chalk, HudStyle.Ink);
        close.OnClick.AddListener(component.UA_Close);
        // Hidden until AdCard sees that the viewer may close the ad.
        close.GameObject.SetActive(false);
        component.closeButton = close.GameObject;
    }
}
