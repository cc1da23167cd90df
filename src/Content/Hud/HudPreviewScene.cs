using GorvoSchool.Content.Scenes;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The game scene's screens over a plain backdrop, for looking at them in the window. The preview walks
/// through its pages on its own (<see cref="HudPreview.FramesPerPage"/> frames each); the keys 1 to 7 pick one.
/// </summary>
public static class HudPreviewScene
{
    public const string Name = "HudPreview";

    public static void Build(GameEngine engine)
    {
        FreePointer.Build();
        new GameObject("Camera").AddComponent(new Camera { BackgroundColor = new Color(0.34f, 0.4f, 0.46f) });
        var game = new GameObject("Game").AddComponent(new Game());
        if (Singleton<UserSettings>.Instance is null)
            new GameObject("UserSettings").AddComponent<UserSettings>();
        var parts = GameHud.Build();
        parts.WireRegistry(game);
        new GameObject("Preview").AddComponent(new HudPreview { parts = parts });
        _ = engine;
    }
}
