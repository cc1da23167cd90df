using System.Globalization;
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Proof;

/// <summary>
/// Writes a run down as it is played: the seed, the scene it starts in, the store as it was at start
/// (the settings and the economy), then each frame's length and every input of it, in order. Numbers are
/// written so that they read back exactly.
/// </summary>
public sealed class ReplayRecorder : IInputJournal, IDisposable
{
    public const string Header = "gorvoschool-replay 1";

    private readonly TextWriter _out;

    public ReplayRecorder(TextWriter output, GameEngine engine, string? scene)
    {
        _out = output;
        _out.WriteLine(Header);
        _out.WriteLine("seed " + engine.Options.Seed.ToString(CultureInfo.InvariantCulture));
        if (scene is not null)
            _out.WriteLine("scene " + scene);
        _out.WriteLine($"screen {engine.Ui.ScreenWidth} {engine.Ui.ScreenHeight}");
        // The date the run began on (the shop's daily rewards read it). From here on the recorded run's date
        // moves with its clock, as the replay's will, so both read the same date at the same frame.
        var clock = engine.Clock;
        var start = clock.Now;
        clock.SetDateSource(() => start.AddSeconds(clock.UnscaledTime));
        _out.WriteLine("date " + start.Ticks.ToString(CultureInfo.InvariantCulture));
        foreach (var (key, value) in engine.Store.Entries())
            _out.WriteLine($"store {Encode(value)} {Text(key)}");
        engine.Input.Journal = this;
    }

    /// <summary>Starts the next frame, which the engine steps by <paramref name="delta"/> seconds.</summary>
    public void Frame(float delta) => _out.WriteLine("f " + F(delta));

    /// <summary>The window took a new size: the screen's layout, and where each pointer lands, follow it.</summary>
    public void Resize(int width, int height) => _out.WriteLine($"r {width} {height}");

    public void Key(Key key, bool down) => _out.WriteLine($"k {key} {(down ? 1 : 0)}");

    public void MouseButton(int button, bool down) => _out.WriteLine($"b {button} {(down ? 1 : 0)}");

    public void Char(char c) => _out.WriteLine("c " + ((int)c).ToString(CultureInfo.InvariantCulture));

    public void Mouse(Vector2 position, Vector2 delta) => _out.WriteLine($"m {F(position.X)} {F(position.Y)} {F(delta.X)} {F(delta.Y)}");

    public void Scroll(float delta) => _out.WriteLine("s " + F(delta));

    public void Pointer(int kind, int pointerId, Vector2 position) => _out.WriteLine($"p {kind} {pointerId} {F(position.X)} {F(position.Y)}");

    public void GamepadConnected(bool connected) => _out.WriteLine($"gc {(connected ? 1 : 0)}");

    public void GamepadButton(GamepadButton button, bool down) => _out.WriteLine($"gb {button} {(down ? 1 : 0)}");

    public void GamepadAxis(GamepadAxis axis, float value) => _out.WriteLine($"ga {axis} {F(value)}");

    public void Dispose() => _out.Dispose();

    private static string F(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Encode(StoreValue value) => value.Kind switch
    {
        StoreValueKind.Int => "int " + value.Int.ToString(CultureInfo.InvariantCulture),
        StoreValueKind.Float => "float " + F(value.Float),
        _ => "text " + Text(value.Text!),
    };

    // Keys and texts may hold blanks and line breaks; base64 keeps each entry one line of blank-separated fields.
    private static string Text(string text) => Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(text));
}
