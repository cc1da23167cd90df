using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Scenes;

namespace GorvoSchool.Gameplay.Tests.Hud;

/// <summary>A game scene holding only the registry and the HUD, as the game builds and wires it.</summary>
public sealed class HudFixture
{
    /// <param name="touch">The window plays touch, so every touch button is on screen; false is mouse-look.</param>
    public HudFixture(int width = 1280, int height = 720, bool touch = true)
    {
        Engine = new GameEngine(new EngineOptions { Seed = 1 });
        Engine.Ui.SetScreenSize(width, height);
        HudParts? parts = null;
        Engine.Build(() =>
        {
            // As in the game, the settings and the audio manager exist before the scene's own objects.
            LongLivedObjects.Build();
            Registry = new GameObject("Game").AddComponent(new Game());
            parts = GameHud.Build(touchLaunch: touch);
            parts.WireRegistry(Registry);
        });
        Parts = parts!;
        Engine.StepFrames(1);
    }

    public GameEngine Engine { get; }

    public Game Registry { get; private set; } = null!;

    public HudParts Parts { get; }

    /// <summary>A finger down and up at the centre of <paramref name="widget"/>, then a frame.</summary>
    public void Tap(Component widget)
    {
        var at = Centre(widget);
        Engine.Ui.PointerDown(0, at);
        Engine.Ui.PointerUp(0, at);
        Engine.StepFrames(1);
    }

    public static Vector2 Centre(Component widget) => widget.GameObject.GetComponent<RectTransform>()!.GetScreenRect().Center;

    /// <summary>Every graphic under <paramref name="root"/>, shown or hidden.</summary>
    public static List<Graphic> GraphicsUnder(GameObject root)
    {
        var found = new List<Graphic>();
        Collect(root.Transform, found);
        return found;
    }

    private static void Collect(Transform t, List<Graphic> into)
    {
        var own = new List<Graphic>();
        t.GameObject.GetComponents(own);
        into.AddRange(own);
        for (int i = 0; i < t.ChildCount; i++)
            Collect(t.GetChild(i), into);
    }
}
