using System.Globalization;
using System.Numerics;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Proof;

/// <summary>A run written by <see cref="ReplayRecorder"/>, read back to be played on an engine of its own.</summary>
public sealed class Replay
{
    private readonly List<(float Delta, List<string[]> Inputs)> _frames = new();
    private readonly List<(string Key, string[] Value)> _store = new();

    public int Seed { get; private set; }

    private (int Width, int Height)? _screen;
    private DateTime? _date;

    public string? Scene { get; private set; }

    public int FrameCount => _frames.Count;

    /// <summary>Reads a replay file; a line it cannot read stops it with the line's number.</summary>
    public static Replay Read(string path)
    {
        var replay = new Replay();
        string[] lines = File.ReadAllLines(path);
        if (lines.Length == 0 || lines[0] != ReplayRecorder.Header)
            throw new InvalidDataException($"{path} is not a replay (its first line is not '{ReplayRecorder.Header}').");
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length == 0)
                continue;
            try
            {
                replay.ReadLine(line);
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentException or OverflowException)
            {
                throw new InvalidDataException($"{path} line {i + 1}: cannot read '{line}' ({e.Message}).", e);
            }
        }
        return replay;
    }

    private void ReadLine(string line)
    {
        string[] parts = line.Split(' ');
        switch (parts[0])
        {
            case "seed":
                Seed = int.Parse(parts[1], CultureInfo.InvariantCulture);
                break;
            case "screen":
                _screen = (int.Parse(parts[1], CultureInfo.InvariantCulture), int.Parse(parts[2], CultureInfo.InvariantCulture));
                break;
            case "date":
                _date = new DateTime(long.Parse(parts[1], CultureInfo.InvariantCulture), DateTimeKind.Local);
                break;
            case "scene":
                Scene = line["scene ".Length..];
                break;
            case "store":
                _store.Add((Text(parts[3]), [parts[1], parts[2]]));
                break;
            case "f":
                _frames.Add((F(parts[1]), new List<string[]>()));
                break;
            default:
                if (_frames.Count == 0)
                    throw new FormatException("an input before the first frame");
                _frames[^1].Inputs.Add(parts);
                break;
        }
    }

    /// <summary>An engine set up as the recorded one was: its seed, the game's scenes and the store as it was at start.</summary>
    public GameEngine CreateEngine(IReadOnlyList<ILogSink>? sinks = null)
    {
        var engine = new GameEngine(new EngineOptions { Seed = Seed, LogSinks = sinks ?? [] });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        if (_date is { } date)
        {
            // The date moves on with the replayed time, as it moved on with the played time.
            var clock = engine.Clock;
            clock.SetDateSource(() => date.AddSeconds(clock.UnscaledTime));
        }
        if (_screen is { } screen)
            engine.Ui.SetScreenSize(screen.Width, screen.Height);
        foreach (var (key, value) in _store)
        {
            switch (value[0])
            {
                case "int":
                    engine.Store.SetInt(key, int.Parse(value[1], CultureInfo.InvariantCulture));
                    break;
                case "float":
                    engine.Store.SetFloat(key, F(value[1]));
                    break;
                default:
                    engine.Store.SetString(key, Text(value[1]));
                    break;
            }
        }
        return engine;
    }

    /// <summary>The recorded length of frame <paramref name="frame"/>, after handing the engine that frame's inputs.</summary>
    public float Apply(int frame, GameEngine engine)
    {
        var (delta, inputs) = _frames[frame];
        foreach (string[] p in inputs)
        {
            switch (p[0])
            {
                case "k" when p[2] == "1":
                    engine.Input.PressKey(Enum.Parse<Key>(p[1]));
                    break;
                case "k":
                    engine.Input.ReleaseKey(Enum.Parse<Key>(p[1]));
                    break;
                case "b" when p[2] == "1":
                    engine.Input.PressMouse(int.Parse(p[1], CultureInfo.InvariantCulture));
                    break;
                case "b":
                    engine.Input.ReleaseMouse(int.Parse(p[1], CultureInfo.InvariantCulture));
                    break;
                case "c":
                    engine.Input.TypeChar((char)int.Parse(p[1], CultureInfo.InvariantCulture));
                    break;
                case "m":
                    engine.Input.SetMouse(new Vector2(F(p[1]), F(p[2])), new Vector2(F(p[3]), F(p[4])));
                    break;
                case "s":
                    engine.Input.AddScroll(F(p[1]));
                    break;
                case "gc":
                    engine.Input.Gamepad.SetConnected(p[1] == "1");
                    break;
                case "gb" when p[2] == "1":
                    engine.Input.Gamepad.Press(Enum.Parse<GamepadButton>(p[1]));
                    break;
                case "gb":
                    engine.Input.Gamepad.Release(Enum.Parse<GamepadButton>(p[1]));
                    break;
                case "ga":
                    engine.Input.Gamepad.SetAxis(Enum.Parse<GamepadAxis>(p[1]), F(p[2]));
                    break;
                case "r":
                    engine.Ui.SetScreenSize(int.Parse(p[1], CultureInfo.InvariantCulture), int.Parse(p[2], CultureInfo.InvariantCulture));
                    break;
                case "p":
                    var at = new Vector2(F(p[3]), F(p[4]));
                    int id = int.Parse(p[2], CultureInfo.InvariantCulture);
                    if (p[1] == "0")
                        engine.Ui.PointerDown(id, at);
                    else if (p[1] == "1")
                        engine.Ui.PointerMove(id, at);
                    else
                        engine.Ui.PointerUp(id, at);
                    break;
                default:
                    throw new InvalidDataException($"unknown input '{string.Join(' ', p)}' in frame {frame}");
            }
        }
        return delta;
    }

    /// <summary>Plays the whole replay headless at full speed and returns the end state.</summary>
    public string PlayHeadless()
    {
        var engine = CreateEngine();
        engine.Scenes.LoadScene(Scene ?? SceneCatalog.Scenes[0].Name);
        for (int i = 0; i < _frames.Count; i++)
            engine.Step(Apply(i, engine));
        return EndState(engine);
    }

    /// <summary>Where a run stands: the scene, the time played, in a run the player, the teacher, the notebooks and the slot, and the store and the random numbers.</summary>
    public static string EndState(GameEngine engine)
    {
        string state = $"scene {engine.Scenes.ActiveScene.Name}, {engine.Clock.UnscaledTime.ToString("R", CultureInfo.InvariantCulture)} s played";
        if (Game.This is { } game && EngineObject.IsAlive(game))
        {
            var player = game.playerController?.Transform.Position;
            var teacher = game.gorvoNpc?.Transform.Position;
            state += $", player at {player}, teacher at {teacher}, notebooks {(game.notebookExamples?.notebookNum ?? -1) + 1}, slot {game.gameCanvas?.GetCurrentItemType(false)}";
        }
        // The next random number shows that every draw of the run came out the same; the digest, every stored value.
        return state + $", {engine.Store.Count} stored values (digest {StoreDigest(engine.Store):x8}), next random {engine.Random.NextUInt()}";
    }

    /// <summary>A hash of every stored key and value that is the same in every process (unlike string hashes).</summary>
    private static uint StoreDigest(KeyValueStore store)
    {
        uint sum = 0;
        foreach (var (key, value) in store.Entries())
        {
            uint h = 2166136261;
            foreach (char c in key + "=" + value)
                h = (h ^ c) * 16777619;
            // Added, so the order the entries come in does not matter.
            sum += h;
        }
        return sum;
    }

    private static string Text(string base64) => System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(base64));

    private static float F(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
