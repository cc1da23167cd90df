using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The secret scene's trigger: the win jingle, then back to the menu.</summary>
public sealed class Secret : Script
{
}
