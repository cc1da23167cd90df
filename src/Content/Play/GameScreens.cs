using System.Numerics;
using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>The HUD, the quiz panel and the game-over screens, entered in the registry, the story and the player.</summary>
internal static class GameScreens
{
    public const float CrosshairSize = 14f;

    public static HudParts Build(Game game, Story story, PlayerBuilder.Parts player, bool touch)
    {
        var parts = GameHud.Build(touchLaunch: touch);
        if (!touch)
        {
            Crosshair(parts.MainCanvas.Transform);
            Hint(parts.MainCanvas.Transform);
        }
        parts.WireRegistry(game);
        parts.WireStory(story);
        parts.WirePlayer(player.Controller);
        return parts;
    }

    /// <summary>With mouse-look the centre of the view is what a tap reaches: mark it.</summary>
    private static void Crosshair(Transform canvas)
    {
        var dot = UiBuilder.Element("Crosshair", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CrosshairSize, CrosshairSize));
        var image = UiBuilder.Picture(dot, Pictures.Ui("hud/joystick_stick"), new Color(1f, 1f, 1f, 0.85f));
        // Panels that need the pointer free it, and the dot goes with it.
        dot.AddComponent(new CrosshairDot { dot = image });
    }

    /// <summary>A new player's first seconds: the keys, clear of the stamina bar, its rest notice and the hand.</summary>
    private static void Hint(Transform canvas)
    {
        var plate = HudUi.Plate("ControlsHint", canvas, new Vector2(0.5f, 0f), new Vector2(0f, 214f), new Vector2(1180f, 36f), HudStyle.Plate);
        var text = UiBuilder.Label(plate.Transform, ControlsHint.Message, 18f, Color.White);
        plate.AddComponent(new ControlsHint { plate = plate.GetComponent<Image>(), text = text });
    }
}
