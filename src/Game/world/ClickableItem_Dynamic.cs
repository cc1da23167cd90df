namespace GorvoSchool.Gameplay;

/// <summary>An item lying in the school that goes into the inventory when taken.</summary>
public class ClickableItem_Dynamic : ClickableItem
{
    public Game.DynamicItemType itemType;

    /// <summary>Taken for good: the item never comes back in this run.</summary>
    public override void ClickAction()
    {
        Game.This?.gameCanvas?.AddItem(itemType);
        gObj?.SetActive(false);
    }
}
