using GorvoSchool.Engine;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>Mirrors the UI's wish for the system pointer (shown, hidden, locked) onto the window, on change only.</summary>
internal sealed class CursorState
{
    private bool _locked;
    private bool _hidden;

    /// <summary>Returns true when the lock changed, since the next mouse motion then jumps.</summary>
    public bool Apply(UiSystem ui)
    {
        bool locked = ui.CursorLockState == CursorLockMode.Locked;
        bool hidden = !ui.CursorVisible;
        bool lockChanged = locked != _locked;
        if (lockChanged)
        {
            _locked = locked;
            if (locked)
                Raylib.DisableCursor();
            else
                Raylib.EnableCursor();
        }
        if (!locked && (hidden != _hidden || lockChanged))
        {
            if (hidden)
                Raylib.HideCursor();
            else
                Raylib.ShowCursor();
        }
        _hidden = hidden;
        return lockChanged;
    }
}
