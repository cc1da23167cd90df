namespace GorvoSchool.Engine;

/// <summary>
/// One engine instance holds all state: objects, clock, physics, navigation, audio, UI and store. The
/// static faces (<see cref="Time"/>, <see cref="Scenes"/>, <see cref="Store"/>, ...) reach the instance
/// made current on this thread, so each test can run its own.
/// </summary>
public sealed class GameEngine
{
    /// <summary>Most fixed steps one frame may run; the rest of a long stall is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 8;

    [ThreadStatic]
    private static GameEngine? _current;

    public GameEngine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Options = options;
        Clock = new Clock();
        Log = new EngineLog(Clock);
        Random = new EngineRandom(options.Seed);
        Objects = new ObjectRegistry();
        Routines = new RoutineRunner(Clock);
        Scheduler = new Scheduler(Clock);
        Scenes = new SceneSystem(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Audio = new AudioSystem(this);
        Ui = new UiSystem(this);
        Input = new InputState();
        foreach (var sink in options.LogSinks)
            Log.AddSink(sink);
        Notices = new PlayerNotices(Clock);
        Store = new KeyValueStore(options.DataFolder, Log, Notices, Clock);
        Platform = new PlatformServices(Log, Clock, options.UrlLauncher);
        MakeCurrent();
    }

    /// <summary>The engine made current on this thread.</summary>
    public static GameEngine Current =>
        _current ?? throw new InvalidOperationException("No engine is running on this thread: create a GameEngine first.");

    public static bool HasCurrent => _current is not null;

    public EngineOptions Options { get; }

    public Clock Clock { get; }

    public EngineLog Log { get; }

    public EngineRandom Random { get; }

    public SceneSystem Scenes { get; }

    public PhysicsWorld Physics { get; }

    public NavigationWorld Navigation { get; }

    public AudioSystem Audio { get; }

    public UiSystem Ui { get; }

    public InputState Input { get; }

    public KeyValueStore Store { get; }

    public PlatformServices Platform { get; }

    /// <summary>Messages for the player that the host shows on screen.</summary>
    public PlayerNotices Notices { get; }

    /// <summary>Live renderers and cameras, for the host that draws them.</summary>
    public RenderWorld Rendering { get; } = new();

    /// <summary>The instances behind the game's singletons' static faces.</summary>
    public SingletonSlots Singletons { get; } = new();

    /// <summary>True while <see cref="Step"/> runs; scene loads requested then wait for the frame's end.</summary>
    public bool InFrame { get; private set; }

    public int ObjectCount => Objects.ObjectCount;

    /// <summary>Every object of the engine, for tools and tests (game code reaches objects through its registry).</summary>
    public IReadOnlyList<GameObject> AllObjects => Objects.Objects;

    internal ObjectRegistry Objects { get; }

    internal RoutineRunner Routines { get; }

    internal Scheduler Scheduler { get; }

    public void MakeCurrent() => _current = this;

    /// <summary>Builds objects whose components wake together afterwards, as a scene build does.</summary>
    public void Build(Action build)
    {
        Objects.BeginDeferAwake();
        try
        {
            build();
        }
        finally
        {
            Objects.EndDeferAwake();
        }
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Step(float realDelta)
    {
        MakeCurrent();
        InFrame = true;
        try
        {
            Clock.BeginFrame(realDelta);
            Ui.DispatchQueued();
            Objects.RunPendingStarts();
            RunFixedSteps();
            Objects.RunPendingStarts();
            Objects.RunUpdates();
            Navigation.Step(Clock.FrameDeltaTime);
            Routines.ResumeFrame();
            Scheduler.RunDue();
            Objects.RunLateUpdates();
            Routines.ResumeEndOfFrame();
            Objects.ProcessDestroys();
            Scenes.EndOfFrame();
            Ui.UpdateHover(Input.MousePosition);
            Audio.Step(Clock.UnscaledDeltaTime);
            Platform.EndOfFrame();
            Store.EndOfFrame();
            Input.EndFrame(Clock.UnscaledDeltaTime);
        }
        finally
        {
            InFrame = false;
        }
    }

    private void RunFixedSteps()
    {
        float step = Clock.FixedDeltaTime;
        int steps = 0;
        // A hair of tolerance keeps 1/60 s frames from losing a step to rounding.
        while (Clock.FixedAccumulator >= step - 1e-5f)
        {
            if (steps++ == MaxFixedStepsPerFrame)
            {
                Clock.FixedAccumulator = 0f;
                break;
            }
            Clock.FixedAccumulator -= step;
            Clock.InFixedStep = true;
            try
            {
                Objects.RunFixedUpdates();
                Physics.Step(step);
                Routines.ResumeFixed();
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }
    }
}
