using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The desktop keyboard and a gamepad do what the on-screen keypad does while problems are asked.</summary>
public sealed partial class NotebookExamples
{
    private static readonly string[] DigitTexts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private const string MinusText = "-";

    // Digits and minus come as typed characters, so every keyboard layout and the number pad agree;
    // the editing keys come as keys. Backspace takes back the last character, Delete clears like the keypad.
    // Under the pause panel the quiz takes nothing; the frame's typing is dropped, not kept for later.
    protected override void Update()
    {
        if (!isExample || (Game.This?.gameCanvas?.IsPaused ?? false))
            return;
        while (Input.TryReadChar(out char c))
        {
            if (c >= '0' && c <= '9')
                ButtonNumInput(DigitTexts[c - '0']);
            else if (c == '-')
                ButtonNumInput(MinusText);
        }
        // A gamepad's B takes back a character and Y answers; its d-pad and A work the keypad itself.
        var pad = Input.Gamepad;
        if ((Input.GetKeyDown(Key.Backspace) || pad.GetButtonDown(GamepadButton.B)) && inputAnswer is { Text.Length: > 0 } field)
            field.Text = field.Text[..^1];
        if (Input.GetKeyDown(Key.Delete))
            ButtonControll(0);
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter) || pad.GetButtonDown(GamepadButton.Y))
            ButtonControll(1);
    }
}
