using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests;

/// <summary>
/// An audio manager whose every clip field holds a made-up clip of one length, so a test knows when each
/// sound ends without reading a sound file.
/// </summary>
public static class MadeUpAudio
{
    public static AudioManager Manager(float clipLength)
    {
        var manager = new GameObject("AudioManager").AddComponent<AudioManager>();
        foreach (var field in AudioManager.ClipFieldNames)
            manager.SetClip(field, new AudioClip(field, clipLength));
        return manager;
    }

    /// <summary>Gives <paramref name="manager"/> its speech queue, a child source as the scene has it.</summary>
    public static AudioSource AddQueue(AudioManager manager)
    {
        var queueObject = new GameObject("ConsistentSource");
        queueObject.Transform.SetParent(manager.Transform);
        var queue = queueObject.AddComponent<AudioSource>();
        manager.as_ForConsistentPlaying = queue;
        return queue;
    }
}
