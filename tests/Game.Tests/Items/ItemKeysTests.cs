using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Items;

/// <summary>The desktop's item and skip keys: F uses the item, X asks for a video skip, C pays for one.</summary>
public class ItemKeysTests
{
    [Fact]
    public void F_UsesTheSelectedItem_WithThePointerCaught_EvenWhileTheRobotHoldsThePlayer()
    {
        using var r = ItemRun.Awake();
        var keys = new MouseAndKeys(r.Run);
        r.Hold(Game.DynamicItemType.EnergyBar);
        keys.Tap(Key.F);
        Assert.Equal(Game.DynamicItemType.Empty, r.Held);
        Assert.Equal(2f, r.Player.runForce);

        r.CarriedByRobot();
        r.Hold(Game.DynamicItemType.Scissors);
        Assert.Equal(CursorLockMode.Locked, r.Engine.Ui.CursorLockState);
        keys.Tap(Key.F);
        Assert.False(r.Player.is1stPrize);
    }

    /// <summary>A hold stops the walk, not the slot keys: the scissors in slot 2 are picked with 2 and used with F.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSlotKeys_PickTheScissors_WhileAHoldStopsTheWalk(bool robot)
    {
        using var r = ItemRun.Awake();
        var keys = new MouseAndKeys(r.Run);
        r.Hud.AddItemByIndex(Game.DynamicItemType.Scissors, 1);
        r.Hud.SelectItem(0);
        if (robot)
            r.CarriedByRobot();
        else
            r.CaughtByGirl();

        keys.Tap(Key.Digit2);
        Assert.Equal(Game.DynamicItemType.Scissors, r.Held);
        keys.Tap(Key.F);

        Assert.Equal(Game.DynamicItemType.Empty, r.Held);
        Assert.False(robot ? r.Player.is1stPrize : r.Girl.playTimeRope!.ActiveSelf);
    }

    /// <summary>In the rope game, with the pointer free: C pays at once; X asks for one video however often it is pressed.</summary>
    [Theory]
    [InlineData(Key.C)]
    [InlineData(Key.X)]
    public void TheSkipKeys_EndTheRopeGame_AndXNeverAsksForASecondVideoWhileOneIsUp(Key key)
    {
        using var r = ItemRun.Awake();
        var keys = new MouseAndKeys(r.Run);
        Shop.This!.Gorvok = 100;
        r.CaughtByGirl();
        Assert.NotEqual(CursorLockMode.Locked, r.Engine.Ui.CursorLockState);
        int videos = Videos(r);

        keys.Tap(key);
        if (key == Key.X)
        {
            keys.Tap(Key.X);
            Assert.Equal(videos + 1, Videos(r));
            r.Run.SitOutAd();
        }

        Assert.False(r.Girl.playTimeRope!.ActiveSelf);
        Assert.Equal(2, r.Hud.skipsCount);
        Assert.Equal(key == Key.C ? 61 : 100, Shop.This.Gorvok);
    }

    /// <summary>A quiz opened before the characters wake leaves the clock running: the keys are still off inside it.</summary>
    [Fact]
    public void InsideAQuiz_TheItemAndSkipKeysDoNothing_ThoughTheClockRuns()
    {
        using var r = ItemRun.Asleep();
        var keys = new MouseAndKeys(r.Run);
        Shop.This!.Gorvok = 100;
        r.Hold(Game.DynamicItemType.EnergyBar);
        r.PushedBySweeper();
        keys.OpenNotebook(r.Run.NearestNotebook());
        Assert.True(r.Run.Quiz.IsOpen);
        Assert.Equal(1f, r.Engine.Clock.TimeScale);
        int videos = Videos(r);

        foreach (var key in new[] { Key.F, Key.X, Key.C })
            keys.Tap(key);

        Assert.Equal(Game.DynamicItemType.EnergyBar, r.Held);
        Assert.Equal(videos, Videos(r));
        Assert.Equal(100, Shop.This.Gorvok);
        Assert.Equal(3, r.Hud.skipsCount);
    }

    private static int Videos(ItemRun r) => r.Engine.Platform.AdUnits.ShowsStarted + r.Engine.Platform.Placements.ShowsStarted;
}
