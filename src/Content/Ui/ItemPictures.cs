using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Ui;

/// <summary>
/// The pictures of each item: its slot icon, its drawing in the hand and its picture lying in the school
/// share one name, so an item added here has all three.
/// </summary>
public static class ItemPictures
{
    // In the order of the item types; the empty slot first.
    private static readonly string[] Names =
        ["empty", "alarmclock", "bsoda", "keys", "energybar", "lock", "tape", "quarter", "scissors", "wdnosquee"];

    /// <summary>How many item types there are, the empty slot included.</summary>
    public static int Count => Names.Length;

    public static string Icon(Game.DynamicItemType item) => "items/icon_" + Names[(int)item];

    public static string Hand(Game.DynamicItemType item) => "hand/hand_" + Names[(int)item];

    public static string World(Game.DynamicItemType item) => "items/world_" + Names[(int)item];
}
