using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

/// <summary>The pause menu over a real run, opened by the on-screen button or by Esc, above and around the quiz.</summary>
public class PauseRunTests
{
    /// <summary>
    /// By Esc, or by the on-screen buttons: with mouse-look the pause button gives way to its key hint, so
    /// the player's touch setting brings it back for the pause and goes off again after the resume.
    /// </summary>
    private static void Pause(PlayRun run, MouseAndKeys hands, bool byButton, bool isOn)
    {
        if (!byButton)
        {
            hands.Tap(Key.Escape);
            return;
        }
        var settings = Singleton<DesktopSettings>.Instance!;
        if (isOn)
        {
            settings.TouchControls = true;
            run.Engine.StepFrames(1);
        }
        hands.Click(isOn ? "PauseButton" : "ResumeButton");
        if (!isOn)
            settings.TouchControls = false;
    }

    /// <summary>What the quiz page shows: heading, problem, the typed answer, and which marks are up.</summary>
    private static string QuizPage(PlayRun run) =>
        $"{run.Quiz.questionText!.Value} {run.Quiz.questionExampleText!.Value} [{run.Quiz.inputAnswer!.Text}] " +
        string.Concat(run.Quiz.answerMarkPlace.Select(m => m!.Enabled ? "x" : "-"));

    [Theory]
    // how the quiz froze the world, then the control that pauses and resumes
    [InlineData("a first wrong answer", true)]
    [InlineData("a first wrong answer", false)]
    [InlineData("the characters awake", true)]
    [InlineData("the characters awake", false)]
    public void PausingAndResuming_AFrozenQuiz_LeavesTheWorldFrozen_UntilTheQuizEnds(string freeze, bool byButton)
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        int answered = 0;
        if (freeze == "a first wrong answer")
        {
            answered = 1;
            hands.OpenNotebook(run.NearestNotebook());
            hands.Answer(right: false);
        }
        else
        {
            hands.SolveNotebook(run.NearestNotebook(), right: false);
            Assert.NotEqual(NPC_Gorvo.TargetStatus.stay, run.Teacher.gorvoStatus);
            hands.OpenNotebook(run.NearestNotebook());
        }
        Assert.Equal(0f, run.Engine.Clock.TimeScale);

        Pause(run, hands, byButton, isOn: true);
        Assert.True(run.Game.gameCanvas!.go_PanelPause!.ActiveSelf);
        Pause(run, hands, byButton, isOn: false);
        Assert.False(run.Game.gameCanvas.go_PanelPause.ActiveSelf);

        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        Assert.True(run.Quiz.IsOpen);
        var teacherAt = run.Teacher.Transform.Position;
        float clock = run.Engine.Clock.Time;
        run.Engine.RunSeconds(3f);
        Assert.Equal(clock, run.Engine.Clock.Time);
        Assert.Equal(teacherAt, run.Teacher.Transform.Position);

        for (int problem = answered; problem < 3; problem++)
            hands.Answer(right: true);
        run.Engine.RunSeconds(3.1f);
        Assert.False(run.Quiz.IsOpen);
        Assert.Equal(1f, run.Engine.Clock.TimeScale);
    }

    [Fact]
    public void EscDuringAQuiz_PausesOverIt_NothingBelowTakesKeysOrClicks_AndEscReturnsToItAsItWas()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        hands.OpenNotebook(run.NearestNotebook());
        // The first notebook's quiz runs with the world moving; half an answer is on the page.
        Assert.Equal(1f, run.Engine.Clock.TimeScale);
        hands.Type("1");
        var page = QuizPage(run);

        hands.Tap(Key.Escape);
        Assert.True(run.Game.gameCanvas!.go_PanelPause!.ActiveSelf);
        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        hands.Type("27-");
        hands.Tap(Key.Backspace);
        hands.Tap(Key.Delete);
        // Keys of the keypad that the pause card does not cover: the veil over the screen takes the clicks.
        hands.Click("Key9");
        hands.Click("KeyClear");
        Assert.True(run.Game.gameCanvas.go_PanelPause.ActiveSelf);
        Assert.Equal(page, QuizPage(run));

        hands.Tap(Key.Escape);
        Assert.False(run.Game.gameCanvas.go_PanelPause.ActiveSelf);
        Assert.Equal(1f, run.Engine.Clock.TimeScale);
        Assert.True(run.Quiz.IsOpen);
        Assert.Equal(page, QuizPage(run));
        Assert.Equal(CursorLockMode.None, run.Engine.Ui.CursorLockState);

        // And the keyboard answers it again from there.
        hands.Tap(Key.Backspace);
        hands.Answer(right: true);
        Assert.True(run.Quiz.answerMarkPlace[0]!.Enabled);
        Assert.Equal(run.Quiz.answerMarkImages[1], run.Quiz.answerMarkPlace[0]!.Sprite);
    }

    [Fact]
    public void PausingDuringTheQuizsClosingRemark_KeepsTheWorldStill_UntilResumeStartsItAgain()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        hands.SolveNotebook(run.NearestNotebook(), right: false);
        hands.OpenNotebook(run.NearestNotebook());
        for (int i = 0; i < 3; i++)
            hands.Answer(right: true);
        // The remark is up; the quiz will end by itself three real seconds later, under the pause panel.
        hands.Tap(Key.Escape);
        run.Engine.RunSeconds(3.5f);
        Assert.False(run.Quiz.IsOpen);
        Assert.True(run.Game.gameCanvas!.go_PanelPause!.ActiveSelf);
        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        var teacherAt = run.Teacher.Transform.Position;
        run.Engine.RunSeconds(2f);
        Assert.Equal(teacherAt, run.Teacher.Transform.Position);

        hands.Click("ResumeButton");
        Assert.Equal(1f, run.Engine.Clock.TimeScale);
        Assert.Equal(CursorLockMode.Locked, run.Engine.Ui.CursorLockState);
    }

    [Fact]
    public void EscDoesNotPause_AGameOver()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        hands.SolveNotebook(run.NearestNotebook(), right: false);
        run.TouchTeacher();
        hands.Tap(Key.Escape);
        Assert.False(run.Game.gameCanvas!.go_PanelPause!.ActiveSelf);
        run.Engine.RunSeconds(5.2f);
        Assert.Equal(SceneNames.Menu, run.Scene);
    }

    [Fact]
    public void EscOnTheAdsPauseInARun_GoesOnAsContinueDoes_WithoutAlsoPausingTheRun()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        run.Engine.RunSeconds(2f);
        AdsController.This.MY_ShowRewardedVideo(static () => { });
        run.Engine.RunSeconds(7f);
        Assert.True(Front.FrontScene.IsShown(run.Engine, "PanelPause"));

        Front.FrontScene.Tap(run.Engine, Key.Escape);

        Assert.False(Front.FrontScene.IsShown(run.Engine, "PanelPause"));
        Assert.False(run.Game.gameCanvas!.IsPaused);
        Assert.Equal(1f, run.Engine.Clock.TimeScale);
    }
}
