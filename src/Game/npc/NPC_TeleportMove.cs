using System.Numerics;

namespace GorvoSchool.Gameplay;

/// <summary>A character that appears at random waypoints, stays a while, and vanishes to a parking place.</summary>
public class NPC_TeleportMove : NPC
{
    public Vector2 minMaxStayTime;
    public Vector2 minMaxRelaxTime;
    public Vector3 relaxPos;
}
