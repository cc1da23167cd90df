namespace GorvoSchool.Engine;

/// <summary>The desktop system this process runs on.</summary>
public static class RunningSystem
{
    public static DesktopSystem Current =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows
        : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS
        : DesktopSystem.Linux;
}
