using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Ui;

/// <summary>Small helpers that lay out canvases, panels, labels and buttons in canvas units (1280 x 720).</summary>
public static class UiBuilder
{
    public static readonly Vector2 Reference = new(1280f, 720f);

    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        return go.AddComponent(new Canvas { ReferenceResolution = Reference, ScaleMode = CanvasScaleMode.Expand, SortingOrder = sortingOrder });
    }

    /// <summary>An element anchored at one point of its parent (0..1 each way), its pivot at its centre.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, bool active = true)
    {
        var go = new GameObject(name, active);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = offset, SizeDelta = size });
        return go;
    }

    /// <summary>An element covering a fraction of its parent (corners 0..1), whatever the screen's shape.</summary>
    public static GameObject Region(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, bool active = true)
    {
        var go = new GameObject(name, active);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.AddComponent(new RectTransform { AnchorMin = anchorMin, AnchorMax = anchorMax, SizeDelta = Vector2.Zero });
        return go;
    }

    /// <summary>An element that fills its parent.</summary>
    public static GameObject Fill(string name, Transform parent, bool active = true) => Region(name, parent, Vector2.Zero, Vector2.One, active);

    public static Image Picture(GameObject on, Sprite? sprite, Color color, bool raycastTarget = false) =>
        on.AddComponent(new Image { Sprite = sprite, Color = color, RaycastTarget = raycastTarget });

    /// <summary>Full-screen art over the whole of its parent, keeping its shape on any window: it covers, cropping the sides or the top and bottom.</summary>
    public static Image Backdrop(string name, Transform parent, Sprite? sprite, bool raycastTarget = false, bool active = true)
    {
        var image = Picture(Fill(name, parent, active), sprite, Color.White, raycastTarget);
        image.CoverAspect = true;
        return image;
    }

    public static Text Label(Transform parent, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = Fill("Text", parent);
        return go.AddComponent(new Text { Value = text, FontSize = fontSize, Color = color, Alignment = alignment });
    }

    /// <summary>A button with a background picture (or colour) and a caption.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Sprite? background, Color color, Action onClick)
    {
        var go = Element(name, parent, anchor, offset, size);
        Picture(go, background, color, raycastTarget: true);
        var button = go.AddComponent(new Button());
        if (caption.Length > 0)
            Label(go.Transform, caption, size.Y * 0.45f, new Color(0.12f, 0.08f, 0.05f));
        button.OnClick.AddListener(onClick);
        return button;
    }
}
