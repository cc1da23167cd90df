using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Scenes;

/// <summary>The menu: the school at dusk, its music and the teacher's greeting, and the way in.</summary>
public static class MenuScene
{
    public static readonly Color Ink = new(0.96f, 0.93f, 0.85f);

    public static readonly Color ButtonColor = new(0.98f, 0.78f, 0.2f);

    public static void Build(GameEngine engine)
    {
        LongLivedObjects.Build();
        FreePointer.Build();
        new GameObject("Camera").AddComponent(new Camera { BackgroundColor = new Color(0.08f, 0.06f, 0.1f) });
        new GameObject("MenuAudio").AddComponent<Munu_Audio>();

        var canvas = UiBuilder.Canvas("MenuCanvas");
        var root = canvas.Transform;
        UiBuilder.Picture(UiBuilder.Fill("Background", root), Pictures.Ui("screens/menu_bg"), Color.White);

        var title = UiBuilder.Element("Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(900f, 90f));
        UiBuilder.Label(title.Transform, "GORVO SCHOOL", 72f, Ink);
        var best = UiBuilder.Element("Best", root, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(560f, 46f));
        UiBuilder.Picture(best, null, new Color(0f, 0f, 0f, 0.55f));
        var bestText = UiBuilder.Label(best.Transform, string.Empty, 26f, Ink);
        var status = UiBuilder.Element("Status", root, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(600f, 40f));
        var statusText = UiBuilder.Label(status.Transform, string.Empty, 26f, Ink);

        var page = new GameObject("StartPage").AddComponent(new StartPage { bestScoreText = bestText, statusText = statusText });
        UiBuilder.Button("StoryButton", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(360f, 80f), "STORY", null, ButtonColor, page.UA_StartStoryMode);
        UiBuilder.Button("EndlessButton", root, new Vector2(0.5f, 0.5f), new Vector2(0f, -80f), new Vector2(360f, 80f), "ENDLESS", null, ButtonColor, page.UA_StartEndlessMode);
        page.soundToggle = SoundToggle(root);
        UiBuilder.Button("ShopButton", root, new Vector2(0f, 1f), new Vector2(120f, -50f), new Vector2(180f, 56f), "SHOP", null, ButtonColor, () => Gameplay.Shop.This?.UA_Open());
        _ = engine;
    }

    private static Toggle SoundToggle(Transform root)
    {
        var go = UiBuilder.Element("SoundToggle", root, new Vector2(1f, 1f), new Vector2(-120f, -50f), new Vector2(180f, 56f));
        UiBuilder.Picture(go, null, new Color(0f, 0f, 0f, 0.45f), raycastTarget: true);
        // An empty box under the mark, so "off" reads as an unticked box rather than nothing.
        var box = UiBuilder.Element("Box", go.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(36f, 36f));
        UiBuilder.Picture(box, null, new Color(1f, 1f, 1f, 0.35f));
        var onMark = UiBuilder.Element("On", go.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(32f, 32f));
        var mark = UiBuilder.Picture(onMark, null, ButtonColor);
        UiBuilder.Label(go.Transform, "   SOUND", 26f, Ink);
        return go.AddComponent(new Toggle { Graphic = mark });
    }
}
