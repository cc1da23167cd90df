/*
 * Follows the player out of the reach of the girl, the robot and the sweeper, and watches his
 * stamina on the HUD, all on full runs of the school. The tests first bring about the hold with
 * the run's own helpers, then move him away, skip or wait, and check that player, character and
 * HUD agree. TakeAway teleports him to open floor, after which his triggers have to notice that he
 * has left.
 */
using GorvoSchool.Gameplay.Tests.Npc;
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Player;

/// <summary>What the player's own triggers do when he gets out of a character's reach in the shipped school, and his stamina on the HUD.</summary>
public class LeavingAHoldTests
{
    /// <summary>Puts the player well away from <paramref name="from"/> on open floor, as a push or a teleport would.</summary>
    private static void TakeAway(PlayRun run, Transform from)
    {
        var goal = from.Position;
        var hits = new List<Collider>();
        // The farther ring is tried first, with 9 as a fallback where the school is too cramped
        // for 12.
        foreach (float distance in new[] { 12f, 9f })
        {
            for (int i = 0; i < 8; i++)
            {
                // Eight headings 45 degrees apart, starting at +Z.
                float a = i * MathF.PI / 4f;
                var spot = new Vector3(goal.X + (MathF.Sin(a) * distance), run.Player.Transform.Position.Y, goal.Z + (MathF.Cos(a) * distance));
                // A sphere of radius 1 must be free of sight-blocking colliders, so he does not
                // land in or against a wall.
                if (run.Engine.Physics.OverlapSphere(spot, 1f, hits, 1 << Layers.SightBlocking) > 0)
                    continue;
                run.Teleport(spot, Vector3.UnitZ);
                return;
            }
        }
        throw new InvalidOperationException($"No open floor away from {from.GameObject.Name}.");
    }

    [Fact]
    public void GotOutOfTheGirlsReachDuringTheRopeGame_TheGameEnds_TheSkipGoes_AndHeWalksAgain()
    {
        using var run = PlayTimeRun.Awake();
        run.GetCaughtByGirl();
        var hud = run.Game.gameCanvas!;
        Assert.True(run.Player.isPlayTime);
        Assert.True(hud.skipButtonObject!.ActiveSelf);
        // The rope game switches the global update off, so its end has to switch it on again,
        // which is checked last.
        Assert.False(run.Game.gloabalUpdate!.Enabled);

        TakeAway(run, run.Girl().tform!);
        Assert.False(run.Player.isPlayTime);
        Assert.False(hud.skipButtonObject.ActiveSelf);
        Assert.False(run.Rope().IsPlaying);
        Assert.False(run.Girl().playTimeRope!.ActiveSelf);
        Assert.True(run.Game.gloabalUpdate.Enabled);
    }

    [Fact]
    public void OutOfTheRobotsZoneWhileItRushes_ItBrakesWithADisappointedLine()
    {
        using var run = PlayTimeRun.Awake();
        var robot = run.Robot();
        run.GetNoticed();
        // Either line may be chosen, so the plays of both are summed before and after, and exactly
        // one more is expected.
        int lines = run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.FIRSTPRIZE_HAVE_LOST)) + run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.FIRSTPRIZE_OH_NO));

        TakeAway(run, robot.tform!);
        Assert.Equal(NPC_1stPrize.BrakingState, robot.moveState);
        Assert.Equal(lines + 1, run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.FIRSTPRIZE_HAVE_LOST)) + run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.FIRSTPRIZE_OH_NO)));
    }

    [Fact]
    public void TheRobotLettingGoOfAPlayerItDoesNotHold_LeavesTheRopeGamesSkip()
    {
        using var run = PlayTimeRun.Awake();
        run.GetCaughtByGirl();
        var hud = run.Game.gameCanvas!;
        Assert.True(hud.skipButtonObject!.ActiveSelf);

        // A release of a hold that does not exist must leave the shared skip button alone, because
        // the rope game still needs it.
        run.Player.Set1stPrize(false);
        Assert.True(hud.skipButtonObject.ActiveSelf);
        Assert.True(run.Player.isPlayTime);
    }

    [Fact]
    public void ASecondSkipAgainstTheSweeper_GivesAFullSecondFromItself()
    {
        using var r = Items.ItemRun.Awake();
        var sphere = r.Player.sphereCollider!;
        r.PushedBySweeper();
        r.Player.SkipCurrentPunish();
        Assert.True(sphere.IsTrigger);
        r.Engine.RunSeconds(0.6f);
        r.Player.SkipCurrentPunish();
        // Now 1.4 seconds after the first skip but 0.8 after the second. Had the first one's timer
        // survived, it would have made the sphere solid at 1.0.
        r.Engine.RunSeconds(0.8f);
        Assert.True(sphere.IsTrigger);
        // 1.1 seconds after the second skip, so its own second is over.
        r.Engine.RunSeconds(0.3f);
        Assert.False(sphere.IsTrigger);
    }

    [Fact]
    public void RunningOutOfStamina_EmptiesTheHudsBarAndShowsTheRest_AndStandingStillRefillsItAndHidesTheRest()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var hud = run.Game.gameCanvas!;
        run.Player.EnableRun(true);
        run.Engine.Input.PressKey(Key.W);
        // A full bar lasts ten seconds of running, so three seconds leave about 0.7 of it.
        run.Engine.RunSeconds(3f);
        Assert.InRange(hud.runImage!.FillAmount, 0.6f, 0.8f);
        Assert.True(run.StepUntil(() => hud.runRestObject!.ActiveSelf, 30f), "the rest notice never showed");
        run.Engine.Input.ReleaseKey(Key.W);
        // The bar is read before any further frame, so standing still has not begun to refill it.
        Assert.Equal(0f, hud.runImage.FillAmount, 2);
        Assert.False(hud.runToggle!.IsOn);

        // One second at rest is enough to hide the notice, but the bar must be only partly
        // refilled.
        run.Engine.RunSeconds(1f);
        Assert.False(hud.runRestObject!.ActiveSelf);
        Assert.InRange(hud.runImage.FillAmount, 0.01f, 0.99f);
    }
}
