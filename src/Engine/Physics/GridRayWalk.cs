namespace GorvoSchool.Engine;

/// <summary>
/// Steps a ray through the cells of a <see cref="StaticGrid"/> on the floor plane, nearest first. Distances
/// are along the ray itself, so a hit nearer than <see cref="CellExit"/> cannot be beaten by a later cell.
/// </summary>
internal struct GridRayWalk
{
    private readonly StaticGrid _grid;
    private readonly float _end;
    private readonly int _stepX;
    private readonly int _stepZ;
    private readonly float _deltaX;
    private readonly float _deltaZ;
    private float _nextX;
    private float _nextZ;
    private int _x;
    private int _z;
    private bool _done;
    private bool _started;

    public GridRayWalk(StaticGrid grid, in Ray ray, float maxDistance)
    {
        _grid = grid;
        CellExit = 0f;
        _started = false;
        var o = ray.Origin;
        var d = ray.Direction;
        float start = 0f;
        float end = maxDistance;
        _done = grid.Width == 0
            || !Clip(o.X, d.X, grid.MinX, grid.MaxX, ref start, ref end)
            || !Clip(o.Z, d.Z, grid.MinZ, grid.MaxZ, ref start, ref end)
            || start > end;
        _end = end;
        _x = 0;
        _z = 0;
        _stepX = 0;
        _stepZ = 0;
        _deltaX = float.PositiveInfinity;
        _deltaZ = float.PositiveInfinity;
        _nextX = float.PositiveInfinity;
        _nextZ = float.PositiveInfinity;
        if (_done)
            return;
        _x = grid.CellX(o.X + (d.X * start));
        _z = grid.CellZ(o.Z + (d.Z * start));
        StartAxis(o.X, d.X, grid.MinX, _x, out _stepX, out _deltaX, out _nextX);
        StartAxis(o.Z, d.Z, grid.MinZ, _z, out _stepZ, out _deltaZ, out _nextZ);
    }

    /// <summary>The colliders of the cell the walk stands in.</summary>
    public readonly ReadOnlySpan<GridEntry> Current => _grid.Cell(_x, _z);

    /// <summary>How far along the ray it leaves the current cell.</summary>
    public float CellExit { get; private set; }

    public bool MoveNext()
    {
        if (_done)
            return false;
        if (_started)
        {
            if (CellExit >= _end)
            {
                _done = true;
                return false;
            }
            if (_nextX < _nextZ)
            {
                _x += _stepX;
                _nextX += _deltaX;
            }
            else
            {
                _z += _stepZ;
                _nextZ += _deltaZ;
            }
            if (_x < 0 || _z < 0 || _x >= _grid.Width || _z >= _grid.Depth)
            {
                _done = true;
                return false;
            }
        }
        _started = true;
        CellExit = MathF.Min(_nextX, _nextZ);
        return true;
    }

    /// <summary>
    /// Which way the walk steps on one axis, how far along the ray one cell is, and where it first crosses a cell
    /// edge; a ray flat on the axis never crosses one.
    /// </summary>
    private static void StartAxis(float origin, float direction, float min, int cell, out int step, out float delta, out float next)
    {
        if (direction > 0f)
        {
            step = 1;
            delta = StaticGrid.CellSize / direction;
            next = (min + ((cell + 1) * StaticGrid.CellSize) - origin) / direction;
        }
        else if (direction < 0f)
        {
            step = -1;
            delta = -StaticGrid.CellSize / direction;
            next = (min + (cell * StaticGrid.CellSize) - origin) / direction;
        }
        else
        {
            step = 0;
            delta = float.PositiveInfinity;
            next = float.PositiveInfinity;
        }
    }

    /// <summary>Narrows [start, end] to where the ray is between min and max on one axis; false when it never is.</summary>
    private static bool Clip(float origin, float direction, float min, float max, ref float start, ref float end)
    {
        if (MathF.Abs(direction) < 1e-9f)
            return origin >= min && origin <= max;
        float a = (min - origin) / direction;
        float b = (max - origin) / direction;
        if (a > b)
            (a, b) = (b, a);
        start = MathF.Max(start, a);
        end = MathF.Min(end, b);
        return start <= end;
    }
}
