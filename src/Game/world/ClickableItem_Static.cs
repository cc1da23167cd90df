namespace GorvoSchool.Gameplay;

/// <summary>A fixed object that items are used on: the phone, the vending machines, the tape player.</summary>
public class ClickableItem_Static : ClickableItem
{
    public Game.StaticItemType itemType;
}
