using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The screamer and the death screens, each on a canvas of its own above the HUD: the game-over hides the
/// HUD's canvas, so neither may live inside it.
/// </summary>
public static class GameOverScreens
{
    public const int ScreamerOrder = 50;

    public const int DeathOrder = 100;

    public static readonly string[] DeathNames = ["death_1", "death_2", "death_3"];

    public static (GameObject Screamer, GameObject DeathCanvas, GameObject[] DeathScreens) Build()
    {
        var screamerCanvas = UiBuilder.Canvas("ScreamerCanvas", ScreamerOrder);
        var screamer = UiBuilder.Fill("Screamer", screamerCanvas.Transform, active: false);
        UiBuilder.Picture(screamer, Pictures.Ui("screens/screamer"), Color.White, raycastTarget: true);

        var deathCanvas = UiBuilder.Canvas("DeathScreenCanvas", DeathOrder);
        var screens = new GameObject[DeathNames.Length];
        for (int i = 0; i < screens.Length; i++)
        {
            screens[i] = UiBuilder.Fill("DeathScreen" + (i + 1), deathCanvas.Transform, active: false);
            UiBuilder.Picture(screens[i], Pictures.Ui("screens/" + DeathNames[i]), Color.White, raycastTarget: true);
        }
        deathCanvas.GameObject.SetActive(false);
        return (screamer, deathCanvas.GameObject, screens);
    }
}
