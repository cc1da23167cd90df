using GorvoSchool.Content;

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
}
