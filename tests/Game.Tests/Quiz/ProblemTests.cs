/*
 * Checks which problems the quiz sets, which answers it accepts and how the teacher speaks them.
 * The tests read the problem from the page, let ProblemText take it apart, and compare marks, page
 * texts and the speech queue's log with what follows from it. An ordinary problem is a sum on
 * show; the impossible one leaves that text empty and shows BadExample instead.
 */
using System.Globalization;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Quiz;

public class ProblemTests
{
    [Fact]
    public void OrdinaryProblems_DrawXFrom0To9_AndYFromMinus9To9_AndTheSumIsTheAnswer()
    {
        // Endless mode has one impossible problem, the third of the second notebook, so 80
        // notebooks give 80 * 3 - 1 = 239 ordinary problems to collect values from.
        var s = new QuizScene(isEndless: true);
        var xs = new HashSet<int>();
        var ys = new HashSet<int>();
        for (int notebook = 0; notebook < 80; notebook++)
        {
            s.OpenNotebook();
            for (int problem = 0; problem < 3; problem++)
            {
                if (s.BadExample.ActiveSelf)
                {
                    // Nothing solves this one, but it must still be answered or the notebook would
                    // not reach its closing.
                    s.AnswerWrong();
                    continue;
                }
                string text = s.Problem.Value;
                var parsed = ProblemText.Parse(text);
                int x = parsed.X;
                int y = parsed.Y;
                // A negative y brings its own sign: 7-4, never 7+-4; y = 0 shows as 7+0.
                Assert.Equal(y < 0 ? $"{x}{y}" : $"{x}+{y}", text);
                xs.Add(x);
                ys.Add(y);
                s.AnswerRight();
                Assert.Same(s.RightSprite, s.MarkOf(problem));
            }
            s.FinishClosing();
        }
        // Comparing the sorted sets with whole ranges proves two things at once: no value lies
        // outside, and each one inside turned up. Range(-9, 19) runs from -9 to 9.
        Assert.Equal(Enumerable.Range(0, 10), xs.Order());
        Assert.Equal(Enumerable.Range(-9, 19), ys.Order());
    }

    [Theory]
    [InlineData("{0}", true)]
    [InlineData("0{0}", false)] // no trimming of leading zeros
    [InlineData("{0} ", false)]
    [InlineData("{0}0", false)]
    [InlineData("", false)]
    [InlineData("--{0}", false)]
    public void AnAnswerIsRightOnlyAsTheExactDecimalText(string typed, bool right)
    {
        var s = new QuizScene();
        s.OpenNotebook();
        // The typed pattern is filled with the right sum: for a sum of 7, "0{0}" submits 07 and
        // "{0}0" submits 70. The empty pattern submits an empty field, which still uses up the
        // problem.
        s.Submit(string.Format(CultureInfo.InvariantCulture, typed, s.RightAnswer()));
        Assert.Same(right ? s.RightSprite : s.WrongSprite, s.MarkOf(0));
        Assert.Null(s.MarkOf(1));
        Assert.Equal("SOLVE MATH Q2:", s.Question.Value);
        Assert.Equal("", s.Input.Text);
    }

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, true)]
    [InlineData(false, 2, true)]
    [InlineData(false, 6, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    [InlineData(true, 5, false)]
    public void TheThirdProblemIsImpossible_FromTheSecondNotebookInStory_AtTheSecondOnlyInEndless(bool endless, int notebook, bool impossible)
    {
        var s = new QuizScene(isEndless: endless);
        // The notebook number counts those finished before, so 1 means the second notebook is the
        // one under test.
        for (int i = 0; i < notebook; i++)
            s.Notebook(true, true, true);
        s.OpenNotebook();
        s.AnswerRight();
        Assert.False(s.BadExample.ActiveSelf);
        s.AnswerRight();
        Assert.Equal("SOLVE MATH Q3:", s.Question.Value);
        Assert.Equal(impossible, s.BadExample.ActiveSelf);
        Assert.Equal(impossible, s.Problem.Value.Length == 0);
        // A lone space is no number, yet the impossible problem takes it as an answer and moves on
        // to the closing.
        if (impossible)
            s.Submit(" ");
        else
            s.AnswerRight();
        Assert.Same(impossible ? s.WrongSprite : s.RightSprite, s.MarkOf(2));
        // The closing shows the teacher's remark alone: no problem, garbled or not, stays on the page.
        Assert.False(s.BadExample.ActiveSelf);
        Assert.Equal("", s.Problem.Value);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AProblemIsSpokenClipByClip_AndThePortraitStopsTalkingWhenTheSpeechEnds(int seed)
    {
        var s = new QuizScene(seed: seed);
        s.OpenNotebook();
        var problem = ProblemText.Parse(s.Problem.Value);
        // The digit clips are reached by adding the digit to GORVO_MATH_0, so they must stay in
        // order in the enum. For 7-4 the list is announcement, seven, minus, four, equals: the
        // sign is spoken by the operator clip and not with the digit.
        var expected = new List<string>
        {
            s.ClipName(AUDIO_CLIP_2D.GORVO_PROBLEM_1),
            s.ClipName(AUDIO_CLIP_2D.GORVO_MATH_0 + problem.X),
            s.ClipName(problem.Operator == '-' ? AUDIO_CLIP_2D.GORVO_MATH_MINUS : AUDIO_CLIP_2D.GORVO_MATH_PLUS),
            s.ClipName(AUDIO_CLIP_2D.GORVO_MATH_0 + problem.YDigits),
            s.ClipName(AUDIO_CLIP_2D.GORVO_MATH_EQUALS),
        };
        Assert.Equal(0, s.PortraitState);
        // Stops 0.1 s short of the speech's end and then goes 0.1 s past it, so the portrait must
        // change from 0 to 1 within that window.
        s.Engine.RunSeconds(s.SpeechLength(problem, AUDIO_CLIP_2D.GORVO_PROBLEM_1) - 0.1f);
        Assert.Equal(0, s.PortraitState);
        s.Engine.RunSeconds(0.2f);
        Assert.Equal(1, s.PortraitState);
        Assert.Equal(expected, s.Heard());
        // The next problem talks again.
        s.AnswerRight();
        Assert.Equal(0, s.PortraitState);
        Assert.Equal("SOLVE MATH Q2:", s.Question.Value);
    }

    [Fact]
    public void TheImpossibleProblem_IsSpokenWithScreeches_AfterThePraiseBeforeIt()
    {
        var s = new QuizScene();
        s.Notebook(true, true, true);
        s.OpenNotebook();
        s.AnswerRight();
        // Lets the second problem's speech run out before the log is cleared, so that only what
        // the next answer sets off is heard.
        s.Engine.RunSeconds(12f);
        s.Engine.Audio.PlayLog.Clear();
        s.AnswerRight();
        s.Engine.RunSeconds(12f);
        var heard = s.Heard();
        Assert.StartsWith("ac_Gorvo_Praise", heard[0]);
        Assert.Equal(
            [
                s.ClipName(AUDIO_CLIP_2D.GORVO_PROBLEM_3),
                s.ClipName(AUDIO_CLIP_2D.GORVO_SCREECH),
                s.ClipName(AUDIO_CLIP_2D.GORVO_MATH_PLUS),
                s.ClipName(AUDIO_CLIP_2D.GORVO_SCREECH),
                s.ClipName(AUDIO_CLIP_2D.GORVO_MATH_EQUALS),
            ],
            heard.Skip(1));
    }
}
