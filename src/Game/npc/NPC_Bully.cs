namespace GorvoSchool.Gameplay;

/// <summary>The bully, who takes the selected item or blocks the corridor.</summary>
public class NPC_Bully : NPC_TeleportMove
{
}
