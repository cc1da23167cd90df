/*
 * Checks how finger input becomes walking and turning, using a fresh PlayerScene in each case.
 * Tests feed pointer events to the engine's UI, step the engine so that the controls and the
 * player can act on them, then read stick positions, direction, opacity, yaw or walked speed. The
 * hidden joystick and the rotate panel come from the game's own HUD, while the fixed joystick is
 * assembled inside its test. Time scale and user settings are reached through static members, so
 * the tests that depend on them set them explicitly.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Player;

public class TouchControlsTests
{
    /// <summary>
    /// The first row drags 300 px right: the stick follows to x = 400 and the base trails to 350.
    /// In the second row the finger is only 30 px away, so the base stays at 100, yet the direction
    /// still has length 1. The last row shows that the fifty applies to each axis separately: the
    /// finger is clamped to (800, 600) and the base stands at (750, 550), a diagonal gap of about
    /// 70.7 px.
    /// </summary>
    [Theory]
    // finger down, finger dragged to -> stick, base (screen px) and direction; 1920x1080 follows up to (800, 600)
    [InlineData(100f, 100f, 400f, 100f, 400f, 100f, 350f, 100f, 1f, 0f)]
    [InlineData(100f, 100f, 130f, 100f, 130f, 100f, 100f, 100f, 1f, 0f)]
    [InlineData(700f, 100f, 1500f, 100f, 800f, 100f, 750f, 100f, 1f, 0f)]
    [InlineData(100f, 500f, 100f, 1000f, 100f, 600f, 100f, 550f, 0f, 1f)]
    [InlineData(100f, 100f, 1500f, 1000f, 800f, 600f, 750f, 550f, 0.7071f, 0.7071f)]
    public void HiddenJoystick_TrailsTheFingerByFifty_ClampedToTheLowerLeft(
        float downX, float downY, float dragX, float dragY, float stickX, float stickY, float baseX, float baseY, float dirX, float dirY)
    {
        var scene = new PlayerScene();
        scene.Engine.Ui.PointerDown(0, new Vector2(downX, downY));
        scene.Engine.Ui.PointerMove(0, new Vector2(dragX, dragY));
        scene.StepPhysics();
        AssertNear(new Vector2(stickX, stickY), scene.StickRect.ScreenPosition, 0.01f);
        AssertNear(new Vector2(baseX, baseY), scene.BaseRect.ScreenPosition, 0.01f);
        AssertNear(new Vector2(dirX, dirY), scene.Joystick.GetDirection(), 1e-3f);
        Assert.True(scene.Joystick.isDrag);
    }

    /// <summary>
    /// Direction is normalised, so distance from the base does not scale the speed: 30 px up gives
    /// (0, 1) and the full MoveSpeed along +Z. Walked keeps only the latest step, so the second
    /// step is the one measured.
    /// </summary>
    [Fact]
    public void FingerThirtyPixelsFromTheBase_MovesAtFullSpeed()
    {
        var scene = new PlayerScene();
        scene.Engine.Ui.PointerDown(0, new Vector2(300f, 300f));
        scene.Engine.Ui.PointerMove(0, new Vector2(300f, 330f));
        scene.StepPhysics();
        scene.StepPhysics();
        Assert.Equal(PlayerDesign.MoveSpeed, scene.Walked.Z, 1e-3f);
    }

    [Fact]
    public void LiftedFinger_FadesTheJoystickInHalfASecond_AndAFrozenGameHoldsTheFade()
    {
        var scene = new PlayerScene();
        // What the player sees: both pictures of the joystick, at the joystick's opacity.
        void SeenAt(float alpha)
        {
            // The tolerance allows for fading in whole frames; the two pictures must then match
            // the joystick's alpha exactly.
            Assert.Equal(alpha, scene.Joystick.Alpha, 0.05f);
            Assert.Equal(scene.Joystick.Alpha, scene.Joystick.backStick!.Color.A);
            Assert.Equal(scene.Joystick.Alpha, scene.Joystick.frontStick!.Color.A);
        }
        Assert.False(scene.JoystickVisual.ActiveSelf);
        SeenAt(0f);
        scene.Engine.Ui.PointerDown(0, new Vector2(300f, 300f));
        scene.StepPhysics();
        Assert.True(scene.JoystickVisual.ActiveSelf);
        SeenAt(1f);
        scene.Engine.Ui.PointerUp(0, new Vector2(300f, 300f));
        scene.Engine.RunSeconds(0.25f);
        SeenAt(0.5f);
        // The fade has to run on scaled time: two seconds is four times its whole length, so a
        // fade on real time would be long finished here.
        Time.TimeScale = 0f;
        scene.Engine.RunSeconds(2f);
        Assert.Equal(0.5f, scene.Joystick.Alpha, 0.05f);
        Assert.True(scene.JoystickVisual.ActiveSelf);
        Time.TimeScale = 1f;
        // Together with the 0.25 s before the freeze this makes 0.55 s of running time, just past
        // the half second, after which the object is also deactivated.
        scene.Engine.RunSeconds(0.3f);
        SeenAt(0f);
        Assert.False(scene.JoystickVisual.ActiveSelf);
    }

    [Fact]
    public void TouchDuringTheFade_ShowsTheJoystickOpaqueAtTheNewPoint()
    {
        var scene = new PlayerScene();
        scene.Engine.Ui.PointerDown(0, new Vector2(300f, 300f));
        scene.Engine.Ui.PointerUp(0, new Vector2(300f, 300f));
        // At this point the fade is about 0.3 s from its end. The full second run after the new
        // touch would therefore expose an old fade that was still going.
        scene.Engine.RunSeconds(0.2f);
        scene.Engine.Ui.PointerDown(0, new Vector2(500f, 200f));
        scene.Engine.RunSeconds(1f);
        Assert.Equal(1f, scene.Joystick.Alpha);
        Assert.Equal(1f, scene.BaseRect.GetComponent<Image>()!.Color.A);
        AssertNear(new Vector2(500f, 200f), scene.BaseRect.ScreenPosition, 0.01f);
        AssertNear(new Vector2(500f, 200f), scene.StickRect.ScreenPosition, 0.01f);
    }

    /// <summary>
    /// The 30 px drag is too short to pull the base along, so returning to (300, 300) puts the
    /// finger exactly on it. The offset is then zero, and normalising a zero vector gives NaN,
    /// which would spread into the player's position; the finite check guards against that.
    /// </summary>
    [Fact]
    public void AFingerBackOnTheBase_StandsStill()
    {
        var scene = new PlayerScene();
        scene.Engine.Ui.PointerDown(0, new Vector2(300f, 300f));
        scene.Engine.Ui.PointerMove(0, new Vector2(330f, 300f));
        scene.StepPhysics();
        Assert.Equal(new Vector2(1f, 0f), scene.Joystick.GetDirection());
        scene.Engine.Ui.PointerMove(0, new Vector2(300f, 300f));
        scene.StepPhysics(2);
        Assert.Equal(Vector2.Zero, scene.Joystick.GetDirection());
        Assert.Equal(Vector3.Zero, scene.Walked);
        Assert.True(float.IsFinite(scene.Player.Transform.Position.X));
    }

    [Fact]
    public void AfterTheFingerLifts_TheKeysWalkAgain()
    {
        var scene = new PlayerScene();
        scene.Engine.Ui.PointerDown(0, new Vector2(300f, 300f));
        scene.Engine.Ui.PointerUp(0, new Vector2(300f, 300f));
        scene.StepPhysics();
        Assert.False(scene.Joystick.isDrag);
        // A key direction goes through the same joystick and sets isDrag too, so the flag means
        // that the stick is in use, not that a finger is down.
        scene.HoldJoystick(new Vector2(0f, 1f));
        scene.StepPhysics(2);
        Assert.True(scene.Joystick.isDrag);
        Assert.Equal(PlayerDesign.MoveSpeed, scene.Walked.Z, 1e-3f);
    }

    /// <summary>
    /// The yaw is RotateSpeed times pixels times sensitivity over 60, with 2 as the sensitivity in
    /// these rows. Euler angles are read in the range 0 to 360, so a left turn is expected as 360
    /// minus the angle.
    /// </summary>
    [Theory]
    // drag from (1200, 500) by (dx, dy) at a time scale -> degrees turned right
    [InlineData(100f, 0f, 1f, PlayerDesign.RotateSpeed * 100f * 2f / 60f)]
    [InlineData(-100f, 0f, 1f, 360f - (PlayerDesign.RotateSpeed * 100f * 2f / 60f))]
    [InlineData(0f, 300f, 1f, 0f)]
    [InlineData(100f, 0f, 0f, 0f)]
    public void RotatePanel_TurnsByTheHorizontalDragOnly_AndNotInAFrozenGame(float dx, float dy, float timeScale, float expectedYaw)
    {
        var scene = new PlayerScene();
        Time.TimeScale = timeScale;
        scene.Engine.Ui.PointerDown(0, new Vector2(1200f, 500f));
        // This first move is purely vertical, so the horizontal drag under test still starts at x
        // = 1200.
        scene.Engine.Ui.PointerMove(0, new Vector2(1200f, 490f));
        scene.Engine.StepFrames(1);
        scene.Engine.Ui.PointerMove(0, new Vector2(1200f + dx, 490f + dy));
        scene.Engine.StepFrames(1);
        Assert.Equal(expectedYaw, scene.Yaw, 0.01f);
    }

    [Fact]
    public void RotatePanel_TurnsByTheSensitivityOfTheMoment_SoAChangeInTheSettingsAppliesAtOnce()
    {
        // Starting from 4 makes a cached value visible: it would turn the player four times too
        // far.
        var scene = new PlayerScene(build: s => s.Settings.Sensitivity = 4f);
        scene.Settings.Sensitivity = 1f;
        scene.Engine.Ui.PointerDown(0, new Vector2(1200f, 500f));
        // The first move only begins the drag and turns nothing, so the expected angle counts 1260
        // - 1210 = 50 px, not 60.
        scene.Engine.Ui.PointerMove(0, new Vector2(1210f, 500f));
        scene.Engine.StepFrames(1);
        scene.Engine.Ui.PointerMove(0, new Vector2(1260f, 500f));
        scene.Engine.StepFrames(1);
        Assert.Equal(PlayerDesign.RotateSpeed * 50f * 1f / 60f, scene.Yaw, 0.01f);
    }

    /// <summary>
    /// The limit is on the offset's length: (300, 0) is cut to (200, 0), while (60, 80) has length
    /// 100 and stays. Direction has length 1 even at that half deflection, giving (0.6, 0.8).
    /// </summary>
    [Theory]
    // drag to, in the base's units -> stick and direction
    [InlineData(300f, 0f, 200f, 0f, 1f, 0f)]
    [InlineData(60f, 80f, 60f, 80f, 0.6f, 0.8f)]
    [InlineData(0f, -250f, 0f, -200f, 0f, -1f)]
    public void ScreenJoystick_KeepsTheStickWithinTwoHundredUnits(float x, float y, float stickX, float stickY, float dirX, float dirY)
    {
        // Both are assigned in the build callback, which runs inside the PlayerScene constructor,
        // so they are set before first use.
        ScreenJoystick joystick = null!;
        RectTransform stick = null!;
        var scene = new PlayerScene(build: s =>
        {
            // Made by hand: the game ships no fixed joystick (its driver reads the hidden one), so there is no
            // shipped wiring to test it in. It gets a canvas of its own over the HUD, in screen pixels.
            var canvas = new GameObject("FixedJoystickCanvas").AddComponent(new Canvas { ReferenceResolution = new Vector2(1920f, 1080f), SortingOrder = 10 });
            var back = PlayerScene.Box("FixedBase", canvas, 1400f, 500f, 400f, 400f, new Vector2(0.5f));
            var knob = PlayerScene.Box("FixedStick", back, 0f, 0f, 80f, 80f, new Vector2(0.5f));
            // The knob lies over the base's centre, where the finger lands; it must let the
            // pointer through to the base, which carries the ScreenJoystick.
            knob.RaycastTarget = false;
            stick = knob.RectTransform;
            // Box anchors to the parent's lower-left corner. Centred anchors make an
            // AnchoredPosition of zero mean the middle of the base, as the assertions expect.
            stick.AnchorMin = stick.AnchorMax = new Vector2(0.5f);
            joystick = back.GameObject.AddComponent(new ScreenJoystick { backgroundImage = back.RectTransform, stickImage = stick });
        });
        scene.Engine.Ui.PointerDown(0, new Vector2(1400f, 500f));
        scene.Engine.Ui.PointerMove(0, new Vector2(1400f + x, 500f + y));
        scene.Engine.StepFrames(1);
        Assert.True(joystick.isDrag);
        AssertNear(new Vector2(stickX, stickY), stick.AnchoredPosition, 1e-3f);
        var d = joystick.GetDirection();
        AssertNear(new Vector2(dirX, dirY), new Vector2(d.X, d.Y), 1e-4f);
        scene.Engine.Ui.PointerUp(0, new Vector2(1400f + x, 500f + y));
        scene.Engine.StepFrames(1);
        Assert.False(joystick.isDrag);
        Assert.Equal(Vector2.Zero, stick.AnchoredPosition);
    }

    /// <summary>
    /// The tolerance applies to each axis on its own, not to the distance between the points.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance)
    {
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
    }
}
