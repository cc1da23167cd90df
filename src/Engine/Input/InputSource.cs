namespace GorvoSchool.Engine;

/// <summary>Which hands the player used last, so hints can name the buttons he is holding.</summary>
public enum InputSource
{
    Keyboard,
    Mouse,
    Gamepad,
}
