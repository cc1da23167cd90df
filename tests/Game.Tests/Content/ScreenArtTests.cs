using GorvoSchool.Content;
using GorvoSchool.Content.Scenes;

namespace GorvoSchool.Gameplay.Tests.Content;

/// <summary>Full-screen pictures keep their shape on a window of any shape: they cover it, never stretch.</summary>
public class ScreenArtTests
{
    [Theory]
    [MemberData(nameof(ShippedGame.EverySceneName), MemberType = typeof(ShippedGame))]
    public void EveryPictureSpreadOverAWholeCanvas_CoversIt(string scene)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 3 });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Scenes.LoadScene(scene);
        engine.StepFrames(1);

        // Hidden screens too (the death screens wait hidden until a game-over).
        var stretched = engine.AllObjects
            .Where(o => !o.IsDestroyed && o.GetComponent<Image>() is { Sprite: not null, CoverAspect: false } && SpreadsOverItsCanvas(o))
            .Select(o => o.Name)
            .ToList();
        Assert.Empty(stretched);
    }

    private static bool SpreadsOverItsCanvas(GameObject o) =>
        o.Transform.Parent?.GameObject.GetComponent<Canvas>() is not null
        && o.GetComponent<RectTransform>() is { AnchorMin: var min, AnchorMax: var max, SizeDelta: var size }
        && min == System.Numerics.Vector2.Zero && max == System.Numerics.Vector2.One && size == System.Numerics.Vector2.Zero;

    // The menu's title stands clear of the clock on the art's roof however the art is cropped: the reference
    // shape, a full-HD one, wide windows and a long phone, a tablet and a square one.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1920, 800)]
    [InlineData(2400, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    [InlineData(800, 800)]
    public void TheMenusTitle_NeverStandsInFrontOfTheClockOnTheArtsRoof(int width, int height)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 3 });
        engine.Ui.ScreenWidth = width;
        engine.Ui.ScreenHeight = height;
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Scenes.LoadScene("Menu");
        engine.StepFrames(2);

        var fit = engine.AllObjects.Select(o => o.GetComponent<MenuArtFit>()).Single(f => f is not null)!;
        var clock = fit.ClockOnScreen();
        var title = fit.title!.GetScreenRect();
        var art = fit.art!.ScreenRect;
        // The screen's y runs up.
        Assert.True(clock.Y + clock.Height <= title.Y, $"the clock {clock} is behind the title {title} at {width}x{height}");
        Assert.True(clock.Y >= art.Y && clock.Y + clock.Height <= art.Y + art.Height, $"the clock {clock} is cropped off the window at {width}x{height}");
    }
}
