using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Walks its object over the walk grid toward a destination. The transform is the truth: each frame starts
/// from the object's world position, so a parent that carries the object moves the agent, which walks on
/// from wherever it is (re-planning once it is off its path). Agents keep their height.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    /// <summary>Off the leg being walked by more than this, the agent plans afresh from where it is.</summary>
    public const float OffPathDistance = 0.5f;

    // Within this of the stopping point the agent counts as arrived, so rounding cannot leave it creeping.
    private const float ArriveTolerance = 1e-4f;

    private readonly PathFollower _path = new();
    private float _speed = 3.5f;
    private float _acceleration = 8f;
    private float _angularSpeed = 120f;
    private float _stoppingDistance;
    private bool _walking;
    private int _plannedGridVersion;
    private Vector3 _plannedFrom;

    /// <summary>Top walking speed in units per second. Zero or less stands still but keeps the destination.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(Speed), value, "Agent speed must be a number.") : value;
    }

    /// <summary>How fast the walking speed ramps up, in units per second per second.</summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = NotNegative(value, nameof(Acceleration));
    }

    /// <summary>Degrees per second the object turns toward its walking direction.</summary>
    public float AngularSpeed
    {
        get => _angularSpeed;
        set => _angularSpeed = NotNegative(value, nameof(AngularSpeed));
    }

    /// <summary>The agent stops this far short of its destination, along the path.</summary>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = NotNegative(value, nameof(StoppingDistance));
    }

    /// <summary>Whether walking turns the object's yaw toward its heading.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The last destination accepted.</summary>
    public Vector3 Destination { get; private set; }

    /// <summary>World velocity of the walk this frame (flat); zero when standing.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>True while the agent has a path it has not finished walking.</summary>
    public bool HasPath { get; private set; }

    /// <summary>Holds the agent where it is without dropping its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Length of path still to walk, 0 without a path.</summary>
    public float RemainingDistance => HasPath ? _path.RemainingFrom(Transform.Position) : 0f;

    /// <summary>The turning points of the current path, from where it was planned to its end.</summary>
    public IReadOnlyList<Vector3> PathCorners => _path.Corners;

    /// <summary>
    /// Sets where to walk and plans the way there from the object's position. Refused (false, nothing stored)
    /// while the agent is disabled. An unreachable destination is kept but gives no path, and the agent stays.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Live)
            return false;
        if (!target.IsFinite())
        {
            GameObject.Engine.Log.Write(LogLevel.Warning, $"NavMeshAgent on '{Name}': destination {target} is not a finite point; ignored.");
            return false;
        }
        Destination = target;
        _walking = true;
        Plan(Transform.Position);
        return true;
    }

    /// <summary>Drops the path and the walk; the agent stands until a new destination is set.</summary>
    public void ResetPath()
    {
        _walking = false;
        HasPath = false;
        _path.Clear();
        Velocity = Vector3.Zero;
    }

    /// <summary>Moves the object to <paramref name="position"/> at once and drops the path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!position.IsFinite())
            return false;
        Transform.Position = position;
        ResetPath();
        return true;
    }

    internal override void EngineEnable() => GameObject.Engine.Navigation.Register(this);

    internal override void EngineDisable()
    {
        GameObject.Engine.Navigation.Unregister(this);
        ResetPath();
    }

    /// <summary>One frame of walking, from wherever the transform now is.</summary>
    internal void Step(float dt)
    {
        if (!_walking)
            return;
        var position = Transform.Position;
        float speed = MathF.Max(_speed, 0f);
        if (IsStopped || speed == 0f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        if (NeedsPlan(position))
            Plan(position);
        if (!HasPath)
        {
            Velocity = Vector3.Zero;
            return;
        }
        float pace = MathF.Min(Velocity.Length() + (_acceleration * dt), speed);
        float stride = pace * dt;
        // Summed only as far as the step and the arrival below can tell: a longer path changes neither.
        float walkable = _path.RemainingFrom(position, _stoppingDistance, stride, ArriveTolerance) - _stoppingDistance;
        if (walkable <= ArriveTolerance)
        {
            Arrive();
            return;
        }
        float step = MathF.Min(stride, walkable);
        var heading = Velocity.Normalized();
        var next = _path.Advance(position, step, ref heading);
        var moved = new Vector3(next.X, position.Y, next.Z);
        // The turn reads only the rotation, so the step and the turn are set together.
        if (UpdateRotation && TurnToward(heading, dt) is { } turned)
            Transform.SetPositionAndRotation(moved, turned);
        else
            Transform.Position = moved;
        Velocity = heading * pace;
        if (walkable - step <= ArriveTolerance)
            Arrive();
    }

    private bool NeedsPlan(Vector3 position)
    {
        var world = GameObject.Engine.Navigation;
        if (_plannedGridVersion != world.GridVersion)
            return true;
        // Without a path, try again only once carried somewhere new; with one, once pushed off it.
        return HasPath ? _path.DriftFrom(position) > OffPathDistance : (position - _plannedFrom).Flat().Length() > OffPathDistance;
    }

    private void Plan(Vector3 from)
    {
        var world = GameObject.Engine.Navigation;
        HasPath = world.Plan(from, Destination, _path.Corners);
        if (HasPath)
            _path.Begin();
        else
            Velocity = Vector3.Zero;
        _plannedGridVersion = world.GridVersion;
        _plannedFrom = from;
    }

    private void Arrive()
    {
        _walking = false;
        HasPath = false;
        _path.Clear();
        Velocity = Vector3.Zero;
    }

    /// <summary>The world rotation one frame's turn toward <paramref name="heading"/> gives, or null when there is no turn to make.</summary>
    private Quaternion? TurnToward(Vector3 heading, float dt)
    {
        var rotation = Transform.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (heading.LengthSquared() < 1e-8f || (forward.X * forward.X) + (forward.Z * forward.Z) < 1e-8f)
            return null;
        float yaw = MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
        float target = MathF.Atan2(heading.X, heading.Z) * Mathf.Rad2Deg;
        float limit = _angularSpeed * dt;
        float turn = Mathf.Clamp(Mathf.DeltaAngle(yaw, target), -limit, limit);
        return MathF.Abs(turn) > 1e-4f ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * Mathf.Deg2Rad) * rotation : null;
    }

    private static float NotNegative(float value, string name) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(name, value, $"Agent {name} must be zero or more.");
}
