/*
 * Builds a sphere shape from a centre and radius, both taken through the object's transform; a
 * radius of 0.5 under scale (1, 3, 2) becomes 1.5.
 */
namespace GorvoSchool.Engine;

/// <summary>A ball; its radius grows with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            PhysicsChecks.NonNegative(value, nameof(Radius), this);
            _radius = value;
            // BuildShape bakes the radius into the shape, so a change must mark it dirty.
            MarkShapeDirty();
        }
    }

    private protected override ColliderShape BuildShape(Transform transform)
    {
        var scale = AbsoluteScale(transform);
        float largest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        return ColliderShape.Sphere(transform.TransformPoint(Center), _radius * largest);
    }
}
