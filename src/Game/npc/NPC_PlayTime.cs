namespace GorvoSchool.Gameplay;

/// <summary>The jump-rope girl, who holds the player until he jumps five times in a row.</summary>
public class NPC_PlayTime : NPC_NavMove
{
    public void PlayerWin() { }
}
