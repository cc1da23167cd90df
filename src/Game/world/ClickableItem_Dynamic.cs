namespace GorvoSchool.Gameplay;

/// <summary>An item lying in the school that goes into the inventory when taken.</summary>
public class ClickableItem_Dynamic : ClickableItem
{
    public Game.DynamicItemType itemType;
}
