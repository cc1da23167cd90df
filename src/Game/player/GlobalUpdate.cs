using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Every physics step: feeds the joystick into the player, or lets stamina recover.</summary>
public sealed class GlobalUpdate : Script
{
    public bool lockCursor;
}
