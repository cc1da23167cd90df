using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Audio;

/// <summary>A manager whose every clip field holds a made-up clip of a known length.</summary>
public sealed class AudioManagerFixture
{
    public AudioManagerFixture(float clipLength = 1f)
    {
        Engine = new GameEngine();
        Manager = MadeUpAudio.Manager(clipLength);
        Queue = MadeUpAudio.AddQueue(Manager);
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
