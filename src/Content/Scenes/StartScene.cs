using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Scenes;

/// <summary>The first scene: home of the long-lived settings and audio manager, then straight to the menu.</summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Build(GameEngine engine)
    {
        LongLivedObjects.Build();
        FreePointer.Build();
        var camera = new GameObject("Camera");
        camera.AddComponent(new Camera { BackgroundColor = Color.Black });
        new GameObject("Entry").AddComponent<Entry>();
        _ = engine;
    }
}
