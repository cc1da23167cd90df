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

    /// <summary>
    /// A hidden veil over the whole of <paramref name="parent"/> that takes every touch, a card centred on it and
    /// a stripe along the card's top: the frame every dialog of the game stands in.
    /// </summary>
    public static (GameObject Veil, GameObject Card) VeiledCard(string name, Transform parent, Vector2 offset, Vector2 size, Color cardColor, Color veilColor, Color stripeColor, float stripeHeight = 10f)
    {
        var veil = UiBuilder.Fill(name, parent, active: false);
        UiBuilder.Picture(veil, null, veilColor, raycastTarget: true);
        var card = Plate("Card", veil.Transform, new Vector2(0.5f, 0.5f), offset, size, cardColor);
        Plate("Stripe", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -stripeHeight / 2f), new Vector2(size.X, stripeHeight), stripeColor);
        return (veil, card);
    }
}
