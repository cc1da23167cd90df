/*
 * Builds three siblings under the root, anchored to its bottom centre: the stamina frame with its
 * fill, a hidden notice and the run toggle. Build stores the fill, the notice and the toggle on
 * the GameCanvas, which needs them to reach these parts, and also returns the toggle.
 */
using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>The stamina bar at the bottom centre, the out-of-breath notice above it and the run switch.</summary>
public static class StaminaBar
{
    public static readonly Vector2 FrameSize = new(320f, 48f);

    /// <summary>
    /// The notice and the toggle take their heights from this too, so changing it moves the whole
    /// group.
    /// </summary>
    public const float BarY = 44f;

    public const string RestMessage = "OUT OF BREATH!";

    public static Toggle Build(Transform root, GameCanvas hud)
    {
        var bottom = new Vector2(0.5f, 0f);
        var frame = UiBuilder.Element("Stamina", root, bottom, new Vector2(0f, BarY), FrameSize);
        UiBuilder.Picture(frame, Pictures.Ui("hud/stamina_frame"), Color.White);
        // The fill picture sits exactly in the frame's track, so cropping its width shows the stamina left.
        var fill = UiBuilder.Picture(UiBuilder.Fill("Fill", frame.Transform), Pictures.Ui("hud/stamina_fill"), Color.White);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 1f;
        hud.runImage = fill;

        // Centred at 96 and 40 high, the notice starts at 76, 8 units above the frame's top at 44
        // + 24 = 68.
        var rest = HudUi.Plate("RestNotice", root, bottom, new Vector2(0f, BarY + 52f), new Vector2(300f, 40f), HudStyle.Plate, active: false);
        UiBuilder.Label(rest.Transform, RestMessage, 26f, HudStyle.Alarm);
        hud.runRestObject = rest;

        // Half the frame's width plus 70 puts the centre at x = 230, so the toggle's left edge,
        // 178, clears the frame's right edge, 160.
        var toggleObject = UiBuilder.Element("RunToggle", root, bottom, new Vector2((FrameSize.X / 2f) + 70f, BarY + 10f), new Vector2(104f, 104f));
        UiBuilder.Picture(toggleObject, Pictures.Ui("hud/run_off"), Color.White, raycastTarget: true);
        var on = UiBuilder.Picture(UiBuilder.Fill("On", toggleObject.Transform), Pictures.Ui("hud/run_on"), Color.White);
        var toggle = toggleObject.AddComponent(new Toggle());
        toggle.Graphic = on;
        hud.runToggle = toggle;
        return toggle;
    }
}
