/*
 * Checks the keyboard, mouse wheel and pointer against a run of the shipped game. Each test opens
 * its own PlayRun, feeds raw input to the engine, steps frames so the controls can read it, and
 * then looks at the results: the joystick's drag and direction, the HUD's run toggle and slot, the
 * cursor's lock, or the player's motion. Input takes effect only when a frame is stepped, so a
 * step stands between each press and its assertion. Walk measures motion in the player's own axes,
 * and AssertCaught reads the lock and the visibility of the cursor together.
 */
using GorvoSchool.Gameplay;
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Player;

/// <summary>The keys and the mouse on a run of the shipped game, through the controls and the HUD the game's own builders made.</summary>
public class DesktopControlsTests
{
    /// <summary>A frame of exactly one physics step.</summary>
    private const float Step = 0.02f;

    [Theory]
    // keys held -> joystick direction (x right, y forward)
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 0.7071f, 0.7071f)]
    [InlineData(new[] { Key.Up, Key.Left }, -0.7071f, 0.7071f)]
    public void Keys_HoldTheJoystick_AndTheDriverWalksThatWay(Key[] keys, float x, float y)
    {
        using var run = Run();
        foreach (var key in keys)
            run.Engine.Input.PressKey(key);
        // Only the last of the two frames is measured, which leaves the first for the press to
        // travel through the joystick to the driver.
        var walked = Walk(run, 2);
        Assert.True(Joystick(run).isDrag);
        TouchControlsTests.AssertNear(new Vector2(x, y), Joystick(run).GetDirection(), 1e-3f);
        // The direction's components scale the speed, so W with D gives 0.7071 of MoveSpeed on
        // each axis and MoveSpeed overall: a diagonal is no faster than a straight walk.
        Assert.Equal(x * PlayerDesign.MoveSpeed, walked.X, 1e-3f);
        Assert.Equal(y * PlayerDesign.MoveSpeed, walked.Y, 1e-3f);
        foreach (var key in keys)
            run.Engine.Input.ReleaseKey(key);
        // A released key has to let go of the joystick too; otherwise the driver would go on
        // reading a held stick.
        Walk(run, 1);
        Assert.False(Joystick(run).isDrag);
    }

    [Fact]
    public void OppositeKeys_HoldTheJoystickStill_AndAFingerWinsOverTheKeys()
    {
        using var run = Run();
        run.Engine.Input.PressKey(Key.W);
        run.Engine.Input.PressKey(Key.S);
        Walk(run, 1);
        // W and S sum to zero, and the joystick then counts as not held at all rather than as held
        // with a zero direction.
        Assert.False(Joystick(run).isDrag);
        run.Engine.Input.ReleaseKey(Key.S);
        Walk(run, 1);
        TouchControlsTests.AssertNear(new Vector2(0f, 1f), Joystick(run).GetDirection(), 1e-4f);
        // The mouse plays a finger once the touch setting is on, and W still held does not pull against it.
        DesktopSettings.This.TouchControls = true;
        // One frame lets the new setting free the pointer before the press, since a locked pointer
        // puts no finger on the joystick.
        run.Engine.StepFrames(1);
        run.Engine.Ui.PointerDown(0, new Vector2(300f, 300f));
        run.Engine.Ui.PointerMove(0, new Vector2(400f, 300f));
        Walk(run, 2);
        // The drag goes 100 pixels to the right, so the direction is exactly (1, 0). If W were
        // still mixed in, y would be above zero.
        TouchControlsTests.AssertNear(new Vector2(1f, 0f), Joystick(run).GetDirection(), 1e-4f);
    }

    [Fact]
    public void Shift_FlipsTheHudsRunToggle_AndThePlayerRunsAndWalksWithIt()
    {
        using var run = Run();
        var toggle = run.Game.gameCanvas!.runToggle!;
        run.Engine.Input.PressKey(Key.W);
        run.Engine.Input.PressKey(Key.LeftShift);
        var walked = Walk(run, 2);
        // Two frames with the key down already tell one flip per press from one flip per frame,
        // which would have the toggle off again after the second.
        Assert.True(toggle.IsOn);
        Assert.Equal(PlayerDesign.MoveSpeedRun, walked.Y, 1e-3f);
        // Held, the key flips it once.
        Walk(run, 5);
        Assert.True(toggle.IsOn);
        run.Engine.Input.ReleaseKey(Key.LeftShift);
        // The other Shift key works the same toggle: the left one switched running on, and this
        // fresh press switches it off.
        run.Engine.Input.PressKey(Key.RightShift);
        walked = Walk(run, 2);
        Assert.False(toggle.IsOn);
        Assert.Equal(PlayerDesign.MoveSpeed, walked.Y, 1e-3f);
    }

    [Theory]
    // pointer locked (else the touch setting has freed it), mouse pixels right -> degrees turned
    [InlineData(true, 100f, 100f * 2f * PlayerDesign.MouseDegreesPerPixel)]
    [InlineData(false, 100f, 0f)]
    public void MouseMotion_TurnsThePlayerOnlyWhileThePointerIsLocked(bool locked, float dx, float expectedYaw)
    {
        using var run = Run();
        if (!locked)
        {
            DesktopSettings.This.TouchControls = true;
            // The setting is applied on a stepped frame, so the lock is checked, and the starting
            // yaw read, only after it.
            run.Engine.StepFrames(1);
            Assert.Equal(CursorLockMode.None, run.Engine.Ui.CursorLockState);
        }
        float yaw = run.Player.Transform.EulerAngles.Y;
        // The first vector is the pointer's position and the second its motion. Only the motion
        // may turn the player.
        run.Engine.Input.SetMouse(new Vector2(640f, 360f), new Vector2(dx, 0f));
        run.Engine.StepFrames(1);
        // DeltaAngle takes the shortest way round, so a turn that crosses 360 degrees still
        // compares correctly: from 350 to 10 is 20, not -340.
        Assert.Equal(expectedYaw, Mathf.DeltaAngle(yaw, run.Player.Transform.EulerAngles.Y), 0.01f);
    }

    [Fact]
    public void Pointer_IsFreedUnderThePauseAndInTheQuiz_AndCaughtAgainAfter()
    {
        using var run = Run();
        var hands = new MouseAndKeys(run);
        AssertCaught(run, true);
        hands.Tap(Key.Escape);
        AssertCaught(run, false);
        // The same key closes the pause menu, and closing it has to lock the pointer again without
        // a click.
        hands.Tap(Key.Escape);
        AssertCaught(run, true);

        // The quiz stops the driver; its end starts it again.
        hands.OpenNotebook(run.NearestNotebook());
        AssertCaught(run, false);
        for (int problem = 0; problem < 3; problem++)
            hands.Answer(right: true);
        // The quiz does not have to close on the third answer itself; this gives it 3.1 seconds
        // before it must be shut and the pointer caught.
        run.Engine.RunSeconds(3.1f);
        Assert.False(run.Quiz.IsOpen);
        AssertCaught(run, true);
    }

    [Fact]
    public void LockedPointer_IsMouseLook_NotAFingerOnTheJoystick()
    {
        using var run = Run();
        // The same press and drag as a finger would make, but with the touch setting off. The
        // joystick must neither be held nor show itself.
        run.Engine.Ui.PointerDown(0, new Vector2(300f, 300f));
        run.Engine.Ui.PointerMove(0, new Vector2(400f, 300f));
        Walk(run, 2);
        Assert.False(Joystick(run).isDrag);
        Assert.False(Joystick(run).joysticObj!.ActiveSelf);
    }

    [Fact]
    public void Keys_DoNothingWhileThePauseMenuIsOpen()
    {
        using var run = Run();
        new MouseAndKeys(run).Tap(Key.Escape);
        Assert.True(run.Game.gameCanvas!.IsPaused);
        run.Engine.Input.PressKey(Key.W);
        run.Engine.Input.PressKey(Key.LeftShift);
        // The keys go down after the menu is open, so this frame is the first in which they could
        // reach the joystick or the toggle.
        run.Engine.StepFrames(1);
        Assert.False(Joystick(run).isDrag);
        Assert.False(run.Game.gameCanvas.runToggle!.IsOn);
        Assert.Equal(CursorLockMode.None, run.Engine.Ui.CursorLockState);
    }

    [Theory]
    // wheel steps (positive: away from the player), then a digit key -> slot
    [InlineData(new[] { -1f }, Key.None, 1)]
    [InlineData(new[] { 1f }, Key.None, 2)]
    [InlineData(new[] { -1f, -1f, -1f }, Key.None, 0)]
    [InlineData(new[] { -1f }, Key.Digit3, 2)]
    [InlineData(new[] { 1f }, Key.Digit1, 0)]
    [InlineData(new[] { 1f }, Key.Digit2, 1)]
    [InlineData(new[] { -1f }, Key.Keypad1, 0)]
    [InlineData(new[] { 1f }, Key.Keypad2, 1)]
    [InlineData(new[] { -1f }, Key.Keypad3, 2)]
    public void WheelAndDigits_PickTheSlot(float[] wheel, Key digit, int expected)
    {
        using var run = Run();
        foreach (float step in wheel)
        {
            // Each wheel step gets a frame of its own, so three steps are three separate moves.
            // There are three slots and they wrap: from 0, one step back lands on 2, and three
            // steps forward come round to 0.
            run.Engine.Input.AddScroll(step);
            run.Engine.StepFrames(1);
        }
        // The wheel has already moved the choice off the expected slot, so the digit has to do the
        // work: one step away gives slot 2, and Digit1 must then bring it to 0.
        if (digit != Key.None)
        {
            run.Engine.Input.PressKey(digit);
            run.Engine.StepFrames(1);
        }
        Assert.Equal(expected, run.Game.gameCanvas!.CurrentSlot);
    }

    [Fact]
    public void TouchMode_LeavesTheControlsOff()
    {
        using var run = new PlayRun(endless: false, onDisk: false, touch: true);
        // The controls are still present in touch mode, exactly one of them, but switched off.
        // Single also fails if there are none or several.
        var controls = Assert.Single(run.Live<DesktopControls>());
        run.Engine.Input.PressKey(Key.W);
        Walk(run, 2);
        Assert.False(controls.Enabled);
        Assert.False(Joystick(run).isDrag);
    }

    private static PlayRun Run() => new(endless: false, onDisk: false);

    private static HiddenJoystickPanel Joystick(PlayRun run) => run.Game.screenJoystick!;

    /// <summary>
    /// Frames of one physics step each; returns how fast the player walked in the last, from how far he went,
    /// across (x, to his right) and along (y, ahead of him) his facing.
    /// </summary>
    private static Vector2 Walk(PlayRun run, int steps)
    {
        // Overwritten on each pass, so only the last frame counts, and with no steps the result is
        // zero.
        var walked = Vector3.Zero;
        for (int i = 0; i < steps; i++)
        {
            var before = run.Player.Transform.Position;
            run.Engine.StepFrames(1, Step);
            walked = (run.Player.Transform.Position - before) / Step;
        }
        // The facing is read after the last step. Projecting on Right and Forward makes the result
        // independent of where the school's start point faces, and drops vertical motion.
        var body = run.Player.Transform;
        return new Vector2(Vector3.Dot(walked, body.Right), Vector3.Dot(walked, body.Forward));
    }

    private static void AssertCaught(PlayRun run, bool caught)
    {
        // Lock and visibility must change together: a freed but hidden cursor would leave the
        // menus without a pointer to aim.
        Assert.Equal(caught ? CursorLockMode.Locked : CursorLockMode.None, run.Engine.Ui.CursorLockState);
        Assert.Equal(!caught, run.Engine.Ui.CursorVisible);
    }
}
