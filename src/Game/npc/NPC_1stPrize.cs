namespace GorvoSchool.Gameplay;

/// <summary>The hugging robot, which charges at the player it sees and carries him.</summary>
public class NPC_1stPrize : NPC_NavMove
{
    public void DisableRush() { }
}
