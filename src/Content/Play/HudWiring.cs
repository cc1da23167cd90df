using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>The game scene's screens, wired to the registry, the story and the player.</summary>
internal static class HudWiring
{
    public static void Build(Game game, Story story, PlayerBuilder.Parts player)
    {
        _ = game;
        _ = story;
        _ = player;
    }
}
