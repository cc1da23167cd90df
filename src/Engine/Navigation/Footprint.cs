using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>A box's outline on the floor plane: a rectangle turned about the vertical axis, plus its height span.</summary>
internal readonly struct Footprint
{
    private readonly Vector2 _center;
    private readonly Vector2 _axisX;
    private readonly Vector2 _axisZ;
    private readonly Vector2 _half;

    private Footprint(Vector2 center, Vector2 axisX, Vector2 axisZ, Vector2 half, float bottom, float top)
    {
        _center = center;
        _axisX = axisX;
        _axisZ = axisZ;
        _half = half;
        Bottom = bottom;
        Top = top;
    }

    public float Bottom { get; }

    public float Top { get; }

    /// <summary>The outline of a box of <paramref name="size"/> centred at <paramref name="localCenter"/> in the transform's space.</summary>
    public static Footprint Of(Transform transform, Vector3 localCenter, Vector3 size)
    {
        var c = transform.TransformPoint(localCenter);
        var scaled = Vector3.Abs(size * transform.LossyScale) * 0.5f;
        var right = transform.Right;
        var forward = transform.Forward;
        var axisX = new Vector2(right.X, right.Z);
        var axisZ = new Vector2(forward.X, forward.Z);
        // A box tipped onto its side has no sensible floor outline; fall back to the world axes.
        axisX = axisX.LengthSquared() > 1e-6f ? Vector2.Normalize(axisX) : Vector2.UnitX;
        axisZ = axisZ.LengthSquared() > 1e-6f ? Vector2.Normalize(axisZ) : Vector2.UnitY;
        return new Footprint(new Vector2(c.X, c.Z), axisX, axisZ, new Vector2(scaled.X, scaled.Z), c.Y - scaled.Y, c.Y + scaled.Y);
    }

    /// <summary>Squared distance on the floor plane from a point to the rectangle (0 inside).</summary>
    public float DistanceSquared(float x, float z)
    {
        var d = new Vector2(x, z) - _center;
        float dx = MathF.Max(MathF.Abs(Vector2.Dot(d, _axisX)) - _half.X, 0f);
        float dz = MathF.Max(MathF.Abs(Vector2.Dot(d, _axisZ)) - _half.Y, 0f);
        return (dx * dx) + (dz * dz);
    }

    /// <summary>World-aligned bounds of the rectangle grown by <paramref name="margin"/>.</summary>
    public void GetBounds(float margin, out Vector2 min, out Vector2 max)
    {
        var extent = new Vector2(
            (MathF.Abs(_axisX.X) * _half.X) + (MathF.Abs(_axisZ.X) * _half.Y),
            (MathF.Abs(_axisX.Y) * _half.X) + (MathF.Abs(_axisZ.Y) * _half.Y)) + new Vector2(margin);
        min = _center - extent;
        max = _center + extent;
    }
}
