using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Placement of a UI element inside its parent's rect, in canvas units (the canvas scales them to pixels).
/// Screen positions have their origin at the lower-left corner.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
}
