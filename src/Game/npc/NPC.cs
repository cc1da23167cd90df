using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Base of the rule-enforcing characters: body, waypoints, current target and the common interface.</summary>
public class NPC : Script
{
    // The engine's point equality: closer than this (squared) counts as the same point.
    private const float SamePointSqr = 9.9999994e-11f;

    public GameObject? gObject;
    public Transform? tform;
    public Transform? movePointsParent;
    public Transform? startParent;
    public Vector3 currentTarget;

    protected List<Vector3> movePointsList = new();

    private PlayerController? _lookTarget;
    private bool _warnedNoOtherWaypoint;

    /// <summary>Collects the waypoints once, so choosing a target never searches the scene.</summary>
    protected override void Awake()
    {
        _lookTarget = Game.This?.playerController;
        if (movePointsParent is null)
            return;
        for (int i = 0; i < movePointsParent.ChildCount; i++)
            movePointsList.Add(movePointsParent.GetChild(i).Position);
    }

    protected override void Update()
    {
        if (LooksAtPlayer && _lookTarget is not null && IsAlive(_lookTarget))
            FacePlayer.Turn(Transform, _lookTarget.Transform.Position);
        AfterLook();
    }

    /// <summary>Whether the character turns to face the player every frame; one that turns itself says no.</summary>
    protected virtual bool LooksAtPlayer => true;

    /// <summary>The framework's own per-frame work after the look, kept apart so a character cannot lose it.</summary>
    private protected virtual void AfterLook() { }

    /// <summary>Shows the body and starts (or hides it and stops) the character; a removed character stays out.</summary>
    public void EnableObject(bool _isOn)
    {
        if (IsRemoved)
            return;
        gObject?.SetActive(_isOn);
        EnableMove(_isOn, true);
    }

    public virtual void EnableMove(bool _isOn, bool _isAuto) { }

    public virtual void RefreshParent(Transform? _parent) => tform?.SetParent(_parent ?? startParent);

    public virtual void SetNewTarget(Vector3 _target) { }

    /// <summary>Heads for a waypoint other than the current target; with none to choose, keeps the target.</summary>
    public virtual void SetNewRandomTarget()
    {
        if (!HasOtherWaypoint())
        {
            if (!_warnedNoOtherWaypoint)
            {
                _warnedNoOtherWaypoint = true;
                Log.Warning($"{GetType().Name} on '{Name}': no waypoint other than {currentTarget} to choose; it keeps its target.");
            }
            return;
        }
        Vector3 point;
        do
            point = movePointsList[GameRandom.Range(0, movePointsList.Count)];
        while (IsSamePoint(point, currentTarget));
        SetNewTarget(point);
    }

    public virtual void PlayerPunish() { }

    public virtual void PlayerAction() { }

    /// <summary>Whether the character's body, out in the school, reaches into <paramref name="solid"/>'s shape.</summary>
    public bool StandsIn(Collider solid) =>
        gObject is { ActiveInHierarchy: true } body && body.GetComponent<SphereCollider>() is { } touch && BodyOverlap.Reaches(touch, solid);

    /// <summary>Whether the body object is switched on by its own flag; movement does nothing while it is off.</summary>
    protected bool IsBodyOn => gObject is not null && gObject.ActiveSelf;

    /// <summary>
    /// Taken out of this run before it began (the loadout switches the character's own object off). Scheduled
    /// calls keep running on an inactive object, so everything a character starts asks this first.
    /// </summary>
    protected bool IsRemoved => !GameObject.ActiveInHierarchy;

    private bool HasOtherWaypoint()
    {
        for (int i = 0; i < movePointsList.Count; i++)
        {
            if (!IsSamePoint(movePointsList[i], currentTarget))
                return true;
        }
        return false;
    }

    /// <summary>Waypoints, markers and targets are spots on the floor, so a target taken from the player's object still matches.</summary>
    internal static bool IsSamePoint(Vector3 a, Vector3 b) => FloorPlane.DistanceSquared(a, b) < SamePointSqr;
}
