using GorvoSchool.Engine;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// Plays the engine's sources on the audio device. Each source gets its own alias of a clip's decoded
/// sound, so one clip can sound from many sources at once; a looping clip plays through a stream of the
/// source's own, refilled each frame from the clip's samples, so its end runs into its start with no gap
/// (a sound started again once it has ended leaves a frame's silence and a click). With no device every
/// call does nothing and the game runs silent; the engine keeps time on its own either way.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const string SilentMessage = "No audio device: the game runs silent.";

    // Room for every clip and source of a scene, with the voices made, once the device opens: a clip first heard
    // mid-run (a door's first opening) then adds nothing for the collector.
    private const int Room = 256;

    private readonly Dictionary<string, Sound> _sounds = new(Room, StringComparer.Ordinal);
    private readonly Dictionary<string, LoopClip> _loops = new(Room, StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Voice> _voices = new(Room);
    private readonly Stack<Voice> _spareVoices = new(Room);
    private readonly HashSet<string> _unreadable = new(Room, StringComparer.Ordinal);
    private readonly EngineLog _log;
    private bool _globalPause;

    /// <summary>The global pause is fading the mix out; the voices are held once it is silent.</summary>
    private bool _holdPending;

    // A device that stops asking for sound never finishes a fade: the voices are held after this many frames anyway.
    private const int HoldWithinFrames = 6;
    private int _holdFrames;

    // A stream's half-buffer, refilled whenever the device has played it: 4096 frames is 186 ms of a 22 kHz
    // clip, so a frame that comes late by less than that never runs a stream dry. Its volume and pan are
    // applied as the device mixes, so the buffered stretch does not delay them.
    private const int StreamFrames = 4096;

    // The device may have played both halves between two frames; refilling more would be a library fault.
    private const int RefillsPerFrame = 2;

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
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        for (int i = 0; i < Room; i++)
            _spareVoices.Push(new Voice());
    }

    public bool IsAvailable { get; }

    public void Play(AudioSource source, AudioClip clip, float fromSeconds, bool loop, float gain, float pan)
    {
        if (!IsAvailable || clip.Path is null)
            return;
        Voice voice;
        if (loop)
        {
            if (!TryGetLoop(clip.Path, out var looped))
                return;
            voice = VoiceOf(source);
            PlayStream(voice, looped, fromSeconds);
        }
        else
        {
            // The sound API starts clips from their beginning only; offsets are kept by the engine's clock.
            if (!TryGetSound(clip.Path, out var sound))
                return;
            voice = VoiceOf(source);
            PlaySound(voice, clip.Path, sound);
        }
        // The mixer thread may take its next buffer the moment the sound starts: it must already be at its mix.
        Mix(voice, gain, pan);
        voice.Active = true;
        voice.Paused = false;
        // Handed to the device at the frame's end, so a start the same frame holds (the menu starting its
        // music while its sound switch is off) never reaches the speakers.
        voice.Started = false;
    }

    private Voice VoiceOf(AudioSource source)
    {
        if (!_voices.TryGetValue(source, out var voice))
        {
            voice = _spareVoices.Count > 0 ? _spareVoices.Pop() : new Voice();
            _voices.Add(source, voice);
        }
        return voice;
    }

    private static void PlaySound(Voice voice, string path, Sound sound)
    {
        Halt(voice);
        if (voice.Path != path)
        {
            if (voice.Path is not null)
                Raylib.UnloadSoundAlias(voice.Sound);
            voice.Sound = Raylib.LoadSoundAlias(sound);
            voice.Path = path;
        }
        voice.Streaming = false;
    }

    private static void PlayStream(Voice voice, LoopClip clip, float fromSeconds)
    {
        Halt(voice);
        if (voice.StreamClip != clip)
        {
            if (voice.StreamClip is null || voice.StreamClip.SampleRate != clip.SampleRate || voice.StreamClip.Channels != clip.Channels)
            {
                if (voice.StreamClip is not null)
                    Raylib.UnloadAudioStream(voice.Stream);
                voice.Stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
            }
            if (voice.StreamBuffer.Length != StreamFrames * clip.Channels)
                voice.StreamBuffer = new short[StreamFrames * clip.Channels];
            voice.StreamClip = clip;
        }
        // From where the source has got to: a seek, a loop switched on mid-clip or a new device goes on there.
        voice.Cursor.Seek(clip, fromSeconds);
        voice.Streaming = true;
    }

    /// <summary>Stops what the voice has on the device; a stopped stream has both its halves to be filled afresh.</summary>
    private static void Halt(Voice voice)
    {
        if (voice.Path is not null)
            Raylib.StopSound(voice.Sound);
        if (voice.StreamClip is not null)
            Raylib.StopAudioStream(voice.Stream);
    }

    public void Stop(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            voice.Active = false;
            Halt(voice);
        }
    }

    public void Pause(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice) && voice.Active)
        {
            voice.Paused = true;
            Hold(voice);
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
        if (_voices.TryGetValue(source, out var voice))
            Mix(voice, gain, pan);
    }

    private static void Mix(Voice voice, float gain, float pan)
    {
        float volume = Math.Clamp(gain, 0f, 1f);
        // The device's pan runs 0 (left) to 1 (right), centred at 0.5.
        float side = (Math.Clamp(pan, -1f, 1f) + 1f) * 0.5f;
        if (voice.Streaming)
        {
            Raylib.SetAudioStreamVolume(voice.Stream, volume);
            Raylib.SetAudioStreamPan(voice.Stream, side);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.SetSoundPan(voice.Sound, side);
        }
    }

    private static void Hold(Voice voice)
    {
        if (voice.Streaming)
            Raylib.PauseAudioStream(voice.Stream);
        else
            Raylib.PauseSound(voice.Sound);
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
                Hold(voice);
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
        if (voice.Streaming)
        {
            if (voice.Started)
                Raylib.ResumeAudioStream(voice.Stream);
            else
            {
                // Both halves filled before it starts, so its first buffers are the clip and not silence.
                Refill(voice);
                Raylib.PlayAudioStream(voice.Stream);
            }
        }
        else if (voice.Started)
            Raylib.ResumeSound(voice.Sound);
        else
            Raylib.PlaySound(voice.Sound);
        voice.Started = true;
    }

    /// <summary>Hands the stream the clip's next stretch for every half of its buffer the device has played.</summary>
    private static void Refill(Voice voice)
    {
        for (int i = 0; i < RefillsPerFrame && Raylib.IsAudioStreamProcessed(voice.Stream); i++)
        {
            voice.Cursor.Fill(voice.StreamClip!, voice.StreamBuffer);
            fixed (short* samples = voice.StreamBuffer)
                Raylib.UpdateAudioStream(voice.Stream, samples, StreamFrames);
        }
    }

    public void Forget(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice))
            return;
        Halt(voice);
        Unload(voice);
        voice.Active = voice.Paused = voice.Started = voice.Streaming = false;
        _spareVoices.Push(voice);
    }

    private static void Unload(Voice voice)
    {
        if (voice.Path is not null)
            Raylib.UnloadSoundAlias(voice.Sound);
        if (voice.StreamClip is not null)
            Raylib.UnloadAudioStream(voice.Stream);
        voice.Path = null;
        voice.StreamClip = null;
    }

    /// <summary>Keeps the streams fed, holds the voices once a global pause has faded the mix out, starts the frame's new sounds, notes the one-shots that have ended.</summary>
    public void Update()
    {
        if (!IsAvailable)
            return;
        if (_holdPending && (MixFade.IsSilent || ++_holdFrames >= HoldWithinFrames))
        {
            _holdPending = false;
            HoldVoices(true);
        }
        foreach (var voice in _voices.Values)
        {
            if (!voice.Active)
                continue;
            // A stream is fed while the pause fades the mix out too: it plays on until held.
            if (voice.Started && voice.Streaming)
                Refill(voice);
            else if (_globalPause || voice.Paused)
                continue;
            else if (!voice.Started)
                Sound(voice);
            else if (!Raylib.IsSoundPlaying(voice.Sound))
                voice.Active = false;
        }
    }

    private bool TryGetLoop(string path, out LoopClip clip)
    {
        if (_loops.TryGetValue(path, out clip!))
            return true;
        if (_unreadable.Contains(path))
            return false;
        var loaded = LoopClip.Load(path);
        if (loaded is null)
            return Unreadable(path);
        _loops.Add(path, loaded);
        clip = loaded;
        return true;
    }

    private bool TryGetSound(string path, out Sound sound)
    {
        if (_sounds.TryGetValue(path, out sound))
            return true;
        if (_unreadable.Contains(path))
            return false;
        sound = File.Exists(path) ? Raylib.LoadSound(path) : default;
        if (!Raylib.IsSoundValid(sound))
            return Unreadable(path);
        _sounds.Add(path, sound);
        return true;
    }

    /// <summary>Said once for a file that holds no sound it can play; the path is not tried again.</summary>
    private bool Unreadable(string path)
    {
        _unreadable.Add(path);
        _log.Write(LogLevel.Warning, $"Sound '{path}' could not be read; it stays silent.");
        return false;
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
            Unload(voice);
        _voices.Clear();
        _loops.Clear();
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
