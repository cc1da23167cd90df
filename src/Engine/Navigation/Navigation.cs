/*
 * Forwards each query to the current engine's NavigationWorld, which brings its grid up to date
 * before answering.
 */
using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>Static face of the running engine's walk grid.</summary>
public static class Navigation
{
    /// <summary>
    /// Read anew on each call, so a changed current engine is followed.
    /// </summary>
    private static NavigationWorld W => GameEngine.Current.Navigation;

    public static bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners) => W.FindPath(from, to, corners);

    public static bool IsWalkable(Vector3 point) => W.IsWalkable(point);

    /// <summary>
    /// On false, nearest is still the point passed in.
    /// </summary>
    public static bool SamplePosition(Vector3 point, float maxDistance, out Vector3 nearest) => W.SamplePosition(point, maxDistance, out nearest);
}
