/*
 * Starts Xvfb on the first free display number from 150 to 199 and keeps it running until
 * disposal. The constructor returns only once DisplayProbe says the server answers, so a caller
 * can use Display at once. A server that exits or stays silent is discarded and the next number is
 * tried.
 */
using System.Diagnostics;
using System.Globalization;

namespace GorvoSchool.Desktop.Tests;

/// <summary>
/// A virtual X server that answers but cannot serve the game's window (started with the given Xvfb
/// options, e.g. without GLX, or demanding an authorisation the game lacks), stopped on dispose.
/// </summary>
public sealed class FaultyDisplay : IDisposable
{
    /// <summary>
    /// Assigned only when a server has answered; if no number works the constructor throws, so
    /// Dispose never meets a null here.
    /// </summary>
    private readonly Process _xvfb;

    public FaultyDisplay(params string[] options)
    {
        // This range lies apart from the 90 to 139 that XServer uses, so the two do not compete
        // for a number.
        for (int n = 150; n < 200; n++)
        {
            // A number that already answers belongs to some other server.
            if (DisplayProbe.XDisplayAnswers(":" + n))
                continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string a in new[] { ":" + n.ToString(CultureInfo.InvariantCulture), "-screen", "0", "640x480x24", "-nolisten", "tcp" }.Concat(options))
                info.ArgumentList.Add(a);
            var xvfb = Process.Start(info)!;
            // The empty handlers keep both pipes drained; a full pipe would block the server in
            // mid-write.
            xvfb.ErrorDataReceived += static (_, _) => { };
            xvfb.OutputDataReceived += static (_, _) => { };
            xvfb.BeginErrorReadLine();
            xvfb.BeginOutputReadLine();
            // At most 200 waits of 50 ms, about 10 seconds, cut short if the server exits.
            for (int wait = 0; wait < 200 && !xvfb.HasExited; wait++)
            {
                if (DisplayProbe.XDisplayAnswers(":" + n))
                {
                    _xvfb = xvfb;
                    Display = ":" + n.ToString(CultureInfo.InvariantCulture);
                    return;
                }
                Thread.Sleep(50);
            }
            if (!xvfb.HasExited)
                xvfb.Kill();
            xvfb.Dispose();
        }
        throw new InvalidOperationException("No virtual display could be started.");
    }

    public string Display { get; } = string.Empty;

    public void Dispose()
    {
        if (!_xvfb.HasExited)
        {
            _xvfb.Kill();
            _xvfb.WaitForExit(2000);
        }
        _xvfb.Dispose();
    }
}
