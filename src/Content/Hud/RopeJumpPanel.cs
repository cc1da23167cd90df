using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The rope game's HUD: the count of jumps in a row, large under the inventory, and the jump button where the
/// left thumb walks (the game holds the player still). Hidden until the girl's rope switches it on.
/// </summary>
public static class RopeJumpPanel
{
    public const string Caption = "JUMP";

    public sealed record Parts(GameObject Panel, Text Count, JumpButton Button);

    public static Parts Build(Transform root)
    {
        var panel = UiBuilder.Fill("RopeJumpPanel", root, active: false);
        var inside = panel.Transform;
        var plate = HudUi.Plate("JumpCount", inside, new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(230f, 100f), HudStyle.Plate);
        var count = UiBuilder.Label(plate.Transform, "0/5", 72f, HudStyle.Accent);

        var button = UiBuilder.Element("JumpButton", inside, new Vector2(0f, 0f), new Vector2(230f, 250f), new Vector2(260f, 140f));
        UiBuilder.Picture(button, null, HudStyle.Alarm, raycastTarget: true);
        UiBuilder.Label(button.Transform, Caption, 54f, HudStyle.Chalk);
        var jump = button.AddComponent(new JumpButton());
        return new Parts(panel, count, jump);
    }
}
