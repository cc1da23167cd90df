/*
 * Checks the simulated placement network, where ads are shown by placement name and results go to
 * registered listeners. Tests set outcomes on Network, act through the static PlacementAds, run
 * the engine and compare the journal. A placement loads after Initialize, becomes ready, shows,
 * finishes with a result and then loads again by itself. Delays and placements are set in the
 * constructor, before any test calls Initialize.
 */
namespace GorvoSchool.Engine.Tests.Platform;

public class PlacementAdNetworkTests
{
    private readonly GameEngine _engine = EngineHarness.Create();
    private readonly AdJournal _journal = new();

    /// <summary>
    /// Field initialisers have already made the engine, so Network can be used here. The order in
    /// which placements are added is the order in which they report ready.
    /// </summary>
    public PlacementAdNetworkTests()
    {
        Network.LoadDelay = 0.5f;
        Network.ShowDuration = 2f;
        Network.AddPlacement("video");
        Network.AddPlacement("rewardedVideo", isRewarded: true);
        PlacementAds.AddListener(_journal);
    }

    private PlacementAdNetwork Network => _engine.Platform.Placements;

    [Fact]
    public void Initialize_MakesEachPlacementReadyAfterTheLoadDelay()
    {
        Assert.False(PlacementAds.IsReady("video"));
        PlacementAds.Initialize("1234567");
        _engine.RunSeconds(0.4f);
        // 0.4 seconds is short of the 0.5 second load delay; 0.55 in all is past it.
        Assert.False(PlacementAds.IsReady("video"));
        _engine.RunSeconds(0.15f);

        Assert.True(PlacementAds.IsReady("video"));
        Assert.True(PlacementAds.IsReady("rewardedVideo"));
        // A name that was never added is simply not ready; asking does not throw.
        Assert.False(PlacementAds.IsReady("banner"));
        Assert.Equal(["ready video", "ready rewardedVideo"], _journal.Entries);
        Assert.Equal("1234567", Network.GameId);
    }

    /// <summary>
    /// The last case shows that an injected failure overrides a viewer who would watch to the end.
    /// </summary>
    [Theory]
    [InlineData(AdViewerChoice.WatchToEnd, 0, PlacementAdResult.Finished)]
    [InlineData(AdViewerChoice.CloseEarly, 0, PlacementAdResult.Skipped)]
    [InlineData(AdViewerChoice.WatchToEnd, 1, PlacementAdResult.Failed)]
    public void Show_StartsFinishesWithTheViewersResult_ThenReloads(AdViewerChoice viewer, int failNext, PlacementAdResult result)
    {
        InitializeAndLoad();
        Network.Viewer = viewer;
        Network.FailNextShows = failNext;
        // Stops game time, so the show and the reload after it must run on real time.
        _engine.Clock.TimeScale = 0f;

        PlacementAds.Show("rewardedVideo");
        _engine.StepFrames(1);
        // A failed show is already over after one frame, so there is no showing state to look for.
        if (result != PlacementAdResult.Failed)
            Assert.Equal(PlacementState.Showing, Network.StateOf("rewardedVideo"));
        Assert.False(PlacementAds.IsReady("rewardedVideo"));
        Assert.True(PlacementAds.IsReady("video"));
        // Covers the 2 second show and the 0.5 second reload after it, with a small margin.
        _engine.RunSeconds(Network.ShowDuration + Network.LoadDelay + 0.05f);

        Assert.Equal(["start rewardedVideo", $"finish rewardedVideo {result}", "ready rewardedVideo"], _journal.Entries);
        Assert.True(PlacementAds.IsReady("rewardedVideo"));
        Assert.False(Network.IsShowing);
    }

    /// <summary>
    /// In the last case Initialize has just been called, so "video" exists but its load is still
    /// under way.
    /// </summary>
    [Theory]
    [InlineData(false, "video", "the network is not initialised")]
    [InlineData(true, "interstitial", "there is no such placement")]
    [InlineData(true, "video", "it is not ready")]
    public void ShowOfWhatIsNotReady_ReportsAnErrorAndStartsNothing(bool initialize, string placement, string reason)
    {
        if (initialize)
            PlacementAds.Initialize("1234567");

        PlacementAds.Show(placement);
        _engine.StepFrames(1);

        Assert.Equal([$"error Cannot show placement \"{placement}\": {reason}."], _journal.Entries);
        Assert.Equal(0, Network.ShowsStarted);
    }

    [Fact]
    public void WithoutFill_PlacementsReportErrorsAndRetry_UntilFillReturns()
    {
        Network.Fill = false;
        Network.RetryInterval = 1f;
        PlacementAds.Initialize("1234567");
        _engine.RunSeconds(0.55f);
        Assert.Equal(PlacementState.NoFill, Network.StateOf("video"));

        Network.Fill = true;
        // The load fails at about 0.5 seconds, the retry starts 1 second later and takes 0.5 to
        // land, at about 2.0. The test runs 0.55 + 1.55 = 2.1 in all.
        _engine.RunSeconds(1.55f);

        Assert.True(PlacementAds.IsReady("video"));
        Assert.Equal(
            [
                "error Placement \"video\" did not load: No fill.",
                "error Placement \"rewardedVideo\" did not load: No fill.",
                "ready video",
                "ready rewardedVideo",
            ],
            _journal.Entries);
    }

    [Fact]
    public void AListenerLeavingInItsCallback_LetsTheOthersHearIt_AndHearsNoMore()
    {
        var leaving = new LeavingListener();
        PlacementAds.AddListener(leaving);
        PlacementAds.Initialize("1234567");
        _engine.RunSeconds(0.55f);

        // It removes itself on the first ready event, so it misses the second one that the journal
        // still hears.
        Assert.Equal(["ready video"], leaving.Heard);
        Assert.Equal(["ready video", "ready rewardedVideo"], _journal.Entries);
    }

    // A load lands a second into the launch's first scene, in the middle of play: it must not cost the frame anything.
    [Fact]
    public void ALoadLanding_AllocatesNothing_InTheFrameItLands()
    {
        long landing = 0;
        // The first run takes the one-time costs, such as compiling methods on first use; landing
        // is reset, so only the second run's figure is judged.
        for (int run = 0; run < 2; run++)
        {
            var engine = EngineHarness.Create();
            var network = engine.Platform.Placements;
            network.AddPlacement("video");
            network.AddPlacement("rewardedVideo", isRewarded: true);
            // A listener that stays returns before it builds any string, so its own work adds
            // nothing to the count.
            network.AddListener(new LeavingListener { Stays = true });
            network.Initialize("1234567");
            landing = 0;
            while (!network.IsReady("rewardedVideo"))
            {
                // The counter covers this thread only, so tests running on other threads do not
                // disturb it.
                long before = GC.GetAllocatedBytesForCurrentThread();
                engine.StepFrames(1);
                // Overwritten each frame, so when the loop ends it holds the bytes of the very
                // frame in which the placement became ready.
                landing = GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }
        Assert.Equal(0, landing);
    }

    [Fact]
    public void Initialize_RefusesAnEmptyGameId_AndASecondCall()
    {
        // A blank id counts as empty. The refusal leaves the network uninitialised, so the next
        // call is accepted and only the one after it is ignored.
        PlacementAds.Initialize(" ");
        _engine.StepFrames(1);
        Assert.False(PlacementAds.IsInitialized);
        Assert.Equal(["error Initialisation failed: the game id is empty."], _journal.Entries);

        PlacementAds.Initialize("first");
        PlacementAds.Initialize("second");
        Assert.Equal("first", Network.GameId);
        Assert.True(_engine.Log.Contains(LogLevel.Warning, "ignoring \"second\""));
    }

    [Theory]
    [InlineData("video", true)]
    [InlineData("rewardedVideo", false)]
    public void Viewer_MayCloseOnlyANonRewardedPlacement_WhichThenFinishesSkipped(string placement, bool closable)
    {
        Network.SkippableAfter = 1f;
        InitializeAndLoad();
        PlacementAds.Show(placement);
        // 1.05 seconds is past the skip delay but inside the 2 second show, so the rewarded
        // placement is still on screen when its close is refused.
        _engine.RunSeconds(1.05f);

        Assert.Equal(closable, Network.CloseByViewer());
        _engine.StepFrames(1);

        Assert.Equal(closable, _journal.Entries.Contains($"finish {placement} Skipped"));
        Assert.Equal(!closable, Network.IsShowing);
    }

    [Theory]
    [InlineData(SimulatedAdsMode.Fill, "ready video")]
    [InlineData(SimulatedAdsMode.NoFill, "error Placement \"video\" did not load: No fill.")]
    [InlineData(SimulatedAdsMode.Slow, null)]
    [InlineData(SimulatedAdsMode.Fail, "finish video Failed")]
    public void AdsMode_SetsBothNetworks(SimulatedAdsMode mode, string? expected)
    {
        SimulatedAds.Apply(_engine.Platform, mode);
        PlacementAds.Initialize("1234567");
        // Long enough for a load to be answered in three of the modes; in Slow nothing has been
        // reported yet.
        _engine.RunSeconds(1.05f);
        // Fail mode lets the load succeed and fails the show, so its expected entry appears only
        // if the ad is shown.
        if (PlacementAds.IsReady("video"))
            PlacementAds.Show("video");
        _engine.StepFrames(1);

        if (expected is null)
            Assert.Empty(_journal.Entries);
        else
            Assert.Contains(expected, _journal.Entries);
        Assert.Equal(mode != SimulatedAdsMode.NoFill, _engine.Platform.AdUnits.Fill);
        Assert.Equal(mode == SimulatedAdsMode.Slow ? SimulatedAds.SlowLoadDelay : 1f, _engine.Platform.AdUnits.LoadDelay);
    }

    /// <summary>
    /// Case and surrounding spaces are ignored. Text that does not parse, null included, returns
    /// false and leaves the mode at Fill.
    /// </summary>
    [Theory]
    [InlineData("fill", true, SimulatedAdsMode.Fill)]
    [InlineData(" NoFill ", true, SimulatedAdsMode.NoFill)]
    [InlineData("fail", true, SimulatedAdsMode.Fail)]
    [InlineData("slow", true, SimulatedAdsMode.Slow)]
    [InlineData("sometimes", false, SimulatedAdsMode.Fill)]
    [InlineData(null, false, SimulatedAdsMode.Fill)]
    public void AdsMode_ParsesTheFourNamesOnly(string? text, bool ok, SimulatedAdsMode mode)
    {
        Assert.Equal(ok, SimulatedAds.TryParse(text, out var parsed));
        Assert.Equal(mode, parsed);
    }

    /// <summary>
    /// Leaves both placements ready and the journal empty, so a test sees only what its own show
    /// adds. It waits by the network's current LoadDelay, so a test that changes the delay must do
    /// so first.
    /// </summary>
    private void InitializeAndLoad()
    {
        PlacementAds.Initialize("1234567");
        _engine.RunSeconds(Network.LoadDelay + 0.05f);
        _journal.Entries.Clear();
    }

    private sealed class LeavingListener : IPlacementAdListener
    {
        public List<string> Heard { get; } = new(capacity: 4);

        /// <summary>
        /// When false, the listener notes its first ready event and leaves; when true, it stays
        /// registered and records nothing.
        /// </summary>
        public bool Stays { get; init; }

        public void OnAdReady(string placementId)
        {
            if (Stays)
                return;
            Heard.Add($"ready {placementId}");
            // Called while the network is still telling its listeners, which is the case the
            // leaving test is about.
            PlacementAds.RemoveListener(this);
        }

        public void OnAdError(string message)
        {
        }

        public void OnAdStarted(string placementId)
        {
        }

        public void OnAdFinished(string placementId, PlacementAdResult result)
        {
        }
    }
}
