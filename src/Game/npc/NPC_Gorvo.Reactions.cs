using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>What the teacher does when he reaches a point, walks into the sweeper's noise, or is carried or pushed.</summary>
public sealed partial class NPC_Gorvo
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.GorvoDoorMove))
        {
            if (other.Name == Tags.StartDoorPointName)
                UpdateStatus();
            else if (other.Name == Tags.AlarmPointName)
            {
                Game.This?.alarmClockItem?.GorvoTake();
                UpdateStatus();
            }
        }
        else if (other.CompareTag(Tags.MopSoundArea))
        {
            if (navMeshAgent is not null)
                navMeshAgent.Speed = 0f;
            currentSpeed = gorvoMopSpeed;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.MopSoundArea))
            currentSpeed = gorvoNavSpeed;
    }

    /// <summary>A carrier takes him along with short steps; without one he goes back to his own parent.</summary>
    public void RefreshParent(Transform? _parent)
    {
        if (_parent is not null)
        {
            tform?.SetParent(_parent);
            if (navMeshAgent is not null)
                navMeshAgent.Speed = 0f;
            currentRunTime = runTime / 10f;
            return;
        }
        tform?.SetParent(startParent);
        currentRunTime = runTime;
    }

    /// <summary>Stops the step cycle; switched on, a new step begins at once.</summary>
    public void EnableSpeed(bool _isOn)
    {
        StopRoutine(GorvoRunRoutine);
        if (_isOn)
            StartRoutine(GorvoRunRoutine, GorvoRun());
    }

    /// <summary>Whether his body reaches into <paramref name="solid"/>'s shape; his pushed body is his size whether switched on or not.</summary>
    public bool StandsIn(Collider solid) => GameObject.ActiveInHierarchy && colliderToMop is not null && BodyOverlap.Reaches(colliderToMop, solid);

    public void ColliderToMopEnable(bool _isOn)
    {
        if (colliderToMop is not null)
            colliderToMop.Enabled = _isOn;
        if (_isOn)
        {
            currentSpeed = gorvoMopSpeed;
            return;
        }
        currentSpeed = gorvoNavSpeed;
        if (rbody is not null)
            rbody.Velocity = Vector3.Zero;
    }
}
