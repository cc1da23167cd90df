using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Hud;

/// <summary>Layout helpers the HUD needs beyond <see cref="UiBuilder"/>: pictured and captioned buttons, labels and plates.</summary>
public static class HudUi
{
    /// <summary>A button drawn by one picture, with no caption.</summary>
    public static Button PictureButton(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string picture, bool active = true)
    {
        var go = UiBuilder.Element(name, parent, anchor, offset, size, active);
        UiBuilder.Picture(go, Pictures.Ui(picture), Color.White, raycastTarget: true);
        return go.AddComponent(new Button());
    }

    /// <summary>A text that fills a new element of its own.</summary>
    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string text, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = UiBuilder.Element(name, parent, anchor, offset, size);
        return go.AddComponent(new Text { Value = text, FontSize = fontSize, Color = color, Alignment = alignment });
    }

    /// <summary>A flat plate behind other elements; it takes no touches.</summary>
    public static GameObject Plate(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color, bool active = true)
    {
        var go = UiBuilder.Element(name, parent, anchor, offset, size, active);
        UiBuilder.Picture(go, null, color);
        return go;
    }

    /// <summary>A plain coloured button with a caption; the caller wires it.</summary>
    public static Button CaptionButton(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Color color, Color captionColor)
    {
        var go = UiBuilder.Element(name, parent, anchor, offset, size);
        UiBuilder.Picture(go, null, color, raycastTarget: true);
        UiBuilder.Label(go.Transform, caption, size.Y * 0.45f, captionColor);
        return go.AddComponent(new Button());
    }
}
