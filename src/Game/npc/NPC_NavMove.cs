using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A character that walks between random waypoints on the walk grid.</summary>
public class NPC_NavMove : NPC
{
    // A target followed as it keeps moving a little (the player, seen every physics step) is planned
    // toward at most this often; a jump farther than RetargetJump is planned at once.
    private const float RetargetSeconds = 0.2f;
    private const float RetargetJump = 2f;

    public NavMeshAgent? navMeshAgent;
    public Rigidbody? rbody;
    public string markerTag = string.Empty;
    public float navSpeed;
    public float mopSpeed;
    public bool isRush;
    public SphereCollider? colliderToMop;

    /// <summary>Its speed is held off by a carrier: it rides and walks nowhere of its own until let go.</summary>
    public bool IsSpeedOff { get; private set; }

    protected Transform? playerTform;

    private float _plannedAt = float.NegativeInfinity;
    private bool _planPending;

    protected override void Awake()
    {
        base.Awake();
        playerTform = Game.This?.playerController?.tform;
    }

    public override void EnableMove(bool _isOn, bool _isAuto)
    {
        if (IsRemoved || !IsBodyOn || navMeshAgent is null)
            return;
        if (!_isOn)
        {
            navMeshAgent.Speed = 0f;
            navMeshAgent.Enabled = false;
            return;
        }
        navMeshAgent.Enabled = true;
        navMeshAgent.Speed = IsSpeedOff ? 0f : navSpeed;
        if (_isAuto)
            SetNewRandomTarget();
    }

    public override void RefreshParent(Transform? _parent)
    {
        base.RefreshParent(_parent);
        if (navMeshAgent is not null)
            navMeshAgent.Speed = _parent is not null ? mopSpeed : navSpeed;
    }

    /// <summary>
    /// A disabled agent only remembers the point; a later call sets the destination. A point close to the
    /// one just planned toward waits for the next planning slot, so the walk ends at the latest point given.
    /// </summary>
    public override void SetNewTarget(Vector3 _target)
    {
        currentTarget = _target;
        _planPending = false;
        if (navMeshAgent is null || !navMeshAgent.Enabled)
            return;
        bool nearLastPlan = FloorPlane.DistanceSquared(navMeshAgent.Destination, _target) < RetargetJump * RetargetJump;
        if (navMeshAgent.HasPath && nearLastPlan && Time.GameTime - _plannedAt < RetargetSeconds)
        {
            _planPending = true;
            return;
        }
        PlanToTarget(navMeshAgent);
    }

    private protected override void AfterLook()
    {
        if (!_planPending || Time.GameTime - _plannedAt < RetargetSeconds)
            return;
        _planPending = false;
        if (navMeshAgent is not null && navMeshAgent.Enabled)
            PlanToTarget(navMeshAgent);
    }

    private void PlanToTarget(NavMeshAgent agent)
    {
        agent.SetDestination(currentTarget);
        _plannedAt = Time.GameTime;
    }

    public virtual void NeedPunish() { }

    public virtual void PlayerSkipPunish() { }

    /// <summary>Stands still or walks on; the agent stays enabled and keeps its destination.</summary>
    public void EnableSpeed(bool _isOn)
    {
        IsSpeedOff = !_isOn;
        if (navMeshAgent is not null)
            navMeshAgent.Speed = _isOn ? navSpeed : 0f;
    }

    public void ColliderToMopEnable(bool _isOn)
    {
        if (colliderToMop is not null)
            colliderToMop.Enabled = _isOn;
        // Letting go stops the push at once instead of letting the body coast.
        if (!_isOn && rbody is not null)
            rbody.Velocity = Vector3.Zero;
    }
}
