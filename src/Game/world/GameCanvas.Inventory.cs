using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The three inventory slots, the selection, the item's name and the hand picture.</summary>
public sealed partial class GameCanvas
{
    public void SelectItem(int num)
    {
        if (!IsSlot(num, nameof(SelectItem)))
            return;
        ShowSelection(num, inventoryType[num]);
    }

    /// <summary>Selects slot <paramref name="num"/>; while it holds an item the hand shows <paramref name="type"/>.</summary>
    public void SelectItem(int num, Game.DynamicItemType type)
    {
        if (!IsSlot(num, nameof(SelectItem)) || !IsItemType(type, nameof(SelectItem)))
            return;
        ShowSelection(num, type);
    }

    /// <summary>Fills the first free slot, or replaces the selected slot's item when all are full; the selection stays.</summary>
    public void AddItem(Game.DynamicItemType _type)
    {
        if (!IsItemType(_type, nameof(AddItem)))
            return;
        if (_type == Game.DynamicItemType.Empty)
        {
            Log.Warning("AddItem was given Empty; no slot is emptied by taking nothing.");
            return;
        }
        int slot = Array.IndexOf(inventoryType, Game.DynamicItemType.Empty);
        if (slot < 0)
            slot = currentItemIndex;
        PutInSlot(slot, _type);
        // The hand follows the selected slot, so it never shows an item other than the one named.
        SelectItem(currentItemIndex);
    }

    /// <summary>
    /// Puts an item straight into a slot before play starts; the selection is not moved, but when the slot
    /// filled is the selected one its name, hand and use button show the item at once.
    /// </summary>
    public void AddItemByIndex(Game.DynamicItemType _type, int index)
    {
        if (!IsSlot(index, nameof(AddItemByIndex)) || !IsItemType(_type, nameof(AddItemByIndex)))
            return;
        PutInSlot(index, _type);
        if (index == currentItemIndex)
            ShowSelection(index, _type);
    }

    /// <summary>
    /// The selected slot's item; with <paramref name="_isUse"/> the slot is emptied first, so a use returns Empty.
    /// An item used up or taken by the bully leaves the name, the hand and the use button showing the empty slot.
    /// </summary>
    public Game.DynamicItemType GetCurrentItemType(bool _isUse)
    {
        if (_isUse)
        {
            PutInSlot(currentItemIndex, Game.DynamicItemType.Empty);
            ShowSelection(currentItemIndex, Game.DynamicItemType.Empty);
        }
        return inventoryType[currentItemIndex];
    }

    private void ShowSelection(int num, Game.DynamicItemType handType)
    {
        currentItemIndex = num;
        var held = inventoryType[num];
        if (itemNameText is not null)
            itemNameText.Value = Game.itemNames[(int)held];
        for (int i = 0; i < inventoryBackImage.Length; i++)
        {
            if (inventoryBackImage[i] is { } back)
                back.Color = unSelected;
        }
        if (num < inventoryBackImage.Length && inventoryBackImage[num] is { } selected)
            selected.Color = Color.Red;
        bool holds = held != Game.DynamicItemType.Empty;
        if (imageHand is not null)
            imageHand.Sprite = holds ? inventorySprites[(int)handType] : spriteEmpty;
        useButtonObject?.SetActive(holds);
    }

    private void PutInSlot(int slot, Game.DynamicItemType type)
    {
        inventoryType[slot] = type;
        if (slot < inventoryItemsImage.Length && inventoryItemsImage[slot] is { } image)
            image.Sprite = inventorySprites[(int)type];
    }

    private static bool IsSlot(int index, string operation)
    {
        if ((uint)index < SlotCount)
            return true;
        Log.Warning($"{operation}: slot {index} does not exist; the slots are 0 to {SlotCount - 1}. Nothing changed.");
        return false;
    }

    private bool IsItemType(Game.DynamicItemType type, string operation)
    {
        if ((uint)type < (uint)Game.itemNames.Length && (int)type < inventorySprites.Length)
            return true;
        Log.Warning($"{operation}: {(int)type} is not an inventory item. Nothing changed.");
        return false;
    }
}
