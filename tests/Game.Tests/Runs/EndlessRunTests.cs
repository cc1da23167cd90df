/*
 * Plays endless runs against a prefilled best score, ends them by the teacher's touch and compares
 * the best that is kept. Five notebooks beat a stored 0 or 3, while a stored 7 stays.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

public class EndlessRunTests
{
    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 5)]
    [InlineData(7, 7)]
    public void AGameOverAfterFiveNotebooks_StoresFiveAsTheBest_OnlyIfItBeatsTheStoredOne(int storedBest, int expectedBest)
    {
        using var folder = new TempDataFolder();
        // Has to be written before the run starts on the same folder, so that the launch finds it.
        StoreFile.Prefill(folder.Path, (UserSettings.KeyEndlessScore, storedBest));

        using var run = new PlayRun(endless: true, folder: folder);
        Assert.Equal(SceneNames.GameEndless, run.Scene);
        for (int i = 0; i < 5; i++)
        {
            // The teacher sits at his start while notebooks are taken, so the chase cannot end the run early.
            run.Teacher.Transform.Position = run.Teacher.startPoint!.Position;
            // Right for i = 0, 2 and 4, wrong for 1 and 3: all five count towards the score.
            run.SolveNotebook(run.NearestNotebook(), right: i % 2 == 0);
        }
        // The number starts from zero, so five notebooks read as 4.
        Assert.Equal(4, run.Quiz.notebookNum);
        Assert.False(run.Story.isEnding);

        run.TouchTeacher();
        run.Engine.RunSeconds(5.2f);

        Assert.Equal(SceneNames.Menu, run.Scene);
        Assert.Equal(expectedBest, UserSettings.This.EndlessScore);
        Assert.Equal(expectedBest, run.Engine.Store.GetInt(UserSettings.KeyEndlessScore));
    }
}
