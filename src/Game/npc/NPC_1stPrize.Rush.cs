using System.Collections;
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

public partial class NPC_1stPrize
{
    private const float TurnPeriod = 0.2f;
    private const float FacingDegrees = 10f;
    private const float TurnRadiansPerSecond = 10f;
    private const float LostDegrees = 45f;
    private const float ChargeAcceleration = 2f;
    private const float CarryAcceleration = 3f;
    private const float BrakeDeceleration = 3f;
    private const float RunOnDistance = 5f;
    private const float LookTurnDegrees = 45f;
    private const int LookTurns = 3;
    private const float LookPause = 0.5f;
    private const float SpinDegrees = 30f;

    // The run-on point stays this far short of a wall, about a body's radius; walls are probed at knee height.
    private const float WallClearance = 0.7f;
    private static readonly Vector3 WallProbeHeight = new(0f, 0.5f, 0f);

    private readonly WaitForSeconds _turnWait = new(TurnPeriod);
    private readonly WaitForSeconds _lookWait = new(LookPause);
    private readonly WaitForSeconds _secondWait = new(1f);

    // Where the last step of the rush stopped inside a phase: at the top of its loop, after the charge's
    // end-of-frame wait, or in the look-around, which turns LookTurns times before it gives up.
    private const int ResumeAtTop = 0;
    private const int ResumeAfterCharge = 1;
    private const int ResumeInLook = 2;

    // One body for every rush, restarted on each sighting, so a sighting allocates nothing.
    private readonly SteppedRoutine _rush;
    private int _rushResume;
    private int _lookTurnsDone;

    /// <summary>Runs the rush up to its next wait, phase by phase, as long as the rush lasts.</summary>
    private object? RushStep()
    {
        switch (_rushResume)
        {
            case ResumeAfterCharge:
                _rushResume = ResumeAtTop;
                if (moveState == ChargingState && AngleToPlayer() > LostDegrees)
                {
                    moveState = BrakingState;
                    ArmCatcher(false);
                    SetNewTarget(AheadPoint());
                }
                break;
            case ResumeInLook:
                return LookTurn();
        }
        while (isRush)
        {
            switch (moveState)
            {
                case TurningState:
                    TurnTowardPlayer();
                    if (AngleToPlayer() > FacingDegrees)
                        return _turnWait;
                    if (Player is { } player && player.Check1stPrizeVision(Self))
                    {
                        moveState = ChargingState;
                        ArmCatcher(true);
                        EnableMove(true, false);
                        continue;
                    }
                    // Out of sight before it faced him: it gives up without charging.
                    ArmCatcher(true);
                    moveState = TurningState;
                    EnableMove(true, true);
                    isRush = false;
                    Player?.Set1stPrize(false);
                    return null;
                case ChargingState:
                    if (Voice is { } voice && !IsClip(voice, AUDIO_CLIP_3D.FIRSTPRIZE_AM_COMING))
                        AudioManager.This.MY_Play3D(voice, AUDIO_CLIP_3D.FIRSTPRIZE_AM_COMING, false);
                    if (playerTform is not null)
                        SetNewTarget(playerTform.Position);
                    Accelerate(ChargeAcceleration);
                    _rushResume = ResumeAfterCharge;
                    return WaitForEndOfFrame.Instance;
                case CarryingState:
                    Carry();
                    return null;
                case BrakingState:
                    Brake();
                    return null;
                case LookingState:
                    ArmCatcher(false);
                    Player?.Set1stPrize(false);
                    _lookTurnsDone = 0;
                    _rushResume = ResumeInLook;
                    return LookTurn();
                default:
                    return null;
            }
        }
        return SteppedRoutine.End;
    }

    /// <summary>The look-around: a turn and a pause each step; after the last pause it gives up and wanders.</summary>
    private object? LookTurn()
    {
        if (_lookTurnsDone < LookTurns)
        {
            Self.Rotate(Vector3.UnitY, LookTurnDegrees);
            _lookTurnsDone++;
            return _lookWait;
        }
        _rushResume = ResumeAtTop;
        ArmCatcher(true);
        moveState = TurningState;
        EnableMove(true, true);
        isRush = false;
        return null;
    }

    private void Carry()
    {
        if (Voice is { } voice && !IsClip(voice, AUDIO_CLIP_3D.FIRSTPRIZE_I_HUG) && !IsClip(voice, AUDIO_CLIP_3D.FIRSTPRIZE_MARRY))
        {
            int draw = GameRandom.Range(0, 3);
            if (draw == 0)
                AudioManager.This.MY_Play3D(voice, AUDIO_CLIP_3D.FIRSTPRIZE_I_HUG, false);
            else if (draw == 1)
                AudioManager.This.MY_Play3D(voice, AUDIO_CLIP_3D.FIRSTPRIZE_MARRY, false);
        }
        SetNewTarget(AheadPoint());
        if (Time.GameTime - catchTime > CarrySeconds)
        {
            ArmCatcher(false);
            Player?.Set1stPrize(false);
            if (navMeshAgent is not null)
                navMeshAgent.Speed = 0f;
            moveState = LookingState;
        }
        Accelerate(CarryAcceleration);
    }

    private void Brake()
    {
        if (navMeshAgent is null)
        {
            moveState = LookingState;
            return;
        }
        navMeshAgent.Speed -= BrakeDeceleration * Time.DeltaTime;
        if (navMeshAgent.Speed <= 0f || navMeshAgent.Velocity == Vector3.Zero)
        {
            navMeshAgent.Speed = 0f;
            moveState = LookingState;
        }
    }

    // Carried by the spray it rides along; its charge gathers no speed of its own until it is let go.
    private void Accelerate(float perSecond)
    {
        if (navMeshAgent is not null && !IsSpeedOff)
            navMeshAgent.Speed = MathF.Min(navMeshAgent.Speed + (perSecond * Time.DeltaTime), MaxSpeed);
    }

    /// <summary>Turns on the spot toward the player by the phase's small step, on the floor plane.</summary>
    private void TurnTowardPlayer()
    {
        if (playerTform is null)
            return;
        var toward = FloorPlane.Direction(Self.Position, playerTform.Position);
        if (toward == Vector3.Zero)
            return;
        var facing = Rotations.LookRotation(Self.Forward.Flat());
        var wanted = Rotations.LookRotation(toward);
        Self.Rotation = Rotations.RotateTowards(facing, wanted, TurnRadiansPerSecond * Time.DeltaTime * Mathf.Rad2Deg);
    }

    /// <summary>Degrees between its heading and the player, on the floor plane: his body floats above its feet.</summary>
    private float AngleToPlayer()
    {
        if (playerTform is null)
            return 0f;
        return FloorPlane.Angle(Self.Forward, playerTform.Position - Self.Position);
    }

    /// <summary>
    /// Where it runs on to: 5 units straight ahead, or short of the wall in between. A point beyond a wall would be
    /// planned toward round it, turning the robot, and every turn would move the point again.
    /// </summary>
    private Vector3 AheadPoint()
    {
        var at = Self.Position;
        var ahead = FloorPlane.Direction(at, at + Self.Forward);
        float reach = RunOnDistance;
        if (Physics.Raycast(at + WallProbeHeight, ahead, out var wall, RunOnDistance, 1 << Layers.SightBlocking))
            reach = MathF.Max(0f, wall.Distance - WallClearance);
        return at + (reach * ahead);
    }

    private void ArmCatcher(bool isOn)
    {
        if (sphereCollider is not null)
            sphereCollider.Enabled = isOn;
    }

    private static bool IsClip(AudioSource source, AUDIO_CLIP_3D clip) =>
        source.Clip is not null && ReferenceEquals(source.Clip, AudioManager.This.GetClip3D(clip));
}
