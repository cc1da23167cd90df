using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Keyboard, mouse and gamepad as the host reports them each frame. Presses are queued, so a press and release
/// inside one frame still counts as a press.
/// </summary>
public sealed class InputState
{
    public const int MouseButtonCount = 3;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private readonly bool[] _mouseHeld = new bool[MouseButtonCount];
    private readonly bool[] _mouseDown = new bool[MouseButtonCount];
    private readonly bool[] _mouseUp = new bool[MouseButtonCount];
    private readonly Queue<char> _typed = new();
    private readonly NavRepeat _navRepeat = new();

    public InputState() => Gamepad = new GamepadState(this);

    /// <summary>Told of every input as it comes; null while nothing records.</summary>
    public IInputJournal? Journal { get; set; }

    public GamepadState Gamepad { get; }

    /// <summary>The hands that last pressed, moved or turned something.</summary>
    public InputSource LastSource { get; internal set; } = InputSource.Keyboard;

    /// <summary>Pointer position in screen pixels, origin at the lower-left corner.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Pointer movement this frame in pixels (x right, y up); with the pointer locked, the raw motion.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement this frame; positive is away from the player.</summary>
    public float ScrollDelta { get; private set; }

    public bool GetKey(Key key) => _held[(int)key];

    public bool GetKeyDown(Key key) => _down[(int)key];

    public bool GetKeyUp(Key key) => _up[(int)key];

    public bool GetMouseButton(int button) => (uint)button < MouseButtonCount && _mouseHeld[button];

    public bool GetMouseButtonDown(int button) => (uint)button < MouseButtonCount && _mouseDown[button];

    public bool GetMouseButtonUp(int button) => (uint)button < MouseButtonCount && _mouseUp[button];

    /// <summary>
    /// A screen operation from either source: the arrows or the d-pad (or a flick of the left stick) move,
    /// and move again while held (<see cref="NavRepeat"/>); Enter or A submits, Esc or B cancels.
    /// </summary>
    public bool GetNavDown(UiNav nav)
    {
        bool key = nav switch
        {
            UiNav.Up => _down[(int)Key.Up],
            UiNav.Down => _down[(int)Key.Down],
            UiNav.Left => _down[(int)Key.Left],
            UiNav.Right => _down[(int)Key.Right],
            UiNav.Submit => _down[(int)Key.Enter] || _down[(int)Key.KeypadEnter],
            UiNav.Cancel => _down[(int)Key.Escape],
            _ => false,
        };
        return key || Gamepad.GetNavDown(nav) || _navRepeat.IsRepeating(nav);
    }

    /// <summary>Takes the next typed character, for text entry; false when none is left.</summary>
    public bool TryReadChar(out char c) => _typed.TryDequeue(out c);

    public void PressKey(Key key)
    {
        Journal?.Key(key, true);
        if (!_held[(int)key])
            _down[(int)key] = true;
        _held[(int)key] = true;
        LastSource = InputSource.Keyboard;
    }

    public void ReleaseKey(Key key)
    {
        Journal?.Key(key, false);
        if (_held[(int)key])
            _up[(int)key] = true;
        _held[(int)key] = false;
    }

    public void PressMouse(int button)
    {
        Journal?.MouseButton(button, true);
        if ((uint)button >= MouseButtonCount)
            return;
        if (!_mouseHeld[button])
            _mouseDown[button] = true;
        _mouseHeld[button] = true;
        LastSource = InputSource.Mouse;
    }

    public void ReleaseMouse(int button)
    {
        Journal?.MouseButton(button, false);
        if ((uint)button >= MouseButtonCount)
            return;
        if (_mouseHeld[button])
            _mouseUp[button] = true;
        _mouseHeld[button] = false;
    }

    public void TypeChar(char c)
    {
        Journal?.Char(c);
        _typed.Enqueue(c);
    }

    public void SetMouse(Vector2 position, Vector2 delta)
    {
        Journal?.Mouse(position, delta);
        MousePosition = position;
        MouseDelta += delta;
        if (delta != Vector2.Zero)
            LastSource = InputSource.Mouse;
    }

    public void AddScroll(float delta)
    {
        Journal?.Scroll(delta);
        ScrollDelta += delta;
        LastSource = InputSource.Mouse;
    }

    /// <summary>Clears the one-frame edges once the frame has seen them; <paramref name="realDelta"/> is the frame's real time, for held moves.</summary>
    internal void EndFrame(float realDelta)
    {
        Span<bool> held = stackalloc bool[4];
        held[0] = _held[(int)Key.Up] || Gamepad.IsNavHeld(UiNav.Up);
        held[1] = _held[(int)Key.Down] || Gamepad.IsNavHeld(UiNav.Down);
        held[2] = _held[(int)Key.Left] || Gamepad.IsNavHeld(UiNav.Left);
        held[3] = _held[(int)Key.Right] || Gamepad.IsNavHeld(UiNav.Right);
        _navRepeat.EndFrame(realDelta, held);
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_mouseDown);
        Array.Clear(_mouseUp);
        MouseDelta = Vector2.Zero;
        ScrollDelta = 0f;
        _typed.Clear();
        Gamepad.EndFrame();
    }
}
