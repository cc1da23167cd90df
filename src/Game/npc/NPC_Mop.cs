namespace GorvoSchool.Gameplay;

/// <summary>The sweeper, which sweeps its waypoints and pushes what stands in its way.</summary>
public class NPC_Mop : NPC_NavMove
{
}
