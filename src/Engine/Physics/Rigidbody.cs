using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// A body the physics step moves (dynamic) or that moves by its transform and pushes (kinematic). A pushable
/// kinematic body also gives way to other kinematic bodies' solid colliders, as a walker shoved aside does.
/// </summary>
public sealed class Rigidbody : Component
{
    private bool _isKinematic;
    private Vector3 _velocity;
    private float _drag;
    private float _cornerSlide;

    /// <summary>Units per second. Only the flat part moves the body: physics never changes its height.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            PhysicsChecks.Finite(value, nameof(Velocity), this);
            _velocity = value;
        }
    }

    /// <summary>Linear damping per second: a free body's speed falls to e^-Drag of itself each second.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            PhysicsChecks.NonNegative(value, nameof(Drag), this);
            _drag = value;
        }
    }

    /// <summary>
    /// A body that runs into a wall within this distance of the wall's free end is steered round the end
    /// instead of stopping dead, so a walker a little off a doorway's centre still goes through. 0 is off.
    /// </summary>
    public float CornerSlide
    {
        get => _cornerSlide;
        set
        {
            PhysicsChecks.NonNegative(value, nameof(CornerSlide), this);
            _cornerSlide = value;
        }
    }

    /// <summary>
    /// For a kinematic body: it is pushed out of the solid colliders of other kinematic bodies (walls still stop
    /// it), so a character that walks by its transform can be shoved. Dynamic bodies are pushed anyway.
    /// </summary>
    public bool IsPushable { get; set; }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            // Switching kind drops momentum, so a kinematic flip is a clean stop.
            _velocity = Vector3.Zero;
        }
    }

    /// <summary>This body's live colliders in the current step, filled by the world.</summary>
    internal List<Collider> StepColliders { get; } = new(4);

    /// <summary>World position at the start of the step and how far the solver has moved it since.</summary>
    internal Vector3 StepStart { get; set; }

    internal Vector3 StepOffset { get; set; }

    internal bool IsDynamic => !_isKinematic;

    internal bool IsPushedKinematic => _isKinematic && IsPushable;

    internal override void EngineEnable() => GameObject.Engine.Physics.Register(this);

    internal override void EngineDisable() => GameObject.Engine.Physics.Unregister(this);
}
