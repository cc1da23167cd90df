using System.Diagnostics;
using GorvoSchool.Content;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.Play;
using GorvoSchool.Content.Proof;
using GorvoSchool.Engine;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// The window: steps the engine with each frame's real delta, feeds it the keyboard and mouse, draws its
/// scene and UI, and quits when the window closes or the game asks to.
/// </summary>
internal sealed class DesktopHost(HostOptions options, string dataFolder, ShutdownSignals signals, PlayedSchool school, Replay? replay, LoadAhead ahead, DisplayCheck display)
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;
    public const string Title = "GorvoSchool";

    /// <summary>Decoded pictures handed to the GPU per frame while the preloader runs: a few milliseconds at most.</summary>
    private const int PreloadUploadsPerFrame = 6;

    public int Run()
    {
        // The log's outputs exist before the engine, whose store already reports what it found on disk.
        var sinks = new List<ILogSink> { new ConsoleLogSink() };
        FileLogSink? fileLog = null;
        string? logProblem = null;
        try
        {
            fileLog = new FileLogSink(dataFolder);
            sinks.Add(fileLog);
        }
        catch (IOException e)
        {
            logProblem = e.Message + " The log goes to the terminal only.";
        }
        // A replay plays on an engine set up as the recorded one was, with its store in memory: the saves are not touched.
        var engine = replay?.CreateEngine(sinks) ?? new GameEngine(new EngineOptions
        {
            Seed = options.Seed ?? System.Random.Shared.Next(),
            DataFolder = dataFolder,
            LogSinks = sinks,
        });
        if (logProblem is not null)
            engine.Log.Write(LogLevel.Warning, logProblem);
        try
        {
            return Run(engine, fileLog);
        }
        finally
        {
            // Every way out that runs code saves what the last frames changed.
            engine.Store.Save();
            fileLog?.Dispose();
        }
    }

    private int Run(GameEngine engine, FileLogSink? fileLog)
    {
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Singletons.Set(school);
        if (school.Problem is not null)
        {
            engine.Log.Write(LogLevel.Error, school.Problem);
            engine.Notices.Post("The school map is broken, so STORY and ENDLESS cannot start. The log names every fault.");
        }
        engine.Singletons.Set(LaunchOptionsOf(options));

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        EmptyComposeTable.While(() => Raylib.InitWindow(StartWidth, StartHeight, Title));
        display.Dispose();
        if (!Raylib.IsWindowReady())
        {
            // The probe passed but the window library still failed (an OpenGL it cannot have, say).
            Console.Error.WriteLine(DisplayProbe.Unusable("the window library could not open an OpenGL 3.3 window"));
            return 2;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        var window = new WindowMode(uncapped: options.Stats);
        window.Restore(engine.Store);

        var audio = new RaylibAudioBackend(engine.Log);
        engine.Audio.Backend = audio;
        var textures = new TextureCache(AssetPaths.Textures, ahead.Pictures);
        var world = new WorldRenderer(textures);
        var font = UiFont.Load(AssetPaths.Textures, ahead.Pictures);
        var ui = new UiRenderer(textures, font);
        var cursor = new CursorState();
        var input = new InputPump();
        // Off in a measured run too: the figures are the game's, not the overlay's (F3 still shows it, its allocations counted apart).
        var overlay = new DebugOverlay();
        var notice = new NoticeBanner(font);
        var stats = options.Stats ? new FrameStats() : null;
        var loads = options.Stats ? new LoadTimes() : null;
        var monkey = options.MonkeyMinutes is null ? null : new Monkey(engine, options.Seed ?? 1);
        double monkeySeconds = (options.MonkeyMinutes ?? 0) * 60;

        // A replay keeps the screen it was recorded on, so every pointer lands where it landed.
        if (replay is null)
            UpdateScreenSize(engine);
        using var recorder = options.Record is null ? null : new ReplayRecorder(new StreamWriter(options.Record), engine, options.Scene);
        engine.Scenes.LoadScene(FirstScene(options, replay));

        int exitCode = 0;
        int frame = 0;
        bool hadFocus = false;
        long frameStart = Stopwatch.GetTimestamp();
        // The monkey presses QUIT like any button; its run, and a replay, go on to their end.
        while (!Raylib.WindowShouldClose() && (monkey is not null || replay is not null || !engine.Platform.QuitRequested) && !signals.Requested)
        {
            if (replay is not null && frame >= replay.FrameCount)
                break;
            float dt = Raylib.GetFrameTime();
            recorder?.Frame(dt);
            if ((window.Apply(engine) | Raylib.IsWindowResized()) && replay is null)
            {
                UpdateScreenSize(engine);
                recorder?.Resize(engine.Ui.ScreenWidth, engine.Ui.ScreenHeight);
            }
            // A window that has never had the keyboard (a display without a window manager) is not "left".
            bool focused = Raylib.IsWindowFocused();
            hadFocus |= focused;
            engine.Platform.IsFocused = focused || !hadFocus;
            // The monkey's or the replay's input takes the place of the window's: the pump would let go of keys they hold.
            if (replay is not null)
                dt = replay.Apply(frame, engine);
            else if (monkey is null)
                input.Pump(engine.Input, engine.Ui);
            else
                monkey.Feed(engine);
            if (input.OverlayToggled)
                overlay.Visible = !overlay.Visible;
            long stepStart = Stopwatch.GetTimestamp();
            engine.Step(dt);
            double logicUs = Stopwatch.GetElapsedTime(stepStart).TotalMicroseconds;
            if (frame == 0 && options.Awake && !EveryoneAwake.Wake())
            {
                Console.Error.WriteLine($"--awake wakes the characters of the story scene; {engine.Scenes.ActiveScene.Name} has none.");
                exitCode = 2;
                break;
            }
            loads?.AfterStep(engine.Scenes, frameStart, logicUs / 1000);
            audio.Update();
            if (monkey is not null)
            {
                monkey.AfterFrame(engine, dt);
                if (monkey.Failure is not null || monkey.SimulatedSeconds >= monkeySeconds)
                    break;
            }
            if (cursor.Apply(engine.Ui))
                input.DropNextMouseDelta();

            Raylib.BeginDrawing();
            // Drawn over by this frame's own picture: both clear the screen first.
            if (ahead.TakeSchoolRehearsal() is { } warm)
            {
                world.Draw(warm);
                ui.Draw(warm.Ui);
            }
            world.Draw(engine);
            ui.Draw(engine.Ui);
            int drawCalls = world.DrawCalls + ui.DrawCalls;
            long beforeOverlay = GC.GetAllocatedBytesForCurrentThread();
            overlay.Draw(dt, drawCalls, world.StaticRenderers, world.StaticChunks, engine.Rendering.MainCamera, engine.Scenes.ActiveScene.Name);
            stats?.AddOverlay(GC.GetAllocatedBytesForCurrentThread() - beforeOverlay);
            notice.Draw(engine.Notices, dt);
            Raylib.EndDrawing();
            if (frame++ == 0)
            {
                fileLog?.MarkStarted();
                ahead.FirstFrameShown();
            }
            textures.UploadPreloaded(PreloadUploadsPerFrame);

            if (stats is not null)
            {
                long now = Stopwatch.GetTimestamp();
                loads!.AfterDraw(engine.Scenes, now);
                stats.Add(Stopwatch.GetElapsedTime(frameStart, now).TotalMilliseconds, drawCalls, logicUs);
                frameStart = now;
            }
            if (options.Frames > 0 && frame >= options.Frames)
            {
                if (options.Screenshot is not null && !WriteScreenshot(options.Screenshot))
                    exitCode = 1;
                break;
            }
        }

        if (stats is not null)
        {
            Console.WriteLine(stats.Summary());
            Console.WriteLine(stats.Json(loads!.JsonMembers()));
        }
        if (replay is not null)
            Console.WriteLine("end state: " + Replay.EndState(engine));
        if (monkey is not null)
        {
            Console.WriteLine(monkey.Report(engine));
            exitCode = monkey.Failure is null ? exitCode : 1;
        }
        window.Save(engine);
        world.Dispose();
        textures.Dispose();
        font.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    public static string FirstScene(HostOptions options, Replay? replay) => replay?.Scene ?? options.Scene ?? SceneCatalog.Scenes[0].Name;

    public static LaunchOptions LaunchOptionsOf(HostOptions options) =>
        new() { Touch = options.Touch, Ads = options.Ads ?? SimulatedAdsMode.Fill };

    private static void UpdateScreenSize(GameEngine engine)
    {
        engine.Ui.ScreenWidth = Math.Max(1, Raylib.GetScreenWidth());
        engine.Ui.ScreenHeight = Math.Max(1, Raylib.GetScreenHeight());
    }

    /// <summary>Reads the frame just drawn (the library's own screenshot call drops the folder of its path).</summary>
    private static bool WriteScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (folder is not null)
            Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok)
            Console.Error.WriteLine($"Could not write the screenshot to {full}.");
        return ok;
    }
}
