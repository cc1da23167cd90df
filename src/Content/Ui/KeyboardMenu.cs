using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Ui;

/// <summary>
/// A column of buttons worked by the keyboard or a gamepad: Up, Down and Tab move the mark, Enter presses the marked
/// button. Buttons whose object is hidden are passed over. It leaves the keys alone while the settings
/// panel over it is open, and Enter presses nothing that another panel (the shop, an ad) lies over.
/// </summary>
public sealed class KeyboardMenu : Script
{
    public Button[] buttons = [];

    /// <summary>One mark per button, shown on the marked one.</summary>
    public Graphic[] marks = [];

    public SettingsPanel? settingsPanel;

    private int _focus;

    public int Focus => _focus;

    protected override void OnEnable() => MoveTo(0);

    /// <summary>Puts the mark on a button (or the next shown one after it).</summary>
    public void MoveTo(int index)
    {
        _focus = buttons.Length == 0 ? 0 : Math.Clamp(index, 0, buttons.Length - 1);
        MoveToShown(1);
    }

    /// <summary>Puts the mark on a button of the column; on the first shown one for none.</summary>
    public void MoveTo(Button? button) => MoveTo(button is null ? 0 : Math.Max(0, Array.IndexOf(buttons, button)));

    protected override void Update()
    {
        if (settingsPanel is not null && settingsPanel.HoldsEscape)
            return;
        bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        // The d-pad (or the left stick) and A work it as the arrows and Enter do.
        if (Input.GetNavDown(UiNav.Up) || (Input.GetKeyDown(Key.Tab) && shift))
            Move(-1);
        else if (Input.GetNavDown(UiNav.Down) || Input.GetKeyDown(Key.Tab))
            Move(1);
        else if (Input.GetNavDown(UiNav.Submit) && !IsAltHeld() && IsShown(_focus) && IsOnTop(buttons[_focus]))
            buttons[_focus].PressByKey();
        else if (!IsShown(_focus))
            MoveToShown(1);
    }

    // Alt+Enter is the window's fullscreen key, not a press of the marked button.
    private static bool IsAltHeld() => Input.GetKey(Key.LeftAlt) || Input.GetKey(Key.RightAlt);

    private void Move(int direction)
    {
        if (buttons.Length == 0)
            return;
        _focus = (_focus + direction + buttons.Length) % buttons.Length;
        MoveToShown(direction);
    }

    private void MoveToShown(int direction)
    {
        for (int i = 0; i < buttons.Length && !IsShown(_focus); i++)
            _focus = (_focus + direction + buttons.Length) % buttons.Length;
        for (int i = 0; i < marks.Length; i++)
            marks[i].Enabled = i == _focus;
    }

    /// <summary>What a finger would reach at the button's centre is the button itself (or a part of it).</summary>
    private bool IsOnTop(Button button)
    {
        if (button.GetComponent<RectTransform>() is not { } rect)
            return true;
        var hit = Engine.Ui.HitTest(rect.GetScreenRect().Center);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t == button.Transform)
                return true;
        }
        return false;
    }

    private bool IsShown(int index) => (uint)index < (uint)buttons.Length && buttons[index].GameObject.ActiveInHierarchy && buttons[index].Interactable;
}
