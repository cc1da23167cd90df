using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>What one audio source is playing on the device: its own alias of the clip's sound.</summary>
internal sealed class Voice
{
    public Sound Sound;

    public string? Path { get; set; }

    public bool Loop { get; set; }

    /// <summary>Should be sounding (played and not stopped), paused or not.</summary>
    public bool Active { get; set; }

    public bool Paused { get; set; }

    /// <summary>Handed to the device since its last start; until then there is nothing there to resume.</summary>
    public bool Started { get; set; }
}
