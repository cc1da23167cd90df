namespace GorvoSchool.Engine;

/// <summary>Every audio source of the engine, the global listener pause and the backend that makes sound.</summary>
public sealed class AudioSystem
{
    private readonly GameEngine _engine;

    internal AudioSystem(GameEngine engine) => _engine = engine;

    /// <summary>The global listener pause: silences everything, playback positions hold.</summary>
    public bool Paused { get; set; }

    /// <summary>Advances playback by one frame of real time.</summary>
    internal void Step(float unscaledDt)
    {
        _ = _engine;
        _ = unscaledDt;
    }
}
