namespace GorvoSchool.Engine;

public enum CursorLockMode
{
    None,

    /// <summary>Held at the window's centre; the mouse delta still reports motion.</summary>
    Locked,
}
