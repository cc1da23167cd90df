using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Quiz;

public class QuizFlowTests
{
    [Fact]
    public void APerfectFirstNotebook_EarnsThePrize_WithTheWorldRunning_AndWakesNobody()
    {
        var s = new QuizScene();
        s.OpenNotebook();
        Assert.True(s.Panel.ActiveSelf);
        Assert.Contains(s.ClipName(AUDIO_CLIP_2D.YOU_THINK_PAD), s.Playing2D());
        for (int i = 0; i < 3; i++)
        {
            s.AnswerRight();
            Assert.Equal(1f, Time.TimeScale);
        }
        Assert.Equal("WOW! YOU EXIST!", s.Question.Value);
        Assert.Equal([nameof(NPC_Gorvo.UpdateGorvoMinSpeed)], s.CallNames.Where(n => n != nameof(Door.SetUnlock)));
        Assert.Equal(2.2f, s.Calls[^1].Value);
        Assert.False(s.Story.quarterPrize!.ActiveSelf);

        s.FinishClosing();
        Assert.True(s.Story.quarterPrize.ActiveSelf);
        Assert.Equal([s.ClipName(AUDIO_CLIP_2D.SCHOOL)], s.Playing2D());
        Assert.Equal("ac_Gorvo_GetPrize", s.TeacherVoice.Clip?.Name);
        Assert.DoesNotContain(nameof(NPC_Gorvo.StartGorvo), s.CallNames);
        Assert.DoesNotContain(nameof(NPC_Gorvo.GorvoAngrySpeed), s.CallNames);
        Assert.False(s.GirlMusic.IsPlaying);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("1", s.NotebookCount.Value);
        Assert.False(s.Panel.ActiveSelf);
        Assert.True(s.Driver.Enabled);
        Assert.Equal(1f, s.Player.runForce);
        Assert.False(s.Story.isSecretEnding);
    }

    [Fact]
    public void AFirstNotebookWithOneWrongAnswer_FreezesAndSilences_ThenWakesEveryoneAfterThreeRealSeconds()
    {
        var s = new QuizScene();
        s.OpenNotebook();
        s.AnswerWrong();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(2, s.PortraitState);
        Assert.Same(s.WrongSprite, s.MarkOf(0));
        Assert.Equal([s.ClipName(AUDIO_CLIP_2D.YOU_THINK_PAD_ERROR)], s.Playing2D());
        Assert.False(s.Queue.IsPlaying);
        s.Engine.Audio.PlayLog.Clear();

        s.AnswerRight();
        s.AnswerRight();
        Assert.Same(s.RightSprite, s.MarkOf(1));
        Assert.Empty(s.Heard());
        Assert.Equal("I HEAR EVERY DOOR YOU OPEN", s.Question.Value);

        s.Engine.RunSeconds(2.9f);
        Assert.DoesNotContain(nameof(NPC_Gorvo.StartGorvo), s.CallNames);
        Assert.True(s.Panel.ActiveSelf);
        s.Engine.RunSeconds(0.2f);
        Assert.Equal(
            [
                nameof(NPC_Gorvo.UpdateGorvoMinSpeed),
                nameof(NPC_Gorvo.StartGorvo),
                nameof(NPC_Gorvo.SetStartDoorStatus),
                nameof(GameCanvas.RunForceUpdate),
                nameof(GameCanvas.RunNeedRest),
                nameof(NPC_Gorvo.GorvoAngrySpeed),
            ],
            s.CallNames.Where(n => n != nameof(Door.SetUnlock)));
        Assert.Equal((nameof(NPC_Gorvo.SetStartDoorStatus), 0f), s.Calls.First(c => c.Operation == nameof(NPC_Gorvo.SetStartDoorStatus)));
        Assert.Equal(0f, s.Calls[^1].Value);
        Assert.Equal(2, s.PortraitState);
        Assert.False(s.Story.quarterPrize!.ActiveSelf);
        Assert.True(s.Walls[0].Enabled && s.WallSolids[0].Enabled);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(s.GirlMusic.IsPlaying);
        // His voice is not restarted with the quiz's resume; the only sound on it is his first step's slap.
        Assert.True(!s.TeacherVoice.IsPlaying || s.TeacherVoice.Clip?.Name == "ac_Gorvo_Slap", s.TeacherVoice.Clip?.Name);
        Assert.Empty(s.Playing2D());
    }

    [Fact]
    public void OnceTheCharactersAreAwake_AQuizFreezesTheWorldAtOnce_AndNoProblemIsSpoken()
    {
        var s = new QuizScene();
        s.Notebook(false, true, true);
        s.Engine.Audio.PlayLog.Clear();
        s.OpenNotebook();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(-1, s.PortraitState);
        Assert.False(s.GirlMusic.IsPlaying);
        Assert.Equal(0, s.Played(AUDIO_CLIP_2D.YOU_THINK_PAD));
        s.AnswerRight();
        s.AnswerRight();
        s.Submit("0");
        s.FinishClosing();
        Assert.Empty(s.Heard());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Single(s.Calls, c => c.Operation == nameof(NPC_Gorvo.StartGorvo));
    }

    public enum PraiseCase
    {
        AllRightWhileAsleep,
        AfterARealWrongAnswer,
        WhileCharactersAwake,
        TheImpossibleProblemIsNoRealError,
    }

    [Theory]
    [InlineData(PraiseCase.AllRightWhileAsleep, 3)]
    [InlineData(PraiseCase.AfterARealWrongAnswer, 0)]
    [InlineData(PraiseCase.WhileCharactersAwake, 0)]
    [InlineData(PraiseCase.TheImpossibleProblemIsNoRealError, 2)]
    public void PraiseIsSpoken_OnlyBeforeTheRunsFirstRealWrongAnswer_AndWhileTheCharactersSleep(PraiseCase scenario, int praises)
    {
        var s = new QuizScene();
        if (scenario is PraiseCase.WhileCharactersAwake or PraiseCase.TheImpossibleProblemIsNoRealError)
            s.Notebook(true, true, true);
        // The second notebook's impossible problem wakes everyone.
        if (scenario is PraiseCase.WhileCharactersAwake)
            s.Notebook(true, true, true);
        s.Engine.Audio.PlayLog.Clear();
        s.Notebook(scenario != PraiseCase.AfterARealWrongAnswer, true, true);
        int heard = s.Heard().Count(c => c.StartsWith("ac_Gorvo_Praise", StringComparison.Ordinal));
        Assert.Equal(praises, heard);
        Assert.Equal(scenario == PraiseCase.AfterARealWrongAnswer, NotebookExamples.isWasError);
    }

    [Fact]
    public void APraiseCutsTheSpeechStillRunning_AndTheNextProblemFollowsIt()
    {
        var s = new QuizScene();
        s.OpenNotebook();
        s.Engine.StepFrames(3);
        s.AnswerRight();
        s.Engine.RunSeconds(4f);
        var heard = s.Heard();
        Assert.Equal(s.ClipName(AUDIO_CLIP_2D.GORVO_PROBLEM_1), heard[0]);
        Assert.StartsWith("ac_Gorvo_Praise", heard[1]);
        Assert.Equal(s.ClipName(AUDIO_CLIP_2D.GORVO_PROBLEM_2), heard[2]);
        Assert.Equal(s.ClipName(AUDIO_CLIP_2D.GORVO_MATH_EQUALS), heard[^1]);
        Assert.Equal(7, heard.Count);
    }

    [Theory]
    [InlineData(0, "WOW! YOU EXIST!")]
    [InlineData(1, "I HEAR EVERY DOOR YOU OPEN")]
    [InlineData(2, "I GET ANGRIER FOR EVERY PROBLEM YOU GET WRONG")]
    [InlineData(3, "I HEAR MATH THAT BAD")]
    public void TheRemarkAndTheTeachersAnger_FollowTheWrongAnswers(int wrong, string remark)
    {
        var s = new QuizScene();
        s.Notebook([.. Enumerable.Range(0, 3).Select(i => i >= wrong)]);
        Assert.Equal(remark, s.Question.Value);
        var anger = s.Calls.Where(c => c.Operation == nameof(NPC_Gorvo.GorvoAngrySpeed)).Select(c => c.Value);
        Assert.Equal(wrong == 0 ? [] : [wrong - 1], anger);
    }

    [Theory]
    [InlineData(false, 7, true)]
    [InlineData(false, 6, false)]
    [InlineData(true, 10, false)]
    public void TheSeventhStoryNotebookStartsTheEnding_EndlessNever(bool endless, int notebooks, bool ending)
    {
        var s = new QuizScene(isEndless: endless);
        for (int i = 0; i < notebooks; i++)
            s.Notebook(true, true, true);
        Assert.Equal(ending, s.Story.isEnding);
        Assert.Equal(ending, s.ExitTriggers.All(t => t.Enabled));
        Assert.Equal(notebooks.ToString(System.Globalization.CultureInfo.InvariantCulture), s.NotebookCount.Value);
        var paces = s.Calls.Where(c => c.Operation == nameof(NPC_Gorvo.UpdateGorvoMinSpeed)).Select(c => c.Value).ToArray();
        if (endless)
        {
            Assert.Empty(paces);
            Assert.Equal(notebooks, s.Calls.Count(c => c.Operation == nameof(NPC_Gorvo.UpdateEndlessTimer)));
        }
        else
        {
            Assert.Equal(s.Game.gorvoMinSpeed.Take(notebooks), paces);
        }
    }

    [Fact]
    public void TheSecondNotebookOpensTheStartDoors_AndSetsTheTeacherOnThePlayer()
    {
        var s = new QuizScene();
        s.Notebook(true, true, true);
        Assert.False(s.Story.isDoorsUnlocked);
        s.Notebook(true, true, true);
        Assert.True(s.Story.isDoorsUnlocked);
        Assert.All(s.Blockers, b => Assert.True(b.IsDestroyed));
        var doorStatus = s.Calls.Where(c => c.Operation == nameof(NPC_Gorvo.SetStartDoorStatus)).Select(c => c.Value);
        // Waking sends him to patrol the doors; the opened doors set him on the player.
        Assert.Equal([0f, 1f], doorStatus);
        Assert.Equal([0f, 0f, 0f, 1f, 1f, 1f], s.Calls.Where(c => c.Operation == nameof(Door.SetUnlock)).Select(c => c.Value));
    }

    [Fact]
    public void TheKeypadIsIgnored_OutsideAQuiz_AndDuringTheClosingPause()
    {
        var s = new QuizScene();
        s.Quiz.ButtonNumInput("5");
        s.Quiz.ButtonControll(1);
        Assert.Equal("", s.Input.Text);
        Assert.Null(s.MarkOf(0));

        s.OpenNotebook();
        s.Quiz.ButtonControll(7);
        s.AnswerRight();
        s.AnswerRight();
        s.AnswerRight();
        string lastAnswer = s.Input.Text;
        s.Quiz.ButtonNumInput("5");
        s.Quiz.ButtonControll(1);
        s.Quiz.ButtonControll(0);
        Assert.Equal(lastAnswer, s.Input.Text);
        s.FinishClosing();
        Assert.Equal("1", s.NotebookCount.Value);
        Assert.Single(s.Calls, c => c.Operation == nameof(NPC_Gorvo.UpdateGorvoMinSpeed));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePointerIsFreedForTheQuiz_AndLockedAgainAfter_OnlyWhenTheDriverLocksIt(bool lockCursor)
    {
        var s = new QuizScene(lockCursor: lockCursor);
        Cursor.Visible = !lockCursor;
        Cursor.LockState = lockCursor ? CursorLockMode.Locked : CursorLockMode.None;
        s.OpenNotebook();
        Assert.True(Cursor.Visible);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        s.AnswerRight();
        s.AnswerRight();
        s.AnswerRight();
        s.FinishClosing();
        Assert.Equal(!lockCursor, Cursor.Visible);
        Assert.Equal(lockCursor ? CursorLockMode.Locked : CursorLockMode.None, Cursor.LockState);
    }
}
