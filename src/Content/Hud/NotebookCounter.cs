using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Hud;

/// <summary>The notebooks taken, at the top left: a notebook and the number the quiz writes after each one.</summary>
public static class NotebookCounter
{
    public static Text Build(Transform root)
    {
        var corner = new Vector2(0f, 1f);
        HudUi.Plate("NotebooksPlate", root, corner, new Vector2(104f, -50f), new Vector2(176f, 72f), HudStyle.Plate);
        UiBuilder.Picture(UiBuilder.Element("NotebookIcon", root, corner, new Vector2(54f, -50f), new Vector2(64f, 64f)), Pictures.Ui("items/notebook"), Color.White);
        return HudUi.Label("NotebookCount", root, corner, new Vector2(140f, -50f), new Vector2(90f, 60f), "0", 44f, HudStyle.Chalk);
    }
}
