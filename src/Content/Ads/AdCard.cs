using System.Globalization;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Ads;

/// <summary>
/// Our own full-screen card while a simulated network shows an ad: it says it is an advertisement, names
/// the network, counts the seconds down and offers a close button once the network allows skipping.
/// Nothing on it pretends to be a real advertiser.
/// </summary>
public sealed class AdCard : Script
{
    public GameObject? card;
    public Text? networkText;
    public Text? kindText;
    public Text? countdownText;
    public GameObject? closeButton;

    private SimulatedAdNetwork? _shown;
    private int _shownSeconds = -1;
    private bool _shownClosable;

    /// <summary>The network whose ad the card stands for, or null while no ad is on screen.</summary>
    public SimulatedAdNetwork? Shown => _shown;

    /// <summary>The close button: ends the ad early, unwatched.</summary>
    public void UA_Close() => _shown?.CloseByViewer();

    protected override void Update()
    {
        var platform = Engine.Platform;
        SimulatedAdNetwork? showing = platform.AdUnits.IsShowing ? platform.AdUnits : platform.Placements.IsShowing ? platform.Placements : null;
        if (!ReferenceEquals(showing, _shown))
        {
            _shown = showing;
            _shownSeconds = -1;
            card?.SetActive(showing is not null);
            if (showing is not null)
            {
                if (networkText is not null)
                    networkText.Value = showing.DisplayName;
                if (kindText is not null)
                    kindText.Value = showing.Current!.IsRewarded ? "Rewarded video: watch to the end to earn the reward." : "A short break for an ad.";
            }
        }
        if (showing is null)
            return;
        bool closable = showing.CanViewerClose;
        int seconds = (int)MathF.Ceiling(showing.ShowTimeLeft);
        if (seconds != _shownSeconds || closable != _shownClosable)
        {
            _shownSeconds = seconds;
            _shownClosable = closable;
            if (countdownText is not null)
                countdownText.Value = CountdownLine(showing.Current!, seconds, closable, Engine.Clock.UnscaledTime);
            closeButton?.SetActive(closable);
        }
    }

    private static string CountdownLine(AdShow show, int seconds, bool closable, float now)
    {
        string left = seconds.ToString(CultureInfo.InvariantCulture);
        if (closable || !show.IsSkippable)
            return $"Ends in {left} s";
        int toSkip = (int)MathF.Ceiling(show.StartedAt + show.ClosableAfter - now);
        return $"Ends in {left} s - you can close it in {toSkip.ToString(CultureInfo.InvariantCulture)} s";
    }
}
