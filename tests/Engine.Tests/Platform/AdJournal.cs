/*
 * Turns ad callbacks into short strings in the order they arrive, so a test can compare a whole
 * sequence at once. Ad units are subscribed through Watch; placement events arrive through the
 * listener interface once the journal is registered.
 */
namespace GorvoSchool.Engine.Tests.Platform;

/// <summary>Writes every ad event it hears, from either network, into one list.</summary>
public sealed class AdJournal : IPlacementAdListener
{
    public List<string> Entries { get; } = new();

    /// <summary>
    /// Hands the ad back so it can be built and watched in one expression. Watching the same ad
    /// twice would record each of its events twice.
    /// </summary>
    public T Watch<T>(T ad)
        where T : AdUnitAd
    {
        ad.Loaded += () => Entries.Add("Loaded");
        ad.FailedToLoad += why => Entries.Add($"FailedToLoad {why}");
        ad.Opening += () => Entries.Add("Opening");
        ad.Closed += () => Entries.Add("Closed");
        if (ad is RewardedVideoAd video)
        {
            video.Started += () => Entries.Add("Started");
            video.Rewarded += reward => Entries.Add($"Rewarded {reward.Amount}");
            video.LeavingApplication += () => Entries.Add("LeavingApplication");
        }
        return ad;
    }

    public void OnAdReady(string placementId) => Entries.Add($"ready {placementId}");

    public void OnAdError(string message) => Entries.Add($"error {message}");

    public void OnAdStarted(string placementId) => Entries.Add($"start {placementId}");

    public void OnAdFinished(string placementId, PlacementAdResult result) => Entries.Add($"finish {placementId} {result}");
}
