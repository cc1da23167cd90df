/*
 * Follows whole quizzes from opening to closing and checks what they do to the rest of the game:
 * time scale, music, speech, teacher, doors, stamina, prize and cursor. A notebook is three
 * submissions and then a closing pause of three real seconds, so many tests look once before
 * FinishClosing and once after. The outcome depends on the run so far: whether the characters are
 * awake, whether a real error was made, how many notebooks are done, and whether the mode is story
 * or endless. Tests therefore play earlier notebooks to reach the state they need.
 */
using GorvoSchool.Gameplay;
using GorvoSchool.Gameplay.Tests.Npc;

namespace GorvoSchool.Gameplay.Tests.Quiz;

public class QuizFlowTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void APerfectFirstNotebook_EarnsThePrize_WithTheWorldRunning_AndWakesNobody()
    {
        var s = new QuizScene();
        // Stamina is lowered on the player and on the HUD separately, so that the refill checked
        // at the end is visible on both.
        s.Player.runForce = 0.3f;
        s.Game.gameCanvas!.RunForceUpdate(0.3f);
        s.Game.gameCanvas.RunNeedRest(true);
        // The greeting is still on his voice when the first notebook is taken; the quiz silences it.
        Assert.True(s.TeacherVoice.IsPlaying);
        s.OpenNotebook();
        Assert.True(s.Panel.ActiveSelf);
        Assert.False(s.TeacherVoice.IsPlaying);
        Assert.Equal("SOLVE MATH Q1:", s.Question.Value);
        // The quiz music cuts the school's and loops under the problems.
        Assert.Equal([s.ClipName(AUDIO_CLIP_2D.YOU_THINK_PAD)], s.Playing2D());
        // Single also fails if a second pool source is playing, so the school's music cannot be
        // running underneath.
        Assert.True(s.Pool2D().Single(p => p.IsPlaying).Loop);
        for (int i = 0; i < 3; i++)
        {
            s.AnswerRight();
            // Right answers in the first notebook leave the world running, because nobody has been
            // woken.
            Assert.Equal(1f, Time.TimeScale);
        }
        Assert.Equal("WOW! YOU EXIST!", s.Question.Value);
        // The first notebook's entry of the pace table is set as the closing begins; his pause now is untouched.
        Assert.Equal(2.2f, s.Teacher.maxDelay);
        Assert.Equal(2.0f, s.Teacher.currentDelay);
        Assert.False(s.Story.quarterPrize!.ActiveSelf);

        s.FinishClosing();
        Assert.True(s.Story.quarterPrize.ActiveSelf);
        Assert.Equal([s.ClipName(AUDIO_CLIP_2D.SCHOOL)], s.Playing2D());
        Assert.Equal(AudioManager.This.GetClip3D(AUDIO_CLIP_3D.GORVO_GET_PRIZE), s.TeacherVoice.Clip);
        Assert.False(s.TeacherVoice.Loop);
        Assert.True(s.Pool2D().Single(p => p.IsPlaying).Loop);
        Assert.False(s.TeacherStarted);
        Assert.Equal(NPC_Gorvo.TargetStatus.stay, s.Teacher.gorvoStatus);
        Assert.Equal(2.0f, s.Teacher.currentDelay);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("1", s.NotebookCount.Value);
        Assert.False(s.Panel.ActiveSelf);
        Assert.True(s.Driver.Enabled);
        // Stamina is full after every quiz, on the player and on the HUD.
        Assert.Equal(1f, s.Player.runForce);
        Assert.Equal(1f, s.Game.gameCanvas.runImage!.FillAmount);
        Assert.False(s.Game.gameCanvas.runRestObject!.ActiveSelf);
        Assert.False(s.Story.isSecretEnding);
    }

    [Fact]
    public void AFirstNotebookWithWrongAnswers_FreezesAndSilencesOnce_ThenWakesEveryoneAfterThreeRealSeconds()
    {
        var s = new QuizScene();
        s.OpenNotebook();
        s.AnswerWrong();
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(2, s.PortraitState);
        Assert.Same(s.WrongSprite, s.MarkOf(0));
        Assert.Equal([s.ClipName(AUDIO_CLIP_2D.YOU_THINK_PAD_ERROR)], s.Playing2D());
        Assert.False(s.Pool2D().Single(p => p.IsPlaying).Loop);
        // The error also cuts the first problem's speech, which had only just begun.
        Assert.False(s.Queue.IsPlaying);
        s.Engine.Audio.PlayLog.Clear();

        // The jingle is the run's first error only.
        s.AnswerWrong();
        Assert.Equal(0, s.Played(AUDIO_CLIP_2D.YOU_THINK_PAD_ERROR));
        s.AnswerRight();
        Assert.Same(s.RightSprite, s.MarkOf(2));
        // The log was cleared after the first error, so this covers the second and third answers:
        // no problem is spoken any more, and the right answer earns no praise.
        Assert.Empty(s.Heard());
        Assert.Equal("I GET ANGRIER FOR EVERY PROBLEM YOU GET WRONG", s.Question.Value);

        // Time scale is 0 here, so the pause has to be counted in real time. 2.9 s and then 0.2 s
        // more step across its three-second end.
        s.Engine.RunSeconds(2.9f);
        Assert.False(s.TeacherStarted);
        Assert.Equal(NPC_Gorvo.TargetStatus.stay, s.Teacher.gorvoStatus);
        Assert.True(s.Panel.ActiveSelf);
        s.Engine.RunSeconds(0.2f);
        Assert.True(s.TeacherStarted);
        // Woken, he patrols the start doors, at the first notebook's pace, and one wrong answer takes nothing off it.
        Assert.Equal(NPC_Gorvo.TargetStatus.toDoorRun, s.Teacher.gorvoStatus);
        Assert.Equal(2.2f, s.Teacher.maxDelay);
        // Two answers were wrong. The first is free, the second takes 0.2 off the table's 2.2, and
        // 0.013 comes back at once, which gives 2.013.
        Assert.Equal(2.2f - 0.2f + 0.013f, s.Teacher.currentDelay, Tolerance);
        Assert.Equal(2, s.PortraitState);
        Assert.False(s.Story.quarterPrize!.ActiveSelf);
        Assert.True(s.Walls[0].Enabled && s.WallSolids[0].Enabled);
        Assert.All(s.StartDoors, d => Assert.False(d.GetUnlock()));
        Assert.Equal(1f, Time.TimeScale);
        // His voice is not restarted with the quiz's resume; the only sound on it is his first step's slap.
        Assert.True(!s.TeacherVoice.IsPlaying || s.TeacherVoice.Clip == AudioManager.This.GetClip3D(AUDIO_CLIP_3D.GORVO_SLAP), s.TeacherVoice.Clip?.Name);
        Assert.Empty(s.Playing2D());
        // The speech the error cut never comes back to close the angry face.
        s.Engine.RunSeconds(4f);
        Assert.Equal(2, s.PortraitState);
        Assert.Contains(s.Teacher.NextHeading(s.Engine, s.Teacher.doorMoveTforms)!, s.Teacher.doorMoveTforms);
    }

    [Fact]
    public void OnceTheCharactersAreAwake_AQuizFreezesTheWorldAtOnce_AndNoProblemIsSpoken()
    {
        var s = new QuizScene();
        // One real error in the first notebook wakes everyone, so the next quiz opens among
        // characters already moving.
        s.Notebook(false, true, true);
        s.Engine.Audio.PlayLog.Clear();
        s.OpenNotebook();
        Assert.Equal(0f, Time.TimeScale);
        // -1 is none of the states seen elsewhere: 0 while talking, 1 when the speech is over, 2
        // after an error.
        Assert.Equal(-1, s.PortraitState);
        Assert.Equal(0, s.Played(AUDIO_CLIP_2D.YOU_THINK_PAD));
        AudioSource[] ambient = [s.Game.as_Principal!, s.Game.as_Playtime!, s.Game.as_1StPrize!];
        Assert.All(ambient, a => Assert.False(a.IsPlaying));
        var teacherAt = s.Teacher.Transform.Position;
        s.AnswerRight();
        s.AnswerRight();
        // The second story notebook's third problem is the impossible one, so any text will close
        // the quiz.
        s.Submit("0");
        // Stays inside the three-second closing pause: frames pass, but the teacher must not move
        // while time is frozen.
        s.Engine.RunSeconds(2.5f);
        Assert.Equal(teacherAt, s.Teacher.Transform.Position);
        // Cleared just before the world resumes, so the log holds only what the resume starts:
        // nothing on the speech queue, and a Play for each ambient source.
        s.Engine.Audio.PlayLog.Clear();
        s.FinishClosing();
        Assert.Empty(s.Heard());
        Assert.Equal(1f, Time.TimeScale);
        // The characters' own sounds come back with the world.
        Assert.All(ambient, a => Assert.Contains(s.Engine.Audio.PlayLog, e => e.Kind == AudioEventKind.Play && e.SourceName == a.GameObject.Name));
        Assert.Same(s.Audio.ac_Principal_Whistle, s.Game.as_Principal!.Clip);
        Assert.Same(s.Audio.ac_Playtime_Music, s.Game.as_Playtime!.Clip);
        Assert.Same(s.Audio.ac_Firstprize_Motor, s.Game.as_1StPrize!.Clip);
    }

    /// <summary>
    /// The state of the run in which the counted notebook is played; the earlier notebooks that
    /// lead to it are solved before the log is cleared.
    /// </summary>
    public enum PraiseCase
    {
        AllRightWhileAsleep,
        AfterARealWrongAnswer,
        WhileCharactersAwake,
        /// <summary>
        /// The second notebook, with everyone still asleep: its two ordinary problems are praised
        /// and the impossible one cannot be, hence 2.
        /// </summary>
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
        // Praise from the preparing notebooks must not enter the count.
        s.Engine.Audio.PlayLog.Clear();
        s.Notebook(scenario != PraiseCase.AfterARealWrongAnswer, true, true);
        int heard = s.Heard().Count(c => c.StartsWith("ac_Gorvo_Praise", StringComparison.Ordinal));
        Assert.Equal(praises, heard);
        // Two of the scenarios include an impossible problem that was marked wrong, and the flag
        // must stay false for them: only a wrong answer to an ordinary problem sets it.
        Assert.Equal(scenario == PraiseCase.AfterARealWrongAnswer, NotebookExamples.isWasError);
    }

    [Fact]
    public void APraiseCutsTheSpeechStillRunning_AndTheNextProblemFollowsIt()
    {
        var s = new QuizScene();
        s.OpenNotebook();
        // A few frames let the first announcement start but not finish, so the praise has
        // something to cut.
        s.Engine.StepFrames(3);
        s.AnswerRight();
        var praise = s.Queue.Clip!;
        Assert.StartsWith("ac_Gorvo_Praise", praise.Name);
        Assert.True(s.Queue.IsPlaying);
        // The face talks through the praise and the whole next problem, not to the end of the first one.
        float talking = praise.Length + s.SpeechLength(ProblemText.Parse(s.Problem.Value), AUDIO_CLIP_2D.GORVO_PROBLEM_2);
        s.Engine.RunSeconds(talking - 0.1f);
        Assert.Equal(0, s.PortraitState);
        s.Engine.RunSeconds(0.2f);
        Assert.Equal(1, s.PortraitState);
        s.Engine.RunSeconds(1f);
        var heard = s.Heard();
        Assert.Equal(s.ClipName(AUDIO_CLIP_2D.GORVO_PROBLEM_1), heard[0]);
        Assert.StartsWith("ac_Gorvo_Praise", heard[1]);
        Assert.Equal(s.ClipName(AUDIO_CLIP_2D.GORVO_PROBLEM_2), heard[2]);
        Assert.Equal(s.ClipName(AUDIO_CLIP_2D.GORVO_MATH_EQUALS), heard[^1]);
        // One announcement cut short, one praise, and the five clips of the second problem:
        // announcement, digit, operator, digit, equals. The first problem's remaining clips must
        // have been dropped from the queue.
        Assert.Equal(7, heard.Count);
    }

    // The pause after the quiz: the notebook's table entry less 0.2 a wrong answer beyond the first,
    // and, when below the entry, the relaxing routine's first 0.013 at once.
    [Theory]
    [InlineData(0, "WOW! YOU EXIST!", 2.0f)]
    [InlineData(1, "I HEAR EVERY DOOR YOU OPEN", 2.2f)]
    [InlineData(2, "I GET ANGRIER FOR EVERY PROBLEM YOU GET WRONG", 2.013f)]
    [InlineData(3, "I HEAR MATH THAT BAD", 1.813f)]
    public void TheRemarkAndTheTeachersAnger_FollowTheWrongAnswers(int wrong, string remark, float pause)
    {
        var s = new QuizScene();
        // The first answers are the wrong ones: wrong = 2 gives false, false, true.
        s.Notebook([.. Enumerable.Range(0, 3).Select(i => i >= wrong)]);
        Assert.Equal(remark, s.Question.Value);
        // With three wrong, two count: 2.2 - 0.4 + 0.013 = 1.813. With one wrong nothing is taken
        // off, so he wakes at the full 2.2. With none wrong he is not woken and keeps his starting
        // 2.0.
        Assert.Equal(pause, s.Teacher.currentDelay, Tolerance);
        Assert.Equal(2.2f, s.Teacher.maxDelay);
    }

    [Fact]
    public void EachStoryNotebookSetsTheTeachersPace_FromTheTable_AndTheSeventhStartsTheEnding()
    {
        var s = new QuizScene();
        for (int i = 0; i < 7; i++)
        {
            // Checked before each notebook, so the ending must still be off after the sixth.
            Assert.False(s.Story.isEnding);
            s.Notebook(true, true, true);
            Assert.Equal(s.Game.gorvoMinSpeed[i], s.Teacher.maxDelay);
        }
        Assert.True(s.Story.isEnding);
        Assert.All(s.ExitTriggers, t => Assert.True(t.Enabled));
        Assert.Equal("7", s.NotebookCount.Value);
    }

    [Fact]
    public void EndlessNotebooksNeverStartTheEnding_NorSetThePace_AndEachArmsTheMinuteOfAnger()
    {
        var s = new QuizScene(isEndless: true);
        s.Notebook(true, true, true);
        Assert.Equal(2.2f, s.Teacher.currentDelay);
        // The minute is counted from the closing's start, which the world (still asleep) lives through.
        s.Engine.RunSeconds(56f);
        Assert.Equal(2.2f, s.Teacher.currentDelay);
        s.Engine.RunSeconds(1.5f);
        Assert.Equal(2.0f, s.Teacher.currentDelay, Tolerance);
        // Nine more make ten, well past the seven that start the ending in the story.
        for (int i = 1; i < 10; i++)
            s.Notebook(true, true, true);
        Assert.False(s.Story.isEnding);
        Assert.All(s.ExitTriggers, t => Assert.False(t.Enabled));
        Assert.Equal(2.0f, s.Teacher.maxDelay);
        Assert.Equal("10", s.NotebookCount.Value);
    }

    [Fact]
    public void TheSecondNotebookOpensTheStartDoors_AndSetsTheTeacherOnThePlayer()
    {
        var s = new QuizScene();
        s.Notebook(true, true, true);
        // One finished notebook is not enough, even a perfect one: doors and blockers must stay as
        // they were.
        Assert.False(s.Story.isDoorsUnlocked);
        Assert.All(s.StartDoors, d => Assert.False(d.GetUnlock()));
        Assert.All(s.Blockers, b => Assert.False(b.IsDestroyed));
        s.Notebook(true, true, true);
        Assert.True(s.Story.isDoorsUnlocked);
        Assert.All(s.StartDoors, d => Assert.True(d.GetUnlock()));
        Assert.All(s.Blockers, b => Assert.True(b.IsDestroyed));
        // Woken by the impossible problem and sent to the doors, then set on the player once they open.
        Assert.True(s.TeacherStarted);
        Assert.Equal(NPC_Gorvo.TargetStatus.toPlayerRun, s.Teacher.gorvoStatus);
        Assert.Equal(1.8f, s.Teacher.maxDelay);
        // The impossible problem is this run's only wrong mark and takes nothing off, so the pause
        // equals the second table entry.
        Assert.Equal(1.8f, s.Teacher.currentDelay, Tolerance);
        Assert.Same(s.Player.tform, s.Teacher.NextHeading(s.Engine, [s.Player.tform]));
    }

    [Fact]
    public void TheKeypadIsIgnored_OutsideAQuiz_AndDuringTheClosingPause()
    {
        var s = new QuizScene();
        // Number input and control 1, which submits, are both tried with no quiz open; neither may
        // write text or set a mark.
        s.Quiz.ButtonNumInput("5");
        s.Quiz.ButtonControll(1);
        Assert.Equal("", s.Input.Text);
        Assert.Null(s.MarkOf(0));

        s.OpenNotebook();
        s.Type("4");
        // A control number other than the clearing 0 and the submitting 1 must leave the typed
        // text alone.
        s.Quiz.ButtonControll(7);
        Assert.Equal("4", s.Input.Text);
        // Opening a quiz that is already open must not restart it, or the typed 4 would be lost.
        s.OpenNotebook();
        Assert.Equal("4", s.Input.Text);
        s.AnswerRight();
        s.AnswerRight();
        s.AnswerRight();
        // The closing page shows the remark without the last answer typed, and the keypad cannot write on it.
        Assert.Equal("", s.Input.Text);
        Assert.Equal("", s.Problem.Value);
        s.Quiz.ButtonNumInput("5");
        // A submission now would be a fourth answer; the third mark has to stay right.
        s.Quiz.ButtonControll(1);
        Assert.Equal("", s.Input.Text);
        Assert.Same(s.RightSprite, s.MarkOf(2));
        // Opening during the closing pause is refused with a warning. The count of 1 and the first
        // table entry below show that the notebook was not counted twice.
        s.OpenNotebook();
        Assert.True(s.Engine.Log.Contains(LogLevel.Warning, "still open"));
        s.FinishClosing();
        Assert.Equal("1", s.NotebookCount.Value);
        Assert.Equal(s.Game.gorvoMinSpeed[0], s.Teacher.maxDelay);

        // The next notebook starts with a clean page.
        s.OpenNotebook();
        Assert.All(Enumerable.Range(0, 3), i => Assert.Null(s.MarkOf(i)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePointerIsFreedForTheQuiz_AndLockedAgainAfter_OnlyWhenTheDriverLocksIt(bool lockCursor)
    {
        var s = new QuizScene(lockCursor: lockCursor);
        // Cursor is static state that outlives a scene, so each case first sets it to what its
        // driver would have during play.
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
