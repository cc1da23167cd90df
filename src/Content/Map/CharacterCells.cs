namespace GorvoSchool.Content.Map;

/// <summary>Which cell kinds mark each character's home and waypoints.</summary>
public static class CharacterCells
{
    public static IReadOnlyList<SchoolCharacter> All { get; } = Enum.GetValues<SchoolCharacter>();

    public static CellKind Waypoint(SchoolCharacter character) => character switch
    {
        SchoolCharacter.Principal => CellKind.PrincipalWaypoint,
        SchoolCharacter.JumpRopeGirl => CellKind.JumpRopeGirlWaypoint,
        SchoolCharacter.Robot => CellKind.RobotWaypoint,
        SchoolCharacter.SockPuppet => CellKind.SockPuppetWaypoint,
        SchoolCharacter.Sweeper => CellKind.SweeperWaypoint,
        _ => CellKind.BullyWaypoint,
    };

    /// <summary>The character as the legend names it, "jump-rope girl" say.</summary>
    public static string DisplayName(SchoolCharacter character) => CellKinds.Meaning(Waypoint(character))[..^" waypoint".Length];

    /// <summary>Where the character stands when the scene starts; the bully waits unseen at his parking place.</summary>
    public static CellKind Home(SchoolCharacter character) => character switch
    {
        SchoolCharacter.Principal => CellKind.PrincipalHome,
        SchoolCharacter.JumpRopeGirl => CellKind.JumpRopeGirlHome,
        SchoolCharacter.Robot => CellKind.RobotHome,
        SchoolCharacter.SockPuppet => CellKind.SockPuppetHome,
        SchoolCharacter.Sweeper => CellKind.SweeperHome,
        _ => CellKind.BullyParkingPlace,
    };
}
