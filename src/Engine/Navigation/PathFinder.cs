using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// A* over the walk grid (eight neighbours, no cutting past a blocked corner), then string pulling so the
/// path keeps only the corners it must turn at. Its buffers live as long as it does.
/// </summary>
internal sealed class PathFinder
{
    /// <summary>How far an end of a path inside a blocked cell may move to reach free floor.</summary>
    public const float MaxSnapDistance = 10f;

    private const float Diagonal = 1.41421356f;

    // A hair of extra weight on the estimate breaks ties toward the goal, so open floor is searched narrowly.
    private const float TieBreak = 1.001f;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly CellHeap _open = new();
    private readonly List<int> _cells = new();
    private float[] _cost = [];
    private int[] _parent = [];
    private int[] _seen = [];
    private int[] _closed = [];
    private int _generation;

    /// <summary>
    /// Fills <paramref name="corners"/> with a walkable polyline from <paramref name="from"/> toward
    /// <paramref name="to"/>, at the height of <paramref name="from"/>; false (and no corners) when none exists.
    /// </summary>
    public bool FindPath(WalkGrid grid, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        to.Y = from.Y;
        bool fromFree = !grid.IsBlocked(from);
        bool toFree = !grid.IsBlocked(to);
        if (fromFree && toFree && grid.LineOfSight(from, to))
        {
            corners.Add(from);
            corners.Add(to);
            return true;
        }
        if (!grid.Contains(from) || !grid.Contains(to))
            return false;
        int start = grid.Index(grid.Column(from.X), grid.Row(from.Z));
        int goal = grid.Index(grid.Column(to.X), grid.Row(to.Z));
        if (!fromFree && !grid.TryNearestFree(from, MaxSnapDistance, to, out start))
            return false;
        if (!toFree && !grid.TryNearestFree(to, MaxSnapDistance, from, out goal))
            return false;
        if (!Search(grid, start, goal))
            return false;
        Smooth(grid, fromFree ? from : grid.CenterOf(start, from.Y), toFree ? to : grid.CenterOf(goal, from.Y), corners);
        if (!fromFree)
            corners.Insert(0, from);
        return true;
    }

    private bool Search(WalkGrid grid, int start, int goal)
    {
        Prepare(grid.CellCount);
        _cells.Clear();
        _open.Clear();
        int goalX = grid.XOf(goal);
        int goalZ = grid.ZOf(goal);
        int width = grid.Width;
        int depth = grid.Depth;
        var blocked = grid.Cells;
        _cost[start] = 0f;
        _parent[start] = -1;
        _seen[start] = _generation;
        _open.Push(start, 0f);
        while (_open.Count > 0)
        {
            int cell = _open.Pop();
            if (_closed[cell] == _generation)
                continue;
            _closed[cell] = _generation;
            if (cell == goal)
            {
                for (int c = goal; c >= 0; c = _parent[c])
                    _cells.Add(c);
                _cells.Reverse();
                return true;
            }
            int x = cell % width;
            int z = cell / width;
            float here = _cost[cell];
            for (int d = 0; d < StepX.Length; d++)
            {
                int dx = StepX[d];
                int dz = StepZ[d];
                if ((uint)(x + dx) >= (uint)width || (uint)(z + dz) >= (uint)depth)
                    continue;
                int next = cell + dx + (dz * width);
                if (blocked[next])
                    continue;
                bool diagonal = d >= 4;
                if (diagonal && (blocked[cell + dx] || blocked[cell + (dz * width)]))
                    continue;
                if (_closed[next] == _generation)
                    continue;
                float cost = here + (diagonal ? Diagonal : 1f);
                if (_seen[next] == _generation && cost >= _cost[next])
                    continue;
                _seen[next] = _generation;
                _cost[next] = cost;
                _parent[next] = cell;
                _open.Push(next, cost + (Estimate(x + dx, z + dz, goalX, goalZ) * TieBreak));
            }
        }
        return false;
    }

    /// <summary>Keeps a cell centre as a corner only where the straight line from the last corner stops being clear.</summary>
    private void Smooth(WalkGrid grid, Vector3 first, Vector3 last, List<Vector3> corners)
    {
        corners.Add(first);
        var anchor = first;
        int n = _cells.Count - 1;
        for (int k = 1; k < n; k++)
        {
            var ahead = k + 1 == n ? last : grid.CenterOf(_cells[k + 1], first.Y);
            if (grid.LineOfSight(anchor, ahead))
                continue;
            anchor = grid.CenterOf(_cells[k], first.Y);
            corners.Add(anchor);
        }
        corners.Add(last);
    }

    /// <summary>Octile distance in cells: the exact cost over open floor.</summary>
    private static float Estimate(int x, int z, int goalX, int goalZ)
    {
        int dx = Math.Abs(goalX - x);
        int dz = Math.Abs(goalZ - z);
        return Math.Max(dx, dz) + ((Diagonal - 1f) * Math.Min(dx, dz));
    }

    /// <summary>Sizes the search's buffers for a grid of <paramref name="cellCount"/> cells, as the grid is built, so the first search of a run does not.</summary>
    public void Reserve(int cellCount)
    {
        if (_cost.Length >= cellCount)
            return;
        _cost = new float[cellCount];
        _parent = new int[cellCount];
        _seen = new int[cellCount];
        _closed = new int[cellCount];
        _generation = 0;
        // A search opens each cell about once and a path crosses each at most once.
        _open.Reserve(cellCount);
        _cells.EnsureCapacity(cellCount);
    }

    private void Prepare(int cellCount)
    {
        Reserve(cellCount);
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _generation = 1;
        }
    }
}
