using GorvoSchool.Engine;

namespace GorvoSchool.Desktop;

/// <summary>
/// The display probe run on a worker from just after the command line is read, so that its connection, its loading
/// of the OpenGL driver and its test context overlap the rest of the start instead of coming before the window. The
/// probe's connection stays open until the window is (see <see cref="X11Probe.Problem"/>).
/// </summary>
internal sealed class DisplayCheck : IDisposable
{
    private readonly Thread _thread;
    private string? _problem;
    private IntPtr _connection;

    private DisplayCheck(DesktopSystem system, string? display, string? waylandDisplay)
    {
        _thread = new Thread(() => _problem = DisplayProbe.Problem(system, display, waylandDisplay, out _connection))
        {
            IsBackground = true,
            Name = "display probe",
        };
    }

    public static DisplayCheck Start(DesktopSystem system, string? display, string? waylandDisplay)
    {
        var check = new DisplayCheck(system, display, waylandDisplay);
        check._thread.Start();
        return check;
    }

    /// <summary>
    /// Waits for the probe: null when a window can be opened, else the one line that says why not. Also waited for
    /// before anything is written to the terminal, as the probe silences the X library's own complaints there.
    /// </summary>
    public string? Problem
    {
        get
        {
            _thread.Join();
            return _problem;
        }
    }

    /// <summary>Once the window is open (or will not be): the probe's connection has done its part.</summary>
    public void Dispose()
    {
        _thread.Join();
        X11Probe.Close(ref _connection);
    }
}
