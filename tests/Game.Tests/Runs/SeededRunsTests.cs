namespace GorvoSchool.Gameplay.Tests.Runs;

/// <summary>A seed repeats every run of a session, not only its first: each run's numbers start afresh from it.</summary>
public sealed class SeededRunsTests
{
    [Fact]
    public void TheSecondRunOfASeededSession_AsksTheSameProblems_HoweverLongTheFirstRunWent()
    {
        // The characters draw numbers as they walk, so a first run played longer leaves the generator elsewhere.
        Assert.Equal(SecondRunProblems(firstRunSeconds: 1f), SecondRunProblems(firstRunSeconds: 25f));
    }

    [Fact]
    public void TheRunsOfOneSession_StillAskDifferentProblems()
    {
        using var run = new PlayRun(endless: false, seed: 5, onDisk: false);
        string first = FirstProblems(run);
        QuitToMenu(run);
        StartStory(run);
        Assert.NotEqual(first, FirstProblems(run));
    }

    private static string SecondRunProblems(float firstRunSeconds)
    {
        using var run = new PlayRun(endless: false, seed: 5, onDisk: false);
        var hands = new MouseAndKeys(run);
        // A wrong first notebook wakes everyone.
        hands.SolveNotebook(run.NearestNotebook(), right: false);
        run.Engine.RunSeconds(firstRunSeconds);
        QuitToMenu(run);
        StartStory(run);
        return FirstProblems(run);
    }

    private static void QuitToMenu(PlayRun run)
    {
        var hands = new MouseAndKeys(run);
        hands.Tap(Key.Escape);
        hands.Click("LeaveButton");
        hands.Click("QuitButton");
        run.Engine.StepFrames(2);
        Assert.Equal(SceneNames.Menu, run.Scene);
        run.SitOutAd();
    }

    private static void StartStory(PlayRun run)
    {
        run.Press("StoryButton");
        for (int i = 0; i < 10 && run.Scene == SceneNames.Menu; i++)
            run.Engine.StepFrames(1);
        run.Engine.StepFrames(1);
        Assert.Equal(SceneNames.Game, run.Scene);
    }

    /// <summary>The first notebook's three problems, each answered right to bring the next.</summary>
    private static string FirstProblems(PlayRun run)
    {
        run.StandBefore(run.NearestNotebook().Transform);
        run.Action();
        var problems = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            problems.Add(run.Quiz.questionExampleText!.Value);
            run.Answer(right: true);
        }
        return string.Join(" ", problems);
    }
}
