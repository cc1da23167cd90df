namespace GorvoSchool.Engine;

/// <summary>The second network's callbacks, on the main thread at the end of a frame.</summary>
public interface IPlacementAdListener
{
    void OnAdReady(string placementId);

    void OnAdError(string message);

    void OnAdStarted(string placementId);

    void OnAdFinished(string placementId, PlacementAdResult result);
}
