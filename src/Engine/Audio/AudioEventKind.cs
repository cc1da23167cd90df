namespace GorvoSchool.Engine;

/// <summary>What happened to a source, as the play log records it.</summary>
public enum AudioEventKind
{
    /// <summary>Started from the beginning.</summary>
    Play,

    /// <summary>Stopped by a call, a clip change, or its object going inactive or being destroyed.</summary>
    Stop,

    Pause,

    Resume,

    /// <summary>A clip that does not loop played out.</summary>
    End,
}
