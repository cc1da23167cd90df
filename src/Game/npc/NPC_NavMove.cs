using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A character that walks between random waypoints on the walk grid.</summary>
public class NPC_NavMove : NPC
{
    public NavMeshAgent? navMeshAgent;
    public Rigidbody? rbody;
    public string markerTag = string.Empty;
    public float navSpeed;
    public float mopSpeed;
    public bool isRush;
    public SphereCollider? colliderToMop;

    protected Transform? playerTform;

    protected override void Awake()
    {
        base.Awake();
        playerTform = Game.This?.playerController?.tform;
    }

    public override void EnableMove(bool _isOn, bool _isAuto)
    {
        if (!IsBodyOn || navMeshAgent is null)
            return;
        if (!_isOn)
        {
            navMeshAgent.Speed = 0f;
            navMeshAgent.Enabled = false;
            return;
        }
        navMeshAgent.Enabled = true;
        navMeshAgent.Speed = navSpeed;
        if (_isAuto)
            SetNewRandomTarget();
    }

    public override void RefreshParent(Transform? _parent)
    {
        base.RefreshParent(_parent);
        if (navMeshAgent is not null)
            navMeshAgent.Speed = _parent is not null ? mopSpeed : navSpeed;
    }

    /// <summary>A disabled agent only remembers the point; a later call sets the destination.</summary>
    public override void SetNewTarget(Vector3 _target)
    {
        currentTarget = _target;
        if (navMeshAgent is not null && navMeshAgent.Enabled)
            navMeshAgent.SetDestination(_target);
    }

    public virtual void NeedPunish() { }

    public virtual void PlayerSkipPunish() { }

    /// <summary>Stands still or walks on; the agent stays enabled and keeps its destination.</summary>
    public void EnableSpeed(bool _isOn)
    {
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
