using System.Diagnostics.CodeAnalysis;

namespace GorvoSchool.Engine;

/// <summary>A sound asset. Its length is known from the file alone, without an audio device.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, string? path = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(length) || length < 0f)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a length of 0 s or more.");
        Name = name;
        Length = length;
        Path = path;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>The file the host plays, or null for a clip made in code (tests).</summary>
    public string? Path { get; }

    /// <summary>Samples per second per channel; 0 for a clip made in code.</summary>
    public int Frequency { get; private init; }

    /// <summary>0 for a clip made in code.</summary>
    public int Channels { get; private init; }

    /// <summary>Which of the player's volumes scales it; content sets it from its table of sounds.</summary>
    public AudioGroup Group { get; set; }

    /// <summary>
    /// Reads a WAV or Ogg Vorbis file's length from its headers. The clip is named after the file (without
    /// extension) unless a name is given. Throws <see cref="AudioClipLoadException"/> naming the path and the fault.
    /// </summary>
    public static AudioClip Load(string path, string? name = null)
    {
        var header = ClipFileReader.Read(path);
        if (string.IsNullOrEmpty(name))
        {
            name = System.IO.Path.GetFileNameWithoutExtension(path);
            if (name.Length == 0)
                name = System.IO.Path.GetFileName(path);
        }
        return new AudioClip(name, (float)header.Seconds, path)
        {
            Frequency = header.SampleRate,
            Channels = header.Channels,
        };
    }

    /// <summary>As <see cref="Load"/>, but a missing or damaged file gives false and the message to log.</summary>
    public static bool TryLoad(string path, [NotNullWhen(true)] out AudioClip? clip, [NotNullWhen(false)] out string? error, string? name = null)
    {
        try
        {
            clip = Load(path, name);
            error = null;
            return true;
        }
        catch (AudioClipLoadException e)
        {
            clip = null;
            error = e.Message;
            return false;
        }
    }

    public override string ToString() => $"AudioClip '{Name}' ({Length:F2} s)";
}
