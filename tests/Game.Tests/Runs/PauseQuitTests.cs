/*
 * Drives the pause card with three input devices and reads the outcome from the platform's quit
 * flag, which stands in for closing the program. Each test opens the pause, reaches the desktop
 * button, backs out at least once and then confirms. The two assert helpers describe the states a
 * test moves between: the question showing, and the choices back with the run still paused.
 */
using GorvoSchool.Content.Hud;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

/// <summary>Quitting to the desktop from the pause of a real run: by the mouse, the keys and the pad, each behind its question.</summary>
public class PauseQuitTests
{
    private static PauseCard Card(PlayRun run) => run.Game.gameCanvas!.go_PanelPause!.GetComponentInChildren<PauseCard>()!;

    private static bool AdOnScreen(PlayRun run) => run.Engine.Platform.AdUnits.IsShowing || run.Engine.Platform.Placements.IsShowing;

    /// <summary>
    /// FindButton sees only active objects, so a missing resume button shows that the question has
    /// replaced the choices instead of lying over them.
    /// </summary>
    private static void AssertAsked(PlayRun run)
    {
        Assert.True(Card(run).IsAskingToQuitGame);
        Assert.Null(run.FindButton("ResumeButton"));
        var texts = run.Live<Text>().Select(t => t.Value).ToList();
        Assert.Contains(PauseMenu.DesktopQuestion, texts);
        Assert.Contains(PauseMenu.DesktopWarning, texts);
        Assert.False(run.Engine.Platform.QuitRequested);
    }

    private static void AssertBackOnTheChoices(PlayRun run)
    {
        // Still paused: backing out closes the question alone.
        Assert.True(run.Game.gameCanvas!.IsPaused);
        Assert.False(Card(run).IsAsking);
        Assert.NotNull(run.FindButton("DesktopButton"));
        Assert.False(run.Engine.Platform.QuitRequested);
        Assert.Equal(SceneNames.Game, run.Scene);
    }

    [Fact]
    public void TheMouse_AsksFirst_EscAndNoBackOut_YesQuitsAtOnce_WithNoVideo_AndTheSettingsAreKept()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        // Both ad sources have a video to give, so an empty screen after quitting means none was
        // started.
        run.Engine.Platform.AdUnits.Fill = true;
        run.Engine.Platform.Placements.Fill = true;
        hands.Tap(Key.Escape);
        hands.Click("DesktopButton");
        AssertAsked(run);

        hands.Tap(Key.Escape);
        AssertBackOnTheChoices(run);
        hands.Click("DesktopButton");
        hands.Click("StayInGameButton");
        AssertBackOnTheChoices(run);

        // A setting changed in this pause is what the next launch finds.
        hands.Click("SettingsButton");
        hands.Tap(Key.Left);
        hands.Tap(Key.Escape);
        float master = run.Engine.Audio.Mixer.Master;
        // Proves the Left key lowered the volume; at full volume the comparison after the relaunch
        // could pass without anything being saved.
        Assert.True(master < 1f);
        hands.Click("DesktopButton");
        hands.Click("QuitGameButton");

        Assert.True(run.Engine.Platform.QuitRequested);
        Assert.False(AdOnScreen(run));
        Assert.False(run.Engine.Store.HasUnsavedChanges);
        // A second boot on the same data folder plays the next launch, which is why this run keeps
        // its store on disk.
        var next = GameBoot.Start(seed: 2, run.DataFolder);
        Assert.Equal(master, next.Audio.Mixer.Master, 3);
    }

    [Fact]
    public void TheKeys_ReachTheButton_StartOnStaying_AndEnterOnYesQuits()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var hands = new MouseAndKeys(run);
        hands.Tap(Key.Escape);
        for (int i = 0; i < 3; i++)
            hands.Tap(Key.Down);
        hands.Tap(Key.Enter);
        AssertAsked(run);

        // The mark starts on NO, STAY: a second Enter stays.
        hands.Tap(Key.Enter);
        AssertBackOnTheChoices(run);

        hands.Tap(Key.Tab);
        hands.Tap(Key.Tab);
        hands.Tap(Key.Tab);
        hands.Tap(Key.Enter);
        AssertAsked(run);
        // The mark starts on staying, so one step up reaches the confirming button.
        hands.Tap(Key.Up);
        hands.Tap(Key.Enter);
        Assert.True(run.Engine.Platform.QuitRequested);
    }

    [Fact]
    public void ThePad_ReachesTheButton_BBacksOutOfTheQuestionNotOutOfThePause_AndAOnYesQuits()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var pad = new PadHands(run);
        // Counts its three steps from a pause just opened, so Start comes before each call.
        void Ask()
        {
            for (int i = 0; i < 3; i++)
                pad.Tap(GamepadButton.DpadDown);
            pad.Tap(GamepadButton.A);
        }
        pad.Tap(GamepadButton.Start);
        Ask();
        AssertAsked(run);

        pad.Tap(GamepadButton.B);
        AssertBackOnTheChoices(run);
        // With no question showing, the same button now closes the pause itself.
        pad.Tap(GamepadButton.B);
        Assert.False(run.Game.gameCanvas!.IsPaused);

        pad.Tap(GamepadButton.Start);
        Ask();
        pad.Tap(GamepadButton.DpadUp);
        pad.Tap(GamepadButton.A);
        Assert.True(run.Engine.Platform.QuitRequested);
        // The quit does not pass through the menu scene.
        Assert.Equal(SceneNames.Game, run.Scene);
    }
}
