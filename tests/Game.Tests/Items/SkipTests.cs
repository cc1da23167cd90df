namespace GorvoSchool.Gameplay.Tests.Items;

/// <summary>The two skip buttons against each character's hold in the real school, free (a video) and paid (Gorvoks).</summary>
public class SkipTests
{
    private sealed record Hold(Action<ItemRun> Start, Func<ItemRun, bool> Holds);

    private static readonly Dictionary<string, Hold> Holds = new()
    {
        ["the girl's rope game"] = new(r => r.CaughtByGirl(), r => r.Girl.playTimeRope!.ActiveSelf),
        ["the robot's hug"] = new(r => r.CarriedByRobot(), r => r.Player.is1stPrize),
        ["the sweeper's push"] = new(r => r.PushedBySweeper(), r => !r.Player.sphereCollider!.IsTrigger),
        ["detention"] = new(r => r.InDetention(), r => r.Principal.IsPlayerPunish),
    };

    public static TheoryData<string, bool> HoldsAndPayments()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Holds.Keys)
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(HoldsAndPayments))]
    public void ASkip_EndsTheHold_ForAVideoOrForThirtyNineGorvoks(string hold, bool paid)
    {
        using var r = ItemRun.Awake();
        var shop = Shop.This!;
        shop.Gorvok = 100;
        Holds[hold].Start(r);
        Assert.True(Holds[hold].Holds(r));
        Assert.True(r.Hud.skipButtonObject!.ActiveInHierarchy);
        Assert.True(r.Hud.skipButtonObject2!.ActiveInHierarchy);
        int videos = Videos(r);

        if (paid)
            r.Run.Press("SkipButton2");
        else
        {
            r.Run.Press("SkipButton");
            Assert.True(AdsController.This.MY_IsPaused);
            r.Run.SitOutAd();
        }
        r.Engine.StepFrames(2);

        Assert.False(Holds[hold].Holds(r));
        Assert.Equal(2, r.Hud.skipsCount);
        Assert.Equal("2", r.Hud.skipsCountText!.Value);
        Assert.Equal(paid ? 61 : 100, shop.Gorvok);
        Assert.Equal(paid ? videos : videos + 1, Videos(r));
        Assert.False(r.Hud.skipButtonObject.ActiveSelf);
        Assert.False(r.Hud.skipButtonObject2.ActiveSelf);
        Assert.Equal(1f, r.Engine.Clock.TimeScale);
    }

    /// <summary>
    /// The robot drops a player whom the girl has caught in his arms: her rope game still holds him, so the skip
    /// buttons stay for it, and a skip then ends the rope game and takes them away.
    /// </summary>
    [Fact]
    public void TheRobotLettingGo_LeavesTheSkipButtonsForTheRopeGameThatStillHoldsThePlayer()
    {
        using var r = ItemRun.Awake();
        Shop.This!.Gorvok = 100;
        r.CaughtByGirl();
        r.Player.Set1stPrize(true);
        r.Player.Set1stPrize(false);

        Assert.True(r.Girl.playTimeRope!.ActiveSelf);
        Assert.True(r.Hud.skipButtonObject!.ActiveSelf);
        Assert.True(r.Hud.skipButtonObject2!.ActiveSelf);

        r.Run.Press("SkipButton2");
        Assert.False(r.Girl.playTimeRope.ActiveSelf);
        Assert.False(r.Hud.skipButtonObject.ActiveSelf);
        Assert.False(r.Hud.skipButtonObject2.ActiveSelf);
    }

    /// <summary>The rope game ended while the player still stands in her trigger (the scissors, the fifth jump) takes its skip buttons with it.</summary>
    [Theory]
    [InlineData("the scissors")]
    [InlineData("the fifth jump")]
    public void TheRopeGameEndedBesideHer_TakesItsSkipButtonsAway(string ending)
    {
        using var r = ItemRun.Awake();
        Shop.This!.Gorvok = 100;
        r.CaughtByGirl();
        if (ending == "the scissors")
        {
            r.Hold(Game.DynamicItemType.Scissors);
            r.Use();
        }
        else
        {
            var rope = r.Girl.playTimeRope!.GetComponent<PlayTime_Rope>()!;
            rope.GetComponent<Animator>()!.Enabled = false;
            for (int jump = 0; jump < PlayTime_Rope.JumpsToWin; jump++)
            {
                rope.PlayTimeRopeWait();
                rope.JumpActionDown();
                rope.JumpActionUp();
            }
        }

        Assert.False(r.Girl.playTimeRope!.ActiveSelf);
        Assert.True(r.Player.isPlayTime, "The player left her trigger; the case shows nothing.");
        Assert.False(r.Hud.skipButtonObject!.ActiveSelf);
        Assert.False(r.Hud.skipButtonObject2!.ActiveSelf);
        // Nothing holds him: a press of the paid key's button takes nothing.
        r.Hud.Action_Skip2();
        Assert.Equal(100, Shop.This.Gorvok);
    }

    /// <summary>Touching a wandering girl holds nobody, so no skip is offered; the rope game she starts offers both.</summary>
    [Fact]
    public void BrushingPastAWanderingGirl_OffersNoSkip()
    {
        using var r = ItemRun.Awake();
        Shop.This!.Gorvok = 100;
        r.Girl.sphereColliderZone!.Enabled = false;
        r.Run.Teleport(FloorPlane.AtHeight(r.Girl.tform!.Position, r.Player.Transform.Position.Y), Vector3.UnitZ);

        Assert.True(r.Player.isPlayTime, "The player never touched her.");
        Assert.False(r.Girl.playTimeRope!.ActiveSelf);
        Assert.False(r.Hud.skipButtonObject!.ActiveSelf);
        Assert.False(r.Hud.skipButtonObject2!.ActiveSelf);
    }

    /// <summary>Both holds at once: one skip ends the rope game first, and the robot's carry keeps its buttons.</summary>
    [Fact]
    public void ASkipInTheRopeGameWhileTheRobotCarries_EndsTheRopeGame_AndKeepsTheButtonsForTheRobot()
    {
        using var r = ItemRun.Awake();
        Shop.This!.Gorvok = 100;
        r.CaughtByGirl();
        r.Player.Set1stPrize(true);

        r.Run.Press("SkipButton2");

        Assert.False(r.Girl.playTimeRope!.ActiveSelf);
        Assert.True(r.Player.is1stPrize);
        Assert.True(r.Hud.skipButtonObject2!.ActiveSelf);
    }

    [Fact]
    public void APaidSkipShortOfGorvoks_PausesAndOpensTheShopsCurrencyPanel_AndChargesNothing()
    {
        using var r = ItemRun.Awake();
        var shop = Shop.This!;
        shop.Gorvok = 38;
        r.CarriedByRobot();
        r.Run.Press("SkipButton2");

        Assert.True(r.Hud.IsPaused);
        Assert.True(shop.go_PanelShop!.ActiveSelf);
        Assert.True(shop.go_BuyGorvoks!.ActiveSelf);
        Assert.True(shop.text_NotEnough!.GameObject.ActiveInHierarchy);
        Assert.Equal("Not enough Gorvoks: it costs 39, you have 38.", shop.text_NotEnough.Value);
        Assert.Equal(38, shop.Gorvok);
        Assert.Equal(3, r.Hud.skipsCount);
        Assert.True(r.Player.is1stPrize);

        // The shop opened from its tab or the menu has no reason to give.
        shop.UA_Close();
        shop.UA_OpenBuyGorvoks();
        Assert.False(shop.text_NotEnough.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Neither skip is paid for without a hold that holds the player: none at all, a wandering girl merely
    /// touched (her rope is not turning), or the principal's rush before his catch.
    /// </summary>
    [Theory]
    [InlineData("no hold")]
    [InlineData("a wandering girl touched")]
    [InlineData("the principal rushing")]
    public void WithoutARealHold_NeitherSkipAsksForAVideoNorTakesGorvoks(string situation)
    {
        using var r = ItemRun.Awake();
        var shop = Shop.This!;
        shop.Gorvok = 100;
        if (situation == "a wandering girl touched")
        {
            r.Player.isPlayTime = true;
            r.Hud.SkipButtonEnable(true);
        }
        else if (situation == "the principal rushing")
        {
            r.Player.isPrincipalPunish = true;
            r.Principal.NeedPunish();
            Assert.True(r.Principal.isRush);
        }
        int videos = Videos(r);

        r.Hud.Action_Skip();
        r.Hud.Action_Skip2();
        r.Engine.StepFrames(2);

        Assert.False(AdsController.This.MY_IsPaused);
        Assert.Equal(videos, Videos(r));
        Assert.Equal(100, shop.Gorvok);
        Assert.Equal(3, r.Hud.skipsCount);
        Assert.False(r.Hud.IsPaused);
    }

    /// <summary>Paid skips count against the free ones too: the count goes below 0 and the free button stays hidden.</summary>
    [Fact]
    public void PaidSkips_TakeTheFreeCountBelowZero_AfterWhichOnlyThePaidButtonIsOffered()
    {
        using var r = ItemRun.Awake();
        Shop.This!.Gorvok = 1000;
        for (int i = 0; i < 4; i++)
        {
            r.PushedBySweeper();
            r.Hud.Action_Skip2();
            r.Engine.RunSeconds(1.1f);
        }
        Assert.Equal(-1, r.Hud.skipsCount);
        Assert.Equal("-1", r.Hud.skipsCountText!.Value);
        Assert.Equal(1000 - (4 * GameCanvas.PaidSkipPrice), Shop.This.Gorvok);

        r.PushedBySweeper();
        Assert.False(r.Hud.skipButtonObject!.ActiveSelf);
        Assert.True(r.Hud.skipButtonObject2!.ActiveSelf);
        int videos = Videos(r);
        r.Hud.Action_Skip();
        Assert.Equal(videos, Videos(r));
        Assert.False(AdsController.This.MY_IsPaused);
    }

    [Fact]
    public void AVideosReward_ThatArrivesAfterTheRunIsGone_GrantsNothing()
    {
        using var r = ItemRun.Awake();
        r.CarriedByRobot();
        r.Run.Press("SkipButton");
        Assert.True(r.Engine.Platform.AdUnits.IsShowing || r.Engine.Platform.Placements.IsShowing);

        r.Engine.Scenes.LoadScene(SceneNames.Menu);
        r.Engine.StepFrames(2);
        r.Run.SitOutAd();

        Assert.True(r.Engine.Log.Contains(LogLevel.Warning, "a reward arrived after its owner was gone"));
        Assert.Equal(SceneNames.Menu, r.Run.Scene);
    }

    /// <summary>A scene without the shop and the ad coordinator (a scene started on its own) takes both skips without harm.</summary>
    [Fact]
    public void WithoutTheShopOrTheAdCoordinator_BothSkipsDoNothing()
    {
        var scene = World.WorldScene.Create(withShop: false);
        scene.Player.is1stPrize = true;

        scene.Canvas.Action_Skip();
        scene.Canvas.Action_Skip2();
        scene.Engine.StepFrames(1);

        Assert.Equal(3, scene.Canvas.skipsCount);
        Assert.False(scene.PausePanel.ActiveSelf);
        Assert.True(scene.Player.is1stPrize);
    }

    private static int Videos(ItemRun r) => r.Engine.Platform.AdUnits.ShowsStarted + r.Engine.Platform.Placements.ShowsStarted;
}
