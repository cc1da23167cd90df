using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Audio;

/// <summary>
/// Fills the audio manager's clip fields from the sound files. Clips are plain data, read once per run
/// and shared; a missing or broken file leaves its field empty (that sound stays silent) and is logged.
/// </summary>
public static class ClipLibrary
{
    private static readonly Dictionary<string, AudioClip> Loaded = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    /// <summary>Loads every clip field; returns how many could not be loaded.</summary>
    public static int FillClips(AudioManager manager)
    {
        int missing = 0;
        foreach (string field in AudioManager.ClipFieldNames)
        {
            var clip = Get(field, out string? error);
            manager.SetClip(field, clip);
            if (clip is null)
            {
                missing++;
                Log.Warning($"Sound '{field}' is silent: {error}");
            }
        }
        return missing;
    }

    /// <summary>The volume group the sound table gives a field; a field it lacks counts as an effect.</summary>
    public static AudioGroup GroupOf(string field)
    {
        foreach (var line in ClipLines.All)
        {
            if (line.Field == field)
                return line.Group;
        }
        return AudioGroup.Effects;
    }

    /// <summary>The clip of one field, or null with the reason.</summary>
    public static AudioClip? Get(string field, out string? error)
    {
        lock (Gate)
        {
            error = null;
            if (Loaded.TryGetValue(field, out var cached))
                return cached;
            if (!AudioClip.TryLoad(AssetPaths.Sound(field), out var clip, out error, field))
                return null;
            clip.Group = GroupOf(field);
            Loaded[field] = clip;
            return clip;
        }
    }
}
