using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A character's trigger that reports reaching its current waypoint.</summary>
public sealed class Marker_Callback : Script
{
    public string markerTag = string.Empty;
    public NPC? npc;
}
