namespace GorvoSchool.Engine;

/// <summary>
/// Makes the sound the engine's sources describe. The engine keeps the truth of what plays (on real time,
/// so headless runs need no device); a backend only mirrors it. It is told, never asked: calls arrive only
/// while <see cref="IsAvailable"/> is true, and a call that throws switches the backend off for the run.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when no device could be opened: the game runs silent.</summary>
    bool IsAvailable { get; }

    /// <summary>
    /// Starts (or restarts) a source's clip from an offset in seconds, at the mix it is to be heard at (as
    /// <see cref="SetMix"/> gives it): the device must not sound a single buffer louder than the player's
    /// volumes allow. Also sent, with the current position, when a sounding source seeks or switches its
    /// loop, and while the global pause holds (stay silent then).
    /// </summary>
    void Play(AudioSource source, AudioClip clip, float fromSeconds, bool loop, float gain, float pan);

    void Stop(AudioSource source);

    void Pause(AudioSource source);

    void Resume(AudioSource source);

    /// <summary>Gain 0..1 after distance attenuation, pan -1 (left) .. 1 (right); sent each frame while playing.</summary>
    void SetMix(AudioSource source, float gain, float pan);

    void SetGlobalPause(bool paused);

    /// <summary>The source is gone; drop anything held for it.</summary>
    void Forget(AudioSource source);

    /// <summary>Once per frame, at the end of the engine's audio step.</summary>
    void Update();
}
