/*
 * Checks the simulated ad-unit network with interstitials, rewarded videos and banners. A test
 * sets the network's delays and outcomes, gives orders to an ad, runs the engine and then compares
 * the journal's entries. Load results arrive only while frames run, so each check of one follows
 * StepFrames or RunSeconds. xUnit builds the class anew for each test, which gives each its own
 * engine and journal.
 */
namespace GorvoSchool.Engine.Tests.Platform;

public class AdUnitNetworkTests
{
    private readonly GameEngine _engine = EngineHarness.Create();
    private readonly AdJournal _journal = new();

    private AdUnitNetwork Network => _engine.Platform.AdUnits;

    [Fact]
    public void Interstitial_LoadsShowsAndCloses_OnRealTime_WhileTheGameIsPaused()
    {
        Network.LoadDelay = 0.5f;
        Network.ShowDuration = 2f;
        // Game time stands still from here, so the ad can load and close only if the network
        // counts real time.
        _engine.Clock.TimeScale = 0f;
        var ad = _journal.Watch(new InterstitialAd("unit-1"));

        ad.Load(AdRequest.Empty);
        // 0.4 seconds is short of the 0.5 second delay; the next 0.15 brings the total to 0.55,
        // just past it.
        _engine.RunSeconds(0.4f);
        Assert.False(ad.IsLoaded);
        _engine.RunSeconds(0.15f);
        Assert.True(ad.IsLoaded);

        ad.Show();
        _engine.StepFrames(1);
        Assert.False(ad.IsLoaded);
        Assert.Equal("interstitial unit-1", Network.Showing);
        // One frame and 1.9 seconds stay inside the 2 second show; the 0.15 after that passes its
        // end.
        _engine.RunSeconds(1.9f);
        Assert.True(Network.IsShowing);
        _engine.RunSeconds(0.15f);

        Assert.False(Network.IsShowing);
        Assert.Equal(["Loaded", "Opening", "Closed"], _journal.Entries);
        Assert.Equal((1, 1), (Network.LoadRequests, Network.ShowsStarted));
    }

    /// <summary>
    /// Each load uses up one injected failure, and that failure wins over missing fill. With fill
    /// and one failure the first load fails and the second succeeds; without fill and with two
    /// failures both report the network error, not "No fill."
    /// </summary>
    [Theory]
    [InlineData(true, 0, "Loaded", "Loaded")]
    [InlineData(false, 0, "FailedToLoad No fill.", "FailedToLoad No fill.")]
    [InlineData(true, 1, "FailedToLoad Network error (simulated).", "Loaded")]
    [InlineData(false, 2, "FailedToLoad Network error (simulated).", "FailedToLoad Network error (simulated).")]
    public void LoadOutcome_FollowsFillAndInjectedFailures(bool fill, int failNext, string first, string second)
    {
        Network.Fill = fill;
        Network.FailNextLoads = failNext;
        Network.LoadDelay = 0f;
        var ad = _journal.Watch(new InterstitialAd("unit"));

        ad.Load(AdRequest.Empty);
        _engine.StepFrames(1);
        ad.Load(AdRequest.Empty);
        _engine.StepFrames(1);

        Assert.Equal([first, second], _journal.Entries);
        Assert.Equal(second == "Loaded", ad.IsLoaded);
    }

    [Fact]
    public void FailureAnsweredByAnInstantReload_CostsOneLoadPerFrame_UntilFillReturns()
    {
        Network.Fill = false;
        Network.LoadDelay = 0f;
        var video = _journal.Watch(RewardedVideoAd.Instance);
        // The journal subscribed first, so each failure is written down before this handler asks
        // for the next load.
        video.FailedToLoad += _ => video.Load(AdRequest.Empty, "rewarded");

        video.Load(AdRequest.Empty, "rewarded");
        _engine.StepFrames(10);
        // Even with no delay, a load requested inside the failure handler waits for the next
        // frame: ten frames give ten failures, not an endless loop within one.
        Assert.Equal(10, _journal.Entries.Count);
        Network.Fill = true;
        _engine.StepFrames(3);

        Assert.Equal("Loaded", _journal.Entries[^1]);
        // The first request and one reload after each of the ten failures make 11; the last one
        // finds fill and ends the chain.
        Assert.Equal(11, Network.LoadRequests);
        Assert.True(video.IsLoaded);
    }

    [Theory]
    [InlineData(AdViewerChoice.WatchToEnd, false, "Opening,Started,Rewarded 10,Closed")]
    [InlineData(AdViewerChoice.CloseEarly, false, "Opening,Started,Closed")]
    [InlineData(AdViewerChoice.WatchToEnd, true, "Opening,Started,LeavingApplication,Rewarded 10,Closed")]
    [InlineData(AdViewerChoice.CloseEarly, true, "Opening,Started,LeavingApplication,Closed")]
    public void RewardedVideo_RewardsOnlyAViewerWhoWatchesToTheEnd(AdViewerChoice viewer, bool clicks, string expected)
    {
        Network.Viewer = viewer;
        Network.ViewerClicksAd = clicks;
        var video = RewardedVideoAd.Instance;
        video.Reward = new AdReward("Gorvoks", 10);
        video.Load(AdRequest.Empty, "rewarded");
        _engine.RunSeconds(Network.LoadDelay + 0.05f);
        // The journal joins after the load has landed, so "Loaded" is not among the expected
        // entries.
        _journal.Watch(video);

        video.Show();
        _engine.RunSeconds(Network.ShowDuration + 0.05f);

        Assert.Equal(expected, string.Join(",", _journal.Entries));
        Assert.False(Network.IsShowing);
        Assert.Same(video, RewardedVideoAd.Instance);
    }

    [Fact]
    public void Show_WithoutALoadedAd_OrOverAnother_DoesNothing()
    {
        var first = _journal.Watch(new InterstitialAd("first"));
        var second = _journal.Watch(new InterstitialAd("second"));
        // Nothing is loaded yet, so this call must leave no "Opening" in the journal.
        second.Show();
        first.Load(AdRequest.Empty);
        second.Load(AdRequest.Empty);
        _engine.RunSeconds(Network.LoadDelay + 0.05f);

        first.Show();
        // The first ad holds the screen, so this show is dropped with a warning and the second ad
        // stays loaded for later use.
        second.Show();
        _engine.StepFrames(1);

        Assert.Equal(["Loaded", "Loaded", "Opening"], _journal.Entries);
        Assert.True(second.IsLoaded);
        Assert.True(_engine.Log.Contains(LogLevel.Warning, "interstitial first is on screen"));
    }

    [Fact]
    public void Banner_ShowsOnceLoaded_HidesOnRequest_AndDropsEventsOnceDestroyed()
    {
        var banner = _journal.Watch(new BannerAd("banner", AdSize.Banner, AdPosition.Bottom));
        banner.Load(AdRequest.Empty);
        banner.Load(AdRequest.Empty);
        // Show has not been called: the banner appears by itself once its load lands.
        Assert.False(banner.IsVisible);
        _engine.RunSeconds(Network.LoadDelay + 0.05f);
        Assert.True(banner.IsVisible);
        banner.Hide();
        Assert.False(banner.IsVisible);
        // Bringing back a hidden banner needs no new load.
        banner.Show();
        Assert.True(banner.IsVisible);

        var replaced = _journal.Watch(new BannerAd("banner", AdSize.Banner, AdPosition.Top));
        replaced.Load(AdRequest.Empty);
        replaced.Destroy();
        _engine.RunSeconds(Network.LoadDelay + 0.05f);

        // The second load superseded the first; the destroyed banner never reports.
        Assert.Equal(["Loaded"], _journal.Entries);
        Assert.False(replaced.IsVisible);
        // Counts banners, not loads: three Load calls were made on two banners.
        Assert.Equal(2, Network.BannersCreated);
        Assert.Equal((320, 50), (banner.Size.Width, banner.Size.Height));
    }

    [Fact]
    public void Viewer_ClosesAnInterstitialOnlyAfterTheSkipDelay_AndItsLaterEndDoesNotCloseItAgain()
    {
        Network.SkippableAfter = 1f;
        var ad = _journal.Watch(new InterstitialAd("unit"));
        ad.Load(AdRequest.Empty);
        _engine.RunSeconds(Network.LoadDelay + 0.05f);

        ad.Show();
        _engine.RunSeconds(0.5f);
        // IsSkippable tells that this kind of ad can be closed at all; half a second in, before
        // the 1 second skip delay, the close itself is still refused.
        Assert.True(Network.Current!.IsSkippable);
        Assert.False(Network.CloseByViewer());
        // About 4.5 seconds left after 0.5 means a show of 5 seconds, the length this test leaves
        // unchanged.
        Assert.InRange(Network.ShowTimeLeft, 4.4f, 4.6f);
        // 0.5 + 0.6 = 1.1 seconds, past the skip delay.
        _engine.RunSeconds(0.6f);
        Assert.True(Network.CloseByViewer());
        // Runs past the moment the show would have ended by itself, which must not add a second
        // "Closed".
        _engine.RunSeconds(Network.ShowDuration);

        Assert.Equal(["Loaded", "Opening", "Closed"], _journal.Entries);
        Assert.False(Network.IsShowing);
        Assert.Equal(0f, Network.ShowTimeLeft);
    }

    [Fact]
    public void RewardedVideo_CannotBeClosedByTheViewer_AndAFailedShowClosesAtOnceWithoutReward()
    {
        var video = _journal.Watch(RewardedVideoAd.Instance);
        video.Load(AdRequest.Empty, "rewarded");
        _engine.RunSeconds(Network.LoadDelay + 0.05f);

        video.Show();
        // Half a second before the end, far beyond any wait an interstitial would need, the viewer
        // still cannot close it.
        _engine.RunSeconds(Network.ShowDuration - 0.5f);
        Assert.False(Network.Current!.IsSkippable);
        Assert.False(Network.CloseByViewer());
        _engine.RunSeconds(0.6f);
        Assert.Equal("Loaded,Opening,Started,Rewarded 1,Closed", string.Join(",", _journal.Entries));

        // Cleared so that the failed show below is compared on its own.
        _journal.Entries.Clear();
        video.Load(AdRequest.Empty, "rewarded");
        _engine.RunSeconds(Network.LoadDelay + 0.05f);
        // A show forced to fail still reports "Opening" and "Started", then "Closed" within one
        // frame and no reward.
        Network.FailNextShows = 1;
        video.Show();
        _engine.StepFrames(1);

        Assert.Equal("Loaded,Opening,Started,Closed", string.Join(",", _journal.Entries));
        Assert.False(Network.IsShowing);
        Assert.True(_engine.Log.Contains(LogLevel.Warning, "failed to show"));
    }
}
