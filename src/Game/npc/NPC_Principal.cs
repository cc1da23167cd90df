namespace GorvoSchool.Gameplay;

/// <summary>The principal, who sends a player breaking the school's rules in his sight to detention.</summary>
public class NPC_Principal : NPC_NavMove
{
    public void EnablePunishZone(bool _isOn) { }
}
