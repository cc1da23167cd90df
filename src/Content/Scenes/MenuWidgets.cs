using System.Numerics;
using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Scenes;

/// <summary>The menu's own widgets: a captioned check box and a slider with a bar and a knob.</summary>
public static class MenuWidgets
{
    /// <summary>A check box with its caption; the whole row takes the click.</summary>
    public static Toggle CheckBox(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption)
    {
        var go = UiBuilder.Element(name, parent, anchor, offset, size);
        UiBuilder.Picture(go, null, new Color(0f, 0f, 0f, 0.45f), raycastTarget: true);
        // An empty box under the mark, so "off" reads as an unticked box rather than nothing.
        var box = UiBuilder.Element("Box", go.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(36f, 36f));
        UiBuilder.Picture(box, null, new Color(1f, 1f, 1f, 0.35f));
        var onMark = UiBuilder.Element("On", go.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(28f, 28f));
        var mark = UiBuilder.Picture(onMark, null, MenuScene.ButtonColor);
        HudUi.Label("Caption", go.Transform, new Vector2(0f, 0.5f), new Vector2(60f + ((size.X - 70f) / 2f), 0f), new Vector2(size.X - 70f, size.Y), caption, 26f, MenuScene.Ink, TextAnchor.MiddleLeft);
        return go.AddComponent(new Toggle { Graphic = mark });
    }

    /// <summary>A horizontal slider: a dark track, a filled bar up to the value and a knob on it.</summary>
    public static Slider Slider(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, float min, float max)
    {
        var go = UiBuilder.Element(name, parent, anchor, offset, size);
        UiBuilder.Picture(go, null, new Color(0f, 0f, 0f, 0.55f), raycastTarget: true);
        var fill = UiBuilder.Region("Fill", go.Transform, Vector2.Zero, new Vector2(0f, 1f));
        UiBuilder.Picture(fill, null, MenuScene.ButtonColor);
        var handle = UiBuilder.Element("Handle", go.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(18f, size.Y + 14f));
        UiBuilder.Picture(handle, null, MenuScene.Ink);
        var slider = go.AddComponent(new Slider { Direction = SliderDirection.LeftToRight });
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fill.GetComponent<RectTransform>();
        slider.HandleRect = handle.GetComponent<RectTransform>();
        slider.SetValueWithoutNotify(min);
        return slider;
    }
}
