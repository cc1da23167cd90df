using GorvoSchool.Content;
using GorvoSchool.Content.Proof;

namespace GorvoSchool.Gameplay.Tests.Runs;

[Collection(AllocationCounting.Name)]
public class ChaseFrameTests
{
    // The scene's first seconds, when its loads, first sounds and first ads land (they are over within the first
    // second); the margin keeps the count clear of the unexplained one-off the collection below speaks of.
    private const int Settle = 5 * 60;
    private const int TenMinutes = 10 * 60 * 60;

    [Fact]
    public void TenMinutesOfTheChase_WithEveryoneAwake_AllocateNothing_OnceSettled()
    {
        using var folder = new TempDataFolder();
        // Started as the window starts: the menu's sounds have played before the story begins.
        var engine = GameBoot.Start(seed: 11, folder.Path);
        engine.Scenes.LoadScene(SceneNames.Game);
        engine.StepFrames(1);
        Assert.True(EveryoneAwake.Wake());
        engine.StepFrames(Settle);

        var allocations = new FrameAllocations();
        allocations.Step(engine, TenMinutes);

        var game = Game.This!;
        Assert.Equal(SceneNames.Game, engine.Scenes.ActiveScene.Name);
        Assert.Equal(NPC_Gorvo.TargetStatus.toPlayerRun, game.gorvoNpc!.gorvoStatus);
        Assert.All(new NPC?[] { game.playTimeNpc, game.principalNpc, game.mopNpc, game.bullyNpc, game.sockNpc, game._1stPrizeNpc },
            npc => Assert.True(npc is { gObject.ActiveInHierarchy: true }, $"{npc?.GetType().Name} is not awake"));
        Assert.True(allocations.Total == 0, $"{allocations.Total} B in frames of the chase: {allocations}");
    }
}
