using System.Diagnostics;

namespace GorvoSchool.Engine;

/// <summary>The command that opens a checked link in the system browser, started without a shell.</summary>
public static class BrowserCommand
{
    public static ProcessStartInfo For(Uri link, DesktopSystem system)
    {
        var start = new ProcessStartInfo(system switch
        {
            DesktopSystem.Windows => "explorer.exe",
            DesktopSystem.MacOS => "open",
            _ => "xdg-open",
        })
        {
            // No shell, one argument: the link cannot be read as options or commands.
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(link.AbsoluteUri);
        return start;
    }
}
