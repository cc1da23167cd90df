using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The sweeper: rests at home inside its noisy area, then sweeps five random waypoints and goes home again,
/// pushing the player and the characters out of its way with its solid body.
/// </summary>
public partial class NPC_Mop : NPC_NavMove
{
    public Vector2 minMaxRelaxTime;
    public Transform? startPosition;
    private int movePointCount = 5;
    public int currentMovePoint;
    public BoxCollider? mopAreaCollider;

    // Made once: a method group makes a new delegate each time a call is scheduled.
    private readonly Action _enableMop;

    public NPC_Mop()
    {
        navSpeed = 3.5f;
        mopSpeed = 0.35f;
        _enableMop = EnableMop;
    }

    /// <summary>Only schedules the first sweep: a running sweep is never stopped, and the agent keeps its own speed.</summary>
    public override void EnableMove(bool _isOn, bool _isAuto)
    {
        if (_isOn && !IsRemoved)
            Invoke(_enableMop, RelaxTime(), nameof(EnableMop));
    }

    /// <summary>The route of a sweep: random waypoints, then home, then the rest before the next sweep.</summary>
    public override void SetNewRandomTarget()
    {
        if (currentMovePoint < movePointCount)
        {
            base.SetNewRandomTarget();
        }
        else if (currentMovePoint == movePointCount)
        {
            if (startPosition is not null)
                SetNewTarget(startPosition.Position);
        }
        else if (currentMovePoint == movePointCount + 1)
        {
            if (navMeshAgent is not null)
                navMeshAgent.Enabled = false;
            SwitchSweeping(false);
            Invoke(_enableMop, RelaxTime(), nameof(EnableMop));
        }
        currentMovePoint++;
    }

    /// <summary>Carried by a soda spray the agent must be on to be moved; let go before its first sweep, it stands again.</summary>
    public override void RefreshParent(Transform? _parent)
    {
        if (navMeshAgent is not null)
        {
            if (_parent is not null)
                navMeshAgent.Enabled = true;
            else if (currentMovePoint == 0)
                navMeshAgent.Enabled = false;
        }
        base.RefreshParent(_parent);
    }

    /// <summary>The noisy area belongs to the school, not to the sweeper's object: a sweeper taken out of the run takes its noise with it.</summary>
    protected override void OnDisable()
    {
        if (IsAlive(mopAreaCollider))
            mopAreaCollider!.Enabled = false;
    }

    protected override void OnEnable()
    {
        if (IsAlive(mopAreaCollider))
            mopAreaCollider!.Enabled = currentMovePoint is 0 or > 6;
    }

    /// <summary>The player's side handles a skip against the sweeper by letting him slip through it.</summary>
    public override void PlayerSkipPunish() { }

    private void EnableMop()
    {
        // The engine keeps scheduled calls running on a removed character; a removed sweeper never sweeps.
        if (IsRemoved)
            return;
        SwitchSweeping(true);
        var voice = Game.This?.as_Mop;
        if (voice is not null)
            AudioManager.This.MY_Play3D(voice, AUDIO_CLIP_3D.MOP_GOTTA_SWEEP, false);
        if (navMeshAgent is not null)
            navMeshAgent.Enabled = true;
        currentMovePoint = 0;
        SetNewRandomTarget();
    }

    /// <summary>Sweeping, its body pushes and its area is quiet; resting, the body lets things by and the area is noisy.</summary>
    private void SwitchSweeping(bool _isSweeping)
    {
        if (colliderToMop is not null)
            colliderToMop.Enabled = _isSweeping;
        if (mopAreaCollider is not null)
            mopAreaCollider.Enabled = !_isSweeping;
    }

    private float RelaxTime() => GameRandom.Range(minMaxRelaxTime.X, minMaxRelaxTime.Y);
}
