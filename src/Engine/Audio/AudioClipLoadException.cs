namespace GorvoSchool.Engine;

/// <summary>A sound file that is missing, unreadable or not a WAV or Ogg Vorbis file the engine understands.</summary>
public sealed class AudioClipLoadException : IOException
{
    public AudioClipLoadException(string filePath, string reason, Exception? inner = null)
        : base($"Cannot load audio clip '{filePath}': {reason}.", inner)
    {
        FilePath = filePath;
        Reason = reason;
    }

    public string FilePath { get; }

    /// <summary>What is wrong, without the path.</summary>
    public string Reason { get; }
}
