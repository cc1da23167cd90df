using System.Numerics;
using GorvoSchool.Engine;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// Feeds one frame of the window's keyboard, mouse and gamepad into the engine. Presses come from the queued
/// readers, which keep a press released within the same frame; held keys are reconciled against the
/// window's state so nothing sticks when focus is lost.
/// </summary>
internal sealed class InputPump
{
    private readonly GamepadPump _gamepad = new();
    private bool _dropNextDelta = true;
    private Vector2 _lastPointer = new(float.NaN);

    /// <summary>Raised for F3 before the engine sees it: the host's debug overlay.</summary>
    public bool OverlayToggled { get; private set; }

    /// <summary>The next mouse motion is a jump (start, pointer just locked or freed): ignore it.</summary>
    public void DropNextMouseDelta() => _dropNextDelta = true;

    public void Pump(InputState input, UiSystem ui)
    {
        int screenHeight = ui.ScreenHeight;
        OverlayToggled = false;
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = KeyMap.ToEngine((KeyboardKey)code);
            if (key == Key.F3)
                OverlayToggled = true;
            if (key != Key.None)
                input.PressKey(key);
        }
        foreach (var (from, to) in KeyMap.All)
        {
            bool down = Raylib.IsKeyDown(from);
            if (down != input.GetKey(to))
            {
                if (down)
                    input.PressKey(to);
                else
                    input.ReleaseKey(to);
            }
        }
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (cp <= char.MaxValue)
                input.TypeChar((char)cp);
        }

        var pos = Raylib.GetMousePosition();
        var delta = Raylib.GetMouseDelta();
        if (_dropNextDelta)
        {
            _dropNextDelta = false;
            delta = Vector2.Zero;
        }
        var pointer = new Vector2(pos.X, screenHeight - pos.Y);
        input.SetMouse(pointer, new Vector2(delta.X, -delta.Y));
        // With the pointer locked the mouse looks around; it is not a finger on the screen.
        if (ui.CursorLockState != CursorLockMode.Locked)
            PumpPointer(ui, pointer);
        else
            ReleaseFinger(ui, pointer);
        for (int b = 0; b < InputState.MouseButtonCount; b++)
        {
            var button = (MouseButton)b;
            if (Raylib.IsMouseButtonPressed(button))
                input.PressMouse(b);
            if (Raylib.IsMouseButtonReleased(button) || (!Raylib.IsMouseButtonDown(button) && input.GetMouseButton(b)))
                input.ReleaseMouse(b);
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            input.AddScroll(wheel);
        _gamepad.Pump(input.Gamepad);
    }

    /// <summary>A finger still down when the pointer locks is lifted, so no press is left hanging.</summary>
    private void ReleaseFinger(UiSystem ui, Vector2 pointer)
    {
        if (ui.IsPointerPressed(0))
            ui.PointerUp(0, pointer);
        _lastPointer = pointer;
    }

    /// <summary>The left button is a finger: down, moves while held, up.</summary>
    private void PumpPointer(UiSystem ui, Vector2 pointer)
    {
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            ui.PointerDown(0, pointer);
        else if (Raylib.IsMouseButtonDown(MouseButton.Left) && pointer != _lastPointer)
            ui.PointerMove(0, pointer);
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
            ui.PointerUp(0, pointer);
        _lastPointer = pointer;
    }
}
