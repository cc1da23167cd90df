namespace GorvoSchool.Engine;

/// <summary>How a canvas fits its reference resolution to a screen of another shape.</summary>
public enum CanvasScaleMode
{
    /// <summary>Blends the width and height ratios by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,

    /// <summary>Scales by the tighter ratio, so nothing laid out in the reference area leaves the screen.</summary>
    Expand,
}
