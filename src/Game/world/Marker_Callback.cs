using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A character's trigger that reports reaching its current waypoint.</summary>
public sealed class Marker_Callback : Script
{
    public string markerTag = string.Empty;
    public NPC? npc;

    protected override void OnTriggerEnter(Collider other)
    {
        if (npc is not null && other.CompareTag(markerTag)
            && NPC.IsSamePoint(other.Transform.Position, npc.currentTarget))
        {
            npc.SetNewRandomTarget();
            return;
        }
        if (other.CompareTag(Tags.ClickableItem))
            other.GameObject.GetComponentInParent<ClickableItem>()?.AreaEnter();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.ClickableItem))
            other.GameObject.GetComponentInParent<ClickableItem>()?.AreaExit();
    }
}
