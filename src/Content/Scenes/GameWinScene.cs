/*
 * Puts the win screen together in one pass: the shared objects and the freed pointer, a camera
 * that clears to black, then a canvas whose root carries the widgets. The menu button runs
 * GameWin's Action_Menu, so that component has to exist before the button is made. Build keeps no
 * state of its own; the scene's objects hold what it made.
 */
using System.Numerics;
using GorvoSchool.Content.Captions;
using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Scenes;

/// <summary>The short win screen after the fourth exit: what the run was, and one button back to the menu.</summary>
public static class GameWinScene
{
    public const string Headline = "YOU ESCAPED!";

    public static void Build(GameEngine engine)
    {
        LongLivedObjects.Build();
        FreePointer.Build();
        new GameObject("Camera").AddComponent(new Camera { BackgroundColor = Color.Black });
        var canvas = UiBuilder.Canvas("WinCanvas");
        var root = canvas.Transform;
        UiBuilder.Backdrop("Background", root, Pictures.Ui("screens/win_bg"));
        var headline = UiBuilder.Element("Headline", root, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(1000f, 100f));
        UiBuilder.Label(headline.Transform, Headline, 80f, MenuScene.Ink);
        var sub = UiBuilder.Element("Subline", root, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(760f, 48f));
        UiBuilder.Picture(sub, null, new Color(0f, 0f, 0f, 0.5f));
        UiBuilder.Label(sub.Transform, "Gorvo will be waiting for you tomorrow...", 30f, MenuScene.Ink);

        GameOverScreens.SummaryStrip(root, new Vector2(0f, 200f));

        var win = new GameObject("GameWin").AddComponent<GameWin>();
        var menu = UiBuilder.Button("MenuButton", root, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(320f, 80f), "MENU", null, MenuScene.ButtonColor, win.Action_Menu);
        menu.GameObject.AddComponent<CaptionClearance>();
        // The scene catalogue hands this method over as a builder that takes the engine; nothing
        // above reads the argument.
        _ = engine;
    }
}
