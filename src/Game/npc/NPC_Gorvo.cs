using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The teacher: moves in short slapping steps whose pause tightens with every notebook and wrong answer.</summary>
public sealed class NPC_Gorvo : Script
{
    public enum TargetStatus
    {
        stay = 0,
        toDoorRun = 1,
        toPlayerRun = 2,
        scoolRun = 3,
        toAlarmClockRun = 4,
    }

    public Transform? tform;
    public NavMeshAgent? navMeshAgent;
    public Animator? anim;
    public SphereCollider? sphereCollider;
    public Transform? startPoint;
    public Rigidbody? rbody;
    public SphereCollider? colliderToMop;
    public float maxDelay = 2f;
    public float currentDelay = 2f;
    public float runTime = 0.14f;
    public PlayerController? playerController;
    public Transform?[] doorMoveTforms = new Transform?[3];
    public Transform?[] schoolMoveTforms = new Transform?[2];
    public Transform? startParent;
    public float gorvoNavSpeed = 20f;
    public float gorvoMopSpeed = 1f;
    public float currentSpeed;
    public TargetStatus gorvoStatus = TargetStatus.stay;

    public void StartGorvo() { }

    public void UpdateGorvoMinSpeed(float _maxDelay) { }

    public void UpdateEndlessTimer() { }

    public void GorvoAngrySpeed(int _count) { }

    public void SetStartDoorStatus(bool _isDoorOpen) { }

    public void SetAgro(TargetStatus _status) { }

    public void NoSqueeWalk(bool _isNoSquee) { }

    public void RefreshParent(Transform? _parent) { }

    public void EnableSpeed(bool _isOn) { }

    public void ColliderToMopEnable(bool _isOn) { }
}
