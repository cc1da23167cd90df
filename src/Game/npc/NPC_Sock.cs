namespace GorvoSchool.Gameplay;

/// <summary>The sock puppet, which hides until the exits open and then chases.</summary>
public class NPC_Sock : NPC_NavMove
{
    public void EnableRender(bool _isOn) { }
}
