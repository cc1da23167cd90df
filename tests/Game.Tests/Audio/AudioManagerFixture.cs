using GorvoSchool.Content.Scenes;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Audio;

/// <summary>The audio manager as every scene makes it, with the game's own sound files, in an otherwise empty scene.</summary>
public sealed class AudioManagerFixture
{
    public AudioManagerFixture()
    {
        Engine = new GameEngine();
        Engine.Scenes.SetBuildList([new SceneDefinition("Sounds", _ => LongLivedObjects.Build())]);
        Engine.Scenes.LoadScene(0);
        Engine.StepFrames(1);
    }

    public GameEngine Engine { get; }

    public AudioManager Manager => AudioManager.This;

    public AudioSource Queue => Manager.as_ForConsistentPlaying!;

    public float Length(AUDIO_CLIP_2D clip) => Manager.GetClip2D(clip)!.Length;

    public string Name(AUDIO_CLIP_2D clip) => Manager.GetClip2D(clip)!.Name;

    /// <summary>The sources on the manager's own object: the 2D pool.</summary>
    public List<AudioSource> PoolSources()
    {
        var list = new List<AudioSource>();
        Manager.GameObject.GetComponents(list);
        return list;
    }
}
