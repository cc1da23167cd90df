namespace GorvoSchool.Engine;

/// <summary>The desktop systems the host runs on; each opens links with its own command and keeps app data in its own place.</summary>
public enum DesktopSystem
{
    Linux,
    MacOS,
    Windows,
}
