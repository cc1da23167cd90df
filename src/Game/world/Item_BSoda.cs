using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// A soda spray: launched from in front of the player it flies straight on, through walls, and carries every
/// walking character it touches, the teacher included, until they leave it or the flight ends. The player and
/// the bully are never carried.
/// </summary>
public sealed class Item_BSoda : Script
{
    public Transform? launcher;
    public Transform? tform;
    public GameObject? gObject;
    private float _speed = 4f;
    private float _timeToFly = 30f;
    private Vector3 _direction;
    private readonly List<NPC_NavMove> myNPC = new();
    private NPC_Gorvo? gorvoNPC;

    // A character touches the spray with each of its colliders (its body, the sweeper's push collider): it is
    // caught by the first and let go by the last, so it is stopped and started once.
    private readonly List<int> _npcContacts = new();
    private int _gorvoContacts;

    /// <summary>On its flight; a spray is launched again only once it has landed.</summary>
    public bool IsFlying => (gObject ?? GameObject).ActiveSelf;

    public void LaunchBSoda()
    {
        if (IsFlying)
            _Fly();
        myNPC.Clear();
        _npcContacts.Clear();
        gorvoNPC = null;
        _gorvoContacts = 0;
        _direction = Vector3.UnitZ * _speed;
        var at = Tform;
        if (launcher is not null)
        {
            at.Position = launcher.Position;
            // Level: the spray rolls along the floor whichever way the launcher leans.
            var ahead = launcher.Forward with { Y = 0f };
            at.Rotation = ahead.LengthSquared() > 0f ? Rotations.LookRotation(Vector3.Normalize(ahead)) : launcher.Rotation;
        }
        (gObject ?? GameObject).SetActive(true);
        CancelInvoke(nameof(_Fly));
        Invoke(_Fly, _timeToFly);
    }

    protected override void Update()
    {
        if (!IsFlying)
            return;
        var at = Tform;
        at.Position += at.TransformDirection(_direction) * Time.DeltaTime;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (CarriedBy(other) is { } npc)
        {
            Catch(npc);
            return;
        }
        if (other.GameObject.GetComponent<NPC_Gorvo>() is { } gorvo && (gorvoNPC is null || gorvoNPC == gorvo))
        {
            if (_gorvoContacts++ > 0)
                return;
            gorvo.RefreshParent(Tform);
            gorvo.EnableSpeed(false);
            gorvoNPC = gorvo;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CarriedBy(other) is { } npc)
        {
            // A collider the character switches off (the robot's catcher, between its rushes) has not left the
            // cloud: it stays carried, and the collider counts again once it is back on.
            int i = myNPC.IndexOf(npc);
            if (i >= 0 && --_npcContacts[i] == 0 && other.IsActiveAndEnabled)
                Release(i);
            return;
        }
        if (gorvoNPC is not null && other.GameObject.GetComponent<NPC_Gorvo>() == gorvoNPC && --_gorvoContacts == 0)
            ReleaseGorvo();
    }

    /// <summary>The end of the flight: everyone still carried is set down and the spray is gone.</summary>
    private void _Fly()
    {
        CancelInvoke(nameof(_Fly));
        for (int i = myNPC.Count - 1; i >= 0; i--)
            Release(i);
        if (gorvoNPC is not null)
            ReleaseGorvo();
        (gObject ?? GameObject).SetActive(false);
    }

    /// <summary>
    /// The walking character a collider belongs to: one on the character's own object, or its waypoint trigger,
    /// which sits on a child of the character. Detection zones carry neither and catch no one.
    /// </summary>
    private static NPC_NavMove? CarriedBy(Collider other)
    {
        var go = other.GameObject;
        if (go.GetComponent<NPC_NavMove>() is { } npc)
            return npc;
        if (go.GetComponent<Marker_Callback>() is null)
            return null;
        return go.Transform.Parent?.GameObject.GetComponent<NPC_NavMove>();
    }

    private void Catch(NPC_NavMove npc)
    {
        int i = myNPC.IndexOf(npc);
        if (i >= 0)
        {
            _npcContacts[i]++;
            return;
        }
        myNPC.Add(npc);
        _npcContacts.Add(1);
        npc.RefreshParent(Tform);
        npc.EnableSpeed(false);
    }

    private void Release(int i)
    {
        var npc = myNPC[i];
        myNPC.RemoveAt(i);
        _npcContacts.RemoveAt(i);
        npc.RefreshParent(null);
        npc.EnableSpeed(true);
    }

    private void ReleaseGorvo()
    {
        var gorvo = gorvoNPC!;
        gorvoNPC = null;
        _gorvoContacts = 0;
        gorvo.RefreshParent(null);
        gorvo.EnableSpeed(true);
    }

    private Transform Tform => tform ?? Transform;
}
