using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Player;

public class DesktopControlsTests
{
    [Theory]
    // keys held -> joystick direction (x right, y forward)
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 0.7071f, 0.7071f)]
    [InlineData(new[] { Key.Up, Key.Left }, -0.7071f, 0.7071f)]
    public void Keys_HoldTheJoystick_AndTheDriverWalksThatWay(Key[] keys, float x, float y)
    {
        var (scene, _) = Desktop();
        foreach (var key in keys)
            scene.Engine.Input.PressKey(key);
        scene.StepPhysics(2);
        Assert.True(scene.Joystick.isDrag);
        TouchControlsTests.AssertNear(new Vector2(x, y), scene.Joystick.GetDirection(), 1e-3f);
        Assert.Equal(x * PlayerDesign.MoveSpeed, scene.Walked.X, 1e-3f);
        Assert.Equal(y * PlayerDesign.MoveSpeed, scene.Walked.Z, 1e-3f);
        foreach (var key in keys)
            scene.Engine.Input.ReleaseKey(key);
        scene.StepPhysics();
        Assert.False(scene.Joystick.isDrag);
    }

    [Fact]
    public void OppositeKeys_HoldTheJoystickStill_AndAFingerWinsOverTheKeys()
    {
        var (scene, _) = Desktop();
        scene.Engine.Input.PressKey(Key.W);
        scene.Engine.Input.PressKey(Key.S);
        scene.StepPhysics();
        Assert.False(scene.Joystick.isDrag);
        scene.Engine.Input.ReleaseKey(Key.S);
        // The mouse plays a finger only while the pointer is free.
        scene.Driver.lockCursor = false;
        Cursor.LockState = CursorLockMode.None;
        scene.Engine.Ui.PointerDown(0, new Vector2(300f, 300f));
        scene.Engine.Ui.PointerMove(0, new Vector2(400f, 300f));
        scene.StepPhysics(2);
        TouchControlsTests.AssertNear(new Vector2(1f, 0f), scene.Joystick.GetDirection(), 1e-4f);
    }

    [Fact]
    public void Shift_FlipsTheHudsRunToggle()
    {
        var (scene, toggle) = Desktop();
        toggle.ValueChanged.AddListener(scene.Player.EnableRun);
        scene.Engine.Input.PressKey(Key.LeftShift);
        scene.StepPhysics();
        Assert.True(toggle.IsOn);
        Assert.True(scene.Player.IsRun);
        scene.StepPhysics(5);
        Assert.True(toggle.IsOn);
        scene.Engine.Input.ReleaseKey(Key.LeftShift);
        scene.Engine.Input.PressKey(Key.RightShift);
        scene.StepPhysics();
        Assert.False(toggle.IsOn);
        Assert.False(scene.Player.IsRun);
    }

    [Theory]
    // pointer locked, mouse pixels right -> degrees turned
    [InlineData(true, 100f, 100f * 2f * PlayerDesign.MouseDegreesPerPixel)]
    [InlineData(false, 100f, 0f)]
    public void MouseMotion_TurnsThePlayerOnlyWhileThePointerIsLocked(bool locked, float dx, float expectedYaw)
    {
        var (scene, _) = Desktop();
        if (!locked)
            scene.Driver.lockCursor = false;
        Cursor.LockState = locked ? CursorLockMode.Locked : CursorLockMode.None;
        scene.Engine.Input.SetMouse(new Vector2(640f, 360f), new Vector2(dx, 0f));
        scene.Engine.StepFrames(1);
        Assert.Equal(expectedYaw, scene.Yaw, 0.01f);
    }

    [Fact]
    public void Pointer_IsFreedWhileTheGameIsFrozenOrTheDriverOff_AndLockedAgainAfter()
    {
        var (scene, _) = Desktop();
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        Time.TimeScale = 0f;
        scene.Engine.StepFrames(1);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        Assert.True(Cursor.Visible);
        Time.TimeScale = 1f;
        scene.Driver.Enabled = false;
        scene.Engine.StepFrames(1);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
        scene.Driver.Enabled = true;
        scene.Engine.StepFrames(1);
        Assert.Equal(CursorLockMode.Locked, Cursor.LockState);
        Assert.False(Cursor.Visible);
    }

    [Fact]
    public void LockedPointer_IsMouseLook_NotAFingerOnTheJoystick()
    {
        var (scene, _) = Desktop();
        scene.Engine.Ui.PointerDown(0, new Vector2(300f, 300f));
        scene.Engine.Ui.PointerMove(0, new Vector2(400f, 300f));
        scene.StepPhysics(2);
        Assert.False(scene.Joystick.isDrag);
        Assert.False(scene.JoystickVisual.ActiveSelf);
    }

    [Fact]
    public void Keys_DoNothingWhileThePauseMenuIsOpen()
    {
        var (scene, toggle) = Desktop();
        scene.Canvas.go_PanelPause!.SetActive(true);
        scene.Engine.Input.PressKey(Key.W);
        scene.Engine.Input.PressKey(Key.LeftShift);
        scene.Engine.StepFrames(1);
        Assert.False(scene.Joystick.isDrag);
        Assert.False(toggle.IsOn);
        Assert.Equal(CursorLockMode.None, Cursor.LockState);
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
        var (scene, _) = Desktop();
        foreach (float step in wheel)
        {
            scene.Engine.Input.AddScroll(step);
            scene.Engine.StepFrames(1);
        }
        if (digit != Key.None)
        {
            scene.Engine.Input.PressKey(digit);
            scene.Engine.StepFrames(1);
        }
        Assert.Equal(expected, scene.Canvas.CurrentSlot);
    }

    [Fact]
    public void TouchMode_LeavesTheControlsOff()
    {
        DesktopControls controls = null!;
        var scene = new PlayerScene(build: s => controls = s.Game.GameObject.AddComponent(new DesktopControls { isTouchMode = true }));
        scene.Engine.Input.PressKey(Key.W);
        scene.StepPhysics(2);
        Assert.False(controls.Enabled);
        Assert.False(scene.Joystick.isDrag);
    }

    private static (PlayerScene Scene, Toggle RunToggle) Desktop()
    {
        Toggle toggle = null!;
        var scene = new PlayerScene(build: s =>
        {
            s.Driver.lockCursor = true;
            toggle = new GameObject("RunToggle").AddComponent<Toggle>();
            s.Canvas.runToggle = toggle;
            s.Canvas.go_PanelPause = new GameObject("PausePanel", active: false);
            s.Game.GameObject.AddComponent<DesktopControls>();
        });
        return (scene, toggle);
    }
}
