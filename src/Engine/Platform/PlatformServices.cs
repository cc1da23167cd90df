using System.ComponentModel;
using System.Text;

namespace GorvoSchool.Engine;

/// <summary>Quit, the system browser and the simulated ad networks.</summary>
public sealed class PlatformServices
{
    private readonly EngineLog _log;
    private readonly IUrlLauncher _urlLauncher;

    internal PlatformServices(EngineLog log, Clock clock, IUrlLauncher? urlLauncher = null)
    {
        _log = log;
        _urlLauncher = urlLauncher ?? new ProcessUrlLauncher();
        AdUnits = new AdUnitNetwork(clock, log);
        Placements = new PlacementAdNetwork(clock, log);
    }

    public bool QuitRequested { get; private set; }

    /// <summary>Whether the window has the keyboard; the host sets it each frame (a host without windows leaves it on).</summary>
    public bool IsFocused { get; set; } = true;

    /// <summary>The first ad network: banner, interstitial and rewarded-video objects per ad unit.</summary>
    public AdUnitNetwork AdUnits { get; }

    /// <summary>The second ad network: ready checks and shows per placement name.</summary>
    public PlacementAdNetwork Placements { get; }

    public void Quit()
    {
        QuitRequested = true;
        _log.Write(LogLevel.Info, "Quit requested.");
    }

    /// <summary>
    /// Opens an absolute http or https link in the system browser. Anything else is refused, and
    /// refusals and failures are logged, never thrown. True when the browser command was started.
    /// </summary>
    public bool OpenUrl(string? link)
    {
        var uri = WebLink.TryParse(link, out string refusal);
        if (uri is null)
        {
            _log.Write(LogLevel.Warning, $"Not opening \"{Printable(link)}\": {refusal}.");
            return false;
        }
        var start = BrowserCommand.For(uri, RunningSystem.Current);
        try
        {
            _urlLauncher.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException or PlatformNotSupportedException)
        {
            _log.Write(LogLevel.Error, $"Cannot open {uri.AbsoluteUri}: {start.FileName} did not start ({e.Message}).");
            return false;
        }
        _log.Write(LogLevel.Info, $"Opened {uri.AbsoluteUri} with {start.FileName}.");
        return true;
    }

    /// <summary>Runs the ad networks' due events; on the main thread, at the end of the frame.</summary>
    internal void EndOfFrame()
    {
        AdUnits.RunDue();
        Placements.RunDue();
    }

    // A refused link may hold control characters; the log shows them escaped and short.
    private static string Printable(string? text)
    {
        if (text is null)
            return "(null)";
        var sb = new StringBuilder(Math.Min(text.Length, 200));
        foreach (char c in text)
        {
            if (sb.Length >= 200)
            {
                sb.Append('…');
                break;
            }
            if (char.IsControl(c))
                sb.Append($"\\u{(int)c:X4}");
            else
                sb.Append(c);
        }
        return sb.ToString();
    }
}
