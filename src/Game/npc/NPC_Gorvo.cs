/*
 * Drives the teacher as one endless routine that alternates a burst of movement with a stand.
 * Awake loads the run's settings, but he takes no steps until the routine is started, normally by
 * StartGorvo, which also places him and targets the player. From then on the class's other methods
 * steer him largely through shared fields: target, speed, burst length and pause. The routine
 * reads these as each phase begins, so a change made during a wait does not alter that wait.
 */
using System.Collections;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The teacher: moves in short slapping steps whose pause tightens with every notebook and wrong answer.</summary>
public sealed partial class NPC_Gorvo : Script
{
    public enum TargetStatus
    {
        /// <summary>
        /// The status update has no case for this value, so the current target is kept.
        /// </summary>
        stay = 0,
        toDoorRun = 1,
        toPlayerRun = 2,
        scoolRun = 3,
        toAlarmClockRun = 4,
    }

    private const string GorvoRunRoutine = "GorvoRun";
    private const string StateParameter = "State";
    public const string IsStepParameter = "isStep";

    private int agroTimer = 60;
    public Transform? tform;
    public NavMeshAgent? navMeshAgent;
    public Animator? anim;
    public SphereCollider? sphereCollider;
    public Transform? startPoint;
    public Rigidbody? rbody;
    public SphereCollider? colliderToMop;
    public float maxDelay = 2f;
    public float currentDelay = 2f;
    private float angryRate = 0.2f;
    public float runTime = 0.14f;
    private float currentRunTime;
    public PlayerController? playerController;
    private Transform? targetTform;
    public Transform?[] doorMoveTforms = new Transform?[3];
    public Transform?[] schoolMoveTforms = new Transform?[2];
    public Transform? startParent;
    public float gorvoNavSpeed = 20f;
    public float gorvoMopSpeed = 1f;
    public float currentSpeed;
    /// <summary>
    /// Set once the start door opens; until then NoSqueeWalk ignores rooms and corridors.
    /// </summary>
    private bool isNoStart;
    /// <summary>
    /// While true, wrong answers and new maximum delays leave the pause unchanged.
    /// </summary>
    private bool isSlowBonus;
    private bool isStealthMode;
    private bool isEndless;
    public TargetStatus gorvoStatus = TargetStatus.stay;

    // The step's and the pause's lengths change with the run, so each wait is set afresh as it is yielded.
    private readonly WaitForSeconds _runWait = new(0f);
    private readonly WaitForSeconds _delayWait = new(0f);

    protected override void Awake()
    {
        if (playerController is null)
            playerController = Game.This?.playerController;
        maxDelay = 2f;
        currentDelay = 2f;
        currentRunTime = runTime;
        var settings = UserSettings.This;
        isEndless = settings.isEndless;
        if (isEndless)
        {
            // Endless starts above maxDelay: the first anger tick takes off 0.2 and gives 2.0 s.
            // Returning here leaves both bonus flags false, so neither bonus applies in endless.
            currentDelay = 2.2f;
            return;
        }
        isSlowBonus = settings.isSlowBonus;
        isStealthMode = settings.isStealthBonus;
    }

    protected override void Update()
    {
        if (playerController is not null && IsAlive(playerController))
            FacePlayer.Turn(Transform, playerController.Transform.Position);
    }

    public void StartGorvo()
    {
        currentSpeed = gorvoNavSpeed;
        if (sphereCollider is not null)
            sphereCollider.Enabled = true;
        if (navMeshAgent is not null)
            navMeshAgent.Enabled = false;
        // Only the floor position comes from the start point; he keeps his own height.
        if (tform is not null && startPoint is not null)
            tform.Position = FloorPlane.AtHeight(startPoint.Position, tform.Position.Y);
        if (navMeshAgent is not null)
            navMeshAgent.Enabled = true;
        // Sets the target directly without touching gorvoStatus, so he heads for the player even
        // while the status is still stay.
        targetTform = playerController?.tform;
        anim?.SetInteger(StateParameter, 1);
        // Started once per run; a stray second start must not run two step cycles.
        StopRoutine(GorvoRunRoutine);
        StartRoutine(GorvoRunRoutine, GorvoRun());
    }

    /// <summary>A short burst toward the target, then a stand; the lengths are read afresh each phase.</summary>
    private IEnumerator GorvoRun()
    {
        while (true)
        {
            if (navMeshAgent is not null)
            {
                navMeshAgent.Speed = currentSpeed;
                // The destination is set once per burst, so he runs to where the target stood when
                // the step began.
                if (targetTform is not null && IsAlive(targetTform))
                    navMeshAgent.SetDestination(targetTform.Position);
            }
            anim?.SetBool(IsStepParameter, true);
            var voice = Game.This?.as_Gorvo;
            if (voice is not null)
                AudioManager.This.MY_Play3D(voice, AUDIO_CLIP_3D.GORVO_SLAP, false);
            yield return _runWait.For(currentRunTime);

            anim?.SetBool(IsStepParameter, false);
            if (navMeshAgent is not null)
                navMeshAgent.Speed = 0f;
            // With the starting values a full cycle is 0.14 s of running and 2 s of standing.
            yield return _delayWait.For(currentDelay);
        }
    }
}
