using System.Diagnostics;

namespace GorvoSchool.Engine;

/// <summary>Starts the browser command as a real process and lets it run on its own.</summary>
public sealed class ProcessUrlLauncher : IUrlLauncher
{
    public void Start(ProcessStartInfo startInfo)
    {
        using var process = Process.Start(startInfo);
    }
}
