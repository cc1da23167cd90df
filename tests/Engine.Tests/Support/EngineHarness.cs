namespace GorvoSchool.Engine.Tests;

/// <summary>A fresh headless engine per test; it steps with the engine's own headless frames.</summary>
public static class EngineHarness
{
    public static GameEngine Create(int seed = 1, string? dataFolder = null, params SceneDefinition[] scenes)
    {
        var engine = new GameEngine(new EngineOptions { Seed = seed, DataFolder = dataFolder });
        if (scenes.Length > 0)
            engine.Scenes.SetBuildList(scenes);
        return engine;
    }
}
