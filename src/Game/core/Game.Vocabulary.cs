/*
 * Fixes the numbers that stand for items, fixed objects and doors, and the texts that go with
 * them. The arrays are static and shared, so writing to an element would change it for the whole
 * program.
 */
namespace GorvoSchool.Gameplay;

/// <summary>The item kinds, the fixed objects they are used on, the door kinds and the shared texts.</summary>
public sealed partial class Game
{
    /// <summary>
    /// The order follows DynamicItemType, so index 7 gives "Quarter"; keep both in step.
    /// </summary>
    public static readonly string[] itemNames =
    [
        "Nothing",
        "Alarm Clock",
        "BSODA",
        "Principal's Keys",
        "Energy flavored Zesty Bar",
        "Yellow Door Lock",
        "Gorvo Anti Hearing and Disorienting Tape",
        "Quarter",
        "Safety Scissors",
        "WD-NoSquee (Door Type)",
    ];

    public static readonly string[] incorrectQuotes =
    [
        "I HEAR EVERY DOOR YOU OPEN",
        "I GET ANGRIER FOR EVERY PROBLEM YOU GET WRONG",
        "I HEAR MATH THAT BAD",
    ];

    public static readonly string[] correctQuotes =
    [
        "WOW! YOU EXIST!",
        "That’s more like it...",
        "Keep up the good work or see me after class...",
    ];

    /// <summary>
    /// These numbers are not the item ids of Goods, where 1 is the quarter and 5 the alarm clock,
    /// so going from one to the other needs a mapping, not a cast.
    /// </summary>
    public enum DynamicItemType
    {
        Empty = 0,
        AlarmClock = 1,
        BSoda = 2,
        DirectorKeys = 3,
        EnergyBar = 4,
        Lock = 5,
        Tape = 6,
        Quarter = 7,
        Scissors = 8,
        WDnoSquee = 9,
    }

    public enum StaticItemType
    {
        Notebook = 0,
        Phone = 1,
        BSodaBox = 2,
        EnergyBarBox = 3,
        Magnitola = 4,
    }

    public enum DoorType
    {
        Blue = 0,
        Yellow = 1,
        Staff = 2,
        Director = 3,
    }
}
