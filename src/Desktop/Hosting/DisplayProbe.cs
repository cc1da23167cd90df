using System.Net.Sockets;
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop;

/// <summary>
/// Tells whether a graphical display answers, and can serve the window, before the native window library is asked
/// for one: with none, or with an OpenGL older than 3.3, that library crashes the process instead of failing (having
/// failed to make the window, its set-up goes on to ask that window for its monitor).
/// </summary>
internal static class DisplayProbe
{
    public const string NoDisplayMessage =
        "GorvoSchool needs a graphical display (X11 or XWayland). On a headless machine run: xvfb-run -a dotnet run --project src/Desktop";

    /// <summary>
    /// Null when a window can be opened on <paramref name="display"/>, else the one line that says why not; on success
    /// the probe's X connection is handed back open (see <see cref="X11Probe.Problem"/>). Only the Linux build of the
    /// window library draws through X11; elsewhere the system's own windows serve and there is nothing to ask first.
    /// </summary>
    public static string? Problem(DesktopSystem system, string? display, string? waylandDisplay, out IntPtr kept)
    {
        kept = IntPtr.Zero;
        if (system != DesktopSystem.Linux)
            return null;
        // A Wayland session without DISPLAY has no XWayland for this X11-only library to use.
        _ = waylandDisplay;
        if (string.IsNullOrEmpty(display) || !TryParse(display, out string host, out _))
            return NoDisplayMessage;
        // A display over the network is asked first, with a time limit: the X library would wait as long as the network does.
        if (!IsLocal(host) && !XDisplayAnswers(display))
            return NoDisplayMessage;
        string? problem = X11Probe.Problem(display, out kept);
        if (problem is null)
            return null;
        // Only now is a local display asked whether anything answers at all: that socket costs the start-up some 30 ms.
        return XDisplayAnswers(display) ? Unusable(problem) : NoDisplayMessage;
    }

    private static bool IsLocal(string host) => host.Length == 0 || host == "unix";

    /// <summary>The one line for a display that answers but cannot give the window what it needs.</summary>
    public static string Unusable(string problem) => $"The display cannot be used: {problem}. {NoDisplayMessage}";

    /// <summary>":0", ":1.0", "unix:2" use the local socket; "host:3" uses TCP port 6003.</summary>
    public static bool XDisplayAnswers(string display)
    {
        if (!TryParse(display, out string host, out int number))
            return false;
        try
        {
            if (IsLocal(host))
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(SocketPath(number)));
                return true;
            }
            using var tcp = new TcpClient();
            return tcp.ConnectAsync(host, 6000 + number).Wait(TimeSpan.FromSeconds(2)) && tcp.Connected;
        }
        catch (SocketException)
        {
            return false;
        }
        catch (AggregateException)
        {
            return false;
        }
    }

    // Where every X server puts its local sockets, whatever the machine: fixed by X11 itself.
    private const string X11SocketFolder = "/tmp/.X11-unix";

    public static string SocketPath(int number) => X11SocketFolder + "/X" + number;

    public static bool TryParse(string display, out string host, out int number)
    {
        host = string.Empty;
        number = -1;
        int colon = display.LastIndexOf(':');
        if (colon < 0)
            return false;
        host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0)
            rest = rest[..dot];
        return int.TryParse(rest, out number) && number >= 0;
    }
}
