using System.Collections;
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A character that appears at random waypoints, stays a while, and vanishes to a parking place.</summary>
public class NPC_TeleportMove : NPC
{
    private const string TimerMoveRoutine = "TimerMove";

    public Vector2 minMaxStayTime;
    public Vector2 minMaxRelaxTime;
    public Vector3 relaxPos;

    // One wait serves both pauses: its length is read as it is yielded.
    private readonly WaitForSeconds _pause = new(0f);

    public override void EnableMove(bool _isOn, bool _isAuto)
    {
        if (IsRemoved || !IsBodyOn)
            return;
        // A second start would run two timers and double the jumps, so one always replaces the other.
        StopRoutine(TimerMoveRoutine);
        if (_isOn)
            StartRoutine(TimerMoveRoutine, TimerMove());
    }

    public override void SetNewTarget(Vector3 _target)
    {
        currentTarget = _target;
        // The character keeps its own height wherever it lands, even at a spot taken from the player's raised object.
        if (tform is not null)
            tform.Position = FloorPlane.AtHeight(_target, tform.Position.Y);
    }

    private IEnumerator TimerMove()
    {
        while (true)
        {
            yield return _pause.For(GameRandom.Range(minMaxRelaxTime.X, minMaxRelaxTime.Y));
            SetNewRandomTarget();
            yield return _pause.For(GameRandom.Range(minMaxStayTime.X, minMaxStayTime.Y));
            // Parking makes relaxPos the current target, so the next visit may be the waypoint just left.
            SetNewTarget(relaxPos);
        }
    }
}
