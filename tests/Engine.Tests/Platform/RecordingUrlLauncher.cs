using System.Diagnostics;

namespace GorvoSchool.Engine.Tests.Platform;

/// <summary>Keeps what would have been started instead of starting a browser; can fail on demand.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    public List<ProcessStartInfo> Started { get; } = new();

    public Exception? Failure { get; set; }

    public void Start(ProcessStartInfo startInfo)
    {
        if (Failure is not null)
            throw Failure;
        Started.Add(startInfo);
    }
}
