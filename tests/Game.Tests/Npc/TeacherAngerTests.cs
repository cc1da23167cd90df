/*
 * Checks how wrong answers and elapsed time change the teacher's pause, read from currentDelay on
 * a fresh TeacherRun. In story mode an anger cuts the pause, which then climbs back to the value
 * last given to UpdateGorvoMinSpeed; in endless mode the cuts from quizzes and from a one-minute
 * tick add up, down to a floor. GorvoAngrySpeed takes the number of wrong answers less one, hence
 * the wrong - 1 in the calls.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class TeacherAngerTests
{
    [Theory]
    [InlineData(0, 1, 2.2f, 0)] // one wrong answer at the first notebook: exactly the relaxed pause
    [InlineData(0, 2, 2.0f, 16)] // two: 2.0, back at 2.2 after about 16 s
    [InlineData(3, 3, 0.8f, 31)] // three at the fourth notebook: 0.8, 31 additions to pass 1.2
    [InlineData(6, 3, 0.5f, 31)] // the angriest a story run gets
    public void StoryQuiz_CutsThePauseBelowTheNotebooksValue_ThenRelaxesBackBy0013ASecond(
        int notebook, int wrong, float angry, int additions)
    {
        var s = TeacherRun.Create();
        s.Gorvo.StartGorvo();
        float relaxed = s.Game.gorvoMinSpeed[notebook];
        // This sets only the value to relax to; the pause itself stays at its starting 2.0 until
        // the first anger, whatever the notebook.
        s.Gorvo.UpdateGorvoMinSpeed(relaxed);
        Assert.Equal(2.0f, s.Gorvo.currentDelay);

        s.Gorvo.GorvoAngrySpeed(wrong - 1);
        float first = s.Gorvo.currentDelay;
        // The first addition is already in the value when the call returns, so the count below
        // starts at one.
        Assert.Equal(angry + (additions > 0 ? 0.013f : 0f), first, 4);

        int seen = additions > 0 ? 1 : 0;
        float previous = first;
        float settledAt = 0f;
        float t0 = s.Engine.Clock.Time;
        while (s.Engine.Clock.Time - t0 < 40f)
        {
            s.Engine.StepFrames(1);
            float now = s.Gorvo.currentDelay;
            if (now > previous)
                seen++;
            // The last addition may overshoot by less than one step: 2.0 + 16 * 0.013 = 2.208
            // passes 2.2, and a second later the pause drops to exactly 2.2. That drop is not a
            // rise, so it is not counted.
            if (now != relaxed)
                Assert.InRange(now, angry, relaxed + 0.013f);
            else if (settledAt == 0f)
                settledAt = s.Engine.Clock.Time - t0;
            previous = now;
        }
        Assert.Equal(additions, seen);
        Assert.Equal(relaxed, s.Gorvo.currentDelay);
        Assert.Equal(relaxed, s.Gorvo.maxDelay);
        if (additions > 0)
            Assert.InRange(settledAt, additions - 0.05f, additions + 0.05f);
    }

    [Fact]
    public void ANewAngerRestartsTheRelaxing_InsteadOfRunningTwo()
    {
        var s = TeacherRun.Create();
        s.Gorvo.UpdateGorvoMinSpeed(1.8f);
        s.Gorvo.GorvoAngrySpeed(2);
        // The half seconds keep both readings clear of the one-second additions. Ten more are due
        // by the end; a first relaxing still running would add about as many again.
        s.Engine.RunSeconds(5.5f);
        s.Gorvo.GorvoAngrySpeed(2);
        float start = s.Gorvo.currentDelay;
        s.Engine.RunSeconds(10.5f);
        Assert.Equal(start + (10 * 0.013f), s.Gorvo.currentDelay, 4);
    }

    [Fact]
    public void SlowBoost_KeepsThePauseAtTwoForTheWholeRun()
    {
        var s = TeacherRun.Create(slow: true);
        for (int notebook = 0; notebook < 7; notebook++)
        {
            s.Gorvo.UpdateGorvoMinSpeed(s.Game.gorvoMinSpeed[notebook]);
            s.Gorvo.GorvoAngrySpeed(2);
            s.Engine.RunSeconds(3f);
            Assert.Equal(2.0f, s.Gorvo.currentDelay);
            Assert.Equal(2.0f, s.Gorvo.maxDelay);
        }
    }

    [Theory]
    [InlineData(new[] { 1 }, 2.0f)]
    [InlineData(new[] { 3 }, 1.6f)]
    [InlineData(new[] { 3, 3, 3 }, 0.4f)]
    [InlineData(new[] { 3, 3, 3, 3 }, 0.2f)] // never below the floor
    public void EndlessQuiz_CutsByAFifthPerWrongAnswer_DownTo02_WithoutRelaxing(int[] wrongPerQuiz, float expected)
    {
        var s = TeacherRun.Create(endless: true);
        Assert.Equal(2.2f, s.Gorvo.currentDelay);
        // Must not matter here: the cuts start from 2.2, so nine wrong answers give 2.2 - 1.8 =
        // 0.4, and twelve would give -0.2 but stop at 0.2.
        s.Gorvo.UpdateGorvoMinSpeed(0.9f);
        foreach (int wrong in wrongPerQuiz)
            s.Gorvo.GorvoAngrySpeed(wrong - 1);
        Assert.Equal(expected, s.Gorvo.currentDelay, 4);
        s.Engine.RunSeconds(30f);
        Assert.Equal(expected, s.Gorvo.currentDelay, 4);
    }

    [Fact]
    public void EndlessTick_TakesAFifthEveryMinuteFromTheLatestQuiz_DownTo02()
    {
        var s = TeacherRun.Create(endless: true);
        s.Gorvo.UpdateEndlessTimer();
        s.Engine.RunSeconds(59.9f);
        Assert.Equal(2.2f, s.Gorvo.currentDelay);
        s.Engine.RunSeconds(0.2f);
        Assert.Equal(2.0f, s.Gorvo.currentDelay, 4);
        s.Engine.RunSeconds(60f);
        Assert.Equal(1.8f, s.Gorvo.currentDelay, 4);

        // Quizzes less than a minute apart keep restarting the count, so no tick fires.
        for (int quiz = 0; quiz < 6; quiz++)
        {
            s.Gorvo.UpdateEndlessTimer();
            s.Engine.RunSeconds(50f);
        }
        Assert.Equal(1.8f, s.Gorvo.currentDelay, 4);

        // Eight ticks lead from 1.8 to 0.2; twelve minutes leave time for more, which the floor
        // must absorb.
        s.Engine.RunSeconds(60f * 12);
        Assert.Equal(0.2f, s.Gorvo.currentDelay, 4);
    }

    [Fact]
    public void EndlessTick_StandsStillAtTimeScaleZero()
    {
        var s = TeacherRun.Create(endless: true);
        s.Gorvo.UpdateEndlessTimer();
        // The tick counts scaled time: at normal speed these two minutes would bring the pause
        // down to about 1.8.
        s.Engine.Clock.TimeScale = 0f;
        s.Engine.RunSeconds(120f);
        Assert.Equal(2.2f, s.Gorvo.currentDelay);
    }
}
