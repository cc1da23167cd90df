using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Proof;

/// <summary>
/// Plays the real game with random but seeded input and checks its invariants after every frame. Runs
/// restart as they end (a lost run returns to the menu, where the monkey presses on); a run that goes on
/// for <see cref="MaxRunSeconds"/> is left for the menu, so every scene keeps being visited.
/// </summary>
public sealed class Monkey
{
    public const float MaxRunSeconds = 240f;

    private readonly MonkeyInput _input;
    private readonly MonkeyChecks _checks = new();
    private readonly HashSet<string> _scenes = new(StringComparer.Ordinal);
    private readonly int _seed;
    private string _scene = string.Empty;
    private float _inScene;
    private int _runs;
    private long _frames;
    private double _seconds;

    public Monkey(GameEngine engine, int seed)
    {
        _seed = seed;
        _input = new MonkeyInput(seed);
        engine.Log.AddSink(_checks);
    }

    public string? Failure { get; private set; }

    /// <summary>The time played so far, in seconds of the game's clock.</summary>
    public double SimulatedSeconds => _seconds;

    /// <summary>Input for the coming frame.</summary>
    public void Feed(GameEngine engine) => _input.Feed(engine);

    /// <summary>After a frame: checks the invariants, counts what was seen, and ends a run that has gone on long enough.</summary>
    public void AfterFrame(GameEngine engine, float realDelta)
    {
        _frames++;
        _seconds += realDelta;
        Failure ??= _checks.Check(engine, realDelta);
        string scene = engine.Scenes.ActiveScene.Name;
        if (scene != _scene)
        {
            _scene = scene;
            _inScene = 0f;
            _scenes.Add(scene);
            if (scene is SceneNames.Game or SceneNames.GameEndless)
                _runs++;
        }
        _inScene += realDelta;
        if (_inScene > MaxRunSeconds && scene is SceneNames.Game or SceneNames.GameEndless)
        {
            _input.Release(engine);
            engine.Scenes.LoadScene(SceneNames.Menu);
        }
    }

    public MonkeyReport Report(GameEngine engine) => new(_seed, _frames, _seconds, _runs, _scenes, Failure, Replay.EndState(engine));

    /// <summary>
    /// Boots the real game headless and plays it for <paramref name="simulatedSeconds"/>, stopping at the
    /// first broken invariant; with <paramref name="record"/>, writes the run down as a replay.
    /// </summary>
    public static MonkeyReport RunHeadless(int seed, double simulatedSeconds, Action<GameEngine>? setUp = null, TextWriter? record = null)
    {
        var engine = new GameEngine(new EngineOptions { Seed = seed });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        setUp?.Invoke(engine);
        var monkey = new Monkey(engine, seed);
        using var recorder = record is null ? null : new ReplayRecorder(record, engine, scene: null);
        engine.Scenes.LoadScene(0);
        const float Frame = 1f / 60f;
        while (monkey._seconds < simulatedSeconds && monkey.Failure is null)
        {
            recorder?.Frame(Frame);
            monkey.Feed(engine);
            try
            {
                engine.Step(Frame);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                monkey.Failure = $"exception in frame {monkey._frames}: {e}";
                break;
            }
            monkey.AfterFrame(engine, Frame);
        }
        return monkey.Report(engine);
    }
}
