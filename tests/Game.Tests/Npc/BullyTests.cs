using GorvoSchool.Content.Play;
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class BullyTests
{
    /// <summary>The bully woken with the rest, standing at the waypoint farthest from the teacher's patrol, away from the player.</summary>
    private static (PlayRun Run, NPC_Bully Bully, Vector3 Spot) BullyOnAWaypoint(int seed = 21)
    {
        var run = new PlayRun(endless: false, seed: seed);
        run.WakeCharacters();
        var bully = run.Game.bullyNpc!;
        var patrol = run.Teacher.doorMoveTforms.Select(t => t!.Position).ToList();
        var spot = BullySockMopRun.Waypoints(bully).OrderByDescending(p => patrol.Min(d => FloorPlane.Distance(p, d))).First();
        bully.SetNewTarget(spot);
        run.Engine.StepFrames(1);
        run.Engine.Audio.PlayLog.Clear();
        return (run, bully, spot);
    }

    private static bool Blocking(NPC_Bully bully) => bully.wayBlockCollider!.Enabled;

    [Theory]
    [InlineData(Game.DynamicItemType.Quarter, AUDIO_CLIP_2D.BULLY_DONATION)]
    [InlineData(Game.DynamicItemType.EnergyBar, AUDIO_CLIP_2D.BULLY_TAKE_CANDY)]
    [InlineData(Game.DynamicItemType.Scissors, AUDIO_CLIP_2D.BULLY_TAKE_THAN)]
    [InlineData(Game.DynamicItemType.DirectorKeys, AUDIO_CLIP_2D.BULLY_TAKE_THAN)]
    [InlineData(Game.DynamicItemType.Empty, AUDIO_CLIP_2D.BULLY_NO_ITEMS)] // with items in the other slots
    public void WalkingIntoTheBully_TakesTheSelectedItemAndJumpsAway_OrBlocksAPlayerHoldingNothing(Game.DynamicItemType held, AUDIO_CLIP_2D line)
    {
        var (run, bully, spot) = BullyOnAWaypoint();
        using var _ = run;
        var hud = run.Game.gameCanvas!;
        hud.AddItemByIndex(held, 0);
        hud.AddItemByIndex(Game.DynamicItemType.Tape, 1);
        hud.AddItemByIndex(Game.DynamicItemType.Lock, 2);
        hud.SelectItem(0);

        run.StandBefore(bully.Transform, distance: 3f);
        run.WalkForward(0.6f);

        Assert.Equal(1, run.Played(line));
        Assert.Equal(1, run.Engine.Audio.PlayLog.Count(e => e.ClipName.StartsWith("ac_Bully", StringComparison.Ordinal)));
        Assert.Equal(Game.DynamicItemType.Empty, hud.GetCurrentItemType(false));
        // Only the selected slot counts.
        hud.SelectItem(1);
        Assert.Equal(Game.DynamicItemType.Tape, hud.GetCurrentItemType(false));
        hud.SelectItem(2);
        Assert.Equal(Game.DynamicItemType.Lock, hud.GetCurrentItemType(false));
        bool took = held != Game.DynamicItemType.Empty;
        Assert.Equal(!took, Blocking(bully));
        // With the loot he is gone at once to another waypoint; a bully who blocks stays where he is.
        var now = bully.tform!.Position;
        Assert.Equal(took, now != spot);
        if (took)
            Assert.Contains(now, BullySockMopRun.Waypoints(bully));
    }

    [Fact]
    public void TheBlocker_StopsThePlayerAtTheBully_GoesWhereverHeGoes_AndStaysOnUntilATouchWithAnItem()
    {
        var (run, bully, spot) = BullyOnAWaypoint();
        using var _ = run;
        run.StandBefore(bully.Transform, distance: 3f);
        var from = run.Player.Transform.Position;
        var ahead = run.Player.Transform.Forward.Flat().Normalized();

        // Holding nothing: blocked, and pressing on gets him no nearer than the wall across the bully's front.
        run.WalkForward(3f);
        Assert.True(Blocking(bully));
        float reached = Vector3.Dot(run.Player.Transform.Position - FloorPlane.AtHeight(spot, from.Y), ahead);
        Assert.InRange(reached, -1f, -(CharacterDesign.BullyBlockDepth / 2f) - 0.4f);

        // A second touch, still with nothing, keeps it.
        run.Teleport(from, ahead);
        run.WalkForward(1f);
        Assert.True(Blocking(bully));
        Assert.Equal(2, run.Played(AUDIO_CLIP_2D.BULLY_NO_ITEMS));

        // Parked, he takes the wall with him: the spot where he stood is open.
        RunUntil(run, () => bully.tform!.Position == bully.relaxPos, 50f);
        Assert.True(Blocking(bully));
        Assert.Equal(bully.relaxPos.Flat(), bully.wayBlockCollider!.Transform.Position.Flat());
        run.Teleport(from, ahead);
        run.WalkForward(1.5f);
        Assert.True(Vector3.Dot(run.Player.Transform.Position - from, ahead) > 4.5f, "the spot he left is still walled");

        // Back at a waypoint he still blocks, until the player comes with a quarter.
        RunUntil(run, () => bully.tform!.Position != bully.relaxPos, 25f);
        Assert.True(Blocking(bully));
        run.Game.gameCanvas!.AddItemByIndex(Game.DynamicItemType.Quarter, 0);
        run.Game.gameCanvas.SelectItem(0);
        run.StandBefore(bully.Transform, distance: 3f);
        run.WalkForward(1f);
        Assert.False(Blocking(bully));
        Assert.Equal(1, run.Played(AUDIO_CLIP_2D.BULLY_DONATION));
    }

    [Fact]
    public void ThePrincipalWalkingIntoHim_MakesHimJumpToAnotherWaypoint_AndAWallThatWasOnStaysOn()
    {
        var (run, bully, spot) = BullyOnAWaypoint();
        using var _ = run;
        run.StandBefore(bully.Transform, distance: 3f);
        run.WalkForward(1f);
        Assert.True(Blocking(bully));
        run.Teleport(run.Player.Transform.Position - (run.Player.Transform.Forward * 2f), run.Player.Transform.Forward);

        // The principal comes along open floor from beside the bully, heading for the far side of him.
        var principal = run.Game.principalNpc!;
        var hits = new List<Collider>();
        var side = Enumerable.Range(0, 8).Select(k => new Vector3(MathF.Sin(k * MathF.PI / 4f), 0f, MathF.Cos(k * MathF.PI / 4f))).First(d =>
            run.Engine.Physics.OverlapSphere(FloorPlane.AtHeight(spot + (d * 3f), 1f), 0.6f, hits, 1 << Layers.SightBlocking) == 0
            && !run.Engine.Physics.Raycast(new Ray(FloorPlane.AtHeight(spot, 1f), d), out var _, 3f, 1 << Layers.SightBlocking));
        principal.tform!.Position = spot + (side * 3f);
        principal.SetNewTarget(spot - side);
        RunUntil(run, () => bully.tform!.Position != spot, 5f);

        Assert.Contains(bully.tform!.Position, BullySockMopRun.Waypoints(bully));
        Assert.True(Blocking(bully));
        Assert.Equal(1, run.Engine.Audio.PlayLog.Count(e => e.ClipName.StartsWith("ac_Bully", StringComparison.Ordinal)));
    }

    [Fact]
    public void HeldAtTheBullysWall_ThePlayerIsCaughtByTheTeacher_AndTheDeathScreenFollows()
    {
        using var run = new PlayRun(endless: false);
        run.WakeCharacters();
        // The second notebook sets the teacher on the player.
        run.SolveNotebook(run.NearestNotebook(), right: false);
        Assert.Equal(NPC_Gorvo.TargetStatus.toPlayerRun, run.Teacher.gorvoStatus);

        var bully = run.Game.bullyNpc!;
        // Where the teacher will come soonest; his cycle is held, so he cannot walk off with the wall.
        bully.EnableMove(false, false);
        var spot = BullySockMopRun.Waypoints(bully).OrderBy(p => FloorPlane.Distance(p, run.Teacher.Transform.Position)).First();
        bully.SetNewTarget(spot);
        run.Engine.StepFrames(1);
        run.StandBefore(bully.Transform, distance: 3f);

        run.Engine.Input.PressKey(Key.W);
        RunUntil(run, () => run.Story.screamer!.ActiveSelf, 60f);
        run.Engine.Input.ReleaseKey(Key.W);
        Assert.True(Blocking(bully));
        Assert.True(FloorPlane.Distance(run.Player.Transform.Position, spot) < 2f);

        run.Engine.RunSeconds(2.05f);
        Assert.True(run.Story.deathScreenCanvas!.ActiveSelf);
        Assert.Single(run.Story.deathScreens, d => d!.ActiveSelf);
    }

    private static void RunUntil(PlayRun run, Func<bool> done, float limitSeconds)
    {
        for (int i = 0; i < (int)(limitSeconds * 60f) && !done(); i++)
            run.Engine.StepFrames(1);
        Assert.True(done(), $"not within {limitSeconds} s");
    }
}
