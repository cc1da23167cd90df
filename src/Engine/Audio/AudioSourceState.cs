namespace GorvoSchool.Engine;

internal enum AudioSourceState
{
    Stopped,
    Playing,

    /// <summary>Held by the source's own Pause; the global listener pause leaves sources Playing.</summary>
    Paused,
}
