using GorvoSchool.Gameplay.Tests.Items;

namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>After each rope game the girl leaves the player alone for half a minute, however the game ended and whatever came before it.</summary>
public class PlayTimeRestTests
{
    /// <summary>
    /// The player brushes past her while she rests (zone off) and steps away: that leaves a rest of its own running.
    /// Her zone comes back from the first game's rest, she catches him again, and the brush's rest falls due in the
    /// middle of that second game; it must not arm her zone, or she catches him at once after the scissors or a skip.
    /// </summary>
    [Theory]
    [InlineData("a skip")]
    [InlineData("the scissors")]
    public void ARestLeftFromSteppingAwayEarlier_DoesNotArmHerZoneInALaterGame_SoSheLeavesHimAloneAfterIt(string ending)
    {
        using var r = ItemRun.Awake();
        var girl = r.Girl;
        var zone = girl.sphereColliderZone!;
        r.CaughtByGirl();
        r.Player.SkipCurrentPunish();
        Assert.False(girl.playTimeRope!.ActiveSelf);
        r.Engine.RunSeconds(10f);

        r.Run.Teleport(FloorPlane.AtHeight(girl.tform!.Position, r.Player.Transform.Position.Y), Vector3.UnitZ);
        Assert.True(r.Player.isPlayTime, "The player never touched her.");
        Assert.False(girl.playTimeRope.ActiveSelf);
        r.Run.Teleport(r.OpenSpotInSight(10f), Vector3.UnitZ);
        Assert.False(r.Player.isPlayTime);
        float brushRestDue = r.Engine.Clock.Time + NPC_PlayTime.RelaxSeconds;

        Assert.True(r.StepUntil(() => zone.Enabled, NPC_PlayTime.RelaxSeconds), "Her zone never came back after the first game.");
        r.CaughtByGirl();
        Assert.True(brushRestDue > r.Engine.Clock.Time + 0.5f, "The second game began after the brush's rest was due; the case shows nothing.");
        r.Engine.RunSeconds(brushRestDue - r.Engine.Clock.Time + 0.5f);
        Assert.True(girl.playTimeRope.ActiveSelf);
        Assert.False(zone.Enabled);

        if (ending == "a skip")
        {
            r.Player.SkipCurrentPunish();
        }
        else
        {
            r.Hold(Game.DynamicItemType.Scissors);
            r.Use();
            Assert.Equal(Game.DynamicItemType.Empty, r.Held);
        }
        Assert.False(girl.playTimeRope.ActiveSelf);

        // He stands in her sight for most of the half minute: she pays no heed.
        r.Run.StandBefore(girl.tform!, 4f);
        Assert.False(r.StepUntil(() => girl.isRush || girl.playTimeRope.ActiveSelf, NPC_PlayTime.RelaxSeconds - 5f), "She went for him again during her rest.");
        Assert.False(zone.Enabled);
    }
}
