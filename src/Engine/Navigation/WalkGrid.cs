using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Square cells on the floor plane, each free or blocked. Cell centres sit on whole multiples of the cell
/// size, so an opening one unit wide on a whole- or half-unit layout keeps a free lane down its middle.
/// Beyond the grid is open floor: the grid always reaches past every blocker.
/// </summary>
internal sealed class WalkGrid
{
    private const float Tie = 1e-5f;

    private bool[] _blocked = [];

    public float CellSize { get; private set; } = 0.5f;

    public int OriginX { get; private set; }

    public int OriginZ { get; private set; }

    public int Width { get; private set; }

    public int Depth { get; private set; }

    public int CellCount => Width * Depth;

    /// <summary>Empties the grid to the given extent in cells; every cell starts free.</summary>
    public void Reset(float cellSize, int originX, int originZ, int width, int depth)
    {
        CellSize = cellSize;
        OriginX = originX;
        OriginZ = originZ;
        Width = width;
        Depth = depth;
        if (_blocked.Length < width * depth)
            _blocked = new bool[width * depth];
        else
            Array.Clear(_blocked, 0, width * depth);
    }

    public void Block(int x, int z) => _blocked[(z * Width) + x] = true;

    /// <summary>The raw cells, row by row, for the search's inner loop.</summary>
    public bool[] Cells => _blocked;

    public int Index(int x, int z) => (z * Width) + x;

    public int XOf(int cell) => cell % Width;

    public int ZOf(int cell) => cell / Width;

    /// <summary>Column of the cell whose square holds world X <paramref name="x"/> (may be outside the grid).</summary>
    public int Column(float x) => (int)MathF.Floor((x / CellSize) + 0.5f) - OriginX;

    public int Row(float z) => (int)MathF.Floor((z / CellSize) + 0.5f) - OriginZ;

    public float CenterX(int x) => (x + OriginX) * CellSize;

    public float CenterZ(int z) => (z + OriginZ) * CellSize;

    public bool InBounds(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool Contains(Vector3 point) => InBounds(Column(point.X), Row(point.Z));

    /// <summary>Blocked cells inside the grid; everything outside is open floor.</summary>
    public bool IsBlocked(int x, int z) => InBounds(x, z) && _blocked[(z * Width) + x];

    public bool IsBlocked(int cell) => _blocked[cell];

    public bool IsBlocked(Vector3 point) => IsBlocked(Column(point.X), Row(point.Z));

    /// <summary>
    /// True when every cell the segment crosses on the floor plane is free. Passing exactly through a
    /// cell corner needs both side cells free, as a diagonal step does.
    /// </summary>
    public bool LineOfSight(Vector3 from, Vector3 to)
    {
        float u0 = (from.X / CellSize) - OriginX + 0.5f;
        float v0 = (from.Z / CellSize) - OriginZ + 0.5f;
        float du = ((to.X / CellSize) - OriginX + 0.5f) - u0;
        float dv = ((to.Z / CellSize) - OriginZ + 0.5f) - v0;
        int x = (int)MathF.Floor(u0);
        int z = (int)MathF.Floor(v0);
        int endX = (int)MathF.Floor(u0 + du);
        int endZ = (int)MathF.Floor(v0 + dv);
        if (IsBlocked(x, z))
            return false;
        int stepX = MathF.Sign(du);
        int stepZ = MathF.Sign(dv);
        float deltaX = du != 0f ? 1f / MathF.Abs(du) : float.PositiveInfinity;
        float deltaZ = dv != 0f ? 1f / MathF.Abs(dv) : float.PositiveInfinity;
        float nextX = du > 0f ? (x + 1 - u0) * deltaX : du < 0f ? (u0 - x) * deltaX : float.PositiveInfinity;
        float nextZ = dv > 0f ? (z + 1 - v0) * deltaZ : dv < 0f ? (v0 - z) * deltaZ : float.PositiveInfinity;
        int steps = Math.Abs(endX - x) + Math.Abs(endZ - z);
        while (steps-- > 0 && MathF.Min(nextX, nextZ) <= 1f)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-6f)
            {
                if (IsBlocked(x + stepX, z) || IsBlocked(x, z + stepZ))
                    return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                steps--;
            }
            else if (nextX < nextZ)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                z += stepZ;
                nextZ += deltaZ;
            }
            if (IsBlocked(x, z))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The free cell inside the grid nearest to a point, within <paramref name="maxDistance"/> of it; ties go to
    /// the cell nearer <paramref name="preferNear"/>, so a point inside a wall snaps to the side it was asked from.
    /// </summary>
    public bool TryNearestFree(Vector3 point, float maxDistance, Vector3 preferNear, out int cell)
    {
        cell = -1;
        int cx = Column(point.X);
        int cz = Row(point.Z);
        float best = maxDistance * maxDistance;
        float bestPreference = float.PositiveInfinity;
        int rings = (int)MathF.Min(MathF.Ceiling(maxDistance / CellSize) + 1f, Math.Max(Width, Depth));
        for (int r = 0; r <= rings; r++)
        {
            // Every cell of ring r lies at least (r - 0.5) cells from the point.
            float nearestInRing = MathF.Max(r - 0.5f, 0f) * CellSize;
            if (cell >= 0 && nearestInRing * nearestInRing > best + Tie)
                break;
            for (int z = cz - r; z <= cz + r; z++)
            {
                bool edgeRow = z == cz - r || z == cz + r;
                for (int x = cx - r; x <= cx + r; x += edgeRow || r == 0 ? 1 : 2 * r)
                {
                    if (!InBounds(x, z) || _blocked[(z * Width) + x])
                        continue;
                    float d = DistanceSquared(point, x, z);
                    if (d > best + Tie)
                        continue;
                    float preference = DistanceSquared(preferNear, x, z);
                    bool better = cell < 0 ? d <= best : d < best - Tie || preference < bestPreference;
                    if (better)
                    {
                        best = d;
                        bestPreference = preference;
                        cell = (z * Width) + x;
                    }
                }
            }
        }
        return cell >= 0;
    }

    public Vector3 CenterOf(int cell, float y) => new(CenterX(XOf(cell)), y, CenterZ(ZOf(cell)));

    private float DistanceSquared(Vector3 point, int x, int z)
    {
        float dx = CenterX(x) - point.X;
        float dz = CenterZ(z) - point.Z;
        return (dx * dx) + (dz * dz);
    }
}
