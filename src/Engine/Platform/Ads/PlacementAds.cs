/*
 * Forwards every call unchanged to the placement network of the current engine, keeping no state
 * of its own.
 */
namespace GorvoSchool.Engine;

/// <summary>Static face of the running engine's second ad network.</summary>
public static class PlacementAds
{
    /// <summary>
    /// Looked up again on each use rather than cached, so a call reaches whichever engine is
    /// current at that moment.
    /// </summary>
    private static PlacementAdNetwork N => GameEngine.Current.Platform.Placements;

    public static bool IsInitialized => N.IsInitialized;

    public static void Initialize(string gameId) => N.Initialize(gameId);

    public static void AddListener(IPlacementAdListener listener) => N.AddListener(listener);

    public static void RemoveListener(IPlacementAdListener listener) => N.RemoveListener(listener);

    public static bool IsReady(string placementId) => N.IsReady(placementId);

    public static void Show(string placementId) => N.Show(placementId);
}
