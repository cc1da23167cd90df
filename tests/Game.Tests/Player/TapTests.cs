using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Player;

/// <summary>Taps in the shipped school pass the triggers around doors and areas, and what they take does not block the way.</summary>
public class TapTests
{
    private static Door ShutBlueDoor(PlayRun run) => run.Live<Door>()
        .Where(d => d.doorType == Game.DoorType.Blue)
        .OrderBy(d => FloorPlane.Distance(d.Transform.Position, run.Player.Transform.Position))
        .First();

    [Fact]
    public void ATapFromOutsideADoorsTrigger_ReachesTheShutDoorAcrossIt()
    {
        using var run = new PlayRun(endless: false);
        var door = ShutBlueDoor(run);
        // Three units out: beyond the trigger that would open the door, within reach of a tap.
        run.StandBefore(door.Transform, distance: 3f);
        Assert.True(door.boxCollider!.Enabled);
        Assert.Same(door, run.Player.CheckNeedDoor(Game.DoorType.Blue));
        Assert.Null(run.Player.CheckNeedDoor(Game.DoorType.Yellow));
    }

    [Fact]
    public void ThePlayerWalksOverAThingLyingOnTheFloor_AndCanStillTakeIt()
    {
        using var run = new PlayRun(endless: false);
        var pickup = run.Live<ClickableItem_Dynamic>()
            .OrderBy(c => FloorPlane.Distance(c.Transform.Position, run.Player.Transform.Position))
            .First();
        run.StandBefore(pickup.Transform, distance: 2f);
        var forward = run.Player.Transform.Forward;
        var start = run.Player.Transform.Position;
        run.Engine.Input.PressKey(Key.W);
        run.Engine.RunSeconds(1f);
        run.Engine.Input.ReleaseKey(Key.W);
        Assert.True(Vector3.Dot(run.Player.Transform.Position - start, forward) > 2.5f, $"stopped at {run.Player.Transform.Position}");
        Assert.True(pickup.GameObject.ActiveSelf);

        run.StandBefore(pickup.Transform);
        run.Action();
        Assert.False(pickup.GameObject.ActiveSelf);
    }
}
