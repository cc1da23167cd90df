/*
 * Lays out the notebook and exit readouts, all but the exit labels hung from the root's top left
 * corner. Build only creates and places them. Afterwards RunCounters, added to the root, hides the
 * total in an endless run, shows the exits plate while the story is ending and writes the exits
 * passed.
 */
using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The notebooks taken, at the top left: a notebook, the number the quiz writes after each one and, in a story
/// run, the "/7" beside it; below it, once the exits open, the exits passed.
/// </summary>
public static class NotebookCounter
{
    public static readonly string StoryTotal = "/" + Story.NotebookCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public const string ExitsCaption = "EXITS";

    public readonly record struct Parts(Text Count, Text Total, GameObject ExitsPlate, Text Exits);

    public static Parts Build(Transform root)
    {
        var corner = new Vector2(0f, 1f);
        HudUi.Plate("NotebooksPlate", root, corner, new Vector2(116f, -50f), new Vector2(200f, 72f), HudStyle.Plate);
        UiBuilder.Picture(UiBuilder.Element("NotebookIcon", root, corner, new Vector2(54f, -50f), new Vector2(64f, 64f)), Pictures.Ui("items/notebook"), Color.White);
        var count = HudUi.Label("NotebookCount", root, corner, new Vector2(118f, -50f), new Vector2(56f, 60f), "0", 44f, HudStyle.Chalk, TextAnchor.MiddleRight);
        // The right-aligned count ends at x = 118 + 28 = 146, where this left-aligned total begins
        // at 170 - 24, so "3" and "/7" read as one figure.
        var total = HudUi.Label("NotebookTotal", root, corner, new Vector2(170f, -50f), new Vector2(48f, 60f), StoryTotal, 44f, HudStyle.Chalk, TextAnchor.MiddleLeft);

        var exits = HudUi.Plate("ExitsPlate", root, corner, new Vector2(116f, -118f), new Vector2(200f, 48f), HudStyle.Plate, active: false);
        HudUi.Label("ExitsCaption", exits.Transform, new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(88f, 40f), ExitsCaption, 24f, HudStyle.Accent);
        var passed = HudUi.Label("ExitsPassed", exits.Transform, new Vector2(1f, 0.5f), new Vector2(-52f, 0f), new Vector2(88f, 40f), string.Empty, 32f, HudStyle.Chalk);
        // RunCounters sits on the root because the exits plate starts inactive, and a script on it
        // would get no LateUpdate to switch it on.
        root.GameObject.AddComponent(new RunCounters { total = total, exitsPlate = exits, exitsText = passed });
        return new Parts(count, total, exits, passed);
    }
}
