using GorvoSchool.Content;
using GorvoSchool.Content.Play;

namespace GorvoSchool.Gameplay.Tests;

/// <summary>The real game started headless, as the window starts it.</summary>
public static class GameBoot
{
    /// <summary>
    /// Loads the first scene of the game's build list, the splash, which makes the long-lived objects,
    /// and skips it with a key as an impatient player does; the menu's first frame has run on return.
    /// </summary>
    public static GameEngine Start(int seed, string? dataFolder = null, LaunchOptions? launch = null)
    {
        var engine = new GameEngine(new EngineOptions { Seed = seed, DataFolder = dataFolder });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        if (launch is not null)
            engine.Singletons.Set(launch);
        engine.Scenes.LoadScene(0);
        engine.StepFrames(2);
        ThroughSplash(engine);
        return engine;
    }

    /// <summary>A key on the splash, which goes on to the menu at once; returns after the menu's first frame.</summary>
    public static void ThroughSplash(GameEngine engine)
    {
        engine.Input.PressKey(Key.Space);
        engine.StepFrames(1);
        engine.Input.ReleaseKey(Key.Space);
        engine.StepFrames(1);
        if (engine.Scenes.ActiveScene.Name != SceneNames.Menu)
            throw new InvalidOperationException($"The splash never went on to the menu; the scene is '{engine.Scenes.ActiveScene.Name}'.");
        engine.StepFrames(1);
    }
}
