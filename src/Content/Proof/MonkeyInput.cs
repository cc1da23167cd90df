using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Proof;

/// <summary>
/// Random but seeded input for one frame: keys pressed, held and let go, the mouse turned, buttons of the
/// mouse held, the wheel, a gamepad's buttons, sticks and triggers (and the pad now and then pulled out and
/// plugged in again), and clicks, mostly on a button that is on screen (so every panel is reached) and
/// sometimes anywhere. The same seed gives the same input for the same screens.
/// </summary>
public sealed class MonkeyInput(int seed)
{
    private static readonly Key[] Keys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.LeftShift, Key.E, Key.Q,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Space, Key.Escape, Key.Enter, Key.Backspace, Key.Minus,
        Key.Digit0, Key.Digit4, Key.Digit5, Key.Digit7, Key.Digit9, Key.F3,
    ];

    // A generator of its own, so the monkey draws nothing from the game's.
    private readonly EngineRandom _random = new(seed);
    private readonly List<Graphic> _graphics = new();
    private readonly List<Button> _buttons = new();
    private static readonly GamepadAxis[] Axes = Enum.GetValues<GamepadAxis>();

    private Vector2? _pressedAt;

    public void Feed(GameEngine engine)
    {
        var input = engine.Input;
        var ui = engine.Ui;
        if (_random.Value < 0.08)
        {
            var key = Keys[_random.Range(0, Keys.Length)];
            if (input.GetKey(key))
                input.ReleaseKey(key);
            else
                input.PressKey(key);
        }
        if (_random.Value < 0.02)
        {
            int button = _random.Range(0, 2);
            if (input.GetMouseButton(button))
                input.ReleaseMouse(button);
            else
                input.PressMouse(button);
        }
        if (_random.Value < 0.01)
            input.AddScroll(_random.Range(0, 2) == 0 ? 1f : -1f);
        FeedPad(input.Gamepad);
        var delta = new Vector2((_random.Value - 0.5f) * 30f, (_random.Value - 0.5f) * 10f);
        input.SetMouse(new Vector2(ui.ScreenWidth * 0.5f, ui.ScreenHeight * 0.5f), delta);
        if (_pressedAt is { } held)
        {
            if (_random.Value < 0.3)
            {
                ui.PointerUp(0, held);
                _pressedAt = null;
            }
        }
        else if (_random.Value < 0.05)
        {
            var at = Target(ui);
            ui.PointerDown(0, at);
            _pressedAt = at;
        }
    }

    private void FeedPad(GamepadState pad)
    {
        if (_random.Value < (pad.IsConnected ? 0.0005 : 0.02))
            pad.SetConnected(!pad.IsConnected);
        if (!pad.IsConnected)
            return;
        if (_random.Value < 0.06)
        {
            var button = (GamepadButton)_random.Range(0, GamepadState.ButtonCount);
            if (pad.GetButton(button))
                pad.Release(button);
            else
                pad.Press(button);
        }
        if (_random.Value < 0.03)
        {
            var axis = Axes[_random.Range(0, Axes.Length)];
            pad.SetAxis(axis, _random.Value < 0.3 ? 0f : (_random.Value * 2f) - 1f);
        }
    }

    /// <summary>Lets go of everything, so a restart or the end of a run leaves nothing held.</summary>
    public void Release(GameEngine engine)
    {
        var pad = engine.Input.Gamepad;
        for (int b = 0; b < GamepadState.ButtonCount; b++)
        {
            if (pad.GetButton((GamepadButton)b))
                pad.Release((GamepadButton)b);
        }
        foreach (var axis in Axes)
            pad.SetAxis(axis, 0f);
        foreach (var key in Keys)
        {
            if (engine.Input.GetKey(key))
                engine.Input.ReleaseKey(key);
        }
        for (int b = 0; b < 2; b++)
        {
            if (engine.Input.GetMouseButton(b))
                engine.Input.ReleaseMouse(b);
        }
        if (_pressedAt is { } held)
            engine.Ui.PointerUp(0, held);
        _pressedAt = null;
    }

    private Vector2 Target(UiSystem ui)
    {
        if (_random.Value < 0.8)
        {
            VisibleButtons(ui, _graphics, _buttons);
            if (_buttons.Count > 0)
                return _buttons[_random.Range(0, _buttons.Count)].GetComponent<Graphic>()!.ScreenRect.Center;
        }
        return new Vector2(_random.Value * ui.ScreenWidth, _random.Value * ui.ScreenHeight);
    }

    /// <summary>The buttons a player could press now: on screen, active and interactable.</summary>
    public static void VisibleButtons(UiSystem ui, List<Graphic> graphics, List<Button> into)
    {
        graphics.Clear();
        into.Clear();
        ui.CollectGraphics(graphics);
        foreach (var g in graphics)
        {
            if (g.GetComponent<Button>() is { Interactable: true, IsActiveAndEnabled: true } button && g.RaycastTarget)
                into.Add(button);
        }
    }
}
