using GorvoSchool.Engine;

namespace GorvoSchool.Game;

/// <summary>Marks the game scene's audio object; it has no behaviour of its own.</summary>
public sealed class Game_Audio : Script
{
}
