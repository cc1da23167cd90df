using GorvoSchool.Content.Hud;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>The HUD, the quiz panel and the game-over screens, entered in the registry, the story and the player.</summary>
internal static class GameScreens
{
    public static HudParts Build(Game game, Story story, PlayerBuilder.Parts player)
    {
        var parts = GameHud.Build();
        parts.WireRegistry(game);
        parts.WireStory(story);
        parts.WirePlayer(player.Controller);
        return parts;
    }
}
