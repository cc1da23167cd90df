using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>A drag panel whose horizontal drag turns the player.</summary>
public sealed class RotateTouch : Script
{
    public PlayerController? player;
}
