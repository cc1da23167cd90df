/*
 * Gives MapLint's checks fixed names, which MapProblem prints between the cell and the
 * explanation, as in "(3, 4) notebooks: ...".
 */
namespace GorvoSchool.Content.Map;

/// <summary>The names of the lint's rules, as they appear in its messages.</summary>
public static class MapRules
{
    public const string StartDoors = "start-doors";
    /// <summary>
    /// Covers both a missing exit and a repeated one; a bad name or place has its own rule below.
    /// </summary>
    public const string Exits = "exits";
    public const string ExitName = "exit-name";
    public const string ExitInOuterWall = "exit-outer-wall";
    /// <summary>
    /// Shared by the notebook count and the one-per-room checks.
    /// </summary>
    public const string Notebooks = "notebooks";
    public const string StartNotebooks = "start-notebooks";
    public const string DoorCount = "door-count";
    public const string DoorInWallLine = "door-wall-line";
    public const string DoorLeadsToItsRoom = "door-room";
    public const string Reachable = "reachable";
    public const string Waypoints = "waypoints";
    public const string OnlyOne = "only-one";
    public const string TeacherPoints = "teacher-points";
    public const string SweeperArea = "sweeper-area";
    public const string WaypointsBeforeStartDoors = "waypoint-start-doors";
}
