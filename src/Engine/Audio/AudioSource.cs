namespace GorvoSchool.Engine;

/// <summary>
/// Plays a clip, flat (2D) or from its object's position (3D). Playback runs on real time, so the time
/// scale never slows or freezes it; only the global listener pause and the source's own Pause hold it.
/// <para>
/// <see cref="IsPlaying"/> is true from <see cref="Play"/> until <see cref="Stop"/>, <see cref="Pause"/>,
/// a clip change, the object going inactive, or a clip that does not loop playing out. It stays true
/// under the global listener pause: the game treats silenced sources as still playing. While held by its
/// own Pause it reads false, and <see cref="UnPause"/> goes on from the same position.
/// </para>
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>Forgives the rounding of summed frame times, so a clip ends on the frame its length is reached.</summary>
    private const double EndTolerance = 1e-6;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 30f;
    private bool _loop;
    private double _position;
    private AudioSourceState _state;
    private int _heldFrame = -1;
    private bool _restartOnResume;

    /// <summary>Changing the clip stops the source; the new clip starts at the next <see cref="Play"/>.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
                return;
            if (_state != AudioSourceState.Stopped)
                GameObject.Engine.Audio.SourceStopped(this, AudioEventKind.Stop);
            _clip = value;
            _position = 0d;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Unit(value);
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value)
                return;
            _loop = value;
            Resync();
        }
    }

    /// <summary>Plays whenever the source becomes enabled on an active object, its first wake included.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>0 flat, 1 positional.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Unit(value);
    }

    /// <summary>Within this distance a positional source is heard at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    /// <summary>At and beyond this distance a positional source is silent.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsNaN(value) ? 0f : MathF.Max(0f, value);
    }

    public bool IsPlaying => _state == AudioSourceState.Playing;

    /// <summary>Held by its own <see cref="Pause"/>, waiting for <see cref="UnPause"/>.</summary>
    public bool IsPaused => _state == AudioSourceState.Paused;

    /// <summary>Playback position in seconds; setting it seeks within the clip.</summary>
    public float Time
    {
        get => (float)_position;
        set
        {
            if (_clip is null || float.IsNaN(value))
                return;
            _position = Mathf.Clamp(value, 0f, _clip.Length);
            Resync();
        }
    }

    internal AudioSourceState State => _state;

    /// <summary>Listed among the audio system's playing or paused sources.</summary>
    internal bool Tracked { get; set; }

    /// <summary>Starts the clip from the beginning, also when it is playing or paused. Without a clip nothing plays.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            GameObject.Engine.Log.Write(LogLevel.Warning, $"AudioSource on '{Name}' is inactive or disabled: Play ignored.");
            return;
        }
        if (_clip is null)
            return;
        _position = 0d;
        _state = AudioSourceState.Playing;
        _restartOnResume = false;
        Hold();
        GameObject.Engine.Audio.SourceStarted(this);
    }

    public void Pause()
    {
        if (_state != AudioSourceState.Playing)
            return;
        _state = AudioSourceState.Paused;
        GameObject.Engine.Audio.SourcePaused(this);
    }

    public void UnPause()
    {
        if (_state != AudioSourceState.Paused)
            return;
        _state = AudioSourceState.Playing;
        Hold();
        GameObject.Engine.Audio.SourceResumed(this, _restartOnResume);
        _restartOnResume = false;
    }

    /// <summary>Stops and rewinds to the beginning.</summary>
    public void Stop()
    {
        if (_state == AudioSourceState.Stopped)
            return;
        GameObject.Engine.Audio.SourceStopped(this, AudioEventKind.Stop);
    }

    internal override void EngineEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    internal override void EngineDisable() => Stop();

    internal override void EngineDestroy() => GameObject.Engine.Audio.SourceForgotten(this);

    /// <summary>Moves a playing source on by one frame of real time; true when a clip that does not loop has played out.</summary>
    internal bool Advance(float realDelta, int frame)
    {
        // The frame in which it started had already run before the sound began.
        if (frame == _heldFrame || _clip is null)
            return false;
        _position += realDelta;
        double length = _clip.Length;
        if (_position < length - EndTolerance)
            return false;
        if (!_loop)
            return true;
        _position = length > 0d && _position >= length ? _position % length : 0d;
        return false;
    }

    /// <summary>Back to rest: the audio system calls this when the source stops for any reason.</summary>
    internal void Rest()
    {
        _state = AudioSourceState.Stopped;
        _position = 0d;
        _restartOnResume = false;
    }

    private void Hold() => _heldFrame = GameObject.Engine.Clock.FrameCount;

    /// <summary>A loop switch or a seek while sounding must reach the backend, which only knows where it started.</summary>
    private void Resync()
    {
        if (_state == AudioSourceState.Playing)
            GameObject.Engine.Audio.SourceRestarted(this);
        else if (_state == AudioSourceState.Paused)
            _restartOnResume = true;
    }

    private static float Unit(float value) => float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
}
