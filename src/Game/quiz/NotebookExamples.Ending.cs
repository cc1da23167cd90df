using System.Collections;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The closing routine: the teacher's remark, a pause the frozen world cannot hold, then the story's next step.</summary>
public sealed partial class NotebookExamples
{
    private const float ClosingPauseSeconds = 3f;

    private readonly WaitForSecondsRealtime _closingPause = new(ClosingPauseSeconds);

    private IEnumerator ExamplesEnd()
    {
        var game = Game.This!;
        var gorvo = game.gorvoNpc;
        if (isEndless)
            gorvo?.UpdateEndlessTimer();
        else if (game.gorvoMinSpeed.Length > 0)
        {
            // A scene with more notebooks than the table keeps the last, tightest pace.
            float maxDelay = game.gorvoMinSpeed[Math.Min(notebookNum, game.gorvoMinSpeed.Length - 1)];
            gorvo?.UpdateGorvoMinSpeed(maxDelay);
        }
        badExampleText?.SetActive(false);
        SetText(questionExampleText, string.Empty);
        // The closing page carries the remark alone: the last answer typed goes with its problem.
        if (inputAnswer is not null)
            inputAnswer.Text = string.Empty;
        SetText(questionText, Remark(errorCount));

        yield return _closingPause;

        game.gloabalUpdate?.SetPointerLocked(true);
        SetText(notebookNumsText, (notebookNum + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Log.Info($"Quiz: notebook {notebookNum + 1} done with {errorCount} wrong.");
        var story = game.story!;
        if (isError && !isNpcEnabled)
        {
            SetPortrait(2);
            isNpcEnabled = true;
            story.EnableNPC();
            gorvo?.SetStartDoorStatus(false);
        }
        if (notebookNum == 0 && !isError)
            story.GetFirstPrize();
        if (notebookNum == Story.NotebooksBeforeStartDoorsOpen - 1)
        {
            story.StartDoorsLocks(true);
            gorvo?.SetStartDoorStatus(true);
        }
        if (notebookNum >= Story.NotebookCount - 1)
            story.EnableEnding();
        // A notebook taken in the girl's rope game leaves the game on: it, not the quiz, lets the player walk again.
        if (game.gloabalUpdate is { } driver)
            driver.Enabled = game.playTimeNpc is not { IsHoldingPlayer: true };
        Time.TimeScale = 1f;
        if (game.playerController is { } player)
            player.runForce = 1f;
        game.gameCanvas?.RunForceUpdate(1f);
        game.gameCanvas?.RunNeedRest(false);
        ReturnKeyboard();
        gObject?.SetActive(false);
        if (errorCount > 0)
            gorvo?.GorvoAngrySpeed(errorCount - 1);
        if (isNpcEnabled)
            game.MY_RezumeAudio3D();
    }

    /// <summary>No wrong answer gets the surprised praise; each wrong answer a harsher line.</summary>
    private static string Remark(int wrongAnswers) =>
        wrongAnswers == 0 ? Game.correctQuotes[0] : Game.incorrectQuotes[Math.Min(wrongAnswers, ProblemCount) - 1];
}
