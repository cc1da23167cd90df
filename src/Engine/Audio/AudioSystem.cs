namespace GorvoSchool.Engine;

/// <summary>
/// Every playing or paused source of the engine, the listener, the global listener pause and the backend
/// that makes sound. The engine keeps the truth of what plays; the backend is told and never asked, so a
/// silent or failing device changes nothing the game can see.
/// </summary>
public sealed class AudioSystem
{
    private readonly GameEngine _engine;
    // Room for every source a scene sounds at once, so a sound first heard late in a run allocates nothing.
    private readonly List<AudioSource> _active = new(128);
    private readonly List<AudioListener> _listeners = new();
    private IAudioBackend _backend = new HeadlessAudioBackend();
    private bool _backendFailed;
    private bool _paused;

    internal AudioSystem(GameEngine engine) => _engine = engine;

    /// <summary>The global listener pause: silences everything; playback positions hold and sources still count as playing.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
                return;
            _paused = value;
            Send(AudioBackendCall.SetGlobalPause);
        }
    }

    /// <summary>
    /// What makes the sound; headless (keeps time only) until the host sets its own. A new backend is
    /// told at once what is playing, from where each source has got to.
    /// </summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _backend))
                return;
            foreach (var source in _active)
                Send(AudioBackendCall.Forget, source);
            _backend = value;
            _backendFailed = false;
            Send(AudioBackendCall.SetGlobalPause);
            foreach (var source in _active)
            {
                Send(AudioBackendCall.Play, source);
                if (source.IsPaused)
                    Send(AudioBackendCall.Pause, source);
            }
        }
    }

    /// <summary>Raised when a source starts a clip from its beginning (what captions follow).</summary>
    public event Action<AudioSource>? Started;

    /// <summary>The player's master and group volumes, applied to every source's mix.</summary>
    public AudioMixer Mixer { get; } = new();

    /// <summary>What started, stopped, paused, resumed and ended where, whatever the backend.</summary>
    public AudioPlayLog PlayLog { get; } = new();

    /// <summary>The latest enabled listener, or null: positional sources then play flat.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    /// <summary>Sources playing or held by their own pause.</summary>
    public int ActiveSourceCount => _active.Count;

    /// <summary>Advances playback by one frame of real time and sends each playing source's mix.</summary>
    internal void Step(float unscaledDt)
    {
        int frame = _engine.Clock.FrameCount;
        int kept = 0;
        for (int i = 0; i < _active.Count; i++)
        {
            var source = _active[i];
            if (source.State == AudioSourceState.Playing)
            {
                if (!_paused && source.Advance(unscaledDt, frame))
                {
                    Record(source, AudioEventKind.End);
                    Send(AudioBackendCall.Stop, source);
                    source.Rest();
                    source.Tracked = false;
                    continue;
                }
                Send(AudioBackendCall.SetMix, source);
            }
            _active[kept++] = source;
        }
        if (kept < _active.Count)
            _active.RemoveRange(kept, _active.Count - kept);
        Send(AudioBackendCall.Update);
    }

    internal void SourceStarted(AudioSource source)
    {
        if (!source.Tracked)
        {
            source.Tracked = true;
            _active.Add(source);
        }
        Record(source, AudioEventKind.Play);
        Send(AudioBackendCall.Play, source);
        Started?.Invoke(source);
    }

    /// <summary>Same clip, new position or loop switch: the backend starts again from where the source is.</summary>
    internal void SourceRestarted(AudioSource source) => Send(AudioBackendCall.Play, source);

    internal void SourcePaused(AudioSource source)
    {
        Record(source, AudioEventKind.Pause);
        Send(AudioBackendCall.Pause, source);
    }

    internal void SourceResumed(AudioSource source, bool restart)
    {
        Record(source, AudioEventKind.Resume);
        Send(restart ? AudioBackendCall.Play : AudioBackendCall.Resume, source);
    }

    internal void SourceStopped(AudioSource source, AudioEventKind kind)
    {
        Record(source, kind);
        Send(AudioBackendCall.Stop, source);
        source.Rest();
        if (source.Tracked)
        {
            source.Tracked = false;
            _active.Remove(source);
        }
    }

    internal void SourceForgotten(AudioSource source) => Send(AudioBackendCall.Forget, source);

    internal void AddListener(AudioListener listener) => _listeners.Add(listener);

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    /// <summary>What the player hears of a source now: distance and side from the listener, times his volumes.</summary>
    private (float Gain, float Pan) MixOf(AudioSource source)
    {
        var (gain, pan) = SpatialMix.Compute(source, Listener);
        return (gain * Mixer.GainOf(source.Clip), pan);
    }

    private void Record(AudioSource source, AudioEventKind kind) =>
        PlayLog.Add(new AudioLogEntry(_engine.Clock.UnscaledTime, source.Name, source.Clip?.Name ?? string.Empty, kind, source.Volume * Mixer.GainOf(source.Clip)));

    /// <summary>
    /// The one path to the backend. An unavailable backend gets no calls; one that throws is switched
    /// off with one error in the log, and the game goes on silent.
    /// </summary>
    private void Send(AudioBackendCall call, AudioSource? source = null)
    {
        if (_backendFailed)
            return;
        try
        {
            if (!_backend.IsAvailable)
                return;
            switch (call)
            {
                case AudioBackendCall.Play:
                    var (startGain, startPan) = MixOf(source!);
                    _backend.Play(source!, source!.Clip!, source.Time, source.Loop, startGain, startPan);
                    break;
                case AudioBackendCall.Stop:
                    _backend.Stop(source!);
                    break;
                case AudioBackendCall.Pause:
                    _backend.Pause(source!);
                    break;
                case AudioBackendCall.Resume:
                    // The volumes may have moved while it was held; it goes on at today's.
                    var (resumeGain, resumePan) = MixOf(source!);
                    _backend.SetMix(source!, resumeGain, resumePan);
                    _backend.Resume(source!);
                    break;
                case AudioBackendCall.SetMix:
                    var (gain, pan) = MixOf(source!);
                    _backend.SetMix(source!, gain, pan);
                    break;
                case AudioBackendCall.SetGlobalPause:
                    _backend.SetGlobalPause(_paused);
                    break;
                case AudioBackendCall.Forget:
                    _backend.Forget(source!);
                    break;
                case AudioBackendCall.Update:
                    _backend.Update();
                    break;
            }
        }
        catch (Exception e)
        {
            _backendFailed = true;
            _engine.Log.Write(LogLevel.Error,
                $"Audio backend {_backend.GetType().Name} failed in {call} and is switched off; the game goes on silent. {e.GetType().Name}: {e.Message}");
        }
    }
}
