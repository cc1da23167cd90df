using System.Collections;
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The hugging robot: on seeing the player it stops, turns on the spot to face him and charges, ever faster;
/// a touch while it rushes lets it grab and carry him. Its whole rush is one routine driven by <see cref="moveState"/>.
/// </summary>
public partial class NPC_1stPrize : NPC_NavMove
{
    public const string RushRoutine = "RushPlayer";
    public const string RelaxRoutine = "ScissorsRelax";
    public const string AngleRoutine = "UpdateAngle";
    public const string AngleParameter = "_Angle";

    public const int TurningState = 0;
    public const int ChargingState = 1;
    public const int CarryingState = 2;
    public const int BrakingState = 3;
    public const int LookingState = 4;

    public const float MaxSpeed = 30f;
    public const float CarrySeconds = 5f;
    public const float StunSeconds = 15f;

    public Material? spriteMaterial;

    /// <summary>The phase of the rush (see the state constants); the scene must leave it at 0.</summary>
    public int moveState;

    private float catchTime;
    public SphereCollider? sphereCollider;
    private Vector3 lastAngle;

    public NPC_1stPrize()
    {
        navSpeed = 3.5f;
        mopSpeed = 0.35f;
        _rush = new SteppedRoutine(RushStep);
    }

    /// <summary>Whether the scissors' spin holds it now.</summary>
    public bool IsStunned => IsRoutineRunning(RelaxRoutine);

    protected override void Start() => StartRoutine(AngleRoutine, UpdateAngle());

    // It turns only as its rush says; the per-frame look-at at the player would undo every turn.
    protected override bool LooksAtPlayer => false;

    public override void NeedPunish()
    {
        if (isRush)
            return;
        if (Voice is { } voice)
        {
            var line = GameRandom.Range(0, 3) switch
            {
                0 => AUDIO_CLIP_3D.FIRSTPRIZE_I_SEE_YOU,
                1 => AUDIO_CLIP_3D.FIRSTPRIZE_AM_LOOKING,
                _ => AUDIO_CLIP_3D.FIRSTPRIZE_BEEN_PROGRAMMED,
            };
            AudioManager.This.MY_Play3D(voice, line, false);
        }
        isRush = true;
        EnableMove(false, true);
        StopRoutine(RushRoutine);
        _rushResume = ResumeAtTop;
        StartRoutine(RushRoutine, _rush.Restart());
    }

    /// <summary>A touch during the rush is a grab; during the spin nothing would ever let the player go, so it is ignored.</summary>
    public override void PlayerPunish()
    {
        if (!isRush || IsStunned)
            return;
        Player?.Set1stPrize(true);
        moveState = CarryingState;
        lastAngle = Self.Forward;
        catchTime = Time.GameTime;
    }

    /// <summary>The player left its zone: a disappointed line, and it brakes.</summary>
    public void DisableRush()
    {
        if (Voice is { } voice)
        {
            var line = GameRandom.Range(0, 2) == 1 ? AUDIO_CLIP_3D.FIRSTPRIZE_HAVE_LOST : AUDIO_CLIP_3D.FIRSTPRIZE_OH_NO;
            AudioManager.This.MY_Play3D(voice, line, false);
        }
        moveState = BrakingState;
    }

    /// <summary>The scissors: it lets the player go and spins in place for 15 seconds.</summary>
    public override void PlayerAction()
    {
        moveState = TurningState;
        isRush = true;
        EnableMove(false, true);
        StopRoutine(RushRoutine);
        StopRoutine(RelaxRoutine);
        StartRoutine(RelaxRoutine, ScissorsRelax());
        Player?.Set1stPrize(false);
    }

    public override void PlayerSkipPunish() => PlayerAction();

    /// <summary>
    /// Drops a carried player at once (the principal's catch comes first); the robot then brakes, looks around
    /// and wanders as after any carry. Does nothing while it carries no one.
    /// </summary>
    public void LetGoOfPlayer()
    {
        if (Player is not { is1stPrize: true } player)
            return;
        player.Set1stPrize(false);
        if (moveState is not (CarryingState or BrakingState))
            return;
        // No second grab before its look-around, which arms the trigger again.
        if (sphereCollider is not null)
            sphereCollider.Enabled = false;
        moveState = BrakingState;
    }

    private IEnumerator UpdateAngle()
    {
        while (true)
        {
            spriteMaterial?.SetFloat(AngleParameter, Self.LocalEulerAngles.Y);
            yield return _secondWait;
        }
    }

    private IEnumerator ScissorsRelax()
    {
        for (int i = 0; i < StunSeconds; i++)
        {
            Self.Rotate(Vector3.UnitY, SpinDegrees);
            yield return _secondWait;
        }
        EnableMove(true, true);
        isRush = false;
        if (sphereCollider is not null)
            sphereCollider.Enabled = true;
    }

    private Transform Self => tform ?? Transform;

    private PlayerController? Player => Game.This?.playerController;

    private static AudioSource? Voice => Game.This?.as_1StPrize;
}
