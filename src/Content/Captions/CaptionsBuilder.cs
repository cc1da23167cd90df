using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Captions;

/// <summary>The captions' own canvas, above the game's screens and below the keyboard's mark, made once for the whole launch.</summary>
public static class CaptionsBuilder
{
    public const int CaptionOrder = 400;

    public static void Build()
    {
        var canvas = UiBuilder.Canvas("Captions", CaptionOrder);
        var plate = UiBuilder.Element("Plate", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, CaptionDisplay.BaseY), new Vector2(1100f, 50f), active: false);
        UiBuilder.Picture(plate, null, new Color(0f, 0f, 0f, 0.72f));
        var text = UiBuilder.Label(plate.Transform, string.Empty, 26f, new Color(1f, 1f, 0.92f));
        canvas.GameObject.AddComponent(new CaptionDisplay { text = text, plate = plate.GetComponent<RectTransform>(), canvas = canvas });
    }
}
