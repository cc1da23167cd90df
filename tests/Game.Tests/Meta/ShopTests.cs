/*
 * Checks the shop's balance, its daily allowance of three rewarded videos, the cards that mirror
 * counts and boosts, its panels, and what a switched-off shop leaves alone. Each test starts the
 * economy on its own temporary folder; without a given time the launch falls at a fixed moment, so
 * refills do not depend on the real date. Texts, buttons and cards are read after a stepped frame.
 * Tests that press the video button first run the engine for 1.1 seconds, so that a video has time
 * to load.
 */
using System.Globalization;
using GorvoSchool.Content.Shop;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Meta;

public class ShopTests
{
    [Fact]
    public void FirstLaunch_GivesNoGorvoksThreeVideosAndStoresTheLaunchAsTheLastDay()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        var shop = Shop.This!;
        engine.StepFrames(1);

        Assert.Equal(0, shop.Gorvok);
        Assert.Equal(3, shop.GetForWatchAdsAwailable);
        Assert.True(shop.IsAds);
        Assert.Equal("0", shop.text_Gorvoks!.Value);
        Assert.Equal("3", shop.text_GetForWatchAdsAwailable!.Value);
        Assert.True(shop.button_GetForAds!.Interactable);
        Assert.Equal(3, EconomyBoot.StoredInt(engine, "Shop : GetForWatchAdsAwailable"));
        // A first launch counts as a refill, so the launch time is stored along with the three
        // videos.
        Assert.Equal("2026-03-10 09:30:00", EconomyBoot.StoredText(engine, "Shop : LastDay"));
    }

    /// <summary>
    /// The rows fit a comparison of year, month and day one by one, where any larger part refills.
    /// From 31 December to 1 January the day and month fall but the year rises, so it refills. From
    /// 25 back to 2 March no part rises, so it does not; from 10 March back to 20 February the day
    /// rises from 10 to 20, so it does. The hour alone changes nothing, and a stored date in
    /// another format refills.
    /// </summary>
    [Theory]
    // last refill, this launch, videos left before, whether it refills
    [InlineData("2026-03-10 08:00:00", "2026-03-10 23:59:00", 1, false)]
    [InlineData("2026-03-10 08:00:00", "2026-03-10 23:59:00", 0, false)]
    [InlineData("2026-03-10 08:00:00", "2026-03-11 00:01:00", 1, true)]
    [InlineData("2026-03-10 08:00:00", "2026-03-11 00:01:00", 3, true)]
    [InlineData("2026-12-31 22:00:00", "2027-01-01 08:00:00", 0, true)]
    [InlineData("2026-03-25 08:00:00", "2026-03-02 08:00:00", 0, false)]
    [InlineData("2026-03-10 08:00:00", "2026-02-20 08:00:00", 0, true)]
    [InlineData("10.03.2026 08:00", "2026-03-10 09:00:00", 0, true)]
    public void ALaunch_RefillsToThreeOnANewDayByTheDatesParts(string lastDay, string now, int before, bool refills)
    {
        using var folder = new TempDataFolder();
        // A bare engine with no scene loaded writes the store, so no shop is there to replace
        // these values before the launch under test. Save puts them in the folder, where the next
        // engine finds them.
        var earlier = new GameEngine(new EngineOptions { DataFolder = folder.Path });
        earlier.Store.SetString(Shop.KeyLastDay, lastDay);
        earlier.Store.SetInt(Shop.KeyGetForWatchAdsAwailable, before);
        earlier.Store.Save();

        // Parsing with the shop's own format and the invariant culture keeps the result the same
        // under any machine locale.
        var engine = EconomyBoot.Start(folder.Path, DateTime.ParseExact(now, Shop.LastDayFormat, CultureInfo.InvariantCulture));

        Assert.Equal(refills ? 3 : before, EconomyBoot.StoredInt(engine, Shop.KeyGetForWatchAdsAwailable));
        // The stored day is the surer sign of a refill: in the row that starts with 3 videos the
        // count is 3 either way, and only the new date shows it.
        Assert.Equal(refills ? now : lastDay, EconomyBoot.StoredText(engine, Shop.KeyLastDay));
    }

    [Fact]
    public void ThreeVideosInADay_GiveThirtyGorvoks_ThenTheButtonIsOff_AndARestartKeepsIt()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        engine.RunSeconds(1.1f);
        var shop = Shop.This!;
        for (int i = 0; i < 3; i++)
            WatchVideo(engine, shop);
        // A fourth press with nothing left must not start a video, pay a reward or leave the game
        // paused. Three videos at 10 each make the 30 checked below.
        shop.UA_GetForWatchAds();
        engine.StepFrames(1);

        Assert.Equal(30, shop.Gorvok);
        Assert.Equal(0, shop.GetForWatchAdsAwailable);
        Assert.False(shop.button_GetForAds!.Interactable);
        Assert.False(AdsController.This.MY_IsPaused);
        Assert.Equal("30", shop.text_Gorvoks!.Value);
        Assert.Equal(30, EconomyBoot.StoredInt(engine, "Shop : Gorvok"));

        // Three hours later is still the same day, so the used-up allowance has to come back as 0
        // and not as 3.
        EconomyBoot.Start(folder.Path, EconomyBoot.Day.AddHours(3));
        Assert.Equal(30, Shop.This!.Gorvok);
        Assert.Equal(0, Shop.This.GetForWatchAdsAwailable);
    }

    [Fact]
    public void TwoVideoPressesAtOnce_EarnOneReward_AndTheCountNeverGoesBelowZero()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        engine.RunSeconds(1.1f);
        var shop = Shop.This!;
        // With a single video left a double reward cannot hide: it would show as 20 Gorvoks and a
        // count of -1.
        shop.GetForWatchAdsAwailable = 1;

        shop.UA_GetForWatchAds();
        shop.UA_GetForWatchAds();
        engine.RunSeconds(engine.Platform.AdUnits.ShowDuration + 0.1f);

        Assert.Equal(10, shop.Gorvok);
        Assert.Equal(0, shop.GetForWatchAdsAwailable);
        // The two ad sources are added together, so a second press that fell through to the other
        // one would be caught too.
        Assert.Equal(1, engine.Platform.AdUnits.ShowsStarted + engine.Platform.Placements.ShowsStarted);
    }

    [Fact]
    public void TheCards_FollowEachChange_OfTheCounts_TheStoredBoosts_AndTheVideosLeft_TheFrameAfter()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        engine.StepFrames(2);
        var shop = Shop.This!;
        var counts = shop.GameObject.GetComponent<ShopCounts>()!;
        var goods = Goods.This;
        // Card lists count from 0 and ids from 1, so items[2] shows item 3 and boostCaptions[1]
        // shows boost 2, whose caption is its price until it is owned.
        Assert.Equal("x0", counts.items[2].Text.Value);
        Assert.Equal(Goods.BoostPrice(2).ToString(CultureInfo.InvariantCulture), counts.boostCaptions[1].Value);

        goods.SetItemCount(3, 4);
        goods.Disable_Sock = 2;
        goods.Is_boost_EndlessStamina = true;
        engine.StepFrames(1);
        Assert.Equal("x4", counts.items[2].Text.Value);
        Assert.Equal("x2", counts.disables[1].Text.Value);
        Assert.Equal(ShopCounts.Owned, counts.boostCaptions[1].Value);
        Assert.False(counts.boostButtons[1].Interactable);
        Assert.Equal(ShopCounts.Dimmed, counts.boostPictures[1].Color);
        // The neighbouring boost was not touched, so its button must stay usable.
        Assert.True(counts.boostButtons[0].Interactable);

        // A boost is kept in the store alone, so a stored flag set from elsewhere shows too.
        engine.Store.SetInt(Goods.KeyIs_boost_SlowGorvo, 1);
        engine.StepFrames(1);
        Assert.Equal(ShopCounts.Owned, counts.boostCaptions[0].Value);
        Assert.False(counts.boostButtons[0].Interactable);

        shop.GetForWatchAdsAwailable = 0;
        engine.StepFrames(1);
        Assert.False(shop.button_GetForAds!.Interactable);
        Assert.Equal(ShopCounts.Dimmed, counts.videoPicture!.Color);

        // Going from 0 back to 2 shows that dimming is undone: the picture must return to the
        // colour kept in videoColor.
        shop.GetForWatchAdsAwailable = 2;
        engine.StepFrames(1);
        Assert.True(shop.button_GetForAds.Interactable);
        Assert.Equal(counts.videoColor, counts.videoPicture.Color);
    }

    [Fact]
    public void SubPanels_StayOpenTogether_AndCloseLeavesThemAsTheyWere()
    {
        using var folder = new TempDataFolder();
        EconomyBoot.Start(folder.Path);
        var shop = Shop.This!;
        // Opened by hand, so that opening a shop section can be seen to close it.
        shop.go_PanelSuccess!.SetActive(true);

        shop.UA_OpenBuyItems();
        shop.UA_OpenBuyBoosts();
        Assert.True(shop.go_PanelShop!.ActiveSelf && shop.go_BuyItems!.ActiveSelf && shop.go_BuyBoosts!.ActiveSelf);
        Assert.False(shop.go_PanelSuccess.ActiveSelf);

        shop.go_PanelRestart!.SetActive(true);
        shop.UA_Close();
        Assert.False(shop.go_PanelShop.ActiveSelf || shop.go_PanelSuccess.ActiveSelf || shop.go_PanelRestart.ActiveSelf);
        // ActiveSelf is an object's own switch, so the sections still read as open although the
        // shop panel has been closed.
        Assert.True(shop.go_BuyItems.ActiveSelf && shop.go_BuyBoosts.ActiveSelf);
        Assert.False(shop.go_BuyGorvoks!.ActiveSelf || shop.go_BuyDisables!.ActiveSelf);
    }

    [Fact]
    public void ASwitchedOffShop_WarnsLoadsNothing_AndNeverOverwritesTheStoredBalance()
    {
        using var folder = new TempDataFolder();
        StoreFile.Prefill(folder.Path, (Shop.KeyGorvok, 500), (Shop.KeyGetForWatchAdsAwailable, 2));
        // The flag must be cleared before the shop starts, because that is when the balance is
        // loaded. With it off, the stored 500 is not read and the live balance stays 0.
        var engine = EconomyBoot.Start(folder.Path, beforeStart: () => Shop.This!.isShopActive = false);
        engine.RunSeconds(1.1f);
        var shop = Shop.This!;

        shop.UA_GetForWatchAds();
        Goods.This.UA_BuyItem(1);
        Goods.This.UA_BuyBoost(2);
        // The live 0 stands for "not loaded", so writing it or anything worked out from it would
        // wipe the stored 500. The change must leave both values as they are.
        shop.Gorvok -= 39;
        // Waits as long as a video would last, so a reward from a wrongly started one would show
        // up in the checks.
        engine.RunSeconds(engine.Platform.AdUnits.ShowDuration + 0.1f);

        Assert.True(engine.Log.Contains(LogLevel.Warning, "Ooops! Shop is disabled..."));
        Assert.Equal(0, shop.Gorvok);
        Assert.Equal(0, Goods.This.Item_Quarter);
        Assert.False(AdsController.This.MY_IsPaused);
        Assert.Equal(string.Empty, shop.text_GetForWatchAdsAwailable!.Value);
        Assert.Equal(500, EconomyBoot.StoredInt(engine, Shop.KeyGorvok));
        Assert.Equal(2, EconomyBoot.StoredInt(engine, Shop.KeyGetForWatchAdsAwailable));
    }

    /// <summary>
    /// Needs a video already loaded and at least one left for the day. It runs just past the show's
    /// length so the reward is paid, then presses continue to end the pause that follows a video.
    /// </summary>
    private static void WatchVideo(GameEngine engine, Shop shop)
    {
        shop.UA_GetForWatchAds();
        engine.RunSeconds(engine.Platform.AdUnits.ShowDuration + 0.1f);
        AdsController.This.UA_Continue();
        // The network loads its next video before the next press.
        engine.RunSeconds(1.1f);
    }
}
