namespace GorvoSchool.Engine;

/// <summary>
/// The second ad network, simulated in-process: one initialisation with a game id, listeners, and a
/// ready check and a show per placement name. Each placement loads after the load delay, reloads
/// after each show, and retries on its own after a failed load.
/// </summary>
public sealed class PlacementAdNetwork : SimulatedAdNetwork
{
    private readonly Dictionary<string, PlacementState> _placements = new(StringComparer.Ordinal);
    private readonly HashSet<string> _rewarded = new(StringComparer.Ordinal);
    private readonly List<IPlacementAdListener> _listeners = new();
    private readonly List<IPlacementAdListener> _snapshot = new(capacity: 4);

    // Made with the network, not cached on first use: the first load lands a second into the launch's first scene.
    private readonly Action<IPlacementAdListener, string> _announceReady = static (l, p) => l.OnAdReady(p);
    private bool _eaching;
    private float _retryInterval = 5f;

    internal PlacementAdNetwork(Clock clock, EngineLog log)
        : base("Ad network B (simulated)", clock, log)
    {
    }

    public bool IsInitialized { get; private set; }

    public string? GameId { get; private set; }

    /// <summary>Real seconds before a placement whose load failed is tried again.</summary>
    public float RetryInterval { get => _retryInterval; set => _retryInterval = float.IsNaN(value) || value < 0.1f ? 0.1f : value; }

    /// <summary>
    /// Declares a placement, as the network's dashboard would; it loads once the network is initialised.
    /// A rewarded placement cannot be closed early by the viewer; any other can, after the skip delay.
    /// </summary>
    public void AddPlacement(string placementId, bool isRewarded = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(placementId);
        if (!_placements.TryAdd(placementId, PlacementState.Waiting))
            return;
        if (isRewarded)
            _rewarded.Add(placementId);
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
        void Started() => Each(static (l, p) => l.OnAdStarted(p), placementId);
        void Ended(AdShowEnd how)
        {
            var result = how switch
            {
                AdShowEnd.Watched => PlacementAdResult.Finished,
                AdShowEnd.ClosedEarly => PlacementAdResult.Skipped,
                _ => PlacementAdResult.Failed,
            };
            Each((l, p) => l.OnAdFinished(p, result), placementId);
            StartLoad(placementId);
        }
        if (!TryBeginShow(placementId, _rewarded.Contains(placementId), Started, Ended))
            return;
        _placements[placementId] = PlacementState.Showing;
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
                Each(_announceReady, placementId);
                return;
            }
            _placements[placementId] = PlacementState.NoFill;
            Error($"Placement \"{placementId}\" did not load: {failure}");
            After(RetryInterval, () => StartLoad(placementId));
        });
    }

    private void Error(string message) => Each(static (l, m) => l.OnAdError(m), message);

    // Over a copy, as a listener may remove itself from its callback. The copy is kept for the next event, so a
    // load landing mid-game allocates nothing; an event raised from inside a callback takes a copy of its own.
    private void Each(Action<IPlacementAdListener, string> call, string argument)
    {
        if (_eaching)
        {
            foreach (var l in _listeners.ToArray())
                call(l, argument);
            return;
        }
        _eaching = true;
        _snapshot.AddRange(_listeners);
        try
        {
            foreach (var l in _snapshot)
                call(l, argument);
        }
        finally
        {
            _snapshot.Clear();
            _eaching = false;
        }
    }
}
