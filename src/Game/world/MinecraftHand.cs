using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The hand on the HUD that swings each time the action button is pressed.</summary>
public sealed class MinecraftHand : Script
{
}
