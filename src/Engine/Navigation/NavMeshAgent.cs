using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>Walks its object over the walk grid toward a destination. The transform is the truth: a parent
/// that carries the object moves the agent, which walks on from wherever it is.</summary>
public sealed class NavMeshAgent : Behaviour
{
    public float Speed { get; set; } = 3.5f;

    public float Acceleration { get; set; } = 8f;

    public float AngularSpeed { get; set; } = 120f;

    public float StoppingDistance { get; set; }

    public Vector3 Destination { get; private set; }

    public Vector3 Velocity { get; internal set; }

    public bool HasPath { get; internal set; }

    public bool IsStopped { get; set; }

    /// <summary>Sets where to walk; refused (false) while the agent is disabled.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled)
            return false;
        Destination = target;
        return true;
    }

    internal override void EngineEnable() => GameObject.Engine.Navigation.Register(this);

    internal override void EngineDisable() => GameObject.Engine.Navigation.Unregister(this);
}
