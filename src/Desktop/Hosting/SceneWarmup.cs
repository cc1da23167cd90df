using GorvoSchool.Engine;

namespace GorvoSchool.Desktop;

/// <summary>
/// Builds a scene once on a worker thread, in a headless engine of its own, and plays its first frames and its static
/// batching there, so that the code the real load runs is compiled and its tables made before the player asks for it.
/// Engines keep their state per thread, so the one on screen is not touched. The window then draws the built scene
/// once behind a frame of its own (<see cref="TakeFinished"/>), which puts its pictures on the GPU and has the
/// driver prepare its shaders for the states the scene draws with.
/// </summary>
internal sealed class SceneWarmup
{
    private const int Frames = 30;

    private readonly Thread _thread;
    private GameEngine? _built;
    private bool _taken;

    private SceneWarmup(IReadOnlyList<SceneDefinition> buildList, string scene, Action<GameEngine> prepare, Action<GameEngine>? played)
    {
        _thread = new Thread(() => _built = Run(buildList, scene, prepare, played))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "scene warm-up",
        };
    }

    /// <param name="played">Run on the worker once the scene is built and played, with its engine.</param>
    public static SceneWarmup Start(IReadOnlyList<SceneDefinition> buildList, string scene, Action<GameEngine> prepare, Action<GameEngine>? played = null)
    {
        var warmup = new SceneWarmup(buildList, scene, prepare, played);
        warmup._thread.Start();
        return warmup;
    }

    /// <summary>The warmed-up engine, once, when the worker has finished with it; null before and after.</summary>
    public GameEngine? TakeFinished()
    {
        if (_taken || _thread.IsAlive)
            return null;
        _taken = true;
        // The thread has ended, so everything it wrote is seen here.
        var built = _built;
        _built = null;
        return built;
    }

    private static GameEngine? Run(IReadOnlyList<SceneDefinition> buildList, string scene, Action<GameEngine> prepare, Action<GameEngine>? played)
    {
        try
        {
            var engine = new GameEngine(new EngineOptions { Seed = 1 });
            prepare(engine);
            engine.Scenes.SetBuildList(buildList);
            engine.Scenes.LoadScene(scene);
            StaticBatcher.Build(engine.Rendering);
            engine.StepFrames(Frames);
            played?.Invoke(engine);
            return engine;
        }
        catch (Exception e)
        {
            // Only the time it meant to save is lost: the real load compiles what it needs as it goes.
            Console.Error.WriteLine($"Warming up scene '{scene}' failed ({e.GetType().Name}: {e.Message}); its first load may be slower.");
            return null;
        }
    }
}
