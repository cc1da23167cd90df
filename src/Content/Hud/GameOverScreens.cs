using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The screamer and the death screens, each on a canvas of its own above the HUD: the game-over hides the
/// HUD's canvas, so neither may live inside it. Over whichever death screen is drawn, a strip says what the run was.
/// </summary>
public static class GameOverScreens
{
    public const int ScreamerOrder = 50;

    public const int DeathOrder = 100;

    public static readonly string[] DeathNames = ["death_1", "death_2", "death_3"];

    public static (GameObject Screamer, GameObject DeathCanvas, GameObject[] DeathScreens) Build()
    {
        var screamerCanvas = UiBuilder.Canvas("ScreamerCanvas", ScreamerOrder);
        var screamer = UiBuilder.Backdrop("Screamer", screamerCanvas.Transform, Pictures.Ui("screens/screamer"), raycastTarget: true, active: false).GameObject;

        var deathCanvas = UiBuilder.Canvas("DeathScreenCanvas", DeathOrder);
        var screens = new GameObject[DeathNames.Length];
        for (int i = 0; i < screens.Length; i++)
        {
            screens[i] = UiBuilder.Backdrop("DeathScreen" + (i + 1), deathCanvas.Transform, Pictures.Ui("screens/" + DeathNames[i]), raycastTarget: true, active: false).GameObject;
        }
        SummaryStrip(deathCanvas.Transform, new Vector2(0f, 60f));
        deathCanvas.GameObject.SetActive(false);
        return (screamer, deathCanvas.GameObject, screens);
    }

    /// <summary>The run's figures on a dark strip near the bottom of a screen; the win screen has one too.</summary>
    public static RunSummaryText SummaryStrip(Transform parent, Vector2 offset)
    {
        var strip = UiBuilder.Element("RunSummary", parent, new Vector2(0.5f, 0f), offset, new Vector2(1040f, 52f));
        var plate = UiBuilder.Picture(strip, null, new Color(0f, 0f, 0f, 0.66f));
        var text = UiBuilder.Label(strip.Transform, string.Empty, 30f, HudStyle.Chalk);
        return strip.AddComponent(new RunSummaryText { text = text, plate = plate });
    }
}
