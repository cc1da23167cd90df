/*
 * Checks how items, disables and boosts are priced, bought, used and kept, comparing the live
 * Goods and Shop objects with the integers in the store. Most tests fill a temporary folder with
 * StoreFile.Prefill and only then call EconomyBoot.Start, because the launch is what reads the
 * stored values. Goods.This, Shop.This and AdsController.This are shared static references, so
 * they are read after the start, and again after a restart. Ids count from 1, while the key arrays
 * here count from 0. The last theory skips EconomyBoot and loads one scene directly, to show that
 * the scene brings the economy with it.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Meta;

public class GoodsTests
{
    /// <summary>
    /// Spelled out rather than taken from Goods, so a changed key there fails a test instead of
    /// silently losing stored counts. Nine items come first, then six disables, both in id order.
    /// </summary>
    private static readonly string[] CountKeys =
    [
        "Goods : Item_Quarter", "Goods : Item_BSoda", "Goods : Item_EnergyBar", "Goods : Item_Key", "Goods : Item_Alarm",
        "Goods : Item_Scissors", "Goods : Item_Tape", "Goods : Item_WDNoSquee", "Goods : Item_DoorLock",
        "Goods : Disable_Playtime", "Goods : Disable_Sock", "Goods : Disable_Mop", "Goods : Disable_Principal",
        "Goods : Disable_1stPrize", "Goods : Disable_Bully",
    ];

    /// <summary>
    /// In id order, so boost id n is at index n - 1: BoostKeys[1] belongs to boost 2.
    /// </summary>
    private static readonly string[] BoostKeys =
    [
        "Goods : Is_boost_SlowGorvo", "Goods : Is_boost_EndlessStamina", "Goods : Is_boost_ImmortalityMode", "Goods : Is_boost_UnlimitedAll",
    ];

    [Fact]
    public void FirstLaunch_OwnsNothing_AndAStoredBoostOfTwoIsNotOwned()
    {
        using var folder = new TempDataFolder();
        // Boost 2 is stored as 2 and boost 1 as 1. Only the exact value 1 may read as owned, so a
        // flag tested as "not zero" would fail below.
        StoreFile.Prefill(folder.Path, (BoostKeys[1], 2), (BoostKeys[0], 1));
        var engine = EconomyBoot.Start(folder.Path);
        var goods = Goods.This;

        for (int id = 1; id <= 9; id++)
            Assert.Equal(0, goods.GetItemCount(id));
        for (int id = 1; id <= 6; id++)
            Assert.Equal(0, goods.GetDisableCount(id));
        Assert.True(goods.Is_boost_SlowGorvo);
        Assert.False(goods.Is_boost_EndlessStamina || goods.Is_boost_ImmortalityMode || goods.Is_boost_UnlimitedAll);
    }

    /// <summary>
    /// The rows sit on the edges of price and range. Item 1 costs 25, so 25 buys it and leaves 0
    /// while 24 is refused and untouched; item 9 costs 24, so 30 leaves 6. Ids 0 and 10 for items,
    /// 7 for disables and 5 for boosts are out of range, and their large balances show that the id,
    /// not the money, stops the purchase.
    /// </summary>
    [Theory]
    // kind, id, balance, bought (count or boost owned), balance after
    [InlineData("item", 1, 25, true, 0)]
    [InlineData("item", 1, 24, false, 24)]
    [InlineData("item", 9, 30, true, 6)]
    [InlineData("item", 0, 5000, false, 5000)]
    [InlineData("item", 10, 5000, false, 5000)]
    [InlineData("disable", 1, 239, true, 0)]
    [InlineData("disable", 6, 98, false, 98)]
    [InlineData("disable", 7, 5000, false, 5000)]
    [InlineData("boost", 2, 1000, true, 1)]
    [InlineData("boost", 1, 1998, false, 1998)]
    [InlineData("boost", 5, 99999, false, 99999)]
    public void APurchase_PaysItsPrice_OnlyWhenTheBalanceReachesIt(string kind, int id, int balance, bool bought, int after)
    {
        using var folder = new TempDataFolder();
        StoreFile.Prefill(folder.Path, ("Shop : Gorvok", balance));
        var engine = EconomyBoot.Start(folder.Path);
        var goods = Goods.This;
        var shop = Shop.This!;

        bool owned = Buy(goods, kind, id);

        Assert.Equal(bought, owned);
        Assert.Equal(after, shop.Gorvok);
        // The stored balance must match the live one straight after the call, with no frame
        // stepped and no save requested by the test.
        Assert.Equal(after, EconomyBoot.StoredInt(engine, "Shop : Gorvok"));
        Assert.Equal(bought, shop.go_PanelSuccess!.ActiveSelf);
        // Only a boost in range that is too dear opens the currency panel, and it says why.
        bool tooDear = kind == "boost" && !bought && id <= 4;
        Assert.Equal(tooDear, shop.go_BuyGorvoks!.ActiveSelf);
        Assert.Equal(tooDear, shop.text_NotEnough!.GameObject.ActiveSelf);
        if (tooDear)
            Assert.Equal($"Not enough Gorvoks: it costs {Goods.BoostPrice(id)}, you have {balance}.", shop.text_NotEnough.Value);
    }

    [Fact]
    public void TheUnlimitedBoost_OwnsEverything_SwitchesAdsOff_AndKeepsAcrossARestart()
    {
        using var folder = new TempDataFolder();
        StoreFile.Prefill(folder.Path, ("Shop : Gorvok", 9100));
        var engine = EconomyBoot.Start(folder.Path);
        var shop = Shop.This!;

        Goods.This.UA_BuyBoost(4);
        // The unlimited boost answers with the restart panel in place of the success panel. Both
        // are checked before the next purchase, because buying an item opens the success panel.
        Assert.True(shop.go_PanelRestart!.ActiveSelf);
        Assert.False(shop.go_PanelSuccess!.ActiveSelf);
        // Item 5 is the alarm. Buying one on top of the granted 999999999 gives 1000000000, which
        // shows that counts still move after the boost and that the grant leaves room below the
        // int limit.
        Goods.This.UA_BuyItem(5);

        // 9100 less the boost's 9000 leaves 100, and the alarm takes 15 more.
        Assert.Equal(100 - 15, shop.Gorvok);
        // Buying boost 4 alone must store all four boost flags as 1.
        foreach (string key in BoostKeys)
            Assert.Equal(1, EconomyBoot.StoredInt(engine, key));
        foreach (string key in CountKeys)
            Assert.Equal(key == "Goods : Item_Alarm" ? 1000000000 : 999999999, EconomyBoot.StoredInt(engine, key));
        Assert.Equal(0, EconomyBoot.StoredInt(engine, "Shop : IsAds"));

        // The second start on the same folder has only the stored values to work from, so
        // Goods.This and Shop.This are read afresh below.
        EconomyBoot.Start(folder.Path);
        Assert.Equal(1000000000, Goods.This.Item_Alarm);
        Assert.Equal(999999999, Goods.This.Disable_Bully);
        Assert.False(Shop.This!.IsAds);
    }

    [Fact]
    public void ABoostAlreadyOwned_IsNotChargedAgain_AndShowsNoSuccess()
    {
        using var folder = new TempDataFolder();
        StoreFile.Prefill(folder.Path, ("Shop : Gorvok", 5000));
        var engine = EconomyBoot.Start(folder.Path);
        var shop = Shop.This!;
        Goods.This.UA_BuyBoost(3);
        // Closes whatever the first purchase opened, so the panel checks below speak only of the
        // second press. That first purchase took 4000 of the 5000.
        shop.UA_Close();

        Goods.This.UA_BuyBoost(3);

        Assert.Equal(1000, shop.Gorvok);
        Assert.False(shop.go_PanelRestart!.ActiveSelf || shop.go_PanelSuccess!.ActiveSelf);
        Assert.True(Goods.This.Is_boost_ImmortalityMode);
    }

    /// <summary>
    /// The answer tells whether the id is in range, not whether a unit was there: id 5 with no
    /// alarms still answers true and the count stays at 0 instead of going negative. Ids 0 and 10
    /// answer false and leave the 2 stored alarms alone.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true, 0)]
    [InlineData(5, 2, true, 1)]
    [InlineData(0, 2, false, 2)]
    [InlineData(10, 2, false, 2)]
    public void GetItem_TakesOneUnitOfAnItemInRange(int id, int owned, bool answer, int left)
    {
        using var folder = new TempDataFolder();
        StoreFile.Prefill(folder.Path, ("Goods : Item_Alarm", owned));
        var engine = EconomyBoot.Start(folder.Path);

        Assert.Equal(answer, Goods.This.UA_GetItem(id));
        Assert.Equal(left, Goods.This.Item_Alarm);
        Assert.Equal(left, EconomyBoot.StoredInt(engine, "Goods : Item_Alarm"));
    }

    [Fact]
    public void EveryPrice_IsThePriceListsInIdOrder()
    {
        // The position in each list is the id less one, so reordering prices fails here even when
        // the set of numbers is the same.
        Assert.Equal([25, 30, 27, 21, 15, 21, 15, 12, 24], Enumerable.Range(1, 9).Select(Goods.ItemPrice));
        Assert.Equal([239, 69, 139, 199, 169, 99], Enumerable.Range(1, 6).Select(Goods.DisablePrice));
        Assert.Equal([1999, 999, 4000, 9000], Enumerable.Range(1, 4).Select(Goods.BoostPrice));
        // A PRICES member converts to the price itself, so a price change has to be made there and
        // in the price functions together.
        Assert.Equal((25, 12, 239, 9000), ((int)PRICES.ITEM_QUARTER, (int)PRICES.ITEM_WDNOSQUEE, (int)PRICES.DISABLE_PLAYTIME, (int)PRICES.IS_UNLIMITEDALL));
    }

    [Fact]
    public void TheLongLivedObjects_KeepTheirFirstInstances_AcrossSceneLoads()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        var (goods, shop, ads) = (Goods.This, Shop.This, AdsController.This);
        goods.Item_Tape = 4;

        engine.Scenes.LoadScene(SceneNames.Game);
        engine.StepFrames(2);
        engine.Scenes.LoadScene(SceneNames.Menu);
        engine.StepFrames(2);

        // Same compares references, so a replacement object that had loaded equal values would
        // still fail.
        Assert.Same(goods, Goods.This);
        Assert.Same(shop, Shop.This);
        Assert.Same(ads, AdsController.This);
        Assert.Equal(4, Goods.This.Item_Tape);
        // Destroyed objects are filtered out, so a copy that a scene brought and then dropped does
        // not count as a second one.
        Assert.Single(engine.AllObjects, o => !o.IsDestroyed && o.GetComponent<Goods>() is not null);
        Assert.Single(engine.AllObjects, o => !o.IsDestroyed && o.GetComponent<Shop>() is not null);
        Assert.Single(engine.AllObjects, o => !o.IsDestroyed && o.GetComponent<AdsController>() is not null);
    }

    [Theory]
    [InlineData("Game")]
    [InlineData("Game_Endless")]
    [InlineData("Menu")]
    [InlineData("GameWin")]
    [InlineData("Secret")]
    public void AScenePlayedOnItsOwn_MakesTheEconomy(string scene)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 3 });
        engine.Scenes.SetBuildList(GorvoSchool.Content.SceneCatalog.Scenes);
        engine.Scenes.LoadScene(scene);
        engine.StepFrames(2);

        Assert.True(EngineObject.IsAlive(Goods.This) && EngineObject.IsAlive(Shop.This) && EngineObject.IsAlive(AdsController.This));
        Assert.True(Shop.This!.IsBalanceLoaded);
        Assert.True(AdsController.This.adsNetworkA is not null && AdsController.This.adsNetworkB is not null);
    }

    /// <summary>
    /// Ownership is read as a count of exactly 1, so this works only from a store without that item
    /// or disable. The getters must also accept out-of-range ids, since the refused rows ask for
    /// them. Any kind other than "item" or "disable" is treated as a boost.
    /// </summary>
    private static bool Buy(Goods goods, string kind, int id)
    {
        switch (kind)
        {
            case "item":
                goods.UA_BuyItem(id);
                return goods.GetItemCount(id) == 1;
            case "disable":
                goods.UA_BuyDisable(id);
                return goods.GetDisableCount(id) == 1;
            default:
                goods.UA_BuyBoost(id);
                return goods.IsBoostOwned(id);
        }
    }
}
