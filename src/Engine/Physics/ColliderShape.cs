using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// A collider in world space for one step: where it is, how big, how it is turned about Y, and its bounds.
/// Kept as plain fields so the solver can shift a moving body's shapes in place.
/// </summary>
internal struct ColliderShape
{
    public ShapeKind Kind;

    public Vector3 Center;

    /// <summary>Box only: half the size along the box's own axes.</summary>
    public Vector3 HalfExtents;

    /// <summary>Box only: the box's right and forward axes on the floor plane (unit, flat).</summary>
    public Vector3 AxisX;

    public Vector3 AxisZ;

    /// <summary>Sphere only.</summary>
    public float Radius;

    public Vector3 Min;

    public Vector3 Max;

    public void Translate(Vector3 delta)
    {
        Center += delta;
        Min += delta;
        Max += delta;
    }

    public readonly bool BoundsOverlap(in ColliderShape other, float margin) => BoundsOverlap(other.Min, other.Max, margin);

    public readonly bool BoundsOverlap(Vector3 otherMin, Vector3 otherMax, float margin) =>
        Min.X <= otherMax.X + margin && otherMin.X <= Max.X + margin &&
        Min.Y <= otherMax.Y + margin && otherMin.Y <= Max.Y + margin &&
        Min.Z <= otherMax.Z + margin && otherMin.Z <= Max.Z + margin;

    /// <summary>Smallest half-width on the floor plane: how far the shape may move in one sub-step without passing through a thin wall.</summary>
    public readonly float FlatHalfWidth => Kind == ShapeKind.Sphere ? Radius : MathF.Min(HalfExtents.X, HalfExtents.Z);

    public static ColliderShape Sphere(Vector3 center, float radius) => new()
    {
        Kind = ShapeKind.Sphere,
        Center = center,
        Radius = radius,
        Min = center - new Vector3(radius),
        Max = center + new Vector3(radius),
    };

    /// <summary>A box turned so that its forward axis lies along the flat direction <paramref name="forward"/>.</summary>
    public static ColliderShape Box(Vector3 center, Vector3 halfExtents, Vector3 forward)
    {
        var axisZ = forward;
        var axisX = new Vector3(axisZ.Z, 0f, -axisZ.X);
        var reach = new Vector3(
            (MathF.Abs(axisX.X) * halfExtents.X) + (MathF.Abs(axisZ.X) * halfExtents.Z),
            halfExtents.Y,
            (MathF.Abs(axisX.Z) * halfExtents.X) + (MathF.Abs(axisZ.Z) * halfExtents.Z));
        return new ColliderShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            HalfExtents = halfExtents,
            AxisX = axisX,
            AxisZ = axisZ,
            Min = center - reach,
            Max = center + reach,
        };
    }
}
