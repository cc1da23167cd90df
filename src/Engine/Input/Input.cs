/*
 * Forwards each query to the InputState of whichever engine is current, so callers can poll input
 * without holding a reference. Press and release edges, mouse movement, scroll and typed
 * characters last only until that state's EndFrame clears them.
 */
using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>Static face of the running engine's keyboard, mouse and gamepad.</summary>
public static class Input
{
    private static InputState S => GameEngine.Current.Input;

    public static bool GetKey(Key key) => S.GetKey(key);

    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);

    public static bool GetMouseButton(int button) => S.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);

    public static Vector2 MousePosition => S.MousePosition;

    public static Vector2 MouseDelta => S.MouseDelta;

    public static float ScrollDelta => S.ScrollDelta;

    /// <summary>
    /// Takes the character out of the shared queue, so a second reader does not see it.
    /// </summary>
    public static bool TryReadChar(out char c) => S.TryReadChar(out c);

    public static GamepadState Gamepad => S.Gamepad;

    public static InputSource LastSource => S.LastSource;

    /// <inheritdoc cref="InputState.GetNavDown"/>
    public static bool GetNavDown(UiNav nav) => S.GetNavDown(nav);
}
