/*
 * Plays story runs from the first notebook to each of their endings: the win scene, the secret
 * scene and the teacher's catch, which leads back to the menu. PlayRun does the walking and
 * answering, and the tests read the state of Story, Quiz and Teacher between its steps. The exits
 * come last, after every notebook is solved, and an ad shown over the menu has to be sat out
 * before a new run is started.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

public class StoryRunTests
{
    [Fact]
    public void APerfectFirstNotebook_ThenSixMore_AndTheFourExits_ReachTheWinScene()
    {
        using var run = new PlayRun(endless: false);
        Assert.Equal(SceneNames.Game, run.Scene);

        run.SolveNotebook(run.NearestNotebook(), right: true);
        // The page showed a right mark for each answer, then the teacher's praise.
        Assert.All(run.Quiz.answerMarkPlace, mark => Assert.True(mark!.Enabled && mark.Sprite == run.Quiz.answerMarkImages[1]));
        Assert.True(run.Story.quarterPrize!.ActiveSelf);
        // After a perfect first notebook the teacher is still in his place; a wrong one sets him
        // loose, as the catch below needs.
        Assert.Equal(NPC_Gorvo.TargetStatus.stay, run.Teacher.gorvoStatus);

        // Solving a notebook takes it out of the list, which is what ends the loop.
        while (run.Notebooks().Count > 0)
        {
            run.SolveNotebook(run.NearestNotebook(), right: true);
        }
        Assert.True(run.Story.isDoorsUnlocked && run.Story.isEnding);
        // Counts from zero, so the seventh notebook is number 6. The log below counts from one,
        // and reports 1 wrong even here because of the impossible problem.
        Assert.Equal(6, run.Quiz.notebookNum);

        run.PassAllExits();
        run.Engine.StepFrames(2);
        Assert.Equal(SceneNames.GameWin, run.Scene);
        // The log tells a maintainer how the run went.
        Assert.True(run.Engine.Log.Contains(LogLevel.Info, "notebook 7 done with 1 wrong"));
        Assert.True(run.Engine.Log.Contains(LogLevel.Info, "the exits are open"));
        Assert.True(run.Engine.Log.Contains(LogLevel.Info, "4 of 4"));
    }

    [Fact]
    public void ARunWithEveryAnswerWrong_EndsInTheSecretScene()
    {
        using var run = new PlayRun(endless: false);
        while (run.Notebooks().Count > 0)
        {
            run.SolveNotebook(run.NearestNotebook(), right: false);
        }
        Assert.True(run.Story.isSecretEnding && run.Story.isEnding);

        run.PassAllExits();
        run.Engine.StepFrames(2);
        Assert.Equal(SceneNames.Secret, run.Scene);
    }

    [Fact]
    public void TouchingTheTeacher_ShowsTheScreamer_ThenADeathScreen_ThenTheMenuFiveRealSecondsLater()
    {
        using var run = new PlayRun(endless: false);
        run.SolveNotebook(run.NearestNotebook(), right: false);
        // The teacher can catch only while this collider is on, so it is checked before the touch.
        Assert.True(run.Teacher.sphereCollider!.Enabled);

        run.TouchTeacher();
        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        Assert.True(run.Engine.Log.Contains(LogLevel.Info, "game over; notebooks done: 1."));
        Assert.True(run.Story.screamer!.ActiveSelf);
        Assert.False(run.Story.mainCanvas!.ActiveSelf);

        // The game's clock stands still at scale 0, so these waits pass only because the screens
        // are timed in real seconds: 2.05 for the screamer, then 3.05 to get past five in all.
        run.Engine.RunSeconds(2.05f);
        Assert.True(run.Story.deathScreenCanvas!.ActiveSelf);
        Assert.Single(run.Story.deathScreens, d => d!.ActiveSelf);
        Assert.Equal(SceneNames.Game, run.Scene);

        run.Engine.RunSeconds(3.05f);
        Assert.Equal(SceneNames.Menu, run.Scene);
    }

    [Fact]
    public void AfterAGameOver_TheMenuStartsAFreshRun()
    {
        using var run = new PlayRun(endless: false);
        run.SolveNotebook(run.NearestNotebook(), right: false);
        run.TouchTeacher();
        run.Engine.RunSeconds(5.2f);
        Assert.Equal(SceneNames.Menu, run.Scene);
        Assert.Equal(CursorLockMode.None, run.Engine.Ui.CursorLockState);
        // Back from the launch's first run, the menu brings its interstitial.
        run.Engine.StepFrames(2);
        Assert.True(AdsController.This.MY_IsPaused);
        run.SitOutAd();

        run.Press("StoryButton");
        run.Engine.StepFrames(5);

        Assert.Equal(SceneNames.Game, run.Scene);
        // The catch had stopped the clock; a new run must set it going again, along with the
        // notebooks, the teacher and the canvases.
        Assert.Equal(1f, run.Engine.Clock.TimeScale);
        Assert.Equal(7, run.Notebooks().Count);
        Assert.Equal(NPC_Gorvo.TargetStatus.stay, run.Teacher.gorvoStatus);
        Assert.False(run.Teacher.sphereCollider!.Enabled);
        Assert.True(run.Story.mainCanvas!.ActiveSelf);
        Assert.False(run.Story.screamer!.ActiveSelf);
    }
}
