namespace GorvoSchool.Engine;

/// <summary>
/// The second ad network, simulated in-process: one initialisation with a game id, listeners, and a
/// ready check and a show per placement name. Each placement loads after the load delay, reloads
/// after each show, and retries on its own after a failed load.
/// </summary>
public sealed class PlacementAdNetwork : SimulatedAdNetwork
{
    private readonly Dictionary<string, PlacementState> _placements = new(StringComparer.Ordinal);
    private readonly List<IPlacementAdListener> _listeners = new();
    private float _retryInterval = 5f;

    internal PlacementAdNetwork(Clock clock, EngineLog log)
        : base(clock, log)
    {
    }

    public bool IsInitialized { get; private set; }

    public string? GameId { get; private set; }

    /// <summary>Real seconds before a placement whose load failed is tried again.</summary>
    public float RetryInterval { get => _retryInterval; set => _retryInterval = float.IsNaN(value) || value < 0.1f ? 0.1f : value; }

    /// <summary>The next this many shows end with a failed result.</summary>
    public int FailNextShows { get; set; }

    /// <summary>Declares a placement, as the network's dashboard would; it loads once the network is initialised.</summary>
    public void AddPlacement(string placementId)
    {
        ArgumentException.ThrowIfNullOrEmpty(placementId);
        if (!_placements.TryAdd(placementId, PlacementState.Waiting))
            return;
        if (IsInitialized)
            StartLoad(placementId);
    }

    public PlacementState StateOf(string placementId) =>
        _placements.TryGetValue(placementId, out var s) ? s : PlacementState.Unknown;

    public void AddListener(IPlacementAdListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!_listeners.Contains(listener))
            _listeners.Add(listener);
    }

    public void RemoveListener(IPlacementAdListener listener) => _listeners.Remove(listener);

    public void Initialize(string gameId)
    {
        if (IsInitialized)
        {
            Log.Write(LogLevel.Warning, $"Ad network: already initialised with game id \"{GameId}\"; ignoring \"{gameId}\".");
            return;
        }
        if (string.IsNullOrWhiteSpace(gameId))
        {
            After(0f, () => Error("Initialisation failed: the game id is empty."));
            return;
        }
        IsInitialized = true;
        GameId = gameId;
        foreach (var placement in _placements.Keys)
            StartLoad(placement);
    }

    public bool IsReady(string placementId) =>
        IsInitialized && _placements.TryGetValue(placementId, out var s) && s == PlacementState.Ready;

    /// <summary>Shows a ready placement: started now, finished when the viewer leaves it, then it reloads.</summary>
    public void Show(string placementId)
    {
        ArgumentNullException.ThrowIfNull(placementId);
        if (!IsReady(placementId))
        {
            string why = !IsInitialized ? "the network is not initialised"
                : _placements.ContainsKey(placementId) ? "it is not ready" : "there is no such placement";
            After(0f, () => Error($"Cannot show placement \"{placementId}\": {why}."));
            return;
        }
        if (!TryBeginShow(placementId))
            return;
        _placements[placementId] = PlacementState.Showing;
        var result = PlacementAdResult.Finished;
        if (FailNextShows > 0)
        {
            FailNextShows--;
            result = PlacementAdResult.Failed;
        }
        else if (Viewer == AdViewerChoice.CloseEarly)
            result = PlacementAdResult.Skipped;
        After(0f, () => Each(static (l, p) => l.OnAdStarted(p), placementId));
        After(result == PlacementAdResult.Failed ? 0f : ViewingTime, () =>
        {
            EndShow();
            Each((l, p) => l.OnAdFinished(p, result), placementId);
            StartLoad(placementId);
        });
    }

    private void StartLoad(string placementId)
    {
        _placements[placementId] = PlacementState.Loading;
        LoadRequests++;
        After(LoadDelay, () =>
        {
            string? failure = NextLoadFailure();
            if (failure is null)
            {
                _placements[placementId] = PlacementState.Ready;
                Each(static (l, p) => l.OnAdReady(p), placementId);
                return;
            }
            _placements[placementId] = PlacementState.NoFill;
            Error($"Placement \"{placementId}\" did not load: {failure}");
            After(RetryInterval, () => StartLoad(placementId));
        });
    }

    private void Error(string message) => Each(static (l, m) => l.OnAdError(m), message);

    // Over a copy: a listener may remove itself from its callback.
    private void Each(Action<IPlacementAdListener, string> call, string argument)
    {
        var listeners = _listeners.ToArray();
        foreach (var l in listeners)
            call(l, argument);
    }
}
