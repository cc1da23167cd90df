using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>The three inventory slots at the top centre and the selected item's name below them.</summary>
public static class InventoryBar
{
    public static readonly Vector2 SlotSize = new(96f, 96f);

    public const float SlotPitch = 112f;

    public const float SlotsY = -64f;

    /// <summary>Slot icons in the order of the item types; index 0 is the empty slot.</summary>
    public static Sprite?[] Icons()
    {
        var icons = new Sprite?[ItemPictures.Count];
        for (int i = 0; i < icons.Length; i++)
            icons[i] = Pictures.Ui(ItemPictures.Icon((Game.DynamicItemType)i));
        return icons;
    }

    /// <summary>Fills the HUD's slot fields and returns the slot buttons, slot 0 first.</summary>
    public static Button[] Build(Transform root, GameCanvas hud)
    {
        var top = new Vector2(0.5f, 1f);
        HudUi.Plate("SlotsPlate", root, top, new Vector2(0f, SlotsY), new Vector2((SlotPitch * 3f) + 16f, SlotSize.Y + 20f), HudStyle.Plate);
        var buttons = new Button[3];
        for (int i = 0; i < 3; i++)
        {
            var offset = new Vector2((i - 1) * SlotPitch, SlotsY);
            var slot = UiBuilder.Element("Slot" + (i + 1), root, top, offset, SlotSize);
            // The HUD tints the backgrounds to show the selection; slot 0 starts selected.
            hud.inventoryBackImage[i] = UiBuilder.Picture(slot, Pictures.Ui("hud/slot"), i == 0 ? Color.Red : HudStyle.SlotIdle, raycastTarget: true);
            buttons[i] = slot.AddComponent(new Button());
            var icon = UiBuilder.Element("Item", slot.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, SlotSize * 0.72f);
            hud.inventoryItemsImage[i] = UiBuilder.Picture(icon, hud.inventorySprites[0], Color.White);
            HudUi.Label("Key", slot.Transform, new Vector2(0f, 1f), new Vector2(14f, -14f), new Vector2(24f, 24f), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 18f, HudStyle.Chalk);
        }
        hud.itemNameText = HudUi.Label("ItemName", root, top, new Vector2(0f, SlotsY - 80f), new Vector2(480f, 36f), Game.itemNames[0], 28f, HudStyle.Chalk);
        return buttons;
    }
}
