using GorvoSchool.Content;
using GorvoSchool.Content.Play;

namespace GorvoSchool.Gameplay.Tests;

/// <summary>The real game started headless, as the window starts it.</summary>
public static class GameBoot
{
    /// <summary>
    /// Loads the first scene of the game's build list and steps two frames, by which it has made the
    /// long-lived objects and gone on to the menu.
    /// </summary>
    public static GameEngine Start(int seed, string? dataFolder = null, LaunchOptions? launch = null)
    {
        var engine = new GameEngine(new EngineOptions { Seed = seed, DataFolder = dataFolder });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        if (launch is not null)
            engine.Singletons.Set(launch);
        engine.Scenes.LoadScene(0);
        engine.StepFrames(2);
        return engine;
    }
}
