namespace GorvoSchool.Engine;

/// <summary>
/// An ad object of the first network for one ad unit: load with a request, is-loaded, and the events
/// every kind raises. Events arrive on the main thread at the end of a frame.
/// </summary>
public abstract class AdUnitAd
{
    private int _loadGeneration;

    private protected AdUnitAd(AdUnitNetwork network, string adUnitId)
    {
        Network = network;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; private protected set; }

    public bool IsLoaded { get; private protected set; }

    /// <summary>A load is on its way.</summary>
    public bool IsLoading { get; private set; }

    public event Action? Loaded;

    /// <summary>The load failed; the text says why ("No fill.").</summary>
    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action? Closed;

    private protected AdUnitNetwork Network { get; }

    /// <summary>False once the object is gone; its pending events are then dropped.</summary>
    private protected virtual bool IsLive => true;

    private protected void BeginLoad(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // A newer load supersedes one still on its way, so the older result is dropped.
        int generation = ++_loadGeneration;
        IsLoading = true;
        Network.LoadRequests++;
        Network.After(Network.LoadDelay, () =>
        {
            if (!IsLive || generation != _loadGeneration)
                return;
            IsLoading = false;
            string? failure = Network.NextLoadFailure();
            if (failure is null)
            {
                IsLoaded = true;
                Loaded?.Invoke();
            }
            else
            {
                IsLoaded = false;
                FailedToLoad?.Invoke(failure);
            }
        });
    }

    private protected void RaiseOpening()
    {
        if (IsLive)
            Opening?.Invoke();
    }

    private protected void RaiseClosed()
    {
        if (IsLive)
            Closed?.Invoke();
    }
}
