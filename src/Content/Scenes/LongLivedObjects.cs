using GorvoSchool.Content.Ads;
using GorvoSchool.Content.Audio;
using GorvoSchool.Content.Shop;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Scenes;

/// <summary>
/// The settings (the phone's and the desktop's), the goods, the shop, the ad coordinator and the audio
/// manager. Every scene that needs them carries them, so any scene can be started on its own; when the
/// first scene already made them, these copies destroy themselves.
/// </summary>
public static class LongLivedObjects
{
    public static void Build()
    {
        new GameObject("UserSettings").AddComponent<UserSettings>();
        new GameObject("DesktopSettings").AddComponent<DesktopSettings>();
        Captions.CaptionsBuilder.Build();
        new GameObject("Goods").AddComponent<Goods>();
        if (EngineObject.IsAlive(Singleton<Gameplay.Shop>.Instance))
            new GameObject("Shop").AddComponent<Gameplay.Shop>();
        else
            ShopScreens.Build();
        AdScreens.Build(GameEngine.Current);

        var audioObject = new GameObject("AudioManager");
        var manager = audioObject.AddComponent(new AudioManager());
        // The queue's source sits on a child so that cutting the 2D pool never cuts a spoken problem.
        var queueObject = new GameObject("ConsistentPlaying");
        queueObject.Transform.SetParent(audioObject.Transform);
        manager.as_ForConsistentPlaying = queueObject.AddComponent(new AudioSource { Volume = 1f });
        if (!EngineObject.IsAlive(Singleton<AudioManager>.Instance))
            ClipLibrary.FillClips(manager);
    }
}
