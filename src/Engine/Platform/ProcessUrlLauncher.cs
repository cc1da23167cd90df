using System.Diagnostics;

namespace GorvoSchool.Engine;

/// <summary>Starts the browser command as a real process and lets it run on its own.</summary>
public sealed class ProcessUrlLauncher : IUrlLauncher
{
    public void Start(ProcessStartInfo startInfo)
    {
        // The platform service behind opening links: the one place a process is started.
#pragma warning disable RS0030
        using var process = Process.Start(startInfo);
#pragma warning restore RS0030
    }
}
