using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// A player who leaves the window mid-run (another program, the desktop) comes back to a paused run, as if
/// he had pressed Esc, and the pause gives the pointer back. A gamepad pulled out (or out of battery) mid-run
/// pauses it too, so the run waits while the player reaches for the keyboard or plugs the pad back in. It
/// sits on the HUD, so it acts where Esc does.
/// </summary>
public sealed class FocusPause : Script
{
    public GameCanvas? hud;

    private bool _wasFocused = true;
    private bool _hadPad;

    protected override void Start() => _hadPad = Input.Gamepad.IsConnected;

    protected override void Update()
    {
        bool focused = Application.IsFocused;
        bool hasPad = Input.Gamepad.IsConnected;
        bool lost = (_wasFocused && !focused) || (_hadPad && !hasPad);
        if (lost && hud is not null && !hud.IsPaused)
        {
            hud.Action_Pause(true);
            // At once: the desktop controls may already have had their turn this frame.
            Cursor.LockState = CursorLockMode.None;
            Cursor.Visible = true;
        }
        _wasFocused = focused;
        _hadPad = hasPad;
    }
}
