/*
 * Starts a story run, switches three boosts on by hand, leaves by one of three routes and checks
 * that the menu is showing with the boosts off. The routes share one ending, so a new way back
 * needs only its own case and input.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

public class MenuVisitTests
{
    [Theory]
    [InlineData("quit from the pause menu")]
    [InlineData("game over")]
    [InlineData("win screen")]
    public void ComingBackToTheMenu_SwitchesEveryBoostOff(string wayBack)
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        var settings = UserSettings.This;
        // As the boost panel leaves them for the run.
        settings.isSlowBonus = settings.isStaminaBonus = settings.isStealthBonus = true;

        switch (wayBack)
        {
            case "quit from the pause menu":
                hands.Tap(Key.Escape);
                hands.Click("LeaveButton");
                hands.Click("QuitButton");
                break;
            case "game over":
                // The wrong answers rouse the teacher, so touching him ends the run; the wait then
                // outlasts the game over screen.
                hands.SolveNotebook(run.NearestNotebook(), right: false);
                run.TouchTeacher();
                run.Engine.RunSeconds(5.2f);
                break;
            default:
                // The win screen stays until its button is clicked.
                hands.PlayStoryToTheEnd(right: true);
                hands.Click("MenuButton");
                break;
        }
        run.Engine.StepFrames(1);

        Assert.Equal(SceneNames.Menu, run.Scene);
        Assert.False(settings.isSlowBonus || settings.isStaminaBonus || settings.isStealthBonus);
    }
}
