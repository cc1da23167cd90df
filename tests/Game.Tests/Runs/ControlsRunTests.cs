/*
 * Drives a booted run through the engine's simulated pointer, mouse and keyboard, then reads the
 * outcome from the player's transform, the HUD or the sound log. Input set on the engine is acted
 * on when frames are stepped, so the tests follow one order: set the input, step or run for a
 * time, release, compare. Positions and angles are captured before the input, because the checks
 * are on differences from them. Distances are held to ranges rather than exact values, since
 * easing in and out adds or takes away a few frames of movement.
 */
using GorvoSchool.Content.Play;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

/// <summary>The controls of a real run: the finger on the joystick and the turning panel, the keyboard, the action button.</summary>
public class ControlsRunTests
{
    /// <summary>
    /// Presses finger 0 and moves it in equal steps, one per frame, but does not lift it: the
    /// caller goes on holding it or sends the PointerUp. A drag of 200 units in 10 frames moves 20
    /// units a frame.
    /// </summary>
    private static void Drag(GameEngine engine, Vector2 from, Vector2 to, int frames)
    {
        // The press gets a frame of its own, so the first move is seen as a drag from this point.
        engine.Ui.PointerDown(0, from);
        engine.StepFrames(1);
        // Counting from 1 makes the first step leave the start and the last land exactly on the
        // target (frames / frames = 1).
        for (int i = 1; i <= frames; i++)
        {
            // Without the cast the integer division would give 0 until the last frame, and the
            // finger would jump there in one go.
            engine.Ui.PointerMove(0, Vector2.Lerp(from, to, (float)i / frames));
            engine.StepFrames(1);
        }
    }

    [Fact]
    public void AFingerPushingTheHiddenJoystickUp_WalksThePlayerForward_AtHisWalkingSpeed()
    {
        using var run = new PlayRun(endless: false, touch: true);
        var start = run.Player.Transform.Position;
        var forward = run.Player.Transform.Forward;

        Drag(run.Engine, new Vector2(200f, 150f), new Vector2(200f, 260f), 5);
        Assert.True(run.Game.screenJoystick!.isDrag);
        // Drag left the finger down, so the joystick stays pushed for this whole second.
        run.Engine.RunSeconds(1f);
        run.Engine.Ui.PointerUp(0, new Vector2(200f, 260f));
        run.Engine.StepFrames(1);

        // Projected on the forward direction from before the drag, so a sideways drift does not
        // count as walking.
        float walked = Vector3.Dot(run.Player.Transform.Position - start, forward);
        // A second of walking, plus the frames of the drag and the slide after the finger lifts.
        Assert.InRange(walked, 0.95f * PlayerDesign.MoveSpeed, 1.2f * PlayerDesign.MoveSpeed);
        Assert.False(run.Game.screenJoystick.isDrag);
    }

    [Fact]
    public void DraggingTheTurningPanelRight_TurnsThePlayerRight_AndUpAndDownDoesNothing()
    {
        using var run = new PlayRun(endless: false, touch: true);
        float yaw = run.Player.Transform.EulerAngles.Y;
        // A purely vertical drag comes first: the yaw has to be the same to two decimals after it.
        Drag(run.Engine, new Vector2(900f, 300f), new Vector2(900f, 500f), 10);
        Assert.Equal(yaw, run.Player.Transform.EulerAngles.Y, 2);

        Drag(run.Engine, new Vector2(900f, 300f), new Vector2(1100f, 300f), 10);
        run.Engine.Ui.PointerUp(0, new Vector2(1100f, 300f));
        run.Engine.StepFrames(1);
        // DeltaAngle is signed and takes the short way round, so a positive result under 180 means
        // a turn to the right, even if the yaw passed 360 on the way.
        Assert.InRange(Mathf.DeltaAngle(yaw, run.Player.Transform.EulerAngles.Y), 5f, 179f);
    }

    [Fact]
    public void WithTheMouse_ThePointerIsLocked_AndMovingItTurnsThePlayer()
    {
        using var run = new PlayRun(endless: false);
        Assert.Equal(CursorLockMode.Locked, run.Engine.Ui.CursorLockState);
        float yaw = run.Player.Transform.EulerAngles.Y;
        for (int i = 0; i < 10; i++)
        {
            // The position is the same in each call, so the turn can only come from the movement
            // in the second vector: 10 frames of 20.
            run.Engine.Input.SetMouse(new Vector2(640f, 360f), new Vector2(20f, 0f));
            run.Engine.StepFrames(1);
        }
        Assert.InRange(Mathf.DeltaAngle(yaw, run.Player.Transform.EulerAngles.Y), 5f, 90f);
    }

    [Fact]
    public void HoldingQ_LooksBack_AndLettingGoLooksAheadAgain()
    {
        using var run = new PlayRun(endless: false);
        run.Engine.Input.PressKey(Key.Q);
        run.Engine.StepFrames(1);
        // The local angle is the camera's turn relative to the body, so 180 here is a look back
        // that leaves the walking direction alone.
        Assert.Equal(180f, run.Player.camTform!.LocalEulerAngles.Y, 1);
        run.Engine.Input.ReleaseKey(Key.Q);
        run.Engine.StepFrames(1);
        Assert.Equal(0f, run.Player.camTform.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void HoldingW_WalksThePlayer_AndShiftRunsHim()
    {
        using var run = new PlayRun(endless: false);
        var start = run.Player.Transform.Position;
        run.Engine.Input.PressKey(Key.W);
        run.Engine.RunSeconds(0.5f);
        float walked = Vector3.Distance(start, run.Player.Transform.Position);

        // Shift is tapped for one frame, not held: it switches the run toggle on, and the toggle
        // keeps the player running for the next half second.
        run.Engine.Input.PressKey(Key.LeftShift);
        run.Engine.StepFrames(1);
        run.Engine.Input.ReleaseKey(Key.LeftShift);
        // Measured from after the Shift frame, so that both distances cover half a second with W
        // held.
        var mid = run.Player.Transform.Position;
        run.Engine.RunSeconds(0.5f);
        float ran = Vector3.Distance(mid, run.Player.Transform.Position);
        run.Engine.Input.ReleaseKey(Key.W);

        Assert.True(run.Game.gameCanvas!.runToggle!.IsOn);
        Assert.InRange(walked, 1.5f, 3f);
        // Relative to the walk just measured: after 2 units walked, the run has to cover more than
        // 2.6.
        Assert.True(ran > walked * 1.3f, $"walked {walked}, ran {ran}");
        Assert.True(run.Game.gameCanvas.runImage!.FillAmount < 1f);
    }

    [Fact]
    public void TheActionButton_TakesAPickUpIntoTheFirstSlot_AndTheHudNamesIt()
    {
        using var run = new PlayRun(endless: false);
        // The nearest Quarter to the player is picked, so the choice follows from the scene's
        // layout and not from the order of the objects.
        var pickup = run.Live<ClickableItem_Dynamic>()
            .Where(c => c.itemType == Game.DynamicItemType.Quarter)
            .OrderBy(c => Vector3.Distance(c.Transform.Position, run.Player.Transform.Position))
            .First();

        run.StandBefore(pickup.Transform);
        run.Action();

        Assert.False(pickup.GameObject.ActiveSelf);
        Assert.Equal(Game.DynamicItemType.Quarter, run.Game.gameCanvas!.GetCurrentItemType(false));
        Assert.Equal("Quarter", run.Game.gameCanvas.itemNameText!.Value);
    }

    [Fact]
    public void BumpingAStartDoorBeforeTheSecondNotebook_PlaysTheReminder_AndTheDoorStaysShut()
    {
        using var run = new PlayRun(endless: false);
        var door = run.Story.startLockDoors[0]!;
        // Emptied first, so the count below holds only what played since the player was put before
        // the door.
        run.Engine.Audio.PlayLog.Clear();
        run.StandBefore(door.Transform, distance: 2.2f);
        run.Engine.Input.PressKey(Key.W);
        run.Engine.RunSeconds(1f);
        run.Engine.Input.ReleaseKey(Key.W);

        // At least one and not exactly one, because W keeps pushing him at the door for a full
        // second.
        Assert.True(run.Engine.Audio.PlayLog.CountOf(AudioEventKind.Play, "ac_Gorvo_NeedTwoNotebooks") >= 1);
        Assert.True(door.boxCollider!.Enabled);
        // Compared on the floor plane, so the difference in height between player and door cannot
        // hide that he walked into the doorway.
        Assert.True(Vector3.Distance(run.Player.Transform.Position.Flat(), door.Transform.Position.Flat()) > 0.3f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.2f)] // the body's centre in front of a jamb: steered into the doorway
    [InlineData(-1.2f)]
    public void WalkingAtAClassroomDoor_ALittleOffItsCentre_TakesThePlayerThrough(float offCentre)
    {
        using var run = new PlayRun(endless: false);
        // The start doors are left out because they stay shut until enough notebooks are taken;
        // the test needs a door that opens.
        var door = run.Live<Door>()
            .Where(d => !run.Story.startLockDoors.Contains(d))
            .OrderBy(d => Vector3.Distance(d.Transform.Position, run.Player.Transform.Position))
            .First();
        var through = door.Transform.Forward.Flat().Normalized();
        // A quarter turn on the floor plane: through (0, 0, 1) gives across (1, 0, 0). Being
        // perpendicular, the offset does not change the distance to the door.
        var across = new Vector3(through.Z, 0f, -through.X);
        // From whichever side is open floor, three units out.
        var hits = new List<Collider>();
        // Flat takes the door's height away and this puts the player's own back, so he is not
        // placed in the floor or above it.
        var height = new Vector3(0f, run.Player.Transform.Position.Y, 0f);
        var from = door.Transform.Position.Flat() + height - (through * 3f) + (across * offCentre);
        // A hit on the sight-blocking layer means this side's starting point is in a wall, so the
        // approach is turned round. The across vector is kept as it was.
        if (run.Engine.Physics.OverlapSphere(from, 0.5f, hits, 1 << Layers.SightBlocking) > 0)
        {
            through = -through;
            from = door.Transform.Position.Flat() + height - (through * 3f) + (across * offCentre);
        }
        run.Teleport(from, through);

        run.Engine.Input.PressKey(Key.W);
        run.Engine.RunSeconds(2f);
        run.Engine.Input.ReleaseKey(Key.W);

        // Distance beyond the door along the walking direction. He starts at -3, so passing 1.5
        // takes at least 4.5 units of progress; being stopped at the door leaves it near or below
        // 0.
        float past = Vector3.Dot(run.Player.Transform.Position - door.Transform.Position, through);
        Assert.True(past > 1.5f, $"stopped {past:F2} before the door's far side, at {run.Player.Transform.Position}");
    }

    [Fact]
    public void WithTheMouse_TheControlsHintShowsAtTheStart_AndFadesAway_ButNotWithTouch()
    {
        using var run = new PlayRun(endless: false);
        var hint = run.Live<ControlsHint>().Single();

        run.Engine.RunSeconds(1f);
        Assert.True(hint.IsShowing);
        Assert.Equal(ControlsHint.Message, hint.text!.Value);

        // One second has already passed, so this wait ends a second after the hint's showing time,
        // which leaves room for the fade.
        run.Engine.RunSeconds(ControlsHint.ShowSeconds);
        Assert.False(hint.IsShowing);

        using var touch = new PlayRun(endless: false, touch: true);
        Assert.DoesNotContain(touch.Engine.AllObjects, o => o.GetComponent<ControlsHint>() is not null);
    }
}
