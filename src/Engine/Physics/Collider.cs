using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>A shape that blocks (solid) or reports overlaps (trigger). Height counts for rays and overlaps;
/// solid contacts push on the floor plane only.</summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    public bool IsTrigger
    {
        get => _isTrigger;
        set => _isTrigger = value;
    }

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The body on this object or the nearest ancestor, if any.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    internal override void EngineEnable() => GameObject.Engine.Physics.Register(this);

    internal override void EngineDisable() => GameObject.Engine.Physics.Unregister(this);
}
