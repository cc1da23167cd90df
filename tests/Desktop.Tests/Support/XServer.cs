/*
 * Settles once per test process which X display the window tests use. The first read of Display or
 * UnavailableReason runs Find, and later reads get the same stored answer, whether a display or a
 * reason for having none. The test attributes read Display in their constructors to decide on
 * skipping, so that read may be what starts the server. A server started here is stopped through
 * the ProcessExit event, as a static class has no disposal.
 */
using System.Diagnostics;

namespace GorvoSchool.Desktop.Tests;

/// <summary>
/// An X display for the window tests: the one in DISPLAY when it answers, otherwise a virtual server (Xvfb)
/// started once for the test run and stopped when it ends.
/// </summary>
public static class XServer
{
    /// <summary>
    /// Lazy lets only one thread run Find, so tests cannot start two servers between them.
    /// </summary>
    private static readonly Lazy<(string? Display, string Reason)> Shared = new(Find);
    /// <summary>
    /// Set only for a server started here, so Stop never touches one that was already running.
    /// </summary>
    private static Process? _xvfb;

    /// <summary>The display to use, or null with <see cref="UnavailableReason"/> saying why.</summary>
    public static string? Display => Shared.Value.Display;

    public static string UnavailableReason => Shared.Value.Reason;

    private static (string?, string) Find()
    {
        string? current = Environment.GetEnvironmentVariable("DISPLAY");
        // A DISPLAY that is set but does not answer is passed over, and a virtual server is tried
        // instead.
        if (!string.IsNullOrEmpty(current) && DisplayProbe.XDisplayAnswers(current))
            return (current, string.Empty);
        string? xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
            return (null, "no X display answers and Xvfb is not installed (apt-get install xvfb)");
        for (int n = 90; n < 140; n++)
        {
            if (DisplayProbe.XDisplayAnswers(":" + n))
                continue;
            var process = Process.Start(new ProcessStartInfo(xvfb, $":{n} -screen 0 1280x720x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
            if (process is null)
                continue;
            // Output is read and dropped so that a full pipe cannot stall the server.
            process.ErrorDataReceived += static (_, _) => { };
            process.OutputDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            // Each number gets up to 10 seconds; a server that exits early ends the wait and the
            // next number is tried.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !process.HasExited)
            {
                if (DisplayProbe.XDisplayAnswers(":" + n))
                {
                    _xvfb = process;
                    AppDomain.CurrentDomain.ProcessExit += static (_, _) => Stop();
                    return (":" + n, string.Empty);
                }
                Thread.Sleep(50);
            }
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
        }
        return (null, "Xvfb is installed but no virtual display could be started");
    }

    private static void Stop()
    {
        if (_xvfb is { HasExited: false })
        {
            _xvfb.Kill();
            _xvfb.WaitForExit(2000);
        }
    }

    /// <summary>
    /// Returns the first match in PATH order, or null. The split on ':' suits Unix paths, and empty
    /// entries are skipped. VirtualPad also uses it to find a C compiler.
    /// </summary>
    internal static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':'))
        {
            if (dir.Length == 0)
                continue;
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
