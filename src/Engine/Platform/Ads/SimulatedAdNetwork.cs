namespace GorvoSchool.Engine;

/// <summary>
/// What both simulated ad networks share: the settings a test turns (fill, delays, failures, the
/// viewer's choice) and a timeline on real time, so ads run while the game is paused. One full-screen
/// ad at a time is on screen; the viewer (the simulated one, or the player in the window) may close a
/// skippable ad early.
/// </summary>
public abstract class SimulatedAdNetwork
{
    private readonly Clock _clock;
    private float _loadDelay = 1f;
    private float _showDuration = 5f;
    private float _skippableAfter = 3f;
    private AdShow? _current;

    private protected SimulatedAdNetwork(string displayName, Clock clock, EngineLog log)
    {
        DisplayName = displayName;
        _clock = clock;
        Timeline = new AdTimeline(clock);
        Log = log;
    }

    /// <summary>The name the window shows on the ad's card.</summary>
    public string DisplayName { get; }

    /// <summary>Whether the network has ads to give; without fill every load fails.</summary>
    public bool Fill { get; set; } = true;

    /// <summary>Real seconds from a load request to its loaded or failed event.</summary>
    public float LoadDelay { get => _loadDelay; set => _loadDelay = NonNegative(value); }

    /// <summary>Real seconds a full-screen ad runs when the viewer watches to the end.</summary>
    public float ShowDuration { get => _showDuration; set => _showDuration = NonNegative(value); }

    /// <summary>Real seconds after opening from which a skippable ad (an interstitial) may be closed.</summary>
    public float SkippableAfter { get => _skippableAfter; set => _skippableAfter = NonNegative(value); }

    public AdViewerChoice Viewer { get; set; } = AdViewerChoice.WatchToEnd;

    /// <summary>The next this many loads fail as if the network were down, whatever the fill.</summary>
    public int FailNextLoads { get; set; }

    /// <summary>The next this many shows fail at once: nothing runs on screen and nothing is earned.</summary>
    public int FailNextShows { get; set; }

    /// <summary>The ad on screen now, or null.</summary>
    public AdShow? Current => _current;

    /// <summary>What is on screen now ("interstitial unit-1", a placement name), or null.</summary>
    public string? Showing => _current?.What;

    public bool IsShowing => _current is not null;

    /// <summary>Real seconds until the ad on screen ends by itself; 0 when none is on screen.</summary>
    public float ShowTimeLeft => _current is { } s ? MathF.Max(0f, s.StartedAt + s.Duration - _clock.UnscaledTime) : 0f;

    /// <summary>The ad on screen may be closed by the viewer now.</summary>
    public bool CanViewerClose => _current is { } s && _clock.UnscaledTime - s.StartedAt >= s.ClosableAfter;

    public int LoadRequests { get; internal set; }

    public int ShowsStarted { get; private set; }

    /// <summary>Events still to come: loads on their way, ads on screen.</summary>
    public int PendingEvents => Timeline.PendingCount;

    private protected AdTimeline Timeline { get; }

    private protected EngineLog Log { get; }

    /// <summary>
    /// The viewer closes the ad on screen before its end: it ends unwatched at once (a rewarded video
    /// earns nothing). Refused, and false, while the ad may not be closed yet.
    /// </summary>
    public bool CloseByViewer()
    {
        if (_current is not { } show || !CanViewerClose)
            return false;
        Finish(show, AdShowEnd.ClosedEarly);
        return true;
    }

    internal void RunDue() => Timeline.RunDue();

    internal void After(float seconds, Action ev) => Timeline.After(seconds, ev);

    /// <summary>
    /// Puts an ad on screen, or logs why not: one full-screen ad at a time. <paramref name="opening"/> runs
    /// at the next events, then <paramref name="end"/> once, when the ad fails, is closed early or has run
    /// to its end. A failed show opens and ends at once.
    /// </summary>
    internal bool TryBeginShow(string what, bool isRewarded, Action opening, Action<AdShowEnd> end)
    {
        if (_current is not null)
        {
            Log.Write(LogLevel.Warning, $"Ad network: not showing {what}: {_current.What} is on screen.");
            return false;
        }
        ShowsStarted++;
        After(0f, opening);
        if (FailNextShows > 0)
        {
            FailNextShows--;
            Log.Write(LogLevel.Warning, $"Ad network: {what} failed to show (simulated).");
            After(0f, () => end(AdShowEnd.Failed));
            return true;
        }
        var show = new AdShow(what, isRewarded, _clock.UnscaledTime, _showDuration, isRewarded ? float.PositiveInfinity : _skippableAfter, end);
        _current = show;
        bool watches = Viewer == AdViewerChoice.WatchToEnd;
        After(watches ? _showDuration : _showDuration * 0.5f, () => Finish(show, watches ? AdShowEnd.Watched : AdShowEnd.ClosedEarly));
        return true;
    }

    /// <summary>Decides a load now: null when it fills, else the failure's message.</summary>
    internal string? NextLoadFailure()
    {
        if (FailNextLoads > 0)
        {
            FailNextLoads--;
            return "Network error (simulated).";
        }
        return Fill ? null : "No fill.";
    }

    // The scheduled end of a show the viewer already closed finds another (or no) show current and does nothing.
    private void Finish(AdShow show, AdShowEnd how)
    {
        if (!ReferenceEquals(_current, show))
            return;
        _current = null;
        show.End(how);
    }

    private static float NonNegative(float v) => float.IsNaN(v) || v < 0f ? 0f : v;
}
