/*
 * Climbs the transform parents from a hit object, either to pick the component that answers an
 * event or to test whether one object lies inside another.
 */
namespace GorvoSchool.Engine;

/// <summary>Finds who handles a pointer event: the nearest object, from the hit one upward, with a live handler.</summary>
internal static class UiHandlers
{
    public static T? Find<T>(GameObject? start) where T : class
    {
        if (start is null || start.IsDestroyed)
            return null;
        for (Transform? t = start.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                // Components that are not live are passed over, so the search continues to later
                // components and then the parent.
                if (c is T handler && c.Live && !c.IsDestroyed)
                    return handler;
            }
        }
        return null;
    }

    public static bool IsWithin(GameObject? obj, GameObject ancestor)
    {
        // The object counts as within itself; null is within nothing.
        for (Transform? t = obj?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
                return true;
        }
        return false;
    }
}
