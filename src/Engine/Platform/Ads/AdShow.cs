namespace GorvoSchool.Engine;

/// <summary>
/// A full-screen ad on screen: what it is, when it ends on real time, and whether the viewer may close it
/// early. The window draws its own card from this; closing early ends it unwatched.
/// </summary>
public sealed class AdShow
{
    internal AdShow(string what, bool isRewarded, float startedAt, float duration, float closableAfter, Action<AdShowEnd> end)
    {
        What = what;
        IsRewarded = isRewarded;
        StartedAt = startedAt;
        Duration = duration;
        ClosableAfter = closableAfter;
        End = end;
    }

    /// <summary>"interstitial unit-1", a placement name.</summary>
    public string What { get; }

    /// <summary>A rewarded video: closing it early forfeits the reward.</summary>
    public bool IsRewarded { get; }

    /// <summary>Real time the ad opened.</summary>
    public float StartedAt { get; }

    /// <summary>Real seconds the ad runs when watched to the end.</summary>
    public float Duration { get; }

    /// <summary>Real seconds after opening from which the viewer may close it; infinity when never.</summary>
    public float ClosableAfter { get; }

    public bool IsSkippable => !float.IsPositiveInfinity(ClosableAfter);

    /// <summary>Runs once, when the ad is closed or has run to its end.</summary>
    internal Action<AdShowEnd> End { get; }
}
