using System.Numerics;
using GorvoSchool.Content.Audio;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Scenes;

/// <summary>
/// The first scene: home of the long-lived objects, it types the studio banner over its logo and goes on
/// to the menu.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public const string ClickClip = "ac_KeyClick";

    /// <summary>The logo band as it waits for its first key, then after each of the six steps.</summary>
    public static string LogoPicture(int step) => $"screens/logo_{step}";

    public static void Build(GameEngine engine)
    {
        LongLivedObjects.Build();
        FreePointer.Build();
        new GameObject("Camera").AddComponent(new Camera { BackgroundColor = Color.Black });
        var canvas = UiBuilder.Canvas("SplashCanvas");
        var root = canvas.Transform;
        // The colour of the logo's own top and bottom edges, so the band sits in the screen seamlessly.
        UiBuilder.Picture(UiBuilder.Fill("Background", root), null, new Color(0.055f, 0.04f, 0.085f));

        var logo = UiBuilder.Element("Logo", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(1280f, 320f));
        var logoImage = UiBuilder.Picture(logo, Pictures.Ui(LogoPicture(0)), Color.White);
        logoImage.PreserveAspect = true;
        var caption = UiBuilder.Element("Banner", root, new Vector2(0.5f, 0.5f), new Vector2(0f, -165f), new Vector2(900f, 40f));
        var bannerText = UiBuilder.Label(caption.Transform, string.Empty, 28f, new Color(0.75f, 0.7f, 0.9f));

        var black = UiBuilder.Fill("PanelBlack", root);
        var blackImage = UiBuilder.Picture(black, null, Color.Black);
        var animator = black.AddComponent<Animator>();
        black.AddComponent(new PanelFade { animator = animator, panel = blackImage });

        var click = new GameObject("Click").AddComponent(new AudioSource { Clip = ClipLibrary.Get(ClickClip, out _), Volume = 0.8f });
        var sprites = new Sprite?[Screensaver.Steps.Length];
        for (int i = 0; i < sprites.Length; i++)
            sprites[i] = Pictures.Ui(LogoPicture(i + 1));
        new GameObject("Screensaver").AddComponent(new Screensaver
        {
            text_GamesZelkora = bannerText,
            image_GZ = logoImage,
            animator_PanelBlack = animator,
            as_Click = click,
            sprites_GZ = sprites,
            nextScene = SceneNames.Menu,
        });
        _ = engine;
    }
}
