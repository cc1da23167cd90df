using GorvoSchool.Engine;
using Raylib_cs;
using PadButton = GorvoSchool.Engine.GamepadButton;
using RaylibAxis = Raylib_cs.GamepadAxis;
using RaylibButton = Raylib_cs.GamepadButton;

namespace GorvoSchool.Desktop;

/// <summary>
/// Feeds the first connected gamepad into the engine each frame: its buttons by their held state and its
/// sticks and triggers as readings. A pad plugged in mid-game is found on the next frame; one pulled out
/// is reported gone, and the engine lets go of all it held.
/// </summary>
internal sealed class GamepadPump
{
    /// <summary>The window library follows this many pads.</summary>
    private const int PadSlots = 4;

    /// <summary>The triggers come from their axes, not from here.</summary>
    private static readonly (RaylibButton From, PadButton To)[] Buttons =
    [
        (RaylibButton.RightFaceDown, PadButton.A), (RaylibButton.RightFaceRight, PadButton.B),
        (RaylibButton.RightFaceLeft, PadButton.X), (RaylibButton.RightFaceUp, PadButton.Y),
        (RaylibButton.LeftTrigger1, PadButton.LeftShoulder), (RaylibButton.RightTrigger1, PadButton.RightShoulder),
        (RaylibButton.MiddleLeft, PadButton.Back), (RaylibButton.MiddleRight, PadButton.Start),
        (RaylibButton.LeftThumb, PadButton.LeftStick), (RaylibButton.RightThumb, PadButton.RightStick),
        (RaylibButton.LeftFaceUp, PadButton.DpadUp), (RaylibButton.LeftFaceDown, PadButton.DpadDown),
        (RaylibButton.LeftFaceLeft, PadButton.DpadLeft), (RaylibButton.LeftFaceRight, PadButton.DpadRight),
    ];

    private int _pad = -1;

    public void Pump(GamepadState pad)
    {
        if (_pad < 0 || !Raylib.IsGamepadAvailable(_pad))
            _pad = FirstAvailable();
        pad.SetConnected(_pad >= 0);
        if (_pad < 0)
            return;
        foreach (var (from, to) in Buttons)
        {
            bool down = Raylib.IsGamepadButtonDown(_pad, from);
            if (down != pad.GetButton(to))
            {
                if (down)
                    pad.Press(to);
                else
                    pad.Release(to);
            }
        }
        // The library's stick y grows downwards; the engine's forward is up.
        pad.SetAxis(Engine.GamepadAxis.LeftX, Raylib.GetGamepadAxisMovement(_pad, RaylibAxis.LeftX));
        pad.SetAxis(Engine.GamepadAxis.LeftY, -Raylib.GetGamepadAxisMovement(_pad, RaylibAxis.LeftY));
        pad.SetAxis(Engine.GamepadAxis.RightX, Raylib.GetGamepadAxisMovement(_pad, RaylibAxis.RightX));
        pad.SetAxis(Engine.GamepadAxis.RightY, -Raylib.GetGamepadAxisMovement(_pad, RaylibAxis.RightY));
        pad.SetAxis(Engine.GamepadAxis.LeftTrigger, Trigger(RaylibAxis.LeftTrigger, RaylibButton.LeftTrigger2));
        pad.SetAxis(Engine.GamepadAxis.RightTrigger, Trigger(RaylibAxis.RightTrigger, RaylibButton.RightTrigger2));
    }

    /// <summary>The library reads a trigger from -1 (let go) to 1; a pad whose triggers are only buttons reports those.</summary>
    private float Trigger(RaylibAxis axis, RaylibButton button)
    {
        float pulled = (Raylib.GetGamepadAxisMovement(_pad, axis) + 1f) * 0.5f;
        return Raylib.IsGamepadButtonDown(_pad, button) ? 1f : pulled;
    }

    private static int FirstAvailable()
    {
        for (int i = 0; i < PadSlots; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
                return i;
        }
        return -1;
    }
}
