using GorvoSchool.Content;

namespace GorvoSchool.Gameplay.Tests.Content;

/// <summary>
/// Every scene can be started by name, as the window's scene option does, without the start scene
/// having made the settings and the audio manager first.
/// </summary>
public class SceneOnItsOwnTests
{
    [Theory]
    [MemberData(nameof(ShippedGame.EverySceneName), MemberType = typeof(ShippedGame))]
    public void AScene_RunsItsFirstSecondsWhenStartedOnItsOwn(string scene)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 3 });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Scenes.LoadScene(scene);

        engine.RunSeconds(2f);

        Assert.False(engine.Log.Contains(LogLevel.Error, string.Empty), $"errors in '{scene}'");
    }
}
