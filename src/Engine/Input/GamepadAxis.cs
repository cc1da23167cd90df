namespace GorvoSchool.Engine;

/// <summary>A gamepad's analog inputs: the sticks from -1 to 1 (x right, y up), the triggers from 0 (let go) to 1.</summary>
public enum GamepadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
