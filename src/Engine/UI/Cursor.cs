namespace GorvoSchool.Engine;

/// <summary>Static face of the system pointer's wanted state; the host applies it to the window.</summary>
public static class Cursor
{
    public static bool Visible
    {
        get => GameEngine.Current.Ui.CursorVisible;
        set => GameEngine.Current.Ui.CursorVisible = value;
    }

    public static CursorLockMode LockState
    {
        get => GameEngine.Current.Ui.CursorLockState;
        set => GameEngine.Current.Ui.CursorLockState = value;
    }
}
