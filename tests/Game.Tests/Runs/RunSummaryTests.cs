/*
 * Plays real runs through PlayRun, then checks the figures the run leaves in the static
 * Story.LastRun and the line of text RunSummaryText.Format makes of them. Each run must be over
 * before LastRun is read, since ending it by the teacher's touch or the last exit is what the
 * tests rely on to fill it. The time format is also checked alone, on summaries built by hand.
 */
using GorvoSchool.Content.Hud;
using GorvoSchool.Gameplay;
using GorvoSchool.Gameplay.Tests.Front;

namespace GorvoSchool.Gameplay.Tests.Runs;

/// <summary>The figures the death and win screens show, after real runs.</summary>
public class RunSummaryTests
{
    [Fact]
    public void AGameOver_ShowsTheRunOnTheDeathScreen_WithThePauseLeftOutOfItsTime()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        run.SolveNotebook(run.NearestNotebook(), right: false);
        run.Engine.RunSeconds(2f);
        float before = run.Story.RunSeconds;
        run.Engine.Tap(Key.Escape);
        run.Engine.RunSeconds(30f);
        run.Press("ResumeButton");
        // Thirty seconds pass in the engine while paused, yet the run's clock may gain only a
        // tenth of a second, which leaves room for the frames around the pause.
        Assert.InRange(run.Story.RunSeconds - before, 0f, 0.1f);

        run.Engine.RunSeconds(1f);
        float played = run.Story.RunSeconds;
        run.TouchTeacher();
        var summary = Story.LastRun!;
        // The summary's own Seconds go into the expected value, so this line checks the other four
        // figures; the ranges below check the time. Three wrong answers are one notebook's three
        // problems.
        Assert.Equal(new RunSummary(1, summary.Seconds, 3, 0, false), summary);
        Assert.InRange(summary.Seconds, played, played + 0.2f);
        // The quiz (its closing pause included) and the walks count: well over the six seconds stepped outside it.
        Assert.True(summary.Seconds > 6f, summary.Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var strip = run.Story.deathScreenCanvas!.GetComponentInChildren<RunSummaryText>()!;
        // The strip sits on the death screen, which is up only after about two seconds; this wait
        // and the later 3.05 add up to 5.1, just past the return to the menu.
        run.Engine.RunSeconds(2.05f);
        Assert.True(strip.GameObject.ActiveInHierarchy);
        Assert.Equal(RunSummaryText.Format(summary), strip.text!.Value);
        Assert.StartsWith("Notebooks 1/7   Time 0:", strip.text.Value);
        Assert.EndsWith("Wrong answers 3   Exits 0/4", strip.text.Value);
        run.Engine.RunSeconds(3.05f);
        Assert.Equal(SceneNames.Menu, run.Scene);
    }

    [Fact]
    public void AWonRun_ShowsItsSevenNotebooks_ItsWrongAnswers_AndTheFourExits_OnTheWinScreen()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        new MouseAndKeys(run).PlayStoryToTheEnd(right: true);
        Assert.Equal(SceneNames.GameWin, run.Scene);

        var summary = Story.LastRun!;
        // Every notebook from the second on ends in the impossible problem.
        Assert.Equal((7, 6, 4, false), (summary.Notebooks, summary.WrongAnswers, summary.ExitsPassed, summary.IsEndless));
        var strip = run.Live<RunSummaryText>().Single();
        Assert.Equal(RunSummaryText.Format(summary), strip.text!.Value);
        Assert.Contains("Notebooks 7/7", strip.text.Value);
    }

    [Fact]
    public void AnEndlessGameOver_CountsTheNotebooks_WithoutATotalOrExits()
    {
        using var run = new PlayRun(endless: true, onDisk: false);
        run.SolveNotebook(run.NearestNotebook(), right: true);
        run.SolveNotebook(run.NearestNotebook(), right: true);
        run.TouchTeacher();
        var summary = Story.LastRun!;
        Assert.Equal((2, 1, true), (summary.Notebooks, summary.WrongAnswers, summary.IsEndless));
        // The second notebook brings the one impossible problem, hence one wrong answer though
        // both were solved right.
        Assert.Matches(@"^Notebooks 2   Time \d+:\d\d   Wrong answers 1$", RunSummaryText.Format(summary));
    }

    /// <summary>
    /// Seconds are cut, not rounded: 59.99 stays 0:59. Minutes do not roll into hours: 3725 = 62 *
    /// 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(0f, "Time 0:00")]
    [InlineData(59.99f, "Time 0:59")]
    [InlineData(61f, "Time 1:01")]
    [InlineData(3725f, "Time 62:05")]
    public void TheTime_ReadsMinutesAndSeconds(float seconds, string expected) =>
        Assert.Contains(expected + "   ", RunSummaryText.Format(new RunSummary(0, seconds, 0, 0, false)));
}
