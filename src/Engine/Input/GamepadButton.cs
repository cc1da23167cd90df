namespace GorvoSchool.Engine;

/// <summary>
/// Buttons of a standard gamepad, named by their place on the common layout (A the bottom face button).
/// The triggers are buttons too, pressed once pulled past half way.
/// </summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    LeftStick,
    RightStick,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
}
