using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A character's trigger that reports reaching its current waypoint.</summary>
public sealed class Marker_Callback : Script
{
    public string markerTag = string.Empty;
    public NPC? npc;

    private Vector3 _reportedTarget;
    private bool _hasReported;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsArrival(other))
        {
            Report();
            return;
        }
        if (other.CompareTag(Tags.ClickableItem))
            other.GameObject.GetComponentInParent<ClickableItem>()?.AreaEnter();
    }

    // A waypoint chosen while its marker already lies inside this trigger (a map may set two a cell apart, and the
    // sweeper's trigger reaches past its body) never enters it: standing on it is arriving too, or the character
    // would wait there for good. Only once per target: the sweeper rests on its home marker with home its target.
    protected override void OnTriggerStay(Collider other)
    {
        if (IsArrival(other) && !(_hasReported && NPC.IsSamePoint(_reportedTarget, npc!.currentTarget)))
            Report();
    }

    private bool IsArrival(Collider other) =>
        npc is not null && other.CompareTag(markerTag) && NPC.IsSamePoint(other.Transform.Position, npc.currentTarget);

    private void Report()
    {
        _reportedTarget = npc!.currentTarget;
        _hasReported = true;
        npc.SetNewRandomTarget();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.ClickableItem))
            other.GameObject.GetComponentInParent<ClickableItem>()?.AreaExit();
    }
}
