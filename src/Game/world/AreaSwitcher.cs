using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Names the door through which a room's entry area is entered.</summary>
public sealed class AreaSwitcher : Script
{
    public Door? currentDoor;

    /// <summary>True when the room's door has been oiled, so entering it is quiet.</summary>
    public bool isNoSqueeDoor() => currentDoor is not null && currentDoor.IsWD();
}
