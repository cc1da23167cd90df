using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>Conversions between screen pixels and a rect's own space.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point relative to the rect's pivot, in the rect's canvas units. False when the rect's scale
    /// cannot be inverted (a zero local scale, a screen without area) or the point is not finite.
    /// <paramref name="cam"/> is accepted for screen-space canvases and not needed by them.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        _ = cam;
        localPoint = Vector2.Zero;
        var frame = rect.GetFrame();
        if (frame.IsDegenerate || !float.IsFinite(screenPoint.X) || !float.IsFinite(screenPoint.Y))
            return false;
        localPoint = frame.ToLocal(screenPoint);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null)
    {
        ArgumentNullException.ThrowIfNull(rect);
        _ = cam;
        return rect.GetScreenRect().Contains(screenPoint);
    }
}
