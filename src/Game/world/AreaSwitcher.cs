using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Names the door through which a room's entry area is entered.</summary>
public sealed class AreaSwitcher : Script
{
    public Door? currentDoor;

    public bool isNoSqueeDoor() => false;
}
