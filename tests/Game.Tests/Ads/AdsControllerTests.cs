/*
 * Boots the game on a temporary data folder and follows AdsController through its requests: which
 * of two simulated networks shows, how the game is held and released, and when a reward is
 * granted. A typical test starts an engine, lets the networks' first loads end, makes a request
 * and clears it with FinishAndContinue. The controller is reached through the static
 * AdsController.This, so it has to be read after the Start whose engine is under test. Starting
 * twice on one folder plays a second launch with the stored values of the first.
 */
using GorvoSchool.Content;
using GorvoSchool.Content.Ads;
using GorvoSchool.Gameplay.Tests.Meta;

namespace GorvoSchool.Gameplay.Tests.Ads;

public class AdsControllerTests
{
    /// <summary>
    /// Used by index: 0 is the rewarded turn, 1 the interstitial turn and 2 the first-launch flag.
    /// They are stored as ints, with 1 for true.
    /// </summary>
    private static readonly string[] Keys =
        ["AdsController: IsRewardedNetworkBTurn", "AdsController: IsInterstitialNetworkBTurn", "AdsController: IFirstLaunch"];

    [Fact]
    public void AFreshInstall_WritesTheThreeKeysAsOne_AndTheFirstSceneLoadSeenBringsNoInterstitial()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);

        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
        Assert.False(AdsController.This.MY_IsPaused);
        Assert.Equal(1, EconomyBoot.StoredInt(engine, Keys[0]));
        Assert.Equal(1, EconomyBoot.StoredInt(engine, Keys[1]));
        // The flag is already 0 once the menu is up, which is why the next launch counts as a
        // later one.
        Assert.Equal(0, EconomyBoot.StoredInt(engine, Keys[2]));

        // The next launch is past its first scene load: the menu brings its interstitial as soon as the
        // networks have answered their first loads, an ad rather than the notice.
        var next = EconomyBoot.Start(folder.Path);
        Assert.False(AdsController.This.MY_IsPaused);
        next.RunSeconds(1.1f);
        Assert.True(AdsController.This.go_PanelPause!.ActiveSelf && AdsController.This.MY_IsShowing);
        Assert.False(AdsController.This.go_PanelAdsNotLoaded!.ActiveSelf);
        Assert.Equal(0f, next.Clock.TimeScale);
    }

    [Fact]
    public void OnTheFirstLaunch_OnlyTheFirstSceneSeenLoadedAgain_BringsAnInterstitial()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        var ads = AdsController.This;
        engine.RunSeconds(1.1f);

        Load(engine, SceneNames.GameWin);
        Assert.False(ads.MY_IsPaused);
        // With its flag on, the list can no longer be the reason why GameWin brings nothing; what
        // remains is that the menu was the first scene seen.
        ads.isShowInterstitialList[SceneCatalog.IndexOf(SceneNames.GameWin)] = true;
        Load(engine, SceneNames.GameWin);
        Assert.False(ads.MY_IsPaused);
        Load(engine, SceneNames.Menu);
        Assert.True(ads.MY_IsPaused);
    }

    [Theory]
    // interstitial turn on B, A fills, B fills, what the two requests showed
    [InlineData(true, true, true, "B,A")]
    [InlineData(false, true, true, "A,B")]
    [InlineData(true, true, false, "A,A")]
    [InlineData(true, false, true, "B,B")]
    [InlineData(true, false, false, "none,none")]
    public void Interstitials_AlternateTheNetworks_FallBackToTheOther_AndFlipTheTurnEveryTime(bool turnB, bool aFills, bool bFills, string expected)
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        var ads = AdsController.This;
        // Set by hand after the start, since a fresh install begins with B.
        ads.IsInterstitialNetworkBTurn = turnB;
        SetFill(engine, aFills, bFills);

        var shown = new List<string>();
        for (int i = 0; i < 2; i++)
        {
            ads.MY_ShowInterstitial();
            engine.StepFrames(1);
            // AdUnits stands for network A and Placements for B. "none" means that the notice is
            // open, and "?" that nothing at all appeared, which matches no expected row.
            shown.Add(engine.Platform.AdUnits.IsShowing ? "A" : engine.Platform.Placements.IsShowing ? "B" : ads.go_PanelAdsNotLoaded!.ActiveSelf ? "none" : "?");
            // The turn flips on each request, even when the other network filled in or neither had
            // an ad. That is how "A,A" comes about: B's turn falls back to A, then A has its own.
            Assert.Equal(i == 0 ? !turnB : turnB, ads.IsInterstitialNetworkBTurn);
            // The ad has to be cleared before the next round, because a request made while one is
            // on screen is dropped.
            FinishAndContinue(engine, ads);
        }

        Assert.Equal(expected, string.Join(",", shown));
        // Two flips lead back to the starting turn, and the store must have followed them.
        Assert.Equal(turnB ? 1 : 0, EconomyBoot.StoredInt(engine, Keys[1]));
    }

    [Fact]
    public void ClosingTheNotLoadedNotice_RestoresTheScaleFromBeforeTheRequest_AndTheSound()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        var ads = AdsController.This;
        SetFill(engine, false, false);
        // A scale other than the default of 1 tells a true restore from a plain reset.
        engine.Clock.TimeScale = 0.5f;

        ads.MY_ShowInterstitial();
        Assert.True(ads.go_PanelAdsNotLoaded!.ActiveSelf && ads.go_PanelPause!.ActiveSelf);
        Assert.True(engine.Audio.Paused);
        Assert.Equal(0f, engine.Clock.TimeScale);
        ads.UA_ClosePanelAdsNotLoaded();

        Assert.Equal(0.5f, engine.Clock.TimeScale);
        Assert.False(engine.Audio.Paused);
        Assert.False(ads.go_PanelAdsNotLoaded.ActiveSelf || ads.go_PanelPause.ActiveSelf);
    }

    [Fact]
    public void ARewardedRequestWithNothingLoaded_HoldsTheGameUntilContinue_AndGrantsNothing()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        var ads = AdsController.This;
        SetFill(engine, false, false);
        int granted = 0;

        ads.MY_ShowRewardedVideo(() => granted++);
        // Ten seconds change nothing: no notice opens and the hold does not time out, so only
        // UA_Continue releases the game.
        engine.RunSeconds(10f);
        Assert.True(ads.go_PanelPause!.ActiveSelf);
        Assert.False(ads.go_PanelAdsNotLoaded!.ActiveSelf);
        Assert.Equal(0f, engine.Clock.TimeScale);
        ads.UA_Continue();

        Assert.Equal(1f, engine.Clock.TimeScale);
        Assert.Equal(0, granted);
        // The turn began on B and has moved on although nothing was shown.
        Assert.False(ads.IsRewardedNetworkBTurn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARewardedVideo_GrantsOnceWhenWatched_AndALaterInterstitialOfTheSecondNetworkGrantsNothing(bool turnB)
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        var ads = AdsController.This;
        ads.IsRewardedNetworkBTurn = turnB;
        // Puts the later interstitial on B. In the case where B also played the rewarded video, a
        // reward callback left behind there would be called a second time.
        ads.IsInterstitialNetworkBTurn = true;
        engine.RunSeconds(1.1f);
        int granted = 0;

        ads.MY_ShowRewardedVideo(() => granted++);
        engine.StepFrames(1);
        Assert.Equal(turnB, engine.Platform.Placements.IsShowing);
        FinishAndContinue(engine, ads);
        ads.MY_ShowInterstitial();
        Assert.True(engine.Platform.Placements.IsShowing);
        FinishAndContinue(engine, ads);

        Assert.Equal(1, granted);
    }

    [Fact]
    public void ASceneWhoseIndexIsPastTheList_GetsTheInterstitial()
    {
        using var folder = new TempDataFolder();
        // Uses up the first launch in this folder, so that the engine started next shows
        // interstitials by the scene list.
        EconomyBoot.Start(folder.Path);
        var engine = EconomyBoot.Start(folder.Path);
        var ads = AdsController.This;
        // The second launch opens with the menu's own interstitial, which must be gone before the
        // loads below can be judged.
        FinishAndContinue(engine, ads);
        // Keeps entries 0 to 2, so GameWin at index 4 has none and gets the interstitial by
        // default.
        ads.isShowInterstitialList.RemoveRange(3, ads.isShowInterstitialList.Count - 3);

        Load(engine, SceneNames.Game);
        Assert.False(ads.MY_IsPaused);
        Load(engine, SceneNames.GameWin);

        Assert.Equal(4, engine.Scenes.ActiveScene.BuildIndex);
        Assert.True(ads.MY_IsPaused);
    }

    [Fact]
    public void TheBanner_ShowsInTheMenuOnly_AndIsNeverMadeWhenNotInUse()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        engine.RunSeconds(1.1f);
        var network = AdsController.This.adsNetworkA!;
        Assert.True(network.Banner!.IsVisible);
        Load(engine, SceneNames.Game);
        // The banner is hidden, not dropped: the object is still there after leaving the menu.
        Assert.False(network.Banner!.IsVisible);

        using var other = new TempDataFolder();
        // Turned off before the controller starts, so no banner is made at any point. The creation
        // count proves that, where a null Banner alone would not.
        var without = EconomyBoot.Start(other.Path, beforeStart: () => AdsController.This.isUseBanner = false);
        without.RunSeconds(1.1f);
        Load(without, SceneNames.Menu);
        Assert.Null(AdsController.This.adsNetworkA!.Banner);
        Assert.Equal(0, without.Platform.AdUnits.BannersCreated);
    }

    [Fact]
    public void ASecondRequestWhileHeld_KeepsTheFirstSavedScale_AndOneWhileAnAdShowsIsDropped()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        var ads = AdsController.This;
        SetFill(engine, false, false);
        ads.MY_ShowRewardedVideo(() => { });
        // The first request saved a scale of 1 and set it to 0. Were this one to save again, it
        // would save that 0, and closing the notice would leave the game frozen.
        ads.MY_ShowInterstitial();
        ads.UA_ClosePanelAdsNotLoaded();
        Assert.Equal(1f, engine.Clock.TimeScale);

        SetFill(engine, true, true);
        engine.RunSeconds(1.1f);
        ads.MY_ShowInterstitial();
        // Read after the shown interstitial has flipped it, so it must stay as it is through the
        // two dropped requests.
        bool turn = ads.IsInterstitialNetworkBTurn;
        ads.MY_ShowRewardedVideo(() => { });
        ads.MY_ShowInterstitial();

        Assert.Equal(turn, ads.IsInterstitialNetworkBTurn);
        Assert.Equal(2, engine.Log.Count(LogLevel.Warning, "while an ad is on screen"));
        // The game's own pause switched off during the ad does not set the game running behind it.
        engine.Clock.TimeScale = 1f;
        // Within one frame the controller sets the scale back to 0 while the ad is up.
        engine.StepFrames(1);
        Assert.Equal(0f, engine.Clock.TimeScale);
        FinishAndContinue(engine, ads);
        Assert.Equal(1f, engine.Clock.TimeScale);
    }

    [Fact]
    public void Continue_IsRefusedWhileAnAdIsOnScreen_AndSoundStaysOffForAPlayerWhoSwitchedItOff()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        var ads = AdsController.This;
        UserSettings.This.IsAudio = false;
        engine.RunSeconds(1.1f);

        ads.MY_ShowInterstitial();
        engine.StepFrames(1);
        Assert.False(ads.button_Continue!.Interactable);
        // Called directly, this goes past the disabled button, so the controller itself has to
        // refuse.
        ads.UA_Continue();
        Assert.True(ads.MY_IsPaused);
        FinishAndContinue(engine, ads);

        Assert.False(ads.MY_IsPaused);
        // Releasing the game must not turn on sound that the player's own setting keeps off.
        Assert.True(engine.Audio.Paused);
    }

    [Fact]
    public void ARewardWhoseOwnerIsGone_GrantsNothing()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        engine.RunSeconds(1.1f);
        var owner = new GameObject("Owner").AddComponent<RewardCounter>();

        // Passing the method itself makes the owner the delegate's target; with a lambda the
        // target would be a closure object instead.
        AdsController.This.MY_ShowRewardedVideo(owner.Grant);
        engine.StepFrames(1);
        // Destroyed while the video is on screen, before the reward falls due.
        EngineObject.Destroy(owner.GameObject);
        FinishAndContinue(engine, AdsController.This);

        Assert.Equal(0, owner.Granted);
        Assert.True(engine.Log.Contains(LogLevel.Warning, "after its owner was gone"));
    }

    /// <summary>
    /// In the Fail row the ad ends in an error. In the Fill row it does play, and the viewer who
    /// closes early turns it into a skipped one.
    /// </summary>
    [Theory]
    [InlineData(SimulatedAdsMode.Fail, "The ad did not finish due to an error.")]
    [InlineData(SimulatedAdsMode.Fill, "The ad was skipped.")]
    public void TheSecondNetwork_LogsAFailedOrSkippedAd_AndGrantsNothing(SimulatedAdsMode mode, string warning)
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        SimulatedAds.Apply(engine.Platform, mode);
        engine.Platform.Placements.Viewer = AdViewerChoice.CloseEarly;
        engine.RunSeconds(1.1f);
        int granted = 0;

        // Puts the request on the second network, whose warnings are the ones looked for.
        AdsController.This.IsRewardedNetworkBTurn = true;
        AdsController.This.MY_ShowRewardedVideo(() => granted++);
        FinishAndContinue(engine, AdsController.This);

        Assert.True(engine.Log.Contains(LogLevel.Warning, warning));
        Assert.Equal(0, granted);
    }

    [Fact]
    public void TheRepeater_AsksOnGameTime_AndStandsStillWhileAnAdHoldsTheGame()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        var ads = AdsController.This;
        SetFill(engine, false, false);
        // Added after SetFill has run its 1.1 seconds, so the repeater's two seconds count from
        // here.
        new GameObject("Repeater").AddComponent(new AdRepeater { secondsFirst = 2f, secondsRepeating = 3f });

        engine.RunSeconds(1.9f);
        Assert.False(ads.MY_IsPaused);
        engine.RunSeconds(0.2f);
        Assert.True(ads.go_PanelAdsNotLoaded!.ActiveSelf);
        // Longer than three repeats of 3 seconds, yet none may fall due, because the game's time
        // stands still.
        engine.RunSeconds(10f);
        ads.UA_ClosePanelAdsNotLoaded();
        // The first request came at about 2 s of game time and the next is due at 5. This run ends
        // near 4.8, and the 0.3 after it passes the mark.
        engine.RunSeconds(2.8f);
        Assert.False(ads.MY_IsPaused);
        engine.RunSeconds(0.3f);
        Assert.True(ads.MY_IsPaused);
    }

    [Fact]
    public void AfterBuyingAdsOff_ALaunchShowsNoInterstitialNorBanner_ButVideosStillPlay()
    {
        using var folder = new TempDataFolder();
        // The first-launch key is stored as 0 too; otherwise the missing interstitial could be put
        // down to a first launch.
        StoreFile.Prefill(folder.Path, ("Shop : IsAds", 0), (Keys[2], 0));
        var engine = EconomyBoot.Start(folder.Path);
        var ads = AdsController.This;
        engine.RunSeconds(1.1f);
        int granted = 0;

        Assert.False(ads.MY_IsPaused);
        // Asked for directly, an interstitial is refused as well and the game is not held.
        ads.MY_ShowInterstitial();
        Assert.False(ads.MY_IsPaused);
        Assert.Equal(0, engine.Platform.AdUnits.BannersCreated);
        ads.MY_ShowRewardedVideo(() => granted++);
        FinishAndContinue(engine, ads);
        Assert.Equal(1, granted);
    }

    [Fact]
    public void TheSceneLists_CoverEveryBuiltScene_AndOnlyTheMenuShowsAds()
    {
        using var folder = new TempDataFolder();
        EconomyBoot.Start(folder.Path);
        var ads = AdsController.This;

        Assert.Equal(SceneCatalog.Scenes.Select(s => s.Name), ads.scenesList);
        // The splash comes first and everything after it sits one place on: the flags go by name.
        Assert.Equal(GorvoSchool.Content.Scenes.SplashScene.Name, ads.scenesList[0]);
        foreach (var scene in SceneCatalog.Scenes)
            Assert.True(AdsDesign.ByScene.ContainsKey(scene.Name), $"'{scene.Name}' has no ad values");
        int menu = SceneCatalog.IndexOf(SceneNames.Menu);
        // The expected flags are built by position: true at the menu's index and false at all the
        // others, so list length and order are checked as well.
        Assert.Equal(SceneCatalog.Scenes.Select((_, i) => i == menu), ads.isShowInterstitialList);
        Assert.Equal(SceneCatalog.Scenes.Select((_, i) => i == menu), ads.isShowBannerList);
    }

    private static void Load(GameEngine engine, string scene)
    {
        // Two frames follow the request, so that the new scene is in and the controller has
        // reacted before the caller asserts.
        engine.Scenes.LoadScene(scene);
        engine.StepFrames(2);
    }

    /// <summary>Sets the networks' fill before their first loads end, then lets those loads end.</summary>
    private static void SetFill(GameEngine engine, bool a, bool b)
    {
        engine.Platform.AdUnits.Fill = a;
        engine.Platform.Placements.Fill = b;
        // Ends the first loads only if called soon after the start, before 1.1 seconds have gone
        // by.
        engine.RunSeconds(1.1f);
    }

    /// <summary>Lets the ad on screen run out, then presses continue (or closes the notice).</summary>
    private static void FinishAndContinue(GameEngine engine, AdsController ads)
    {
        // Continue is refused while an ad is on screen, so the run has to outlast the ad's
        // duration before anything is pressed.
        engine.RunSeconds(engine.Platform.AdUnits.ShowDuration + 0.2f);
        engine.RunSeconds(1.1f);
        // An unfilled interstitial leaves the notice open, which has its own way to close;
        // anything else is released by continue.
        if (ads.go_PanelAdsNotLoaded!.ActiveSelf)
            ads.UA_ClosePanelAdsNotLoaded();
        else
            ads.UA_Continue();
    }
}

/// <summary>A reward's owner that counts what it was granted.</summary>
public sealed class RewardCounter : Script
{
    public int Granted { get; private set; }

    public void Grant() => Granted++;
}
