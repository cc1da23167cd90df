using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Map;

/// <summary>The families of cell kinds, and the meaning each kind has in a map's legend.</summary>
public static class CellKinds
{
    private static readonly Dictionary<string, CellKind> ByMeaning = BuildMeanings();

    public static bool IsSolid(CellKind kind) => kind is CellKind.Wall or CellKind.Window;

    public static bool IsFloor(CellKind kind) => kind is >= CellKind.Corridor and <= CellKind.Closet;

    /// <summary>Floors that count as corridor for the player's location and the teacher's hearing.</summary>
    public static bool IsCorridorFloor(CellKind kind) => kind is CellKind.Corridor or CellKind.Hall;

    public static bool IsRoomFloor(CellKind kind) => IsFloor(kind) && !IsCorridorFloor(kind);

    public static bool IsDoor(CellKind kind) => kind is >= CellKind.BlueDoor and <= CellKind.StartDoor;

    /// <summary>Things standing on a floor cell: the floor under them is that of the cells around.</summary>
    public static bool IsMarker(CellKind kind) => kind >= CellKind.PlayerStart;

    public static bool IsPickup(CellKind kind) => kind is >= CellKind.AlarmClock and <= CellKind.DoorOil;

    /// <summary>The item a pick-up gives.</summary>
    public static Game.DynamicItemType ItemOf(CellKind pickup) => pickup switch
    {
        CellKind.AlarmClock => Game.DynamicItemType.AlarmClock,
        CellKind.SodaSpray => Game.DynamicItemType.BSoda,
        CellKind.PrincipalKeys => Game.DynamicItemType.DirectorKeys,
        CellKind.EnergyBar => Game.DynamicItemType.EnergyBar,
        CellKind.DoorLock => Game.DynamicItemType.Lock,
        CellKind.Tape => Game.DynamicItemType.Tape,
        CellKind.Quarter => Game.DynamicItemType.Quarter,
        CellKind.Scissors => Game.DynamicItemType.Scissors,
        _ => Game.DynamicItemType.WDnoSquee,
    };

    public static bool IsMachine(CellKind kind) => kind is >= CellKind.SodaMachine and <= CellKind.TapePlayer;

    public static bool IsWaypoint(CellKind kind) =>
        kind is CellKind.PrincipalWaypoint or CellKind.JumpRopeGirlWaypoint or CellKind.RobotWaypoint
            or CellKind.SockPuppetWaypoint or CellKind.SweeperWaypoint or CellKind.BullyWaypoint;

    /// <summary>A body can stand here once every door is open.</summary>
    public static bool IsWalkable(CellKind kind) => IsFloor(kind) || IsMarker(kind) || IsDoor(kind);

    public static bool TryParseMeaning(string meaning, out CellKind kind) => ByMeaning.TryGetValue(meaning, out kind);

    /// <summary>The words a legend uses for a kind: its name split into lower-case words.</summary>
    public static string Meaning(CellKind kind) => kind switch
    {
        CellKind.PrincipalKeys => "principal's keys",
        CellKind.JumpRopeGirlHome => "jump-rope girl home",
        CellKind.JumpRopeGirlWaypoint => "jump-rope girl waypoint",
        _ => SplitWords(kind.ToString()),
    };

    private static Dictionary<string, CellKind> BuildMeanings()
    {
        var table = new Dictionary<string, CellKind>(StringComparer.Ordinal);
        foreach (var kind in Enum.GetValues<CellKind>())
            table.Add(Meaning(kind), kind);
        return table;
    }

    private static string SplitWords(string name)
    {
        var words = new System.Text.StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]))
                words.Append(' ');
            words.Append(char.ToLowerInvariant(name[i]));
        }
        return words.ToString();
    }
}
