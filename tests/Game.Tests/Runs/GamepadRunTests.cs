/*
 * Plays runs through the simulated gamepad and checks that its sticks, trigger and buttons reach
 * the player, the quiz, the pause card, the hints and the rope game. PadHands performs whole
 * gestures, while tests that depend on how long something is held set the pad's state directly and
 * step the engine themselves. What a button does depends on what is open: B looks back in the
 * school, deletes in a quiz and steps back on the pause card. Several tests therefore check that
 * one press is not used twice when the screen changes under it.
 */
using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Play;
using GorvoSchool.Gameplay;
using GorvoSchool.Gameplay.Tests.Npc;

namespace GorvoSchool.Gameplay.Tests.Runs;

/// <summary>A real run played with a gamepad: the pad reaches the same operations the keys, the mouse and the HUD's buttons do.</summary>
public class GamepadRunTests
{
    [Theory]
    // left stick pushed forward -> share of the walking speed
    [InlineData(0.15f, 0f)] // inside the dead zone: a worn stick resting off centre
    [InlineData(0.6f, 0.5f)]
    [InlineData(1f, 1f)]
    public void TheLeftStick_WalksThePlayer_AsFarAsItIsPushed(float push, float share)
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var pad = new PadHands(run);
        run.StandBefore(run.NearestNotebook().Transform, distance: 1f);
        // Both are read before the stick moves, so the distance is measured along the direction he
        // faced at the start.
        var (start, back) = (run.Player.Transform.Position, -run.Player.Transform.Forward);
        // Backwards, away from the notebook, on the floor the player just came over.
        pad.Stick(GamepadAxis.LeftX, GamepadAxis.LeftY, new Vector2(0f, -push));
        // 30 frames are half a second, which is the 0.5 in the expected distance.
        run.Engine.StepFrames(30);
        pad.Stick(GamepadAxis.LeftX, GamepadAxis.LeftY, Vector2.Zero);

        float walked = Vector3.Dot(run.Player.Transform.Position - start, back);
        // The last argument is a tolerance in units, for speeding up and slowing down. The share
        // grows evenly beyond the dead zone: a push of 0.6 gives (0.6 - 0.2) / 0.8 = 0.5 of the
        // walking speed, with no squaring as on the turning stick.
        Assert.Equal(share * PlayerDesign.MoveSpeed * 0.5f, walked, 0.25f);
    }

    [Theory]
    // right stick push, turning sensitivity -> degrees turned in half a second
    [InlineData(1f, 2f, 0.5f * 150f)]
    [InlineData(1f, 4f, 0.5f * 300f)]
    [InlineData(-0.6f, 2f, -0.5f * 150f * 0.25f)] // a small push turns finely: (0.6 - 0.2) / 0.8 = 0.5, squared
    [InlineData(0.1f, 2f, 0f)]
    public void TheRightStick_TurnsThePlayer_AtTheStoredSensitivity(float push, float sensitivity, float degrees)
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        // The turning rate is in proportion to this: 2 gives 150 degrees a second and 4 gives 300.
        // A push of -0.6 at 2 turns 150 * 0.25 * 0.5 = 18.75 degrees to the left.
        UserSettings.This.Sensitivity = sensitivity;
        var pad = new PadHands(run);
        float yaw = run.Player.Transform.EulerAngles.Y;
        pad.Stick(GamepadAxis.RightX, GamepadAxis.RightY, new Vector2(push, 0f));
        run.Engine.StepFrames(30);
        pad.Stick(GamepadAxis.RightX, GamepadAxis.RightY, Vector2.Zero);

        // The signed difference is only clear below 180 degrees; the largest case, 150, stays
        // under that.
        Assert.Equal(degrees, Mathf.DeltaAngle(yaw, run.Player.Transform.EulerAngles.Y), 1f);
    }

    [Fact]
    public void HoldingTheTrigger_Runs_AndLettingGoWalks()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var pad = new PadHands(run);
        var toggle = run.Game.gameCanvas!.runToggle!;
        // Half a pull from rest is not enough to run. The same 0.5 further down keeps the run
        // going, because the trigger lets go at a lower value than it takes hold; a finger resting
        // between the two does not make the run flicker.
        run.Engine.Input.Gamepad.SetAxis(GamepadAxis.RightTrigger, 0.5f);
        run.Engine.StepFrames(1);
        Assert.False(toggle.IsOn);

        run.Engine.Input.Gamepad.SetAxis(GamepadAxis.RightTrigger, 0.9f);
        run.Engine.StepFrames(1);
        Assert.True(toggle.IsOn);
        Assert.Equal(PlayerDesign.MoveSpeedRun, run.WalkingSpeed(), 1e-3f);
        // Easing off a little is still a pull; let go is a walk again.
        run.Engine.Input.Gamepad.SetAxis(GamepadAxis.RightTrigger, 0.5f);
        run.Engine.StepFrames(1);
        Assert.True(toggle.IsOn);
        // Only here is the trigger below the point of letting go, so the toggle switches off and
        // the speed falls back.
        run.Engine.Input.Gamepad.SetAxis(GamepadAxis.RightTrigger, 0f);
        run.Engine.StepFrames(1);
        Assert.False(toggle.IsOn);
        Assert.Equal(PlayerDesign.MoveSpeed, run.WalkingSpeed(), 1e-3f);
    }

    [Fact]
    public void A_TakesANotebook_AndTheDpadAndA_AnswerItsProblemsOnTheKeypad()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var pad = new PadHands(run);
        pad.OpenNotebook(run.NearestNotebook());
        var focus = run.Live<KeypadFocus>().Single();
        // A pad player sees the frame from the start, on the middle key.
        Assert.True(PadHands.IsFrameShown(focus));
        Assert.Equal(KeypadFocus.StartCell, PadHands.FramedCell(focus));
        // Still empty, so the A that took the notebook did not also press the framed middle key.
        Assert.Equal(string.Empty, run.Quiz.inputAnswer!.Text);

        // The expected answer is asked for in each round, because it belongs to the problem
        // showing at that moment.
        for (int problem = 0; problem < 3; problem++)
            pad.AnswerOnKeypad(run.ExpectedAnswer()!);
        // The marks are compared as the same sprite object; index 1 is the mark a right answer
        // gets.
        for (int problem = 0; problem < 3; problem++)
            Assert.Same(run.Quiz.answerMarkImages[1], run.Quiz.answerMarkPlace[problem]!.Sprite);
        // After the last answer the quiz closes by itself within this time.
        run.Engine.RunSeconds(3.1f);
        Assert.False(run.Quiz.IsOpen);
        // Counted from zero: the first notebook leaves 0, as five leave 4.
        Assert.Equal(0, run.Quiz.notebookNum);
    }

    [Fact]
    public void PausingAQuiz_AndResumingWithAOnTheCard_TypesNothing_AndTheFrameStaysWhereItWas()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var pad = new PadHands(run);
        pad.OpenNotebook(run.NearestNotebook());
        var focus = run.Live<KeypadFocus>().Single();
        // Moves the frame off its starting cell, so the check at the end can tell a kept place
        // from a reset one.
        pad.Tap(GamepadButton.DpadUp);
        pad.Tap(GamepadButton.Start);
        Assert.True(run.Game.gameCanvas!.IsPaused);
        // The frame is hidden under the pause card, where the d-pad and A belong to the card's
        // choices.
        Assert.False(PadHands.IsFrameShown(focus));
        pad.Tap(GamepadButton.A);

        Assert.False(run.Game.gameCanvas.IsPaused);
        // The A that pressed RESUME must not reach the keypad coming back beneath it, or it would
        // type the framed key.
        Assert.Equal(string.Empty, run.Quiz.inputAnswer!.Text);
        Assert.True(PadHands.IsFrameShown(focus));
        // Cells are numbered row by row, so one row up is the start cell less the number of
        // columns.
        Assert.Equal(KeypadFocus.StartCell - KeypadFocus.Columns, PadHands.FramedCell(focus));
    }

    [Fact]
    public void InAQuiz_BTakesBackACharacter_AndYAnswers()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var pad = new PadHands(run);
        var hands = new MouseAndKeys(run);
        pad.OpenNotebook(run.NearestNotebook());
        string answer = run.ExpectedAnswer()!;
        // One character too many, typed on the keyboard: B has to take off just the 7 and leave
        // the right answer for Y to hand in.
        hands.Type(answer + "7");
        pad.Tap(GamepadButton.B);
        Assert.Equal(answer, run.Quiz.inputAnswer!.Text);
        pad.Tap(GamepadButton.Y);
        Assert.Same(run.Quiz.answerMarkImages[1], run.Quiz.answerMarkPlace[0]!.Sprite);
    }

    [Fact]
    public void B_LooksBackWhileHeld_AndTheShouldersStepThroughTheSlots()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var pad = new PadHands(run);
        // Pressed and released by hand instead of tapped, because the look back lasts only while B
        // is down.
        run.Engine.Input.Gamepad.Press(GamepadButton.B);
        run.Engine.StepFrames(1);
        Assert.Equal(180f, run.Player.camTform!.LocalEulerAngles.Y, 1);
        run.Engine.Input.Gamepad.Release(GamepadButton.B);
        run.Engine.StepFrames(1);
        Assert.Equal(0f, run.Player.camTform.LocalEulerAngles.Y, 1);

        var hud = run.Game.gameCanvas!;
        pad.Tap(GamepadButton.RightShoulder);
        Assert.Equal(1, hud.CurrentSlot);
        pad.Tap(GamepadButton.LeftShoulder);
        pad.Tap(GamepadButton.LeftShoulder);
        // From slot 1 the first tap goes to 0 and the second wraps round to the last slot, 2.
        Assert.Equal(2, hud.CurrentSlot);
        // The wheel goes on from where the pad left the selection.
        run.Engine.Input.AddScroll(-1f);
        run.Engine.StepFrames(1);
        // One notch of the wheel steps on from 2 and wraps to 0. Had the wheel kept a selection of
        // its own, it would land elsewhere.
        Assert.Equal(0, hud.CurrentSlot);
    }

    [Fact]
    public void Start_PausesAndResumes_BResumes_AndAResumingOnTheCardIsNotAlsoATake()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var pad = new PadHands(run);
        var hud = run.Game.gameCanvas!;
        pad.Tap(GamepadButton.Start);
        Assert.True(hud.IsPaused);
        Assert.Equal(0f, run.Engine.Clock.TimeScale);
        pad.Tap(GamepadButton.Start);
        Assert.False(hud.IsPaused);
        pad.Tap(GamepadButton.Start);
        // The other way out of the pause: B resumes from the card just as Start does.
        pad.Tap(GamepadButton.B);
        Assert.False(hud.IsPaused);
        Assert.Equal(1f, run.Engine.Clock.TimeScale);

        // Facing a notebook, A on the card's RESUME resumes and takes nothing.
        run.StandBefore(run.NearestNotebook().Transform);
        pad.Tap(GamepadButton.Start);
        pad.Tap(GamepadButton.A);
        Assert.False(hud.IsPaused);
        // The same A would take the notebook he faces if the press were still live after the card
        // closed.
        Assert.False(run.Quiz.IsOpen);
        // Nothing has moved since, so this A opening the quiz proves that the notebook was in
        // reach all along and the earlier press was held back.
        pad.Tap(GamepadButton.A);
        Assert.True(run.Quiz.IsOpen);
    }

    [Fact]
    public void BOnTheQuitQuestion_BacksOutToTheChoices_AndOnlyTheNextBResumes()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var pad = new PadHands(run);
        var hud = run.Game.gameCanvas!;
        pad.Tap(GamepadButton.Start);
        // Brings up the quit question; its StayButton existing is how the test knows the question
        // is showing.
        new MouseAndKeys(run).Click("LeaveButton");
        Assert.NotNull(run.FindButton("StayButton"));

        pad.Tap(GamepadButton.B);
        // B closes one layer only: the question goes, the card with its choices is back and the
        // run is still paused.
        Assert.True(hud.IsPaused);
        Assert.Null(run.FindButton("StayButton"));
        Assert.NotNull(run.FindButton("ResumeButton"));

        pad.Tap(GamepadButton.B);
        Assert.False(hud.IsPaused);
    }

    [Fact]
    public void StartWhileAnAdHoldsTheRun_LeavesTheRunUnpausedUnderTheAdsPause()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var pad = new PadHands(run);
        run.Engine.RunSeconds(2f);
        // The reward callback is empty, since only the pause the ad brings matters here.
        AdsController.This.MY_ShowRewardedVideo(static () => { });
        run.Engine.RunSeconds(7f);
        // Makes sure the ad's own pause panel is up before Start is pressed; without it the last
        // check would prove nothing about ads.
        Assert.True(Front.FrontScene.IsShown(run.Engine, "PanelPause"));

        pad.Tap(GamepadButton.Start);

        Assert.False(run.Game.gameCanvas!.IsPaused);
    }

    [Fact]
    public void OnThePauseCard_TheDpadAndA_OpenTheSettings_BBacksOutOfThemFirst_ThenResumes()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var pad = new PadHands(run);
        var hud = run.Game.gameCanvas!;
        var settings = hud.go_PanelPause!.GetComponentInChildren<SettingsPanel>()!;
        pad.Tap(GamepadButton.Start);
        // One step down from the choice the card opens on reaches the settings.
        pad.Tap(GamepadButton.DpadDown);
        pad.Tap(GamepadButton.A);
        Assert.True(settings.IsOpen);
        Assert.Equal(SettingsPanel.PadHint, settings.hintText!.Value);

        // The stick works the rows as the d-pad does: down to the sensitivity, right to raise it.
        float sensitivity = UserSettings.This.Sensitivity;
        // Each round pushes the stick for a frame and centres it for a frame, so one push is one
        // row. The loop goes by the focused row and does not depend on how many rows lie above the
        // sensitivity.
        while (settings.Focus != SettingsItem.Sensitivity)
        {
            run.Engine.Input.Gamepad.SetAxis(GamepadAxis.LeftY, -1f);
            run.Engine.StepFrames(1);
            run.Engine.Input.Gamepad.SetAxis(GamepadAxis.LeftY, 0f);
            run.Engine.StepFrames(1);
        }
        // One press to the right is one step, and the setting changes at once, while the panel is
        // still open.
        pad.Tap(GamepadButton.DpadRight);
        Assert.Equal(sensitivity + SettingsValues.SensitivityStep, UserSettings.This.Sensitivity, 3);

        // The first B closes the settings and leaves the pause; only the second resumes.
        pad.Tap(GamepadButton.B);
        Assert.False(settings.IsOpen);
        Assert.True(hud.IsPaused);
        pad.Tap(GamepadButton.B);
        Assert.False(hud.IsPaused);
    }

    [Fact]
    public void APadPulledOutMidRun_PausesIt_AndOnePluggedInAgainPlays()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var pad = new PadHands(run);
        var hud = run.Game.gameCanvas!;
        pad.Stick(GamepadAxis.LeftX, GamepadAxis.LeftY, new Vector2(0f, 1f));
        run.Engine.StepFrames(2);
        // The stick works through the same joystick as the finger on the screen, so a push shows
        // as a drag there.
        Assert.True(run.Game.screenJoystick!.isDrag);

        run.Engine.Input.Gamepad.SetConnected(false);
        run.Engine.StepFrames(1);
        Assert.True(hud.IsPaused);
        // The stick was never let go, so unplugging has to end the drag and clear the axis itself;
        // otherwise he would walk on by an old push after the pause.
        Assert.False(run.Game.screenJoystick.isDrag);
        Assert.Equal(0f, run.Engine.Input.Gamepad.GetAxis(GamepadAxis.LeftY));

        run.Engine.Input.Gamepad.SetConnected(true);
        run.Engine.StepFrames(1);
        // Plugging the pad in does not end the pause; the player does that with Start.
        pad.Tap(GamepadButton.Start);
        Assert.False(hud.IsPaused);
        var start = run.Player.Transform.Position;
        // A sideways push this time, unlike the forward one before the pad went; 20 frames are a
        // third of a second.
        pad.Stick(GamepadAxis.LeftX, GamepadAxis.LeftY, new Vector2(1f, 0f));
        run.Engine.StepFrames(20);
        Assert.True(Vector3.Distance(start, run.Player.Transform.Position) > 1f);
    }

    [Fact]
    public void TheHints_NameThePadsButtons_WhileThePadIsWhatThePlayerLastUsed()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var hint = run.Live<ControlsHint>().Single();
        var prompt = run.Live<InteractionPrompt>().Single();
        // Reads the hints anew at each call, so the same function gives the texts before, during
        // and after the use of the pad.
        string Keys() => string.Join(" ", run.Live<KeyHint>().Select(h => h.keyText!.Value));
        run.StandBefore(run.NearestNotebook().Transform);
        Assert.Equal(InteractionPrompt.Compose(Key.E, InteractionPrompt.NotebookName), prompt.text!.Value);
        Assert.Equal(ControlsHint.Message, hint.text!.Value);
        // Kept to compare with after the mouse takes over again.
        string keys = Keys();

        var pad = new PadHands(run);
        pad.Tap(GamepadButton.DpadUp);
        Assert.Equal(InteractionPrompt.Compose(InteractionPrompt.PadButtonName, InteractionPrompt.NotebookName), prompt.text.Value);
        Assert.Equal(ControlsHint.PadMessage, hint.text.Value);
        // Sorted, so the check does not rest on the order in which the hints are found.
        Assert.Equal(["A", "B", "RT", "Start"], Keys().Split(' ').Order());

        // A moved mouse is enough to bring the keyboard's names back.
        run.Engine.Input.SetMouse(new Vector2(640f, 360f), new Vector2(3f, 0f));
        run.Engine.StepFrames(1);
        Assert.Equal(ControlsHint.Message, hint.text.Value);
        Assert.Equal(keys, Keys());
    }

    [Fact]
    public void PlayingWithThePad_AllocatesNothingPerFrame()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var pad = new PadHands(run);
        var state = run.Engine.Input.Gamepad;
        // Everything the pad touches once, so the first uses are behind us.
        pad.Stick(GamepadAxis.LeftX, GamepadAxis.LeftY, new Vector2(0.3f, 0.9f));
        pad.Stick(GamepadAxis.RightX, GamepadAxis.RightY, new Vector2(0.5f, 0f));
        state.SetAxis(GamepadAxis.RightTrigger, 1f);
        run.Engine.StepFrames(10);

        // Counts this thread only, so work on other threads does not disturb the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
        {
            // The stick changes sides each frame and B is pressed anew, so the frames measured
            // have input to handle and are not idle ones.
            state.SetAxis(GamepadAxis.RightX, i % 2 == 0 ? 0.5f : -0.5f);
            state.Press(GamepadButton.B);
            run.Engine.StepFrames(1);
            state.Release(GamepadButton.B);
        }
        // Taken before the assert, so that the assert's own allocations stay out of the count.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void InTheRopeGame_AJumps_AndLettingGoLands()
    {
        using var run = PlayTimeRun.Awake();
        var pad = new PadHands(run);
        run.GetCaughtByGirl();
        var rope = run.Rope();
        // Being caught has to have started the rope game, or A would be read as the school's
        // action button.
        Assert.True(rope.IsPlaying);
        // Held for a frame rather than tapped: the jump flag follows the button and has to be read
        // while A is still down.
        run.Engine.Input.Gamepad.Press(GamepadButton.A);
        run.Engine.StepFrames(1);
        Assert.True(rope.cameraAnim!.GetBool(PlayTime_Rope.IsJumpParameter));
        run.Engine.Input.Gamepad.Release(GamepadButton.A);
        run.Engine.StepFrames(1);
        Assert.False(rope.cameraAnim.GetBool(PlayTime_Rope.IsJumpParameter));
    }
}
