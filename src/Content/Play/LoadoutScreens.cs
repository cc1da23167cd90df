/*
 * Builds the loadout card and returns the LoadoutGate that opens and closes it. Build makes the
 * canvas and card, then the gate, then the three pages it switches between, and last the tab
 * buttons and PLAY. Each page method adds a script to its page, builds the tiles in a loop, and
 * then copies the loop's arrays into that script's named fields, so array order and field order
 * must agree.
 */
using System.Numerics;
using GorvoSchool.Content.Captions;
using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Shop;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>
/// The loadout before a run, on a canvas above the HUD and below the shop: three tabs (items into the
/// inventory slots, characters taken out, boosts owned) and PLAY.
/// </summary>
public static class LoadoutScreens
{
    /// <summary>
    /// The BUY buttons on the boosts page open the shop while this card is up, so the shop's canvas
    /// needs a higher order than this one, or it would open behind the card.
    /// </summary>
    public const int LoadoutOrder = 250;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color CardColor = new(0.1f, 0.1f, 0.16f, 0.97f);
    private static readonly Color TileColor = new(0.17f, 0.17f, 0.25f, 1f);

    public static LoadoutGate Build(GameObject hud)
    {
        var canvas = UiBuilder.Canvas("Loadout", LoadoutOrder);
        var (panel, card) = HudUi.VeiledCard("LoadoutPanel", canvas.Transform, Vector2.Zero, new Vector2(1180f, 640f), CardColor, HudStyle.Veil, HudStyle.Accent);
        HudUi.Label("Title", card.Transform, new Vector2(0f, 1f), new Vector2(230f, -50f), new Vector2(420f, 60f), "BEFORE THE RUN", 40f, HudStyle.Accent);

        var gate = canvas.GameObject.AddComponent(new LoadoutGate { panel = panel, hud = hud });
        // The index here is the argument of ShowTab, so the order must match the captions below.
        // Fill the array before the gate's Start can call Open: with no tabs, ShowTab(0) switches
        // nothing on and the card stands without a page.
        gate.tabs = [Items(card.Transform), Characters(card.Transform), Boosts(card.Transform)];
        string[] captions = ["ITEMS", "CHARACTERS", "BOOSTS"];
        for (int i = 0; i < captions.Length; i++)
        {
            // A for loop has one i shared by its closures, so each handler needs its own copy.
            // Handlers that captured i would call ShowTab(3) after the loop, which matches no
            // index and hides all three pages.
            int tab = i;
            var button = HudUi.CaptionButton($"LoadoutTab{i}", card.Transform, Top, new Vector2(-60f + (i * 240f), -50f), new Vector2(220f, 56f), captions[i], HudStyle.Accent, HudStyle.Ink);
            button.OnClick.AddListener(() => gate.ShowTab(tab));
        }
        var play = HudUi.CaptionButton("PlayButton", card.Transform, new Vector2(1f, 0f), new Vector2(-150f, 50f), new Vector2(240f, 72f), "PLAY", new Color(0.45f, 0.85f, 0.4f), HudStyle.Ink);
        play.OnClick.AddListener(gate.UA_Play);
        play.GameObject.AddComponent<CaptionClearance>();
        // The key layer calls the same UA_Play as the button. UA_Play returns at once unless the
        // panel is active, so a call while the loadout is closed leaves the time scale and the HUD
        // alone.
        KeyboardPanels.Build(new PanelKeys.Layer(panel, gate.UA_Play));
        return gate;
    }

    // Each page puts its hint in the gap its tiles leave, so no tile covers it.
    private static GameObject Page(Transform card, string name, string hint, float hintY)
    {
        // Built inactive because ShowTab decides which page is seen; a page left active would
        // overlap the others until the first ShowTab call.
        var page = UiBuilder.Element(name, card, Centre, new Vector2(0f, -10f), new Vector2(1140f, 470f), active: false);
        HudUi.Label("Hint", page.Transform, Top, new Vector2(0f, hintY), new Vector2(1000f, 30f), hint, 22f, HudStyle.Chalk);
        return page;
    }

    private static GameObject Items(Transform card)
    {
        var page = Page(card, "ItemsPage", "Choose a slot, then an item: one of yours goes into it.", -168f);
        var use = page.AddComponent(new UseItems());
        var images = new Image[GameCanvas.SlotCount];
        var cells = new GameObject[GameCanvas.SlotCount];
        for (int i = 0; i < GameCanvas.SlotCount; i++)
        {
            int slot = i;
            var at = new Vector2(-130f + (i * 130f), -80f);
            // Built at 122 against the slot's 108, so a rim of 7 shows on each side once the slot
            // covers it. Slots are 130 apart, which leaves 8 between neighbouring frames.
            var highlight = HudUi.Plate($"Cell{i}Selected", page.Transform, Top, at, new Vector2(122f, 122f), HudStyle.Accent);
            cells[i] = highlight;
            var button = HudUi.CaptionButton($"Cell{i}", page.Transform, Top, at, new Vector2(108f, 108f), string.Empty, HudStyle.SlotIdle, HudStyle.Ink);
            button.OnClick.AddListener(() => use.UA_SelectCell(slot));
            var icon = UiBuilder.Element("Icon", button.Transform, Centre, Vector2.Zero, new Vector2(84f, 84f));
            images[i] = UiBuilder.Picture(icon, null, Color.White);
        }
        // The highlight stands behind its slot, so it is built before the slot and shown as a frame round it.
        foreach (var cell in cells)
            cell.SetActive(false);
        var hint = HudUi.Label("NeedSlot", page.Transform, Top, new Vector2(330f, -80f), new Vector2(300f, 60f), "Choose a slot first!", 26f, HudStyle.Alarm);
        hint.GameObject.SetActive(false);

        var counts = new Text[Goods.ItemKinds];
        var sprites = new Sprite?[Goods.ItemKinds];
        for (int i = 0; i < Goods.ItemKinds; i++)
        {
            // Goods numbers its kinds from 1 while the arrays start at 0: the first tile has i = 0
            // and id = 1, and uses ItemTypes[0] and ShopScreens.Items[0]. Those tables must list
            // the kinds in id order, or a tile would show one item and select another.
            int id = i + 1;
            var type = UseItems.ItemTypes[i];
            sprites[i] = Pictures.Ui(ItemPictures.Icon(type));
            // The ninth tile (i = 8) stands at x = 480; a tenth at 600 would pass the page's half
            // width of 570.
            var at = new Vector2(-480f + (i * 120f), -270f);
            var tile = HudUi.CaptionButton($"Item{id}", page.Transform, Top, at, new Vector2(110f, 150f), string.Empty, TileColor, HudStyle.Ink);
            tile.OnClick.AddListener(() => use.UA_SelectItem(id));
            var icon = UiBuilder.Element("Icon", tile.Transform, Top, new Vector2(0f, -48f), new Vector2(80f, 80f));
            UiBuilder.Picture(icon, sprites[i], Color.White);
            HudUi.Label("Name", tile.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(108f, 28f), ShopScreens.Items[i].Name, 16f, HudStyle.Chalk);
            counts[i] = HudUi.Label("Count", tile.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(100f, 28f), "0", 24f, HudStyle.Accent);
        }
        // Each index is the item id minus one, up to counts[8] for id 9, so Goods.ItemKinds must
        // be at least nine or the last lines throw. A further kind gets its tile from the loop,
        // but its count text reaches UseItems only through a new line here.
        use.text_QuarterCount = counts[0];
        use.text_BSodaCount = counts[1];
        use.text_EnergyBarCount = counts[2];
        use.text_KeyCount = counts[3];
        use.text_AlarmCount = counts[4];
        use.text_ScissorsCount = counts[5];
        use.text_TapeCount = counts[6];
        use.text_WDNoSqueeCount = counts[7];
        use.text_DoorLockCount = counts[8];
        use.image_Cells = images;
        use.cells = cells;
        use.itemSprites = sprites;
        use.needSelectCell = hint.GameObject;
        return page;
    }

    private static GameObject Characters(Transform card)
    {
        var page = Page(card, "CharactersPage", "Each disable takes one character out of this run.", -440f);
        var use = page.AddComponent(new UseDisables());
        var counts = new Text[Goods.DisableKinds];
        for (int i = 0; i < Goods.DisableKinds; i++)
        {
            int id = i + 1;
            // Three to a row: i % 3 gives the column and i < 3 picks the row. The fifth tile, i =
            // 4, has column 1, so x = 0, in the lower row. A seventh would land on the fourth,
            // since i = 6 and i = 3 give the same place.
            var at = new Vector2(-360f + ((i % 3) * 360f), i < 3 ? -120f : -320f);
            var tile = HudUi.CaptionButton($"Disable{id}", page.Transform, Top, at, new Vector2(330f, 180f), string.Empty, TileColor, HudStyle.Ink);
            tile.OnClick.AddListener(() => use.UA_Disable(id));
            var icon = UiBuilder.Element("Icon", tile.Transform, Top, new Vector2(0f, -60f), new Vector2(96f, 96f));
            UiBuilder.Picture(icon, Pictures.Ui(ShopScreens.Disables[i].Picture), Color.White);
            HudUi.Label("Name", tile.Transform, new Vector2(0.5f, 0f), new Vector2(-30f, 28f), new Vector2(240f, 36f), ShopScreens.Disables[i].Name, 24f, HudStyle.Chalk);
            counts[i] = HudUi.Label("Count", tile.Transform, new Vector2(0.5f, 0f), new Vector2(120f, 28f), new Vector2(80f, 36f), "0", 28f, HudStyle.Accent);
        }
        use.text_PlaytimeCount = counts[0];
        use.text_SockCount = counts[1];
        use.text_MopCount = counts[2];
        use.text_PrincipalCount = counts[3];
        use.text_1stPrizeCount = counts[4];
        use.text_BullyCount = counts[5];
        use.alreadyDisabled = Notice(page.Transform, "AlreadyDisabled", "Already out of this run.");
        use.go_TooLate = Notice(page.Transform, "TooLate", "Too late: the characters are awake.");
        return page;
    }

    private static GameObject Notice(Transform page, string name, string line)
    {
        // Both notices take this one place in the page's bottom right corner. The button is its
        // own way out: a click on it hides it.
        var button = HudUi.CaptionButton(name, page, new Vector2(1f, 0f), new Vector2(-200f, 20f), new Vector2(380f, 44f), line, HudStyle.Alarm, HudStyle.Chalk);
        button.OnClick.AddListener(() => button.GameObject.SetActive(false));
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    private static GameObject Boosts(Transform card)
    {
        var page = Page(card, "BoostsPage", "Boosts are bought once and kept; switch them on in the menu.", -400f);
        var use = page.AddComponent(new UseBoosts());
        // Sized by the shop's boost table, while the assignments at the end read indexes 0 to 3,
        // so the table needs at least four entries in the order of those fields.
        var toggles = new Toggle[ShopScreens.Boosts.Length];
        var buttons = new Button[ShopScreens.Boosts.Length];
        for (int i = 0; i < ShopScreens.Boosts.Length; i++)
        {
            var at = new Vector2(-405f + (i * 270f), -200f);
            var tile = HudUi.Plate($"Boost{i + 1}", page.Transform, Top, at, new Vector2(250f, 300f), TileColor);
            var icon = UiBuilder.Element("Icon", tile.Transform, Top, new Vector2(0f, -70f), new Vector2(110f, 110f));
            UiBuilder.Picture(icon, Pictures.Ui(ShopScreens.Boosts[i].Picture), Color.White);
            HudUi.Label("Name", tile.Transform, Top, new Vector2(0f, -150f), new Vector2(240f, 36f), ShopScreens.Boosts[i].Name, 24f, HudStyle.Chalk);
            var owned = UiBuilder.Element("Owned", tile.Transform, Top, new Vector2(0f, -195f), new Vector2(200f, 40f));
            UiBuilder.Picture(owned, null, new Color(0f, 0f, 0f, 0.4f));
            // The word itself is the toggle's mark, so a boost not owned never reads as owned.
            var mark = HudUi.Label("Caption", owned.Transform, Centre, Vector2.Zero, new Vector2(180f, 36f), "OWNED", 22f, HudStyle.Accent);
            // Not interactable, because ownership is only shown here: a click must not change the
            // mark.
            toggles[i] = owned.AddComponent(new Toggle { Graphic = mark, Interactable = false });
            buttons[i] = HudUi.CaptionButton("BuyButton", tile.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(180f, 52f), "BUY", HudStyle.Accent, HudStyle.Ink);
            // Shop.This is looked up at the click, so the shop may be built after this page; with
            // no shop the click does nothing. The Gameplay prefix is needed because plain Shop
            // would find the GorvoSchool.Content.Shop namespace first.
            buttons[i].OnClick.AddListener(() => Gameplay.Shop.This?.UA_OpenBuyBoosts());
        }
        use.toggle_SlowGorvo = toggles[0];
        use.toggle_EndlessStamina = toggles[1];
        use.toggle_Immortality = toggles[2];
        use.toggle_Unlimited = toggles[3];
        use.button_SlowGorvo = buttons[0];
        use.button_EndlessStamina = buttons[1];
        use.button_Immortality = buttons[2];
        use.button_Unlimited = buttons[3];
        return page;
    }
}
