using System.Runtime.InteropServices;

namespace GorvoSchool.Desktop;

/// <summary>
/// Turns the signals that ask a program to end (Ctrl+C, a closed terminal, a system shutdown) into an
/// orderly exit that saves the store, and keeps the file-size signal from killing the game outright, so
/// an over-large write fails as an error the store handles.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    // SIGXFSZ has the same number on Linux and macOS.
    private const int FileSizeExceeded = 25;

    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _requested;

    public ShutdownSignals()
    {
        if (OperatingSystem.IsWindows())
            return;
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
            _registrations.Add(PosixSignalRegistration.Create(signal, Request));
        _registrations.Add(PosixSignalRegistration.Create((PosixSignal)FileSizeExceeded, static c => c.Cancel = true));
    }

    /// <summary>True once a signal asked the game to end; the frame loop ends and the host saves on its way out.</summary>
    public bool Requested => _requested;

    // A second signal ends the process the usual way, for a game that no longer reaches its frame loop.
    private void Request(PosixSignalContext context)
    {
        context.Cancel = !_requested;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations)
            r.Dispose();
    }
}
