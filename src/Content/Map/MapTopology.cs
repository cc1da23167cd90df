namespace GorvoSchool.Content.Map;

/// <summary>
/// What the cells of a map mean together: the floor under each marker, the rooms, the way through each
/// door, and which cells a body can reach. The lint and the scene builder read the map through it.
/// </summary>
public sealed class MapTopology
{
    private readonly CellKind[] _floors;
    private readonly int[] _roomIds;
    private readonly List<MapRoom> _rooms = new();

    public MapTopology(SchoolMap map)
    {
        Map = map;
        _floors = new CellKind[map.Width * map.Height];
        _roomIds = new int[map.Width * map.Height];
        ResolveFloors();
        FindRooms();
    }

    public SchoolMap Map { get; }

    public IReadOnlyList<MapRoom> Rooms => _rooms;

    /// <summary>The floor drawn in a cell: the cell's own, the nearest floor for a marker, the corridor side
    /// for a door; <see cref="CellKind.Wall"/> for walls and exits.</summary>
    public CellKind FloorAt(GridPos p) => Map.Contains(p) ? _floors[Index(p)] : CellKind.Wall;

    public MapRoom? RoomAt(GridPos p) => Map.Contains(p) && _roomIds[Index(p)] >= 0 ? _rooms[_roomIds[Index(p)]] : null;

    public DoorAxis AxisOf(GridPos door)
    {
        bool wallsWestEast = IsWallLine(door.West) && IsWallLine(door.East);
        bool wallsNorthSouth = IsWallLine(door.North) && IsWallLine(door.South);
        bool openNorthSouth = CellKinds.IsWalkable(Map.KindAt(door.North)) && CellKinds.IsWalkable(Map.KindAt(door.South));
        bool openWestEast = CellKinds.IsWalkable(Map.KindAt(door.West)) && CellKinds.IsWalkable(Map.KindAt(door.East));
        if (wallsWestEast && openNorthSouth)
            return DoorAxis.NorthSouth;
        if (wallsNorthSouth && openWestEast)
            return DoorAxis.WestEast;
        return DoorAxis.None;
    }

    /// <summary>The two cells one steps into from a door, north or west one first.</summary>
    public (GridPos First, GridPos Second) SidesOf(GridPos door, DoorAxis axis) =>
        axis == DoorAxis.NorthSouth ? (door.North, door.South) : (door.West, door.East);

    /// <summary>Cells reachable on foot from <paramref name="start"/>; start doors count as shut unless opened.</summary>
    public bool[] Reach(GridPos start, bool startDoorsOpen)
    {
        var seen = new bool[Map.Width * Map.Height];
        if (!Map.Contains(start))
            return seen;
        var queue = new Queue<GridPos>();
        seen[Index(start)] = true;
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            foreach (var step in Steps)
            {
                var n = p + step;
                if (!Map.Contains(n) || seen[Index(n)])
                    continue;
                var kind = Map.KindAt(n);
                if (!CellKinds.IsWalkable(kind) || (kind == CellKind.StartDoor && !startDoorsOpen))
                    continue;
                seen[Index(n)] = true;
                queue.Enqueue(n);
            }
        }
        return seen;
    }

    /// <summary>Whether a cell is reached, or for an exit (a wall that opens) whether a reached cell touches it.</summary>
    public bool IsReached(bool[] reach, GridPos p)
    {
        if (Map.Contains(p) && reach[Index(p)])
            return true;
        if (Map.KindAt(p) != CellKind.Exit)
            return false;
        foreach (var step in Steps)
        {
            var n = p + step;
            if (Map.Contains(n) && reach[Index(n)])
                return true;
        }
        return false;
    }

    /// <summary>The steps from a cell to its four neighbours: north, east, south, west.</summary>
    public static ReadOnlySpan<GridPos> Steps => StepTable;

    // One table for every walk over the map, instead of an array of neighbours per visited cell.
    private static readonly GridPos[] StepTable = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];

    private bool IsWallLine(GridPos p)
    {
        var kind = Map.KindAt(p);
        return CellKinds.IsSolid(kind) || kind == CellKind.Exit;
    }

    private int Index(GridPos p) => (p.Row * Map.Width) + p.Col;

    private void ResolveFloors()
    {
        // Markers take the floor of the nearest floor cell, spreading outward through other markers.
        var queue = new Queue<GridPos>();
        for (int row = 0; row < Map.Height; row++)
        {
            for (int col = 0; col < Map.Width; col++)
            {
                var p = new GridPos(col, row);
                var kind = Map.KindAt(p);
                _floors[Index(p)] = CellKinds.IsFloor(kind) ? kind : CellKind.Wall;
                if (CellKinds.IsFloor(kind))
                    queue.Enqueue(p);
            }
        }
        while (queue.Count > 0)
        {
            var p = queue.Dequeue();
            foreach (var step in Steps)
            {
                var n = p + step;
                if (Map.Contains(n) && CellKinds.IsMarker(Map.KindAt(n)) && _floors[Index(n)] == CellKind.Wall)
                {
                    _floors[Index(n)] = _floors[Index(p)];
                    queue.Enqueue(n);
                }
            }
        }
        for (int row = 0; row < Map.Height; row++)
        {
            for (int col = 0; col < Map.Width; col++)
            {
                var p = new GridPos(col, row);
                var kind = Map.KindAt(p);
                if (CellKinds.IsMarker(kind) && _floors[Index(p)] == CellKind.Wall)
                    _floors[Index(p)] = CellKind.Corridor;
                else if (CellKinds.IsDoor(kind))
                    _floors[Index(p)] = DoorFloor(p);
            }
        }
    }

    private CellKind DoorFloor(GridPos door)
    {
        var fallback = CellKind.Corridor;
        foreach (var step in Steps)
        {
            var n = door + step;
            var floor = FloorAt(n);
            if (CellKinds.IsCorridorFloor(floor))
                return floor;
            if (CellKinds.IsFloor(floor))
                fallback = floor;
        }
        return fallback;
    }

    private void FindRooms()
    {
        Array.Fill(_roomIds, -1);
        var queue = new Queue<GridPos>();
        for (int row = 0; row < Map.Height; row++)
        {
            for (int col = 0; col < Map.Width; col++)
            {
                var seed = new GridPos(col, row);
                if (!IsRoomCell(seed) || _roomIds[Index(seed)] >= 0)
                    continue;
                var room = new MapRoom(_rooms.Count, FloorAt(seed));
                _rooms.Add(room);
                _roomIds[Index(seed)] = room.Id;
                queue.Enqueue(seed);
                while (queue.Count > 0)
                {
                    var p = queue.Dequeue();
                    room.Cells.Add(p);
                    foreach (var step in Steps)
                    {
                        var n = p + step;
                        if (CellKinds.IsDoor(Map.KindAt(n)) && !room.Doors.Contains(n))
                            room.Doors.Add(n);
                        if (IsRoomCell(n) && _roomIds[Index(n)] < 0)
                        {
                            _roomIds[Index(n)] = room.Id;
                            queue.Enqueue(n);
                        }
                    }
                }
            }
        }
    }

    private bool IsRoomCell(GridPos p)
    {
        var kind = Map.KindAt(p);
        return Map.Contains(p) && !CellKinds.IsDoor(kind) && CellKinds.IsRoomFloor(FloorAt(p));
    }
}
