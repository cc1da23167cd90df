/*
 * Pins down how fast the player moves and how his stamina drains and recovers, in a bare
 * PlayerScene stepped one physics step at a time. The joystick and run switch are set first, and
 * the speed walked in the last step is read from the scene. Stamina is the player's runForce,
 * where 1 is a full bar: running takes 0.002 of it per 0.02 second step, and a released joystick
 * gives back as much. The last tests look at the layer collision table, which is static and so
 * shared by all scenes.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Player;

/// <summary>
/// Step counts in these tests rest on a fixed step of 0.02 seconds; another step length would
/// change the expected ranges.
/// </summary>
public class MovementTests
{
    /// <summary>
    /// A joystick direction, with y pointing ahead of the player, not a direction in the world.
    /// </summary>
    private static readonly Vector2 Forward = new(0f, 1f);

    [Theory]
    // run switch, inside the sweeper's area, held by the robot -> units per second
    [InlineData(true, true, false, PlayerDesign.MoveSpeedRun / 5f)]
    [InlineData(true, true, true, PlayerDesign.MoveSpeedRun / 5f)]
    [InlineData(true, false, true, 0f)]
    [InlineData(true, false, false, PlayerDesign.MoveSpeedRun)]
    [InlineData(false, true, false, PlayerDesign.MoveSpeed / 5f)]
    [InlineData(false, true, true, PlayerDesign.MoveSpeed / 5f)]
    [InlineData(false, false, true, 0f)]
    [InlineData(false, false, false, PlayerDesign.MoveSpeed)]
    public void SpeedTable_GivesTheBodysVelocity(bool run, bool mopArea, bool heldByRobot, float expected)
    {
        var scene = new PlayerScene(build: s =>
        {
            if (mopArea)
                PlayerScene.Thing("MopArea", Tags.MopSoundArea, 0, Vector3.Zero, trigger: true, radius: 3f);
        });
        // The area's contact has to be registered before the speed is measured, hence a step
        // before the joystick is held.
        scene.StepPhysics();
        // Set directly, so he is marked as held without being attached to a robot. The table shows
        // the area winning: in it he moves at a fifth of his speed even when held, and only
        // outside it does the hold stop him.
        scene.Player.is1stPrize = heldByRobot;
        scene.Player.EnableRun(run);
        scene.HoldJoystick(Forward);
        scene.StepPhysics();
        Assert.Equal(expected, scene.Walked.Length(), 1e-3f);
    }

    [Fact]
    public void SweepersArea_SlowsARunnerAtOnce_AndLeavingItRestoresTheRun()
    {
        // The area spans z from 1 to 3, so he starts outside it, runs in at full speed and is
        // slowed while the run switch stays on.
        var scene = new PlayerScene(build: _ => PlayerScene.Thing("MopArea", Tags.MopSoundArea, 0, new Vector3(0f, 0f, 2f), trigger: true, radius: 1f));
        scene.Player.EnableRun(true);
        scene.HoldJoystick(Forward);
        scene.StepPhysics();
        Assert.Equal(PlayerDesign.MoveSpeedRun, scene.Walked.Length(), 1e-3f);
        scene.StepPhysics(10);
        Assert.Equal(PlayerDesign.MoveSpeedRun / 5f, scene.Walked.Length(), 1e-3f);
        scene.Player.Transform.Position = new Vector3(0f, 0f, 10f);
        scene.StepPhysics(2);
        Assert.Equal(PlayerDesign.MoveSpeedRun, scene.Walked.Length(), 1e-3f);
    }

    [Fact]
    public void RunningWithTheJoystickHeld_EmptiesAFullBarInTenSeconds_ThenTheRestStopsTheRun()
    {
        var scene = new PlayerScene();
        scene.Player.EnableRun(true);
        scene.HoldJoystick(Forward);
        int steps = StepsUntilRunStops(scene, 600);
        // 10 s are 500 steps; the notice comes the step after the bar first drops below empty, and the walk the step after.
        Assert.InRange(steps, 502, 503);
        // The drain does not clamp at zero: it ends one step's worth below, at -0.002.
        Assert.Equal(-Time.FixedDeltaTime / 10f, scene.Player.runForce, 1e-4f);
        scene.StepPhysics();
        Assert.Equal(PlayerDesign.MoveSpeed, scene.Walked.Length(), 1e-3f);
    }

    [Fact]
    public void EnergyBar_LastsTwentySecondsOfRunning_AndRecoveryNeverLowersIt()
    {
        var scene = new PlayerScene();
        // Twice a full bar, which at 0.002 a step lasts 1000 steps.
        scene.Player.runForce = 2f;
        // He stands still here, and recovery has to leave a value above full as it is instead of
        // pulling it down to 1.
        scene.StepPhysics(50);
        Assert.Equal(2f, scene.Player.runForce);
        scene.Player.EnableRun(true);
        scene.HoldJoystick(Forward);
        Assert.InRange(StepsUntilRunStops(scene, 1100), 1002, 1003);
    }

    [Fact]
    public void ReleasedJoystick_RecoversTenSecondsFromEmpty_EvenWithTheRunSwitchOn_AndStopsAtFull()
    {
        var scene = new PlayerScene();
        scene.Player.EnableRun(true);
        scene.Player.runForce = 0f;
        // 250 steps are five seconds, half of the ten a full recovery takes.
        scene.StepPhysics(250);
        Assert.Equal(0.5f, scene.Player.runForce, 1e-3f);
        // 510 steps in all would give 1.02 if nothing stopped it. Recovery ends at the first value
        // of 1 or more, so it may overshoot by one step's 0.002 at most.
        scene.StepPhysics(260);
        Assert.InRange(scene.Player.runForce, 1f, 1f + (Time.FixedDeltaTime / 10f));
    }

    [Fact]
    public void StaminaBoost_KeepsTheBarWhileRunning_ButRecoveryStillTopsItUp()
    {
        var scene = new PlayerScene(stamina: true);
        scene.Player.EnableRun(true);
        scene.HoldJoystick(Forward);
        // More than the 500 steps that empty a bar without the boost.
        scene.StepPhysics(600);
        Assert.Equal(1f, scene.Player.runForce);
        Assert.Equal(PlayerDesign.MoveSpeedRun, scene.Walked.Length(), 1e-3f);
        // Lowered by hand, as the boost keeps running from doing it; the 60 steps are ten more
        // than the missing 0.1 needs.
        scene.Player.runForce = 0.9f;
        scene.ReleaseJoystick();
        scene.StepPhysics(60);
        Assert.InRange(scene.Player.runForce, 1f, 1.01f);
    }

    [Fact]
    public void Movement_FollowsTheBodysFacing_NotALookBack()
    {
        var scene = new PlayerScene();
        scene.Player.Transform.Rotation = Rotations.Euler(new Vector3(0f, 90f, 0f));
        scene.Player.LookBack(true);
        // Looking back turns only the camera, in its local space. The body keeps its yaw of 90
        // degrees, so forward is still +X.
        Assert.Equal(180f, scene.Camera.LocalEulerAngles.Y, 1e-3f);
        scene.HoldJoystick(Forward);
        scene.StepPhysics();
        var v = scene.Walked;
        Assert.Equal(PlayerDesign.MoveSpeed, v.X, 1e-3f);
        Assert.Equal(0f, v.Z, 1e-3f);
        scene.Player.LookBack(false);
        Assert.Equal(Vector3.Zero, scene.Camera.LocalEulerAngles);
    }

    [Fact]
    public void FingerRestingOnTheBase_StopsASlidingPlayer_LiftingItLeavesTheSlide()
    {
        var scene = new PlayerScene();
        scene.Body.Velocity = new Vector3(3f, 0f, 0f);
        // A finger down but not moved holds the joystick with a zero direction, so the driver
        // writes a zero velocity. That differs from no finger at all, where the velocity is left
        // to the body.
        scene.Engine.Ui.PointerDown(0, new Vector2(300f, 300f));
        scene.StepPhysics();
        Assert.Equal(Vector3.Zero, scene.Body.Velocity);
        scene.Engine.Ui.PointerMove(0, new Vector2(300f, 400f));
        scene.StepPhysics();
        Assert.Equal(PlayerDesign.MoveSpeed, scene.Walked.Z, 1e-3f);
        // Released, he slides on, slowed only by his body's own damping.
        scene.Engine.Ui.PointerUp(0, new Vector2(300f, 400f));
        float last = scene.Walked.Z;
        for (int i = 0; i < 3; i++)
        {
            scene.StepPhysics();
            // Each step must lose some speed, but less than half: a sudden stop or an undamped
            // slide both fall outside.
            Assert.InRange(scene.Walked.Z, 0.5f * last, 0.999f * last);
            last = scene.Walked.Z;
        }
        scene.Player.PlayerStop();
        Assert.Equal(Vector3.Zero, scene.Body.Velocity);
    }

    [Fact]
    public void SwitchedOffDriver_NeitherMovesNorRecovers()
    {
        var scene = new PlayerScene();
        scene.Player.runForce = 0.5f;
        scene.Driver.Enabled = false;
        scene.HoldJoystick(Forward);
        scene.StepPhysics(20);
        Assert.Equal(Vector3.Zero, scene.Body.Velocity);
        Assert.Equal(0.5f, scene.Player.runForce);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StealthBoost_SwitchesThePlayersLayerAgainstEveryCharacterLayer(bool stealth)
    {
        // Built only for its effect on the static collision table; the scene itself is not needed.
        _ = new PlayerScene(stealth: stealth);
        int[] switched = [10, 11, 12, 13, 14, 15, 16, 18];
        foreach (int layer in switched)
            Assert.Equal(stealth, Physics.GetIgnoreLayerCollision(Layers.Player, layer));
        // Stealth must not let him through walls or through objects on the default layer.
        Assert.False(Physics.GetIgnoreLayerCollision(Layers.Player, Layers.SightBlocking));
        Assert.False(Physics.GetIgnoreLayerCollision(Layers.Player, 0));
    }

    [Fact]
    public void RunWithoutStealth_AfterOneWithIt_CollidesWithCharactersAgain()
    {
        // The first player leaves the layers ignored in a table that outlives him, so the next one
        // has to switch them back on and not merely skip switching them off.
        var scene = new PlayerScene(stealth: true);
        scene.Settings.isStealthBonus = false;
        scene.Engine.Build(() => new GameObject("NextRunPlayer").AddComponent<PlayerController>());
        Assert.False(Physics.GetIgnoreLayerCollision(Layers.Player, Layers.Gorvo));
        Assert.False(Physics.GetIgnoreLayerCollision(Layers.Player, Layers.StealthExtra));
    }

    /// <summary>Steps until the first one walked at less than the running speed.</summary>
    private static int StepsUntilRunStops(PlayerScene scene, int limit)
    {
        for (int i = 1; i <= limit; i++)
        {
            scene.StepPhysics();
            if (scene.Walked.Length() < PlayerDesign.MoveSpeedRun - 1e-3f)
                return i;
        }
        // Never a valid count, so a run that does not stop within the limit fails the range checks
        // of the callers.
        return -1;
    }
}
