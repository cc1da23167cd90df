using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Scenes;

/// <summary>
/// Stands in for a school scene whose map cannot be played: what is wrong with the map, and a button back
/// to the menu, so the rest of the game stays usable.
/// </summary>
public static class MapFaultScene
{
    public const string Headline = "THE SCHOOL MAP IS BROKEN";
    private const int ShownProblems = 6;

    /// <summary>A scene builder that builds <paramref name="build"/> when the played map is sound, else this screen.</summary>
    public static Action<GameEngine> Guard(Action<GameEngine> build) => engine =>
    {
        var school = PlayedSchool.Of(engine);
        if (school.Problem is null)
            build(engine);
        else
            Build(engine, school.Problem);
    };

    public static void Build(GameEngine engine, string problem)
    {
        LongLivedObjects.Build();
        FreePointer.Build();
        new GameObject("Camera").AddComponent(new Camera { BackgroundColor = Color.Black });
        var root = UiBuilder.Canvas("MapFaultCanvas").Transform;
        var headline = UiBuilder.Element("Headline", root, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(1100f, 80f));
        UiBuilder.Label(headline.Transform, Headline, 56f, MenuScene.Ink);
        var details = UiBuilder.Element("Problems", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(1160f, 380f));
        UiBuilder.Label(details.Transform, Shorten(problem), 22f, MenuScene.Ink, TextAnchor.UpperLeft);
        // The win screen's way back (its button and the keys that leave a screen) serves here too.
        var win = new GameObject("BackToMenu").AddComponent<GameWin>();
        UiBuilder.Button("MenuButton", root, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(320f, 80f), "MENU", null, MenuScene.ButtonColor, win.Action_Menu);
        _ = engine;
    }

    private static string Shorten(string problem)
    {
        string[] lines = problem.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length <= ShownProblems + 1)
            return string.Join("\n", lines);
        return string.Join("\n", lines.Take(ShownProblems + 1)) + $"\n... and {lines.Length - ShownProblems - 1} more (see the log)";
    }
}
