namespace GorvoSchool.Engine;

/// <summary>
/// A static collider in a grid cell with its floor bounds beside it, so a query passes over the far ones
/// without reaching into their objects.
/// </summary>
internal readonly struct GridEntry
{
    public readonly float MinX;
    public readonly float MinZ;
    public readonly float MaxX;
    public readonly float MaxZ;
    public readonly Collider Collider;

    public GridEntry(Collider collider)
    {
        ref readonly var shape = ref collider.Shape;
        MinX = shape.Min.X;
        MinZ = shape.Min.Z;
        MaxX = shape.Max.X;
        MaxZ = shape.Max.Z;
        Collider = collider;
    }

    public bool Overlaps(float minX, float minZ, float maxX, float maxZ) =>
        MinX <= maxX && minX <= MaxX && MinZ <= maxZ && minZ <= MaxZ;
}
