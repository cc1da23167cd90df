using GorvoSchool.Content;
using GorvoSchool.Content.Proof;

namespace GorvoSchool.Gameplay.Tests.Items;

[Collection(AllocationCounting.Name)]
public class LockFrameTests
{
    private const int Settle = 5 * 60;

    /// <summary>
    /// Locking a door and its letting go each rebuild the walk grid and send every walker to plan afresh, the long
    /// way round and back; once a first lock has sized what those plans need, the frames of another allocate nothing.
    /// </summary>
    [Fact]
    public void TheFramesOfALockAndItsLettingGo_InTheChase_AllocateNothing()
    {
        using var folder = new TempDataFolder();
        var engine = GameBoot.Start(seed: 11, folder.Path);
        engine.Scenes.LoadScene(SceneNames.Game);
        engine.StepFrames(1);
        Assert.True(EveryoneAwake.Wake());
        engine.StepFrames(Settle);
        var game = Game.This!;
        var lockItem = game.lockItem!;
        var doors = ShippedGame.Live<Door>(engine).Where(d => d.doorType == Game.DoorType.Yellow && Array.IndexOf(game.story!.startLockDoors, d) < 0).ToList();
        Assert.NotEmpty(doors);
        int held = (int)((lockItem._holdSec + 2f) * 60f);
        foreach (var door in doors)
        {
            lockItem.LockDoor(door);
            engine.StepFrames(held);
        }

        var allocations = new FrameAllocations();
        foreach (var door in doors)
        {
            lockItem.LockDoor(door);
            int version = engine.Navigation.GridVersion;
            allocations.Step(engine, held);
            Assert.True(door.GetUnlock(), "The lock did not let go.");
            Assert.True(engine.Navigation.GridVersion >= version + 2, "The walk grid was not rebuilt on locking and on letting go.");
        }
        Assert.True(allocations.Total == 0, $"{allocations.Total} B in frames of a lock: {allocations}");
    }
}
