/*
 * Takes the window's keyboard focus away, or presses the fullscreen keys, and checks how the game
 * reacts on the next frames. Focus is a flag on the simulated platform, so a change shows only
 * once a frame is stepped. A live run must pause when focus goes, a finished one must carry on to
 * the menu.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

public class FocusAndWindowKeysTests
{
    [Theory]
    // where the player is when the window loses the keyboard
    [InlineData("walking")]
    [InlineData("in a quiz")]
    public void LosingTheWindowsFocus_PausesTheRunAsEscDoes_AndGivesThePointerBack_UntilThePlayerResumes(string where)
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        if (where == "in a quiz")
            hands.OpenNotebook(run.NearestNotebook());
        else
            Assert.Equal(CursorLockMode.Locked, run.Engine.Ui.CursorLockState);

        run.Engine.Platform.IsFocused = false;
        run.Engine.StepFrames(1);
        // The pause, the stopped clock and the freed pointer are checked together after a single
        // frame.
        Assert.True(run.Game.gameCanvas!.IsPaused);
        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        Assert.Equal(CursorLockMode.None, run.Engine.Ui.CursorLockState);
        Assert.True(run.Engine.Ui.CursorVisible);

        // Coming back finds the pause as it was left; only the player ends it.
        run.Engine.Platform.IsFocused = true;
        run.Engine.StepFrames(3);
        Assert.True(run.Game.gameCanvas.IsPaused);
        hands.Tap(Key.Escape);
        Assert.False(run.Game.gameCanvas.IsPaused);
        // The expected value is the case itself: the quiz has to be open again after the pause if
        // it was open before, and closed if he was walking.
        Assert.Equal(where == "in a quiz", run.Quiz.IsOpen);
    }

    [Fact]
    public void LosingFocusAfterAGameOver_LeavesTheDeathScreensRunning()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        hands.SolveNotebook(run.NearestNotebook(), right: false);
        run.TouchTeacher();
        run.Engine.Platform.IsFocused = false;
        // A pause would set the time scale to 0 and the death screens would never run out, so
        // reaching the menu shows that none came.
        run.Engine.RunSeconds(5.2f);
        Assert.Equal(SceneNames.Menu, run.Scene);
    }

    [Theory]
    [InlineData(Key.F11, Key.None)]
    [InlineData(Key.Enter, Key.LeftAlt)]
    [InlineData(Key.KeypadEnter, Key.RightAlt)]
    public void F11AndAltEnter_FlipFullscreen_OnAnyScreen_AndTheChoiceIsStored(Key key, Key held)
    {
        using var folder = new TempDataFolder();
        var engine = GameBoot.Start(seed: 1, folder.Path);
        // The first round switches fullscreen on, the second off again, hence the i == 0 in the
        // checks.
        for (int i = 0; i < 2; i++)
        {
            // The modifier goes down before the key, so both are held in the frame that reads the
            // press.
            if (held != Key.None)
                engine.Input.PressKey(held);
            engine.Input.PressKey(key);
            engine.StepFrames(1);
            engine.Input.ReleaseKey(key);
            engine.Input.ReleaseKey(held);
            // A frame with the keys up, so the second round counts as a new press and not as the
            // first one still held.
            engine.StepFrames(1);
            Assert.Equal(i == 0, DesktopSettings.This.Fullscreen);
            Assert.Equal(i == 0 ? 1 : 0, engine.Store.GetInt(DesktopSettings.KeyFullscreen));
        }
        // Alt+Enter on the menu is the window's, not a press of the marked STORY button (whose load would be done by now).
        engine.StepFrames(SceneSystem.AsyncLoadFrames);
        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
    }
}
