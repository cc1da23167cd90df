using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Base of the rule-enforcing characters: body, waypoints, current target and the common interface.</summary>
public class NPC : Script
{
    public GameObject? gObject;
    public Transform? tform;
    public Transform? movePointsParent;
    public Transform? startParent;
    public Vector3 currentTarget;

    protected List<Vector3> movePointsList = new();

    public void EnableObject(bool _isOn) { }

    public virtual void EnableMove(bool _isOn, bool _isAuto) { }

    public virtual void RefreshParent(Transform? _parent) { }

    public virtual void SetNewTarget(Vector3 _target) { }

    public virtual void SetNewRandomTarget() { }

    public virtual void PlayerPunish() { }

    public virtual void PlayerAction() { }
}
