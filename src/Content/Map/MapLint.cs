/*
 * Collects the faults of a parsed map into one list, so a single run shows them together instead
 * of stopping at the first. Check hands the same list to a row of private checks: counts are read
 * straight from the SchoolMap, while doors, rooms and reach go through one shared MapTopology,
 * which has already resolved floors and rooms. The checks don't depend on each other's results, so
 * their order sets just the order of the problems. An empty list means that no rule was broken.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Map;

/// <summary>
/// Checks that a map holds what the game needs: the counts the story relies on, doors that stand in
/// wall lines, and everything the player or a character must reach reachable from the player's start.
/// </summary>
public static class MapLint
{
    /// <summary>
    /// The counts taken from Story and NPC_Gorvo are compile-time aliases, so the lint follows the
    /// game's own numbers when those change. The two plain minimums are set here.
    /// </summary>
    public const int StartDoorCount = Story.StartDoorCount;
    public const int ExitCount = Story.ExitCount;
    public const int NotebookCount = Story.NotebookCount;
    public const int NotebooksBeforeStartDoorsOpen = Story.NotebooksBeforeStartDoorsOpen;
    public const int MinimumDoorCount = Story.DoorSpriteCount;
    public const int MinimumWaypoints = 2;
    public const int TeacherDoorPointCount = NPC_Gorvo.DoorPointCount;
    public const int MinimumTeacherSchoolPoints = 2;

    /// <summary>
    /// Kinds that must occur exactly once. CheckWalkersBeforeStartDoors relies on the homes and the
    /// principal's detention spot being listed here, since it silently skips one whose count is
    /// wrong.
    /// </summary>
    private static readonly CellKind[] SingleMarkers =
    [
        CellKind.PlayerStart, CellKind.TeacherStart, CellKind.PrincipalHome, CellKind.PrincipalDetentionSpot,
        CellKind.PlayerDetentionSpot, CellKind.JumpRopeGirlHome, CellKind.RobotHome, CellKind.SockPuppetHome,
        CellKind.SweeperHome, CellKind.BullyParkingPlace, CellKind.AlarmClockStore, CellKind.SodaSprayStore,
    ];

    /// <summary>
    /// Builds a topology for this one check. A caller that already has one should pass it to the
    /// other overload, which saves resolving floors and rooms again.
    /// </summary>
    public static List<MapProblem> Check(SchoolMap map) => Check(new MapTopology(map));

    public static List<MapProblem> Check(MapTopology topology)
    {
        var map = topology.Map;
        var problems = new List<MapProblem>();
        CheckSingles(map, problems);
        CheckStartDoors(map, problems);
        CheckExits(map, problems);
        CheckDoors(topology, problems);
        CheckNotebooks(topology, problems);
        CheckWaypoints(map, problems);
        CheckTeacherPoints(map, problems);
        CheckSweeperArea(map, problems);
        CheckWalkersBeforeStartDoors(topology, problems);

        // With no player start there is nowhere to walk from, and CheckSingles has already
        // reported it missing. With several, the first one stands in for all.
        var starts = map.CellsOf(CellKind.PlayerStart);
        if (starts.Count > 0)
            CheckReach(topology, starts[0], problems);
        return problems;
    }

    private static void CheckSingles(SchoolMap map, List<MapProblem> problems)
    {
        foreach (var kind in SingleMarkers)
            ExpectCount(map.CellsOf(kind), 1, CellKinds.Meaning(kind), MapRules.OnlyOne, problems);
    }

    /// <summary>
    /// Checks just the number of start doors; their place in a wall line is checked with the other
    /// doors in CheckDoors.
    /// </summary>
    private static void CheckStartDoors(SchoolMap map, List<MapProblem> problems) =>
        ExpectCount(map.CellsOf(CellKind.StartDoor), StartDoorCount, "start door", MapRules.StartDoors, problems);

    private static void CheckExits(SchoolMap map, List<MapProblem> problems)
    {
        // One slot per exit number, holding the first exit of that name. The slots are nullable
        // because cell (0, 0) is a real position and could not mean "not seen yet".
        var byName = new GridPos?[ExitCount];
        foreach (var exit in map.CellsOf(CellKind.Exit))
        {
            char name = map.SymbolAt(exit);
            // This doesn't end the checks for the exit: one that stands inside the school still
            // fills its slot below, so it isn't also called missing.
            if (!map.IsOnEdge(exit))
                problems.Add(new(exit, MapRules.ExitInOuterWall, $"exit '{name}' must stand in the school's outer wall"));
            // The map symbol itself is the exit's number: '0' gives 0 and '1' gives 1, while '/'
            // gives -1. The range test has to come before byName is indexed. A wrongly named exit
            // fills no slot, so the number it should have had is reported missing as well.
            int index = name - '0';
            if (index < 0 || index >= ExitCount)
                problems.Add(new(exit, MapRules.ExitName, $"exit '{name}' is not named 0 to {ExitCount - 1}"));
            else if (byName[index] is { } first)
                problems.Add(new(exit, MapRules.Exits, $"exit {index} appears twice, first at {first}"));
            else
                byName[index] = exit;
        }
        for (int i = 0; i < ExitCount; i++)
        {
            if (byName[i] is null)
                problems.Add(new(null, MapRules.Exits, $"exit {i} is missing"));
        }
    }

    private static void CheckDoors(MapTopology topology, List<MapProblem> problems)
    {
        var map = topology.Map;
        int count = 0;
        // Walks the enum by value, so it depends on the door kinds being declared side by side
        // from BlueDoor to StartDoor, the same range CellKinds.IsDoor uses.
        for (var kind = CellKind.BlueDoor; kind <= CellKind.StartDoor; kind++)
        {
            foreach (var door in map.CellsOf(kind))
            {
                // Counted before the axis test, so a misplaced door still counts towards the
                // minimum and causes one problem, not two.
                count++;
                var axis = topology.AxisOf(door);
                if (axis == DoorAxis.None)
                {
                    problems.Add(new(door, MapRules.DoorInWallLine,
                        $"{CellKinds.Meaning(kind)} needs walls on two opposite sides and floor on the other two"));
                    // SidesOf treats every axis but NorthSouth as west to east, so without a real
                    // axis the room test would look at arbitrary sides.
                    continue;
                }
                if (RoomFloorOf(kind) is { } floor && !OpensOnto(topology, door, axis, floor))
                {
                    problems.Add(new(door, MapRules.DoorLeadsToItsRoom,
                        $"{CellKinds.Meaning(kind)} must open onto {CellKinds.Meaning(floor)} floor"));
                }
            }
        }
        if (count < MinimumDoorCount)
            problems.Add(new(null, MapRules.DoorCount, $"{count} doors, the school needs at least {MinimumDoorCount}"));
    }

    /// <summary>
    /// The floor a door kind has to open onto, or null for yellow and start doors, which may lead
    /// anywhere.
    /// </summary>
    private static CellKind? RoomFloorOf(CellKind door) => door switch
    {
        CellKind.BlueDoor => CellKind.Classroom,
        CellKind.StaffDoor => CellKind.StaffRoom,
        CellKind.DirectorDoor => CellKind.Office,
        _ => null,
    };

    /// <summary>
    /// One matching side is enough, whichever it is. FloorAt gives the resolved floor, so a
    /// notebook right behind a blue door counts as classroom when the nearest floor is classroom.
    /// </summary>
    private static bool OpensOnto(MapTopology topology, GridPos door, DoorAxis axis, CellKind floor)
    {
        var (first, second) = topology.SidesOf(door, axis);
        return topology.FloorAt(first) == floor || topology.FloorAt(second) == floor;
    }

    private static void CheckNotebooks(MapTopology topology, List<MapProblem> problems)
    {
        var notebooks = topology.Map.CellsOf(CellKind.Notebook);
        ExpectCount(notebooks, NotebookCount, "notebook", MapRules.Notebooks, problems);
        // Maps a room's id to the first notebook found in it. Later ones are not added, so a third
        // notebook is also reported against the first.
        var firstInRoom = new Dictionary<int, GridPos>();
        foreach (var notebook in notebooks)
        {
            // A notebook is a marker and has no floor of its own; RoomAt goes by the floor that
            // MapTopology spread to it, and gives null where that is corridor or hall.
            var room = topology.RoomAt(notebook);
            if (room is null)
                problems.Add(new(notebook, MapRules.Notebooks, "a notebook must lie in a room, not in a corridor"));
            else if (!firstInRoom.TryAdd(room.Id, notebook))
                problems.Add(new(notebook, MapRules.Notebooks, $"a second notebook in the room of the one at {firstInRoom[room.Id]}"));
        }
    }

    private static void CheckWaypoints(SchoolMap map, List<MapProblem> problems)
    {
        foreach (var character in CharacterCells.All)
        {
            var waypoints = map.CellsOf(CharacterCells.Waypoint(character));
            if (waypoints.Count >= MinimumWaypoints)
                continue;
            var homes = map.CellsOf(CharacterCells.Home(character));
            // Points at the most useful cell there is: a waypoint that exists, else the
            // character's home, else none, which makes it a problem of the whole map.
            GridPos? where = waypoints.Count > 0 ? waypoints[0] : homes.Count > 0 ? homes[0] : null;
            problems.Add(new(where, MapRules.Waypoints,
                $"the {CharacterCells.DisplayName(character)} has {waypoints.Count} distinct waypoint(s), it needs at least {MinimumWaypoints}"));
        }
    }

    private static void CheckTeacherPoints(SchoolMap map, List<MapProblem> problems)
    {
        ExpectCount(map.CellsOf(CellKind.TeacherDoorPoint), TeacherDoorPointCount, "teacher door point", MapRules.TeacherPoints, problems);
        // Door points must match their count exactly, but school points have just a lower limit,
        // so extra ones are fine.
        int schoolPoints = map.CellsOf(CellKind.TeacherSchoolPoint).Count;
        if (schoolPoints < MinimumTeacherSchoolPoints)
        {
            problems.Add(new(null, MapRules.TeacherPoints,
                $"{schoolPoints} teacher school point(s), the teacher needs at least {MinimumTeacherSchoolPoints} to wander"));
        }
    }

    private static void CheckSweeperArea(SchoolMap map, List<MapProblem> problems)
    {
        foreach (var home in map.CellsOf(CellKind.SweeperHome))
        {
            // Only the four direct neighbours count; a noisy cell that touches the home diagonally
            // does not. A map without a sweeper home passes here and is reported by CheckSingles.
            bool touches = false;
            foreach (var step in MapTopology.Steps)
                touches |= map.KindAt(home + step) == CellKind.SweeperNoisyArea;
            if (!touches)
                problems.Add(new(home, MapRules.SweeperArea, "the sweeper's home must lie in its noisy area"));
        }
    }

    /// <summary>
    /// The characters walk from the first quiz on, long before the start doors open: a waypoint that lies beyond
    /// them from where a character sets off leaves it pressing at a shut door, and a principal whose office opens
    /// only onto his waypoints through them never walks out after a catch, sees the player leave, and catches him
    /// again and again. The bully jumps, so any cell serves him.
    /// </summary>
    private static void CheckWalkersBeforeStartDoors(MapTopology topology, List<MapProblem> problems)
    {
        var map = topology.Map;
        foreach (var character in CharacterCells.All)
        {
            if (character == SchoolCharacter.Bully)
                continue;
            var from = new List<CellKind> { CharacterCells.Home(character) };
            // The principal sets off from two places, so his waypoints are tested from both, and
            // one waypoint can be reported twice.
            if (character == SchoolCharacter.Principal)
                from.Add(CellKind.PrincipalDetentionSpot);
            foreach (var kind in from)
            {
                var starts = map.CellsOf(kind);
                // A missing or repeated start is already reported by CheckSingles, and there would
                // be no single cell to walk from.
                if (starts.Count != 1)
                    continue;
                var reach = topology.Reach(starts[0], startDoorsOpen: false);
                foreach (var waypoint in map.CellsOf(CharacterCells.Waypoint(character)))
                {
                    if (!topology.IsReached(reach, waypoint))
                    {
                        problems.Add(new(waypoint, MapRules.WaypointsBeforeStartDoors,
                            $"{CellKinds.Meaning(CharacterCells.Waypoint(character))} lies beyond a start door from the {CellKinds.Meaning(kind)} at {starts[0]}"));
                    }
                }
            }
        }
    }

    /// <summary>
    /// Floods the map twice from the player's start: with the start doors open for everything that
    /// must be reachable at all, then with them shut for the early notebooks.
    /// </summary>
    private static void CheckReach(MapTopology topology, GridPos start, List<MapProblem> problems)
    {
        var map = topology.Map;
        var reach = topology.Reach(start, startDoorsOpen: true);
        for (int row = 0; row < map.Height; row++)
        {
            for (int col = 0; col < map.Width; col++)
            {
                var p = new GridPos(col, row);
                var kind = map.KindAt(p);
                // Exits are not walkable, so the flood never enters them; IsReached accepts one
                // when a reached cell touches it. Homes and teacher points are not tested here.
                bool mustReach = kind is CellKind.Notebook or CellKind.Exit || CellKinds.IsPickup(kind) || CellKinds.IsWaypoint(kind);
                if (mustReach && !topology.IsReached(reach, p))
                {
                    problems.Add(new(p, MapRules.Reachable,
                        $"{CellKinds.Meaning(kind)} cannot be reached from the player's start with every door open"));
                }
            }
        }

        // The start doors open only after the second notebook, so two must lie inside them.
        var early = topology.Reach(start, startDoorsOpen: false);
        int notebooks = 0;
        foreach (var notebook in map.CellsOf(CellKind.Notebook))
            notebooks += topology.IsReached(early, notebook) ? 1 : 0;
        if (notebooks < NotebooksBeforeStartDoorsOpen)
        {
            // No single notebook is at fault, so the problem is placed at the player's start.
            problems.Add(new(start, MapRules.StartNotebooks,
                $"{notebooks} notebook(s) reachable before the start doors open, the story needs {NotebooksBeforeStartDoorsOpen}"));
        }
    }

    /// <summary>
    /// Reports a wrong count in one of two ways. With 1 expected, 3 found cells give three
    /// problems, each with its cell, while 0 found give one problem without a cell. An exact match
    /// adds nothing.
    /// </summary>
    private static void ExpectCount(List<GridPos> cells, int expected, string what, string rule, List<MapProblem> problems)
    {
        // With one too many there is no telling which is the extra, so each of them is named.
        if (cells.Count > expected)
        {
            foreach (var cell in cells)
                problems.Add(new(cell, rule, $"{cells.Count} {what}s where the map holds {expected}"));
        }
        if (cells.Count < expected)
            problems.Add(new(null, rule, $"{expected - cells.Count} {what}(s) missing: found {cells.Count} of {expected}"));
    }
}
