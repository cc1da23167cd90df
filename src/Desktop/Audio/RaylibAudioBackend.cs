using GorvoSchool.Engine;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// Plays the engine's sources on the audio device. Each source gets its own alias of a clip's decoded
/// sound, so one clip can sound from many sources at once. With no device every call does nothing and the
/// game runs silent; the engine keeps time on its own either way.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const string SilentMessage = "No audio device: the game runs silent.";

    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly HashSet<string> _unreadable = new(StringComparer.Ordinal);
    private readonly EngineLog _log;
    private bool _globalPause;

    /// <summary>The global pause is fading the mix out; the voices are held once it is silent.</summary>
    private bool _holdPending;

    // A device that stops asking for sound never finishes a fade: the voices are held after this many frames anyway.
    private const int HoldWithinFrames = 6;
    private int _holdFrames;

    public RaylibAudioBackend(EngineLog log)
    {
        _log = log;
        // The library says it found no device on the standard output, where --stats writes its figures; the
        // game says it once in its log. The host's level is Warning.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        QuietNativeErrors.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable)
        {
            _log.Write(LogLevel.Warning, SilentMessage);
            return;
        }
        MixFade.Reset();
        Raylib.AttachAudioMixedProcessor(&MixFade.Process);
    }

    public bool IsAvailable { get; }

    public void Play(AudioSource source, AudioClip clip, float fromSeconds, bool loop, float gain, float pan)
    {
        // The sound API starts clips from their beginning only; offsets are kept by the engine's clock.
        _ = fromSeconds;
        if (!IsAvailable || clip.Path is null || !TryGetSound(clip.Path, out var sound))
            return;
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = new Voice();
            _voices.Add(source, voice);
        }
        if (voice.Path != clip.Path)
        {
            if (voice.Path is not null)
                Raylib.UnloadSoundAlias(voice.Sound);
            voice.Sound = Raylib.LoadSoundAlias(sound);
            voice.Path = clip.Path;
        }
        Raylib.StopSound(voice.Sound);
        // The mixer thread may take its next buffer the moment the sound starts: it must already be at its mix.
        Mix(voice, gain, pan);
        voice.Loop = loop;
        voice.Active = true;
        voice.Paused = false;
        // Handed to the device at the frame's end, so a start the same frame holds (the menu starting its
        // music while its sound switch is off) never reaches the speakers.
        voice.Started = false;
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            voice.Active = false;
            Raylib.StopSound(voice.Sound);
        }
    }

    public void Pause(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice) && voice.Active)
        {
            voice.Paused = true;
            Raylib.PauseSound(voice.Sound);
        }
    }

    public void Resume(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice) && voice.Active && voice.Paused)
        {
            voice.Paused = false;
            if (!_globalPause)
                Sound(voice);
        }
    }

    public void SetMix(AudioSource source, float gain, float pan)
    {
        if (_voices.TryGetValue(source, out var voice) && voice.Path is not null)
            Mix(voice, gain, pan);
    }

    private static void Mix(Voice voice, float gain, float pan)
    {
        Raylib.SetSoundVolume(voice.Sound, Math.Clamp(gain, 0f, 1f));
        // The device's pan runs 0 (left) to 1 (right), centred at 0.5.
        Raylib.SetSoundPan(voice.Sound, (Math.Clamp(pan, -1f, 1f) + 1f) * 0.5f);
    }

    /// <summary>
    /// The mix fades out first and the voices are held by <see cref="Update"/> once it is silent; going
    /// on, they sound again under a mix fading back in. Cut off at once, both would click.
    /// </summary>
    public void SetGlobalPause(bool paused)
    {
        if (paused == _globalPause)
            return;
        _globalPause = paused;
        MixFade.Target = paused ? 0f : 1f;
        if (paused)
        {
            _holdPending = true;
            _holdFrames = 0;
            return;
        }
        if (_holdPending)
        {
            // Never held: the voices sound on as the mix comes back.
            _holdPending = false;
            return;
        }
        HoldVoices(false);
    }

    private void HoldVoices(bool hold)
    {
        foreach (var voice in _voices.Values)
        {
            if (!voice.Active || voice.Paused)
                continue;
            if (hold)
                Raylib.PauseSound(voice.Sound);
            else
                Sound(voice);
        }
    }

    /// <summary>
    /// Sets a voice sounding: on from where it was held, or from its start if it has not yet sounded (it
    /// began while everything was held, and a sound never played does not resume).
    /// </summary>
    private static void Sound(Voice voice)
    {
        if (voice.Started)
        {
            Raylib.ResumeSound(voice.Sound);
            return;
        }
        Raylib.PlaySound(voice.Sound);
        voice.Started = true;
    }

    public void Forget(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice))
            return;
        Raylib.StopSound(voice.Sound);
        if (voice.Path is not null)
            Raylib.UnloadSoundAlias(voice.Sound);
    }

    /// <summary>Starts the frame's new sounds, holds the voices once a global pause has faded the mix out, restarts looping sounds that reached their end.</summary>
    public void Update()
    {
        if (!IsAvailable)
            return;
        if (_holdPending && (MixFade.IsSilent || ++_holdFrames >= HoldWithinFrames))
        {
            _holdPending = false;
            HoldVoices(true);
        }
        if (_globalPause)
            return;
        foreach (var voice in _voices.Values)
        {
            if (!voice.Active || voice.Paused)
                continue;
            if (!voice.Started)
                Sound(voice);
            else if (!Raylib.IsSoundPlaying(voice.Sound))
            {
                if (voice.Loop)
                    Raylib.PlaySound(voice.Sound);
                else
                    voice.Active = false;
            }
        }
    }

    private bool TryGetSound(string path, out Sound sound)
    {
        if (_sounds.TryGetValue(path, out sound))
            return true;
        if (_unreadable.Contains(path))
            return false;
        sound = File.Exists(path) ? Raylib.LoadSound(path) : default;
        if (!Raylib.IsSoundValid(sound))
        {
            _unreadable.Add(path);
            _log.Write(LogLevel.Warning, $"Sound '{path}' could not be read; it stays silent.");
            return false;
        }
        _sounds.Add(path, sound);
        return true;
    }

    /// <summary>
    /// Lets the mix fade to silence so the device closes without a click: a few of its buffers, then as long
    /// again for what the sound server still holds of the sound before the fade.
    /// </summary>
    private static void FadeOut()
    {
        MixFade.Target = 0f;
        for (int i = 0; i < 10 && !MixFade.IsSilent; i++)
            Thread.Sleep(10);
        Thread.Sleep(100);
    }

    public void Dispose()
    {
        if (IsAvailable)
            FadeOut();
        foreach (var voice in _voices.Values)
        {
            if (voice.Path is not null)
                Raylib.UnloadSoundAlias(voice.Sound);
        }
        _voices.Clear();
        foreach (var sound in _sounds.Values)
            Raylib.UnloadSound(sound);
        _sounds.Clear();
        if (IsAvailable)
        {
            Raylib.DetachAudioMixedProcessor(&MixFade.Process);
            Raylib.CloseAudioDevice();
        }
    }
}
