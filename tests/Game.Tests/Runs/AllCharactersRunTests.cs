/*
 * Plays one seeded story run through to the win scene. Solving the first notebook wrong wakes the
 * characters, solving the rest right until none is left starts the ending, and passing the exits
 * then loads the last scene. Positions noted just after the waking are compared once the notebooks
 * are done.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

public class AllCharactersRunTests
{
    [Fact]
    public void ASeededStoryRun_WithAllSevenCharactersAwake_ReachesTheWinScene()
    {
        using var run = new PlayRun(endless: false, seed: 5);
        run.SolveNotebook(run.NearestNotebook(), right: false);
        var game = run.Game;
        // These are six; the teacher is the seventh, and his armed trigger is checked separately.
        NPC?[] characters = [game.playTimeNpc, game.principalNpc, game.mopNpc, game.bullyNpc, game.sockNpc, game._1stPrizeNpc];
        Assert.All(characters, npc => Assert.True(npc is { gObject.ActiveSelf: true }, $"{npc?.GetType().Name ?? "a character"} is not awake"));
        Assert.True(run.Teacher.sphereCollider!.Enabled);
        // Must be read after the waking and before the notebook loop, or movement could not be
        // told.
        var start = Array.ConvertAll(characters, npc => npc!.tform!.Position);

        while (run.Notebooks().Count > 0)
            run.SolveNotebook(run.NearestNotebook(), right: true);
        Assert.True(run.Story.isEnding);
        // Every walker has been on his rounds meanwhile (the sweeper may be resting at home again); the bully jumps on.
        for (int i = 0; i < characters.Length; i++)
        {
            if (characters[i] is NPC_NavMove and not NPC_Mop)
                Assert.NotEqual(start[i], characters[i]!.tform!.Position);
        }
        Assert.True(game.bullyNpc!.IsRoutineRunning("TimerMove"));

        run.PassAllExits();
        run.Engine.StepFrames(2);
        Assert.Equal(SceneNames.GameWin, run.Scene);
    }
}
