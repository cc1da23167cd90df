using GorvoSchool.Game;

namespace GorvoSchool.Game.Tests.Audio;

/// <summary>A manager whose every clip field holds a made-up clip of a known length.</summary>
public sealed class AudioManagerFixture
{
    public AudioManagerFixture(float clipLength = 1f)
    {
        Engine = new GameEngine();
        var managerObject = new GameObject("AudioManager");
        Manager = managerObject.AddComponent<AudioManager>();
        foreach (var field in AudioManager.ClipFieldNames)
            Manager.SetClip(field, new AudioClip(field, clipLength));
        var queueObject = new GameObject("ConsistentSource");
        queueObject.Transform.SetParent(managerObject.Transform);
        Queue = queueObject.AddComponent<AudioSource>();
        Manager.as_ForConsistentPlaying = Queue;
        Engine.StepFrames(1);
    }

    public GameEngine Engine { get; }

    public AudioManager Manager { get; }

    public AudioSource Queue { get; }

    public List<AudioSource> PoolSources()
    {
        var list = new List<AudioSource>();
        Manager.GameObject.GetComponents(list);
        return list;
    }
}
