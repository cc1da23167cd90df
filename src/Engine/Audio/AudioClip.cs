namespace GorvoSchool.Engine;

/// <summary>A sound asset. Its length is known from the file alone, without an audio device.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, string? path = null)
    {
        Name = name;
        Length = length;
        Path = path;
    }

    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>The file the host plays, or null for a clip made in code (tests).</summary>
    public string? Path { get; }

    public override string ToString() => $"AudioClip '{Name}' ({Length:F2} s)";
}
