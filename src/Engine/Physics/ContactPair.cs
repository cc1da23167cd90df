using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>Two colliders touching in one step, and whether the touch is a trigger overlap or a solid contact.</summary>
internal readonly struct ContactPair
{
    public ContactPair(Collider a, Collider b, bool isTrigger, in ShapeContact contact)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
        Key = new ColliderPair(a.PhysicsId, b.PhysicsId);
        Normal = contact.Normal;
        Point = contact.Point;
        Muted = false;
    }

    private ContactPair(in ContactPair pair)
    {
        this = pair;
        Muted = true;
    }

    public Collider A { get; }

    public Collider B { get; }

    public bool IsTrigger { get; }

    public ColliderPair Key { get; }

    /// <summary>Points from B toward A.</summary>
    public Vector3 Normal { get; }

    public Vector3 Point { get; }

    /// <summary>Found touching, but one side was switched off before its enter went out: it never began.</summary>
    public bool Muted { get; }

    public ContactPair AsMuted() => new(this);
}
