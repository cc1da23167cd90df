namespace GorvoSchool.Gameplay.Tests.Meta;

[Collection(AllocationCounting.Name)]
public class EconomyFrameTests
{
    [Fact]
    public void TheMenuWithTheShopOpen_AndAnAdOnScreen_AllocatesNothingPerFrame()
    {
        using var folder = new TempDataFolder();
        var engine = EconomyBoot.Start(folder.Path);
        engine.RunSeconds(1.1f);
        Shop.This!.UA_OpenBuyBoosts();
        Shop.This.UA_OpenBuyItems();
        Shop.This.UA_GetForWatchAds();
        engine.StepFrames(6);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Within the ad's first second: the countdown's text is made again only when its whole second changes.
        for (int i = 0; i < 45; i++)
            engine.StepFrames(1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(AdsController.This.MY_IsShowing);
        Assert.Equal(0, allocated);
    }
}
