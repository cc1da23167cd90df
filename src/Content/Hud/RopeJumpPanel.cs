using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The rope game's HUD: the count of jumps in a row, large in the upper middle, and the jump button above the
/// skip buttons. Hidden until the girl's rope switches it on.
/// </summary>
public static class RopeJumpPanel
{
    public const string Caption = "JUMP";

    public sealed record Parts(GameObject Panel, Text Count, JumpButton Button);

    public static Parts Build(Transform root)
    {
        var panel = UiBuilder.Fill("RopeJumpPanel", root, active: false);
        var inside = panel.Transform;
        var plate = HudUi.Plate("JumpCount", inside, new Vector2(0.5f, 0.5f), new Vector2(0f, 170f), new Vector2(230f, 100f), HudStyle.Plate);
        var count = UiBuilder.Label(plate.Transform, "0/5", 72f, HudStyle.Accent);

        var button = UiBuilder.Element("JumpButton", inside, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(240f, 120f));
        UiBuilder.Picture(button, null, HudStyle.Alarm, raycastTarget: true);
        UiBuilder.Label(button.Transform, Caption, 54f, HudStyle.Chalk);
        var jump = button.AddComponent(new JumpButton());
        return new Parts(panel, count, jump);
    }
}
