/*
 * Builds the shop's object tree once and wires it in both directions: buttons call the Shop
 * component or Goods, while the texts, buttons and panels that change later are handed to Shop and
 * ShopCounts through their public fields. Build makes the canvas and both components first,
 * because the panel builders bind to them, then the card, its four sub-panels, the tabs and the
 * two notices. The item, disable and boost panels get their cards from Tile and store the parts it
 * returns in arrays on ShopCounts. A good's place in its table is its id minus 1, so reordering a
 * table changes what its cards buy.
 */
using System.Globalization;
using System.Numerics;
using GorvoSchool.Content.Captions;
using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Shop;

/// <summary>
/// The shop's screens on a canvas of their own above the HUD: the balance, four tabs (Gorvoks, items,
/// disables, boosts), a card per good wired to its purchase with its id, and the success and restart
/// panels. They live on the shop's own object, so every scene has them.
/// </summary>
public static class ShopScreens
{
    /// <summary>Above the HUD and the game-over screens; below the ads, which may be shown from the shop.</summary>
    public const int ShopOrder = 300;

    public const string Title = "SHOP";

    /// <summary>Item cards in item id order (1 to 9), with the inventory type whose icon they wear.</summary>
    public static readonly (string Name, Game.DynamicItemType Icon)[] Items =
    [
        ("Quarter", Game.DynamicItemType.Quarter),
        ("BSODA", Game.DynamicItemType.BSoda),
        ("Energy Bar", Game.DynamicItemType.EnergyBar),
        ("Principal's Keys", Game.DynamicItemType.DirectorKeys),
        ("Alarm Clock", Game.DynamicItemType.AlarmClock),
        ("Scissors", Game.DynamicItemType.Scissors),
        ("Tape", Game.DynamicItemType.Tape),
        ("WD-NoSquee", Game.DynamicItemType.WDnoSquee),
        ("Door Lock", Game.DynamicItemType.Lock),
    ];

    /// <summary>Disable cards in disable id order (1 to 6).</summary>
    public static readonly (string Name, string Picture)[] Disables =
    [
        ("No Playtime", "shop/disable_playtime"),
        ("No Sock", "shop/disable_sock"),
        ("No Sweeper", "shop/disable_sweeper"),
        ("No Principal", "shop/disable_principal"),
        ("No 1st Prize", "shop/disable_robot"),
        ("No Bully", "shop/disable_bully"),
    ];

    /// <summary>Boost cards in boost id order (1 to 4).</summary>
    public static readonly (string Name, string Picture)[] Boosts =
    [
        ("Slow Gorvo", "shop/boost_slow"),
        ("Endless Stamina", "shop/boost_stamina"),
        ("Immortality", "shop/boost_stealth"),
        ("Unlimited All", "shop/boost_coins"),
    ];

    private static readonly Color CardColor = new(0.1f, 0.1f, 0.16f, 0.97f);
    private static readonly Color TileColor = new(0.17f, 0.17f, 0.25f, 1f);
    /// <summary>
    /// The middle of the parent, used as an anchor: offsets given with it are measured from there,
    /// with y growing upward.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the shop's object: its canvas, the shop component and every panel, all hidden.</summary>
    public static Gameplay.Shop Build()
    {
        var canvas = UiBuilder.Canvas("Shop", ShopOrder);
        var shop = canvas.GameObject.AddComponent<Gameplay.Shop>();
        var counts = canvas.GameObject.AddComponent<ShopCounts>();
        var root = canvas.Transform;

        // The whole shop hangs under this one inactive panel, so showing or hiding it takes the
        // card, tabs and sub-panels along. The notices hang from the root instead and can show
        // without it.
        var panel = UiBuilder.Fill("PanelShop", root, active: false);
        // The veil is a raycast target, so a touch beside the card stops here and does not reach
        // the screens below.
        UiBuilder.Picture(panel, null, HudStyle.Veil, raycastTarget: true);
        var card = HudUi.Plate("Card", panel.Transform, Centre, new Vector2(0f, -24f), new Vector2(1160f, 600f), CardColor);
        UiBuilder.Picture(card, null, CardColor, raycastTarget: true);
        HudUi.Plate("Stripe", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -5f), new Vector2(1160f, 10f), HudStyle.Accent);
        HudUi.Label("Title", card.Transform, new Vector2(0f, 1f), new Vector2(130f, -50f), new Vector2(220f, 60f), Title, 48f, HudStyle.Accent);
        Balance(card.Transform, shop);
        var close = HudUi.PictureButton("CloseButton", card.Transform, new Vector2(1f, 1f), new Vector2(-50f, -50f), new Vector2(64f, 64f), "shop/close");
        close.OnClick.AddListener(shop.UA_Close);
        // Seen while no sub-panel is open. It is made before them and lies within their area, so
        // an open one, having an opaque background, covers it.
        HudUi.Label("Hint", card.Transform, Centre, new Vector2(0f, -60f), new Vector2(900f, 60f), "Choose what to look at.", 30f, HudStyle.Chalk);

        shop.go_PanelShop = panel;
        // Each builder returns its panel for Shop to show and, on the way, fills the fields of
        // ShopCounts that belong to it. A sub-panel left out here would leave its arrays empty,
        // and ShopCounts would simply have nothing to refresh for it.
        shop.go_BuyItems = ItemsPanel(card.Transform, counts);
        shop.go_BuyDisables = DisablesPanel(card.Transform, counts);
        shop.go_BuyBoosts = BoostsPanel(card.Transform, counts);
        shop.go_BuyGorvoks = GorvoksPanel(card.Transform, shop, counts);
        Tabs(card.Transform, shop);

        // Both notices are made after the shop's panel under the same root, so they are drawn over
        // it. A null action gives a button that just closes the notice; the restart notice passes
        // the shop's reboot instead and has no other button.
        shop.go_PanelSuccess = Notice(root, "PanelSuccess", "DONE!", "It is yours, kept for your runs.", "OK", null);
        shop.go_PanelRestart = Notice(root, "PanelRestart", "ADS ARE OFF", "Start the game again to finish switching ads off.", "QUIT GAME", shop.UA_Reboot);
        return shop;
    }

    /// <summary>
    /// Makes the plate and hands its number to the shop as text_Gorvoks; nothing here changes it
    /// after the first "0". The number is moved 30 to the right to clear the coin: on a plate 300
    /// wide the coin ends 62 from the left edge and the label starts at 70.
    /// </summary>
    private static void Balance(Transform card, Gameplay.Shop shop)
    {
        var plate = HudUi.Plate("Balance", card, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(300f, 64f), HudStyle.Plate);
        var coin = UiBuilder.Element("Coin", plate.Transform, new Vector2(0f, 0.5f), new Vector2(36f, 0f), new Vector2(52f, 52f));
        UiBuilder.Picture(coin, Pictures.Ui("shop/gorvok"), Color.White);
        shop.text_Gorvoks = HudUi.Label("Gorvoks", plate.Transform, Centre, new Vector2(30f, 0f), new Vector2(220f, 56f), "0", 40f, HudStyle.Accent);
    }

    // The tabs hide the other sub-panels first: opening one never leaves another drawn over it.
    private static void Tabs(Transform card, Gameplay.Shop shop)
    {
        (string Caption, Action Open)[] tabs =
        [
            ("GET GORVOKS", shop.UA_OpenBuyGorvoks),
            ("ITEMS", shop.UA_OpenBuyItems),
            ("DISABLES", shop.UA_OpenBuyDisables),
            ("BOOSTS", shop.UA_OpenBuyBoosts),
        ];
        // Four tabs 270 apart, starting at -405, are centred on the card at -405, -135, 135 and
        // 405, with gaps of 20 between them. A fifth tab needs a new start and step.
        for (int i = 0; i < tabs.Length; i++)
        {
            // Copied inside the loop so that each handler keeps its own action. The loop variable
            // i is shared by all the handlers and would be 4, past the end of the array, by the
            // time of a click.
            var open = tabs[i].Open;
            var button = HudUi.CaptionButton($"Tab{i}", card, new Vector2(0.5f, 1f), new Vector2(-405f + (i * 270f), -125f), new Vector2(250f, 60f), tabs[i].Caption, HudStyle.Accent, HudStyle.Ink);
            button.OnClick.AddListener(() =>
            {
                // All four are hidden, the tab's own panel too, so open() has to come last or the
                // panel it shows would be hidden again. The fields are read at the click, not when
                // the tab is made.
                shop.go_BuyGorvoks?.SetActive(false);
                shop.go_BuyItems?.SetActive(false);
                shop.go_BuyDisables?.SetActive(false);
                shop.go_BuyBoosts?.SetActive(false);
                open();
            });
        }
    }

    /// <summary>
    /// Makes the empty, hidden area that a tab opens. It reaches from -280 to 140 about the card's
    /// centre, and the tabs end at 145, so a taller panel would run under them.
    /// </summary>
    private static GameObject SubPanel(Transform card, string name)
    {
        var panel = UiBuilder.Element(name, card, Centre, new Vector2(0f, -70f), new Vector2(1120f, 420f), active: false);
        // The card's colour with full alpha: the card's own 0.97 would let the hint behind show
        // through faintly.
        UiBuilder.Picture(panel, null, new Color(CardColor.R, CardColor.G, CardColor.B, 1f));
        return panel;
    }

    /// <summary>
    /// Lays the items out in two rows of five. Index 5, which is id 6, starts the second row at x =
    /// -440, y = -105. The rows hold ten cards; an eleventh would land on top of the sixth.
    /// </summary>
    private static GameObject ItemsPanel(Transform card, ShopCounts counts)
    {
        var panel = SubPanel(card, "BuyItems");
        var labels = new NumberLabel[Items.Length];
        for (int i = 0; i < Items.Length; i++)
        {
            // Ids start at 1 and the arrays at 0. The buy handler captures this per-card copy, and
            // ShopCounts asks for the count of id i + 1 when it fills labels[i], so both agree on
            // the good.
            int id = i + 1;
            var at = new Vector2(-440f + ((i % 5) * 220f), i < 5 ? 105f : -105f);
            // The price is read once, while the card is built, but Goods.This is looked up at each
            // click, so the purchase goes to the goods present at that moment.
            var (_, _, owned) = Tile(panel.Transform, $"Item{id}", at, new Vector2(200f, 196f), Pictures.Ui(ItemPictures.Icon(Items[i].Icon)), Items[i].Name, Price(Goods.ItemPrice(id)), () => Goods.This.UA_BuyItem(id));
            // The label stays empty until ShopCounts first shows a count, which then reads like
            // "x3".
            labels[i] = new NumberLabel(owned, "x");
        }
        counts.items = labels;
        return panel;
    }

    /// <summary>
    /// Works as the items panel does, with two rows of three wider cards. Index 4, which is id 5,
    /// lands in the middle of the second row at x = 0, y = -105.
    /// </summary>
    private static GameObject DisablesPanel(Transform card, ShopCounts counts)
    {
        var panel = SubPanel(card, "BuyDisables");
        var labels = new NumberLabel[Disables.Length];
        for (int i = 0; i < Disables.Length; i++)
        {
            int id = i + 1;
            var at = new Vector2(-360f + ((i % 3) * 360f), i < 3 ? 105f : -105f);
            var (_, _, owned) = Tile(panel.Transform, $"Disable{id}", at, new Vector2(320f, 196f), Pictures.Ui(Disables[i].Picture), Disables[i].Name, Price(Goods.DisablePrice(id)), () => Goods.This.UA_BuyDisable(id));
            labels[i] = new NumberLabel(owned, "x");
        }
        counts.disables = labels;
        return panel;
    }

    /// <summary>
    /// Lays the boosts out in one row and fills four parallel arrays on ShopCounts. ShopCounts
    /// loops over boostButtons and uses the same index in the other three, so all four need the
    /// same length and order.
    /// </summary>
    private static GameObject BoostsPanel(Transform card, ShopCounts counts)
    {
        var panel = SubPanel(card, "BuyBoosts");
        counts.boostButtons = new Button[Boosts.Length];
        counts.boostPictures = new Image[Boosts.Length];
        counts.boostCaptions = new Text[Boosts.Length];
        counts.boostPrices = new string[Boosts.Length];
        for (int i = 0; i < Boosts.Length; i++)
        {
            int id = i + 1;
            string price = Price(Goods.BoostPrice(id));
            // The owned label is not kept, because a boost is either owned or not; it stays empty.
            var (button, priceText, _) = Tile(panel.Transform, $"Boost{id}", new Vector2(-405f + (i * 270f), 0f), new Vector2(250f, 300f), Pictures.Ui(Boosts[i].Picture), Boosts[i].Name, price, () => Goods.This.UA_BuyBoost(id));
            counts.boostButtons[i] = button;
            // This is the white picture on the card's own object, which Tile adds, hence the "!".
            // The face covers all but a rim of 3 on each side, so the rim is what shows the tint.
            counts.boostPictures[i] = button.GameObject.GetComponent<Image>()!;
            // A boost's price line turns to "OWNED" once it is bought.
            counts.boostCaptions[i] = priceText;
            // Kept so that ShopCounts can write the price back whenever the boost is not owned.
            counts.boostPrices[i] = price;
        }
        // Above the cards: below them is where a caption moves to, clear of the prices.
        HudUi.Label("Note", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1000f, 36f), "A boost is bought once and kept.", 24f, HudStyle.Chalk);
        return panel;
    }

    /// <summary>
    /// The video button goes to two places: Shop gets it as button_GetForAds, while ShopCounts
    /// reads whether it is usable and tints its picture to match.
    /// </summary>
    private static GameObject GorvoksPanel(Transform card, Gameplay.Shop shop, ShopCounts counts)
    {
        var panel = SubPanel(card, "BuyGorvoks");
        var icon = UiBuilder.Element("Video", panel.Transform, Centre, new Vector2(0f, 110f), new Vector2(128f, 128f));
        UiBuilder.Picture(icon, Pictures.Ui("shop/video"), Color.White);
        HudUi.Label("Offer", panel.Transform, Centre, new Vector2(0f, 10f), new Vector2(1000f, 50f), $"Watch a short video for {Gameplay.Shop.GorvoksPerReward} Gorvoks, up to {Gameplay.Shop.RewardsPerDay} a day.", 30f, HudStyle.Chalk);
        var watch = HudUi.CaptionButton("WatchButton", panel.Transform, Centre, new Vector2(0f, -70f), new Vector2(340f, 80f), "WATCH A VIDEO", HudStyle.Accent, HudStyle.Ink);
        watch.OnClick.AddListener(shop.UA_GetForWatchAds);
        shop.button_GetForAds = watch;
        counts.videoButton = watch;
        counts.videoPicture = watch.GameObject.GetComponent<Image>();
        // The colour ShopCounts gives the picture back when the button is usable, so it has to
        // equal the colour the button was built with.
        counts.videoColor = HudStyle.Accent;
        // Right-aligned and ending at x = 140, exactly where the left-aligned number after it
        // begins, so the two read as one line however many digits there are.
        HudUi.Label("LeftCaption", panel.Transform, Centre, new Vector2(-40f, -150f), new Vector2(360f, 44f), "Videos left today:", 28f, HudStyle.Chalk, TextAnchor.MiddleRight);
        shop.text_GetForWatchAdsAwailable = HudUi.Label("Left", panel.Transform, Centre, new Vector2(180f, -150f), new Vector2(80f, 44f), string.Empty, 32f, HudStyle.Accent, TextAnchor.MiddleLeft);
        // Shown only when a skip or a boost found the balance short, above the video it points to.
        shop.text_NotEnough = HudUi.Label("NotEnough", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(1000f, 36f), string.Empty, 28f, HudStyle.Alarm);
        shop.text_NotEnough.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>A good's card: the whole card is the buy button; it shows the picture, name, price and how many are owned.</summary>
    private static (Button Button, Text Price, Text Owned) Tile(Transform parent, string name, Vector2 at, Vector2 size, Sprite picture, string caption, string price, Action buy)
    {
        var go = UiBuilder.Element(name, parent, Centre, at, size);
        // The card's touch target and, being 6 larger than the face each way, also its border: a
        // card of 200 by 196 has a face of 194 by 190.
        UiBuilder.Picture(go, null, Color.White, raycastTarget: true);
        var face = HudUi.Plate("Face", go.Transform, Centre, Vector2.Zero, size - new Vector2(6f, 6f), TileColor);
        var icon = UiBuilder.Element("Icon", face.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(88f, 88f));
        UiBuilder.Picture(icon, picture, Color.White);
        HudUi.Label("Name", face.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 74f), new Vector2(size.X - 10f, 32f), caption, 22f, HudStyle.Chalk);
        var coin = UiBuilder.Element("Coin", face.Transform, new Vector2(0.5f, 0f), new Vector2(-50f, 34f), new Vector2(30f, 30f));
        UiBuilder.Picture(coin, Pictures.Ui("shop/gorvok"), Color.White);
        var priceText = HudUi.Label("Price", face.Transform, new Vector2(0.5f, 0f), new Vector2(14f, 34f), new Vector2(110f, 34f), price, 28f, HudStyle.Accent);
        var owned = HudUi.Label("Owned", face.Transform, new Vector2(1f, 1f), new Vector2(-40f, -22f), new Vector2(70f, 30f), string.Empty, 22f, HudStyle.Chalk, TextAnchor.MiddleRight);
        var button = go.AddComponent(new Button());
        button.OnClick.AddListener(buy);
        go.AddComponent<CaptionClearance>();
        return (button, priceText, owned);
    }

    private static string Price(int gorvoks) => gorvoks.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Makes a veiled message with one button. The texts go on the card, but the outer panel is
    /// returned and hidden, so that the veil goes away together with the card.
    /// </summary>
    private static GameObject Notice(Transform root, string name, string title, string line, string caption, Action? action)
    {
        var (panel, card) = HudUi.VeiledCard(name, root, Vector2.Zero, new Vector2(640f, 320f), CardColor, HudStyle.Veil, HudStyle.Accent);
        HudUi.Label("Title", card.Transform, Centre, new Vector2(0f, 90f), new Vector2(600f, 64f), title, 52f, HudStyle.Accent);
        HudUi.Label("Line", card.Transform, Centre, new Vector2(0f, 10f), new Vector2(600f, 60f), line, 26f, HudStyle.Chalk);
        var button = HudUi.CaptionButton("Button", card.Transform, Centre, new Vector2(0f, -90f), new Vector2(300f, 76f), caption, HudStyle.Accent, HudStyle.Ink);
        button.OnClick.AddListener(action ?? (() => panel.SetActive(false)));
        return panel;
    }
}
