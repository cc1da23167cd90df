/*
 * Connects the HUD's buttons, run toggle and look-back control to one GameHudActions, which
 * receives each request as a method call. Wire only adds listeners and removes none, so it belongs
 * once after the parts are built.
 */
using System.Globalization;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Hud;

/// <summary>Binds each widget to its request, as a designer binds them in the scene.</summary>
public static class HudWiring
{
    public static void Wire(HudParts parts, Toggle runToggle, GameHudActions actions)
    {
        for (int i = 0; i < parts.SlotButtons.Length; i++)
        {
            // A copy per pass, because the lambda captures the variable and not its value: with i
            // itself, every slot would send the final count.
            int slot = i;
            parts.SlotButtons[i].OnClick.AddListener(() => actions.SelectItem(slot));
        }
        parts.ActionButton.OnClick.AddListener(actions.ActionButton);
        parts.UseButton.OnClick.AddListener(actions.UseItem);
        parts.SkipButton.OnClick.AddListener(actions.Skip);
        parts.SkipButton2.OnClick.AddListener(actions.Skip2);
        runToggle.ValueChanged.AddListener(actions.RunToggle);
        parts.PauseButton.OnClick.AddListener(() => actions.Pause(true));
        parts.ResumeButton.OnClick.AddListener(() => actions.Pause(false));
        parts.QuitButton.OnClick.AddListener(actions.Quit);
        parts.QuitGameButton.OnClick.AddListener(actions.QuitGame);
        parts.LookBack.Held.AddListener(actions.LookBack);

        var keys = parts.Keypad;
        // The array index is the digit sent, so Digits must stay ordered by value: Digits[7] sends
        // "7". The text is made here once, not at each press.
        for (int d = 0; d < keys.Digits.Length; d++)
        {
            string text = d.ToString(CultureInfo.InvariantCulture);
            keys.Digits[d].OnClick.AddListener(() => actions.KeypadInput(text));
        }
        keys.Minus.OnClick.AddListener(() => actions.KeypadInput(Keypad.MinusText));
        keys.Clear.OnClick.AddListener(() => actions.KeypadControl(0));
        keys.Enter.OnClick.AddListener(() => actions.KeypadControl(1));
    }
}
