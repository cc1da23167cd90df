using GorvoSchool.Content;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Desktop.Tests;

public sealed class GameReadoutTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void TheTeacherLine_ShowsInARunAndGoesWithItsScene()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Scenes.LoadScene(SceneNames.Game);
        engine.Step(Frame);
        Assert.StartsWith("teacher ", GameReadout.Teacher(engine.Rendering.MainCamera));

        engine.Scenes.LoadScene(SceneNames.Menu);
        engine.Step(Frame);
        Assert.Null(GameReadout.Teacher(engine.Rendering.MainCamera));
    }
}
