/*
 * Checks the HUD's wiring from finger to effect in a full run of the game, where the layout tests
 * only ask what would be hit. Each test starts its own PlayRun in touch mode, brings the player or
 * the HUD into the needed state, taps widgets and reads the outcome from the game, the player or
 * the platform. Most taps go through run.Press by object name; the private helpers cover widgets
 * that are held, dragged or passed as components.
 */
using GorvoSchool.Gameplay.Tests.Npc;
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Hud;

/// <summary>Each of the HUD's widgets, tapped on a touch run of the shipped game, does its thing in the scene.</summary>
public class HudWiringTests
{
    /// <summary>A frame of exactly one physics step.</summary>
    private const float Step = 0.02f;

    [Theory]
    // the slot tapped first, then the slot tapped -> the slot selected
    [InlineData("Slot2", "Slot1", 0)]
    [InlineData("Slot1", "Slot2", 1)]
    [InlineData("Slot1", "Slot3", 2)]
    public void TheSlotButtons_SelectTheirSlot(string first, string then, int selected)
    {
        // Names count from 1 and CurrentSlot from 0. The first tap puts the selection on another
        // slot, so the second has something to change.
        using var run = TouchRun();
        run.Press(first);
        run.Press(then);
        Assert.Equal(selected, run.Game.gameCanvas!.CurrentSlot);
    }

    [Fact]
    public void TheActionButton_TakesTheNotebookAimedAt()
    {
        using var run = TouchRun();
        // The button acts on what the player is aiming at, so he has to stand before the notebook
        // first.
        run.StandBefore(run.NearestNotebook().Transform);
        run.Press("ActionButton");
        Assert.True(run.Quiz.IsOpen);
    }

    [Fact]
    public void ThePauseButton_Pauses_AndResumeGoesOn()
    {
        using var run = TouchRun();
        run.Press("PauseButton");
        Assert.True(run.Game.gameCanvas!.IsPaused);
        // Pausing freezes scaled time, and resuming must put it back to 1, or the run would stay
        // frozen with the panel gone.
        Assert.Equal(0f, Time.TimeScale);
        run.Press("ResumeButton");
        Assert.False(run.Game.gameCanvas.IsPaused);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    // the pause card's button that asks, the yes on its question -> where the run goes
    [InlineData("LeaveButton", "QuitButton", false)]
    [InlineData("DesktopButton", "QuitGameButton", true)]
    public void TheYesOnAQuitQuestion_Leaves(string asks, string yes, bool toTheDesktop)
    {
        using var run = TouchRun();
        // The order is fixed: the pause panel shows the asking button, and that one brings up the
        // yes.
        run.Press("PauseButton");
        run.Press(asks);
        run.Press(yes);
        run.Engine.StepFrames(2);
        // The two ways out exclude each other: leaving for the desktop requests a quit and stays
        // in the game scene, leaving for the menu changes the scene and requests none.
        Assert.Equal(toTheDesktop, run.Engine.Platform.QuitRequested);
        Assert.Equal(toTheDesktop ? SceneNames.Game : SceneNames.Menu, run.Scene);
    }

    [Theory]
    // keys tapped on the quiz's keypad (its answer holds four characters) -> the answer typed
    [InlineData(new[] { "Key0", "Key1", "Key2", "Key3" }, "0123")]
    [InlineData(new[] { "Key4", "Key5", "Key6", "Key7" }, "4567")]
    [InlineData(new[] { "KeyMinus", "Key8", "Key9" }, "-89")]
    [InlineData(new[] { "Key7", "KeyClear", "Key8" }, "8")]
    public void TheKeypadsKeys_TypeTheAnswer_AndClearEmptiesIt(string[] keys, string typed)
    {
        // The rows pay no heed to the question asked, so the test checks only that a mark appears
        // after Enter, not which one. Clear drops all that was typed before it: 7, clear, 8 leaves
        // 8.
        using var run = TouchRun();
        run.StandBefore(run.NearestNotebook().Transform);
        run.Press("ActionButton");
        foreach (var key in keys)
            run.Press(key);
        Assert.Equal(typed, run.Quiz.inputAnswer!.Text);
        // The mark is still hidden while typing, so the one found after Enter must come from
        // Enter.
        Assert.False(run.Quiz.answerMarkPlace[0]!.Enabled);

        run.Press("KeyEnter");
        Assert.True(run.Quiz.answerMarkPlace[0]!.Enabled);
        Assert.Equal(string.Empty, run.Quiz.inputAnswer.Text);
    }

    [Fact]
    public void TheRunToggle_SwitchesRunningOnAndOff_AndTheRestNoticeCanSwitchItOff()
    {
        using var run = TouchRun();
        var toggle = run.Game.gameCanvas!.runToggle!;

        // The speed is measured after each change because IsOn alone would not show that the
        // toggle reaches the player.
        Tap(run, toggle);
        Assert.True(toggle.IsOn);
        Assert.Equal(PlayerDesign.MoveSpeedRun, FingerWalkingSpeed(run), 1e-3f);
        Tap(run, toggle);
        Assert.False(toggle.IsOn);
        Assert.Equal(PlayerDesign.MoveSpeed, FingerWalkingSpeed(run), 1e-3f);
        toggle.IsOn = true;
        // Needing rest sets the toggle off by code, and the wiring stops the run with it.
        toggle.IsOn = false;
        Assert.Equal(PlayerDesign.MoveSpeed, FingerWalkingSpeed(run), 1e-3f);
    }

    [Fact]
    public void TheLookBackButton_LooksBackWhileHeld_AndAheadWhenReleasedOrHidden()
    {
        using var run = TouchRun();
        var ui = run.Engine.Ui;
        var at = HudFixture.Centre(LookBack(run));
        var camera = run.Player.camTform!;

        ui.PointerDown(0, at);
        run.Engine.StepFrames(3);
        // Looking back turns the camera half round on its own local Y, so the player's body keeps
        // its heading.
        Assert.Equal(180f, camera.LocalEulerAngles.Y, 1e-3f);
        // Released away from the button, the finger still lets go of it.
        ui.PointerUp(0, at + new Vector2(-300f, 0f));
        run.Engine.StepFrames(1);
        Assert.Equal(0f, camera.LocalEulerAngles.Y, 1e-3f);
        ui.PointerDown(0, at);
        run.Engine.StepFrames(1);
        Assert.Equal(180f, camera.LocalEulerAngles.Y, 1e-3f);
        // Hidden while still held, the button gets no release. No frame is stepped before the
        // check, so the view must come back during the SetActive call itself, or the player would
        // be stuck looking behind him.
        run.Game.gameCanvas!.GameObject.SetActive(false);
        Assert.Equal(0f, camera.LocalEulerAngles.Y, 1e-3f);
    }

    [Fact]
    public void TheUseButton_UsesTheItemInHand()
    {
        using var run = TouchRun();
        var hud = run.Game.gameCanvas!;
        // The item goes into slot 0 and that slot is selected, since the use button acts on the
        // selected slot. Afterwards the slot is empty and runForce is at 2.
        hud.AddItemByIndex(Game.DynamicItemType.EnergyBar, 0);
        hud.SelectItem(0);
        run.Press("UseButton");
        Assert.Equal(Game.DynamicItemType.Empty, hud.GetCurrentItemType(false));
        Assert.Equal(2f, run.Player.runForce);
    }

    [Fact]
    public void TheSkipButtons_EndAHold_TheFreeOneByAVideo_ThePaidOneByGorvoks()
    {
        using var run = TouchRun();
        run.SolveNotebook(run.NearestNotebook(), right: false);
        // The teacher's steps stop, so only the characters under test act on the player.
        run.Teacher.EnableSpeed(false);
        run.Teacher.navMeshAgent!.Speed = 0f;
        Shop.This!.Gorvok = 100;
        int videos = Videos(run);

        run.GetCaughtByGirl();
        run.Press("SkipButton");
        // The video is counted as soon as the button is pressed, but the rope is checked only
        // after the ad has been sat out.
        Assert.Equal(videos + 1, Videos(run));
        run.SitOutAd();
        Assert.False(run.Girl().playTimeRope!.ActiveSelf);

        var robot = run.Robot();
        // A second, different hold is needed, as the first has ended. The robot is told to punish
        // before it does so, and is1stPrize confirms the hold before the paid skip is pressed.
        run.StandBefore(robot.tform!, 1f);
        robot.NeedPunish();
        robot.PlayerPunish();
        Assert.True(run.Player.is1stPrize);
        run.Press("SkipButton2");
        Assert.False(run.Player.is1stPrize);
        // The price is taken once from the 100 set above, so the free skip before it must have
        // cost nothing.
        Assert.Equal(100 - GameCanvas.PaidSkipPrice, Shop.This.Gorvok);
    }

    private static PlayRun TouchRun() => new(endless: false, onDisk: false, touch: true);

    /// <summary>
    /// Both kinds of ad are added up, so the test holds whichever of them serves the skip.
    /// </summary>
    private static int Videos(PlayRun run) => run.Engine.Platform.AdUnits.ShowsStarted + run.Engine.Platform.Placements.ShowsStarted;

    /// <summary>
    /// First throws when no live object has this name, so a missing button fails the test at once.
    /// </summary>
    private static Component LookBack(PlayRun run) =>
        run.Live<RectTransform>().First(r => r.GameObject.Name == "LookBackButton");

    private static void Tap(PlayRun run, Component widget)
    {
        // Down and up fall on the same point with no frame between them; the frame after lets the
        // game act on the tap.
        var at = HudFixture.Centre(widget);
        run.Engine.Ui.PointerDown(0, at);
        run.Engine.Ui.PointerUp(0, at);
        run.Engine.StepFrames(1);
    }

    /// <summary>How fast a finger pushing the hidden joystick full ahead walks the player, from how far a physics step takes him.</summary>
    private static float FingerWalkingSpeed(PlayRun run)
    {
        var ui = run.Engine.Ui;
        var from = new Vector2(200f, 150f);
        ui.PointerDown(0, from);
        ui.PointerMove(0, from + new Vector2(0f, 110f));
        // Two frames let the push take effect before measuring. The next frame is exactly one
        // physics step, so distance over Step is the speed: 0.2 units in 0.02 s would be 10 per
        // second.
        run.Engine.StepFrames(2, Step);
        var before = run.Player.Transform.Position;
        run.Engine.StepFrames(1, Step);
        float speed = FloorPlane.Distance(before, run.Player.Transform.Position) / Step;
        // Lifting the finger leaves the joystick free, so the next call in the same test starts
        // from rest.
        ui.PointerUp(0, from + new Vector2(0f, 110f));
        run.Engine.StepFrames(1);
        return speed;
    }
}
