using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The alarm clock: set down, it rings after a while and draws the teacher.</summary>
public sealed class Item_AlarmClock : Script
{
    public void GorvoTake() { }
}
