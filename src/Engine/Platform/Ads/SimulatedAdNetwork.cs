namespace GorvoSchool.Engine;

/// <summary>
/// What both simulated ad networks share: the settings a test turns (fill, delays, failures, the
/// viewer's choice) and a timeline on real time, so ads run while the game is paused.
/// </summary>
public abstract class SimulatedAdNetwork
{
    private float _loadDelay = 1f;
    private float _showDuration = 5f;

    private protected SimulatedAdNetwork(Clock clock, EngineLog log)
    {
        Timeline = new AdTimeline(clock);
        Log = log;
    }

    /// <summary>Whether the network has ads to give; without fill every load fails.</summary>
    public bool Fill { get; set; } = true;

    /// <summary>Real seconds from a load request to its loaded or failed event.</summary>
    public float LoadDelay { get => _loadDelay; set => _loadDelay = NonNegative(value); }

    /// <summary>Real seconds a full-screen ad runs when the viewer watches to the end.</summary>
    public float ShowDuration { get => _showDuration; set => _showDuration = NonNegative(value); }

    public AdViewerChoice Viewer { get; set; } = AdViewerChoice.WatchToEnd;

    /// <summary>The next this many loads fail as if the network were down, whatever the fill.</summary>
    public int FailNextLoads { get; set; }

    /// <summary>What is on screen now ("interstitial unit-1", a placement name), or null.</summary>
    public string? Showing { get; private set; }

    public bool IsShowing => Showing is not null;

    public int LoadRequests { get; internal set; }

    public int ShowsStarted { get; private set; }

    /// <summary>Events still to come: loads on their way, ads on screen.</summary>
    public int PendingEvents => Timeline.PendingCount;

    private protected AdTimeline Timeline { get; }

    private protected EngineLog Log { get; }

    internal void RunDue() => Timeline.RunDue();

    internal void After(float seconds, Action ev) => Timeline.After(seconds, ev);

    /// <summary>Puts an ad on screen, or logs why not: one full-screen ad at a time.</summary>
    internal bool TryBeginShow(string what)
    {
        if (Showing is not null)
        {
            Log.Write(LogLevel.Warning, $"Ad network: not showing {what}: {Showing} is on screen.");
            return false;
        }
        Showing = what;
        ShowsStarted++;
        return true;
    }

    internal void EndShow() => Showing = null;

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

    /// <summary>When the simulated viewer leaves the ad: at its end, or halfway.</summary>
    internal float ViewingTime => Viewer == AdViewerChoice.WatchToEnd ? ShowDuration : ShowDuration * 0.5f;

    private static float NonNegative(float v) => float.IsNaN(v) || v < 0f ? 0f : v;
}
