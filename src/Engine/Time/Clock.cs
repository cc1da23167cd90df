namespace GorvoSchool.Engine;

/// <summary>The engine's one clock. Game time follows the time scale; real (unscaled) time does not.</summary>
public sealed class Clock
{
    private float _timeScale = 1f;
    // The engine's one reading of the wall clock; everything else asks this clock.
#pragma warning disable RS0030
    private Func<DateTime> _now = static () => DateTime.Now;
#pragma warning restore RS0030

    /// <summary>0 freezes game time, fixed steps and game-time waits; real-time waits go on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The fixed physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>
    /// The longest game-time frame. A stall of the window slows the game for a moment instead of letting
    /// everything jump: a teacher's short burst of steps must not become a leap because one frame was slow.
    /// </summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Frames per second the host aims at; 0 or less means as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Game-time step of this frame, or the fixed step while fixed updates run.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game time since start, in seconds.</summary>
    public float Time => (float)TimePrecise;

    /// <summary>Real time since start, in seconds, as the host reported it.</summary>
    public float UnscaledTime => (float)UnscaledTimePrecise;

    // Sums of many frames drift in single precision; waits compare against these.
    internal double TimePrecise { get; private set; }

    internal double UnscaledTimePrecise { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>The calendar date and time; tests replace the source to cross midnight.</summary>
    public DateTime Now => _now();

    public void SetDateSource(Func<DateTime> now) => _now = now ?? throw new ArgumentNullException(nameof(now));

    internal float FixedAccumulator { get; set; }

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta))
            realDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTimePrecise += realDelta;
        FrameDeltaTime = MathF.Min(realDelta, MaximumDeltaTime) * _timeScale;
        TimePrecise += FrameDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }
}
