using System.Numerics;
using System.Runtime.CompilerServices;

namespace GorvoSchool.Engine;

/// <summary>Rasterises solid static boxes and live obstacles, grown by the agent radius, into the walk grid.</summary>
internal sealed class WalkGridBuilder
{
    /// <summary>Largest grid side in cells; a query beyond it finds no path rather than eating memory.</summary>
    public const int MaxCellsPerSide = 1024;

    // Free cells kept around the outermost blocker, so paths can round it.
    private const int BorderCells = 2;

    private readonly List<Footprint> _footprints = new();

    /// <summary>A solid box of static geometry that stands in the walking band takes part in the grid.</summary>
    public static bool IsStaticBlocker(Collider collider) =>
        collider is BoxCollider && !collider.IsTrigger && collider.IsActiveAndEnabled && collider.GameObject.IsStatic;

    /// <summary>Changes whenever a static blocker is added, removed, moved or resized.</summary>
    public static int StaticSignature(IReadOnlyList<Collider> colliders)
    {
        var hash = new HashCode();
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not BoxCollider box || !IsStaticBlocker(box))
                continue;
            hash.Add(RuntimeHelpers.GetHashCode(box));
            hash.Add(box.Transform.Version);
            hash.Add(box.Center);
            hash.Add(box.Size);
        }
        return hash.ToHashCode();
    }

    /// <summary>
    /// Rebuilds <paramref name="grid"/> over every blocker plus the area [coverMin, coverMax] that queries
    /// need. Returns false when that area was larger than the biggest grid and had to be cut.
    /// </summary>
    public bool Build(WalkGrid grid, WalkGridSettings settings, IReadOnlyList<Collider> colliders,
        IReadOnlyList<NavMeshObstacle> obstacles, Vector2 coverMin, Vector2 coverMax)
    {
        _footprints.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            if (colliders[i] is not BoxCollider box || !IsStaticBlocker(box))
                continue;
            var f = Footprint.Of(box.Transform, box.Center, box.Size);
            // Floor slabs under the feet and ceilings or lintels overhead do not stop a walker.
            if (f.Top > settings.FloorHeight + settings.StepHeight && f.Bottom < settings.FloorHeight + settings.AgentHeight)
                _footprints.Add(f);
        }
        for (int i = 0; i < obstacles.Count; i++)
            _footprints.Add(Footprint.Of(obstacles[i].Transform, obstacles[i].Center, obstacles[i].Size));

        var min = coverMin;
        var max = coverMax;
        for (int i = 0; i < _footprints.Count; i++)
        {
            _footprints[i].GetBounds(settings.AgentRadius, out var fMin, out var fMax);
            min = Vector2.Min(min, fMin);
            max = Vector2.Max(max, fMax);
        }
        float cs = settings.CellSize;
        if (min.X > max.X || min.Y > max.Y)
        {
            grid.Reset(cs, 0, 0, 0, 0);
            return true;
        }
        int originX = (int)MathF.Floor(min.X / cs) - BorderCells;
        int originZ = (int)MathF.Floor(min.Y / cs) - BorderCells;
        long width = (long)MathF.Ceiling(max.X / cs) + BorderCells - originX + 1;
        long depth = (long)MathF.Ceiling(max.Y / cs) + BorderCells - originZ + 1;
        bool fits = width <= MaxCellsPerSide && depth <= MaxCellsPerSide;
        grid.Reset(cs, originX, originZ, (int)Math.Min(width, MaxCellsPerSide), (int)Math.Min(depth, MaxCellsPerSide));
        for (int i = 0; i < _footprints.Count; i++)
            Rasterise(grid, _footprints[i], settings.AgentRadius);
        return fits;
    }

    private static void Rasterise(WalkGrid grid, Footprint footprint, float radius)
    {
        footprint.GetBounds(radius, out var min, out var max);
        int x0 = Math.Max(grid.Column(min.X), 0);
        int z0 = Math.Max(grid.Row(min.Y), 0);
        int x1 = Math.Min(grid.Column(max.X), grid.Width - 1);
        int z1 = Math.Min(grid.Row(max.Y), grid.Depth - 1);
        // Strictly closer than the radius blocks: a cell centre exactly a radius from a wall is still walkable.
        float limit = radius * radius * 0.9999f;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float d = footprint.DistanceSquared(grid.CenterX(x), grid.CenterZ(z));
                if (d < limit || d == 0f)
                    grid.Block(x, z);
            }
        }
    }
}
