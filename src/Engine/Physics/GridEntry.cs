namespace GorvoSchool.Engine;

/// <summary>
/// A static collider in a grid cell with its floor bounds, layer and kind beside it, so a query passes over
/// the far ones and the ones it filters out without reaching into their objects. The collider is placed
/// again when its layer or kind changes, so the copies stay current.
/// </summary>
internal readonly struct GridEntry
{
    public readonly float MinX;
    public readonly float MinZ;
    public readonly float MaxX;
    public readonly float MaxZ;
    public readonly int Layer;
    public readonly bool IsTrigger;
    public readonly Collider Collider;

    public GridEntry(Collider collider)
    {
        ref readonly var shape = ref collider.Shape;
        MinX = shape.Min.X;
        MinZ = shape.Min.Z;
        MaxX = shape.Max.X;
        MaxZ = shape.Max.Z;
        Layer = collider.Layer;
        IsTrigger = collider.IsTrigger;
        Collider = collider;
    }

    public bool Overlaps(float minX, float minZ, float maxX, float maxZ) =>
        MinX <= maxX && minX <= MaxX && MinZ <= maxZ && minZ <= MaxZ;

    public bool Passes(in GridFilter filter) =>
        !(IsTrigger ? filter.SkipTriggers : filter.SkipSolids)
        && ((uint)Layer >= LayerMatrix.LayerCount || (filter.IgnoredLayers & (1u << Layer)) == 0);
}
