using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// What one audio source is playing on the device: its own alias of a one-shot clip's sound, or, for a
/// looping clip, its own stream fed from the clip's samples.
/// </summary>
internal sealed class Voice
{
    public Sound Sound;

    public AudioStream Stream;

    /// <summary>The clip the sound alias is of; null while there is none.</summary>
    public string? Path { get; set; }

    /// <summary>The looping clip the stream plays; null while there is no stream.</summary>
    public LoopClip? StreamClip { get; set; }

    /// <summary>One buffer's worth of the clip, handed to the stream; sized once per stream.</summary>
    public short[] StreamBuffer { get; set; } = [];

    public LoopCursor Cursor { get; } = new();

    /// <summary>Plays through its stream (a looping clip) rather than its sound alias.</summary>
    public bool Streaming { get; set; }

    /// <summary>Should be sounding (played and not stopped), paused or not.</summary>
    public bool Active { get; set; }

    public bool Paused { get; set; }

    /// <summary>Handed to the device since its last start; until then there is nothing there to resume.</summary>
    public bool Started { get; set; }
}
