using System.Diagnostics.CodeAnalysis;

namespace GorvoSchool.Engine;

/// <summary>
/// The backend of runs without a device: it makes no sound, only remembers what it was told, so tests can
/// ask what the player would hear.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    // Room for every source a scene sounds at once, so a voice first heard late in a run allocates nothing.
    private readonly Dictionary<AudioSource, HeadlessVoice> _voices = new(128);

    public bool IsAvailable => true;

    public bool GlobalPaused { get; private set; }

    /// <summary>Sources started and not yet stopped or forgotten.</summary>
    public int VoiceCount => _voices.Count;

    public bool TryGetVoice(AudioSource source, [MaybeNullWhen(false)] out HeadlessVoice voice) => _voices.TryGetValue(source, out voice);

    /// <summary>Sounding now: started, not paused by itself or globally, and not attenuated to silence.</summary>
    public bool IsAudible(AudioSource source) =>
        !GlobalPaused && _voices.TryGetValue(source, out var v) && !v.Paused && v.Gain > 0f;

    public void Play(AudioSource source, AudioClip clip, float fromSeconds, bool loop, float gain, float pan) =>
        _voices[source] = new HeadlessVoice(clip, fromSeconds, loop, false, gain, pan);

    public void Stop(AudioSource source) => _voices.Remove(source);

    public void Pause(AudioSource source) => SetPaused(source, true);

    public void Resume(AudioSource source) => SetPaused(source, false);

    public void SetMix(AudioSource source, float gain, float pan)
    {
        if (_voices.TryGetValue(source, out var v))
            _voices[source] = v with { Gain = gain, Pan = pan };
    }

    public void SetGlobalPause(bool paused) => GlobalPaused = paused;

    public void Forget(AudioSource source) => _voices.Remove(source);

    public void Update() { }

    private void SetPaused(AudioSource source, bool paused)
    {
        if (_voices.TryGetValue(source, out var v))
            _voices[source] = v with { Paused = paused };
    }
}
