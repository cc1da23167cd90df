using GorvoSchool.Content.Audio;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Scenes;

/// <summary>The first scene: home of the long-lived settings and audio manager, then straight to the menu.</summary>
public static class StartScene
{
    public const string Name = "Start";

    public static void Build(GameEngine engine)
    {
        new GameObject("UserSettings").AddComponent<UserSettings>();

        var audioObject = new GameObject("AudioManager");
        var manager = audioObject.AddComponent(new AudioManager());
        // The queue's source sits on a child so that cutting the 2D pool never cuts a spoken problem.
        var queueObject = new GameObject("ConsistentPlaying");
        queueObject.Transform.SetParent(audioObject.Transform);
        manager.as_ForConsistentPlaying = queueObject.AddComponent(new AudioSource { Volume = 1f });
        ClipLibrary.FillClips(manager);

        var camera = new GameObject("Camera");
        camera.AddComponent(new Camera { BackgroundColor = Color.Black });
        new GameObject("Entry").AddComponent<Entry>();
        _ = engine;
    }
}
