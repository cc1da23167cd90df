using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Placement of a UI element inside its parent's rect, in canvas units (the canvas scales them to pixels).
/// The parent rect is the nearest ancestor's RectTransform, else the canvas' full screen. Screen positions
/// have their origin at the lower-left corner. The Transform's local scale (x, y) scales the element about
/// its pivot; its position and rotation play no part.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger than the span between the anchors the rect is.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>The rect's width and height in its own canvas units.</summary>
    public Vector2 Size => GetFrame().Size;

    /// <summary>The pivot's position in screen pixels; setting it moves the element so the pivot lands there.</summary>
    public Vector2 ScreenPosition
    {
        get => GetFrame().Origin;
        set => SetScreenPosition(value);
    }

    /// <summary>The rect in screen pixels, origin lower-left.</summary>
    public ScreenRect GetScreenRect() => GetFrame().ScreenRect;

    /// <summary>
    /// Sets the anchored position so the pivot lands on <paramref name="screenPixel"/>. Nothing moves while the
    /// parent has no usable scale (a screen without area) or when this rect is a canvas' own.
    /// </summary>
    public void SetScreenPosition(Vector2 screenPixel)
    {
        if (OwnCanvas() is not null)
            return;
        var parent = ParentFrame();
        if (parent.IsDegenerate)
            return;
        AnchoredPosition = parent.ToLocal(screenPixel) - AnchorReference(parent);
    }

    /// <summary>Anchors, pivot and offsets that make the rect fill its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    internal RectFrame GetFrame()
    {
        var canvas = OwnCanvas();
        if (canvas is not null)
        {
            // A canvas' own rect is the screen whatever its anchors say.
            var screen = RectFrame.ForScreen(GameObject.Engine.Ui, canvas.ScaleFactor);
            var pivotAt = screen.Size * Pivot;
            return new RectFrame(screen.ToScreen(pivotAt), screen.Scale, -pivotAt, screen.Size);
        }
        var parent = ParentFrame();
        var span = (AnchorMax - AnchorMin) * parent.Size;
        var size = span + SizeDelta;
        var pivotInParent = AnchorReference(parent) + AnchoredPosition;
        var ownScale = Transform.LocalScale;
        return new RectFrame(parent.ToScreen(pivotInParent), parent.Scale * new Vector2(ownScale.X, ownScale.Y), -size * Pivot, size);
    }

    private Vector2 AnchorReference(RectFrame parent)
    {
        var span = (AnchorMax - AnchorMin) * parent.Size;
        return parent.LocalMin + (AnchorMin * parent.Size) + (span * Pivot);
    }

    private Canvas? OwnCanvas() => GameObject.GetComponent<Canvas>();

    private RectFrame ParentFrame()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var rect = t.GameObject.GetComponent<RectTransform>();
            if (rect is not null)
                return rect.GetFrame();
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas is not null)
                return RectFrame.ForScreen(GameObject.Engine.Ui, canvas.ScaleFactor);
        }
        // Outside any canvas an element is laid out in plain pixels.
        return RectFrame.ForScreen(GameObject.Engine.Ui, 1f);
    }
}
