namespace GorvoSchool.Engine.Tests;

/// <summary>A fresh headless engine per test that steps exact 1/60 s frames.</summary>
public static class EngineHarness
{
    public const float Frame = 1f / 60f;

    public static GameEngine Create(int seed = 1, string? dataFolder = null, params SceneDefinition[] scenes)
    {
        var engine = new GameEngine(new EngineOptions { Seed = seed, DataFolder = dataFolder });
        if (scenes.Length > 0)
            engine.Scenes.SetBuildList(scenes);
        return engine;
    }

    public static void StepFrames(this GameEngine engine, int frames)
    {
        for (int i = 0; i < frames; i++)
            engine.Step(Frame);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public static void RunSeconds(this GameEngine engine, float seconds) =>
        engine.StepFrames((int)MathF.Ceiling((seconds / Frame) - 1e-3f));
}
