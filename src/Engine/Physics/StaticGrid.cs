using System.Runtime.InteropServices;

namespace GorvoSchool.Engine;

/// <summary>
/// A uniform grid on the floor plane over the colliders that do not move, so a body's contacts and a ray
/// look only at the walls near them. A collider sits in every cell its bounds touch; the grid covers the
/// bounds of all of them, and one that would leave it asks for a new grid instead. Queries read a packed
/// copy of the cells, row after row in one array, so a query's cells lie side by side in memory.
/// </summary>
internal sealed class StaticGrid
{
    /// <summary>Edge of a cell: a few corridor widths, so a body's sweep touches one to four cells.</summary>
    public const float CellSize = 4f;

    // Bounds are widened by this before they are put in cells, so rounding at a cell's edge never loses a collider.
    private const float Pad = 1e-3f;

    private List<GridEntry>[] _cells = [];
    // The cells' entries packed in cell order; cell i holds _packed[_cellStart[i].._cellStart[i + 1]].
    private GridEntry[] _packed = [];
    private int[] _cellStart = [0];
    private bool _packedStale;
    private float _minX;
    private float _minZ;
    private float _maxX;
    private float _maxZ;
    private int _width;
    private int _depth;
    private int _stamp;

    /// <summary>Empties the grid and lays it over the given floor rectangle (cells are reused).</summary>
    public void Reset(float minX, float minZ, float maxX, float maxZ)
    {
        for (int i = 0; i < _width * _depth; i++)
            _cells[i].Clear();
        _packedStale = true;
        _minX = minX - CellSize;
        _minZ = minZ - CellSize;
        _width = Math.Max(1, (int)MathF.Ceiling((maxX + CellSize - _minX) / CellSize));
        _depth = Math.Max(1, (int)MathF.Ceiling((maxZ + CellSize - _minZ) / CellSize));
        _maxX = _minX + (_width * CellSize);
        _maxZ = _minZ + (_depth * CellSize);
        int count = _width * _depth;
        if (_cells.Length < count)
        {
            int old = _cells.Length;
            Array.Resize(ref _cells, count);
            for (int i = old; i < count; i++)
                _cells[i] = new List<GridEntry>(8);
        }
    }

    /// <summary>Puts the collider in the cells of its current shape; false, leaving it out, when the shape reaches past the grid.</summary>
    public bool Insert(Collider collider)
    {
        ref readonly var shape = ref collider.Shape;
        if (shape.Min.X - Pad < _minX || shape.Min.Z - Pad < _minZ || shape.Max.X + Pad > _maxX || shape.Max.Z + Pad > _maxZ)
            return false;
        int x0 = CellX(shape.Min.X - Pad);
        int z0 = CellZ(shape.Min.Z - Pad);
        int x1 = CellX(shape.Max.X + Pad);
        int z1 = CellZ(shape.Max.Z + Pad);
        var entry = new GridEntry(collider);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
                _cells[(z * _width) + x].Add(entry);
        }
        collider.GridCells = new CellRange(x0, z0, x1, z1);
        collider.InGrid = true;
        _packedStale = true;
        return true;
    }

    public void Remove(Collider collider)
    {
        if (!collider.InGrid)
            return;
        var r = collider.GridCells;
        for (int z = r.Z0; z <= r.Z1; z++)
        {
            for (int x = r.X0; x <= r.X1; x++)
                RemoveFrom(_cells[(z * _width) + x], collider);
        }
        collider.InGrid = false;
        _packedStale = true;
    }

    private static void RemoveFrom(List<GridEntry> cell, Collider collider)
    {
        for (int i = 0; i < cell.Count; i++)
        {
            if (cell[i].Collider == collider)
            {
                cell.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>A new mark for one query, so a collider met in several cells is taken once.</summary>
    public int NextStamp() => ++_stamp;

    /// <summary>
    /// Adds to <paramref name="into"/> each collider whose floor bounds reach the rectangle (a hair of slack for rounding,
    /// so the exact tests that follow decide) and that is not yet marked with <paramref name="stamp"/>.
    /// </summary>
    public void Gather(float minX, float minZ, float maxX, float maxZ, int stamp, List<Collider> into) =>
        Gather(minX, minZ, maxX, maxZ, stamp, GridFilter.None, into);

    /// <summary>As <see cref="Gather(float, float, float, float, int, List{Collider})"/>, leaving out what <paramref name="filter"/> rejects, read from the cell's copies.</summary>
    public void Gather(float minX, float minZ, float maxX, float maxZ, int stamp, in GridFilter filter, List<Collider> into)
    {
        if (maxX < _minX || maxZ < _minZ || minX > _maxX || minZ > _maxZ)
            return;
        int x0 = CellX(minX);
        int z0 = CellZ(minZ);
        int x1 = CellX(maxX);
        int z1 = CellZ(maxZ);
        minX -= Pad;
        minZ -= Pad;
        maxX += Pad;
        maxZ += Pad;
        Pack();
        for (int z = z0; z <= z1; z++)
        {
            // The row's cells from x0 to x1 follow one another in the packed array.
            int row = z * _width;
            foreach (ref readonly var entry in _packed.AsSpan(_cellStart[row + x0], _cellStart[row + x1 + 1] - _cellStart[row + x0]))
            {
                if (!entry.Overlaps(minX, minZ, maxX, maxZ) || !entry.Passes(filter))
                    continue;
                var c = entry.Collider;
                if (c.GridStamp == stamp)
                    continue;
                c.GridStamp = stamp;
                into.Add(c);
            }
        }
    }

    /// <summary>Copies the cells into the packed array after a change; the array keeps room to spare, so a wall that moves does not make it grow.</summary>
    private void Pack()
    {
        if (!_packedStale)
            return;
        _packedStale = false;
        int count = _width * _depth;
        if (_cellStart.Length < count + 1)
            _cellStart = new int[count + 1];
        int total = 0;
        for (int i = 0; i < count; i++)
            total += _cells[i].Count;
        if (_packed.Length < total)
            _packed = new GridEntry[total + (total / 4) + 16];
        int at = 0;
        for (int i = 0; i < count; i++)
        {
            _cellStart[i] = at;
            var cell = CollectionsMarshal.AsSpan(_cells[i]);
            cell.CopyTo(_packed.AsSpan(at));
            at += cell.Length;
        }
        _cellStart[count] = at;
    }

    /// <summary>The cells a ray crosses, nearest first, up to <paramref name="maxDistance"/>.</summary>
    public GridRayWalk Walk(in Ray ray, float maxDistance) => new(this, ray, maxDistance);

    internal ReadOnlySpan<GridEntry> Cell(int x, int z)
    {
        Pack();
        int i = (z * _width) + x;
        return _packed.AsSpan(_cellStart[i], _cellStart[i + 1] - _cellStart[i]);
    }

    internal int Width => _width;

    internal int Depth => _depth;

    internal float MinX => _minX;

    internal float MinZ => _minZ;

    internal float MaxX => _maxX;

    internal float MaxZ => _maxZ;

    internal int CellX(float x) => Math.Clamp((int)MathF.Floor((x - _minX) / CellSize), 0, _width - 1);

    internal int CellZ(float z) => Math.Clamp((int)MathF.Floor((z - _minZ) / CellSize), 0, _depth - 1);
}
