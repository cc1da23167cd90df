using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// The first connected gamepad as the host reports it each frame: buttons held and their one-frame edges,
/// sticks and triggers. Sticks are read through a dead zone, so a worn pad resting off centre neither walks
/// nor turns. The triggers and the left stick also act as buttons (a trigger pulled past half way, the stick
/// pushed well over in one direction), so a screen can be worked by stick as by the d-pad.
/// </summary>
public sealed class GamepadState
{
    /// <summary>Stick deflection below this reads as centred; above it the reading is stretched back to 0 to 1.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>A trigger or a flicked stick counts as pressed past this and let go below <see cref="ReleaseBelow"/>.</summary>
    public const float PressAbove = 0.6f;

    public const float ReleaseBelow = 0.4f;

    public static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;
    public static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;
    private const int StickDirections = 4;

    private readonly InputState _owner;
    private readonly bool[] _held = new bool[ButtonCount];
    private readonly bool[] _down = new bool[ButtonCount];
    private readonly bool[] _up = new bool[ButtonCount];
    private readonly float[] _axes = new float[AxisCount];
    private readonly bool[] _stickHeld = new bool[StickDirections];
    private readonly bool[] _stickDown = new bool[StickDirections];

    internal GamepadState(InputState owner) => _owner = owner;

    public bool IsConnected { get; private set; }

    /// <summary>Some button went down this frame (a splash that waits for any key waits for this too).</summary>
    public bool AnyButtonDown { get; private set; }

    public bool GetButton(GamepadButton button) => _held[(int)button];

    public bool GetButtonDown(GamepadButton button) => _down[(int)button];

    public bool GetButtonUp(GamepadButton button) => _up[(int)button];

    /// <summary>The raw reading, before the dead zone.</summary>
    public float GetAxis(GamepadAxis axis) => _axes[(int)axis];

    /// <summary>The left stick through the dead zone: length 0 to 1, x right, y forward.</summary>
    public Vector2 LeftStick => DeadZoned(_axes[(int)GamepadAxis.LeftX], _axes[(int)GamepadAxis.LeftY]);

    public Vector2 RightStick => DeadZoned(_axes[(int)GamepadAxis.RightX], _axes[(int)GamepadAxis.RightY]);

    /// <summary>A move of the mark by the d-pad or a flick of the left stick; A submits, B cancels.</summary>
    public bool GetNavDown(UiNav nav) => nav switch
    {
        UiNav.Up => _down[(int)GamepadButton.DpadUp] || _stickDown[0],
        UiNav.Down => _down[(int)GamepadButton.DpadDown] || _stickDown[1],
        UiNav.Left => _down[(int)GamepadButton.DpadLeft] || _stickDown[2],
        UiNav.Right => _down[(int)GamepadButton.DpadRight] || _stickDown[3],
        UiNav.Submit => _down[(int)GamepadButton.A],
        UiNav.Cancel => _down[(int)GamepadButton.B],
        _ => false,
    };

    /// <summary>The move in that direction is held down: the d-pad, or the left stick pushed well over.</summary>
    internal bool IsNavHeld(UiNav nav) => nav switch
    {
        UiNav.Up => _held[(int)GamepadButton.DpadUp] || _stickHeld[0],
        UiNav.Down => _held[(int)GamepadButton.DpadDown] || _stickHeld[1],
        UiNav.Left => _held[(int)GamepadButton.DpadLeft] || _stickHeld[2],
        UiNav.Right => _held[(int)GamepadButton.DpadRight] || _stickHeld[3],
        _ => false,
    };

    /// <summary>
    /// A pad plugged in or pulled out. Pulled out, everything it held is let go, so nothing walks on by itself,
    /// and the keyboard is the hands the hints speak to again.
    /// </summary>
    public void SetConnected(bool connected)
    {
        if (connected == IsConnected)
            return;
        _owner.Journal?.GamepadConnected(connected);
        IsConnected = connected;
        if (connected)
            return;
        // The hints stop naming the buttons of a pad that is gone.
        if (_owner.LastSource == InputSource.Gamepad)
            _owner.LastSource = InputSource.Keyboard;
        for (int i = 0; i < ButtonCount; i++)
        {
            if (_held[i])
                Release((GamepadButton)i);
        }
        for (int i = 0; i < AxisCount; i++)
            SetAxis((GamepadAxis)i, 0f);
    }

    public void Press(GamepadButton button)
    {
        _owner.Journal?.GamepadButton(button, true);
        if (!_held[(int)button])
        {
            _down[(int)button] = true;
            AnyButtonDown = true;
        }
        _held[(int)button] = true;
        _owner.LastSource = InputSource.Gamepad;
    }

    public void Release(GamepadButton button)
    {
        _owner.Journal?.GamepadButton(button, false);
        if (_held[(int)button])
            _up[(int)button] = true;
        _held[(int)button] = false;
    }

    /// <summary>One analog reading; told only when it changes, so a resting pad costs nothing and writes nothing down.</summary>
    public void SetAxis(GamepadAxis axis, float value)
    {
        float min = axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? 0f : -1f;
        value = float.IsNaN(value) ? 0f : Math.Clamp(value, min, 1f);
        if (value == _axes[(int)axis])
            return;
        _owner.Journal?.GamepadAxis(axis, value);
        _axes[(int)axis] = value;
        switch (axis)
        {
            case GamepadAxis.LeftTrigger:
                TriggerButton(GamepadButton.LeftTrigger, value);
                break;
            case GamepadAxis.RightTrigger:
                TriggerButton(GamepadButton.RightTrigger, value);
                break;
            case GamepadAxis.LeftX:
            case GamepadAxis.LeftY:
                StickDirection(0, _axes[(int)GamepadAxis.LeftY]);
                StickDirection(1, -_axes[(int)GamepadAxis.LeftY]);
                StickDirection(2, -_axes[(int)GamepadAxis.LeftX]);
                StickDirection(3, _axes[(int)GamepadAxis.LeftX]);
                break;
        }
        // A trigger counts once pulled; a pad lying on the desk does not take the hints over.
        if (axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? value > PressAbove : Math.Abs(value) > StickDeadZone)
            _owner.LastSource = InputSource.Gamepad;
    }

    /// <summary>Clears the one-frame edges once the frame has seen them.</summary>
    internal void EndFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_stickDown);
        AnyButtonDown = false;
    }

    private void TriggerButton(GamepadButton button, float value)
    {
        // The derived press is not told to the journal: the axis it comes from is, and a replay derives it again.
        bool held = _held[(int)button];
        if (!held && value > PressAbove)
        {
            _held[(int)button] = true;
            _down[(int)button] = true;
            AnyButtonDown = true;
        }
        else if (held && value < ReleaseBelow)
        {
            _held[(int)button] = false;
            _up[(int)button] = true;
        }
    }

    private void StickDirection(int direction, float amount)
    {
        if (!_stickHeld[direction] && amount > PressAbove)
        {
            _stickHeld[direction] = true;
            _stickDown[direction] = true;
        }
        else if (_stickHeld[direction] && amount < ReleaseBelow)
        {
            _stickHeld[direction] = false;
        }
    }

    private static Vector2 DeadZoned(float x, float y)
    {
        var v = new Vector2(x, y);
        float length = v.Length();
        if (length <= StickDeadZone)
            return Vector2.Zero;
        float stretched = Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return v * (stretched / length);
    }
}
