namespace GorvoSchool.Engine;

/// <summary>The desktop systems the host runs on; each opens links with its own command.</summary>
public enum DesktopSystem
{
    Linux,
    MacOS,
    Windows,
}
