using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>A body the physics step moves (dynamic) or that moves by its transform and pushes (kinematic).</summary>
public sealed class Rigidbody : Component
{
    private bool _isKinematic;

    public Vector3 Velocity { get; set; }

    /// <summary>Linear damping per second: velocity falls by this fraction each second.</summary>
    public float Drag { get; set; }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            // Switching kind drops momentum, so a kinematic flip is a clean stop.
            Velocity = Vector3.Zero;
        }
    }

    internal override void EngineEnable() => GameObject.Engine.Physics.Register(this);

    internal override void EngineDisable() => GameObject.Engine.Physics.Unregister(this);
}
