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
        // One label per line, stacked from the plate's top by the display, so lines spoken together are never joined into a new text.
        var lines = new Text[CaptionDisplay.MaxLines];
        for (int i = 0; i < lines.Length; i++)
        {
            var row = UiBuilder.Region($"Line{i}", plate.Transform, new Vector2(0f, 1f), new Vector2(1f, 1f));
            lines[i] = row.AddComponent(new Text { FontSize = 26f, Color = new Color(1f, 1f, 0.92f) });
        }
        canvas.GameObject.AddComponent(new CaptionDisplay { lines = lines, plate = plate.GetComponent<RectTransform>(), canvas = canvas });
    }
}
