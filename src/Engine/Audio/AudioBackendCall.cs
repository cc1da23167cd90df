namespace GorvoSchool.Engine;

/// <summary>The backend's operations, so one guarded path sends them all.</summary>
internal enum AudioBackendCall
{
    Play,
    Stop,
    Pause,
    Resume,
    SetMix,
    SetGlobalPause,
    Forget,
    Update,
}
