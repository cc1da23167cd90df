using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>A box, turned with its object about the vertical axis.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full size in the object's local space, before its scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            PhysicsChecks.NonNegative(value, nameof(Size), this);
            _size = value;
            MarkShapeDirty();
        }
    }

    private protected override ColliderShape BuildShape(Transform transform) =>
        ColliderShape.Box(transform.TransformPoint(Center), _size * AbsoluteScale(transform) * 0.5f, FlatForward(transform));
}
