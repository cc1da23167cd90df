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

    public virtual void NeedPunish() { }

    public virtual void PlayerSkipPunish() { }

    public void EnableSpeed(bool _isOn) { }

    public void ColliderToMopEnable(bool _isOn) { }
}
