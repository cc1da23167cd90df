using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>A solid contact as seen by one side: the other collider and where they touch. The engine
/// reuses one instance for every message, so keep what you need, not the object.</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;

    public Vector3 Point { get; internal set; }

    /// <summary>Points from the other collider toward the receiver, on the floor plane.</summary>
    public Vector3 Normal { get; internal set; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
