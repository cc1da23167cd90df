/*
 * Follows the hugging robot through its phases in a real run, reading them from moveState: it
 * notices the player and turns, charges, then either grabs and carries him or brakes, looks around
 * and wanders on. GetNoticed and GetGrabbed bring a run to the wanted phase and fail by themselves
 * if it is never reached. StepUntil waits for a change of phase, while RunSeconds measures speeds,
 * angles and durations within one. The last class checks that the robot and the girl do nothing
 * once they are taken out before the run begins.
 */
using GorvoSchool.Content.Play;

namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>
/// The part before a grab: noticing, turning and charging, and the ways in which it loses the
/// player.
/// </summary>
public class RobotChargeTests
{
    [Fact]
    public void Noticed_ItStandsAndTurnsItselfTowardThePlayer_ThenChargesFromItsWalkingSpeed_GainingTwoASecond()
    {
        using var run = PlayTimeRun.Awake();
        var robot = run.Robot();
        run.GetNoticed();
        Assert.False(robot.navMeshAgent!.Enabled);
        // It picks one of three lines on noticing, so the test adds up their counts and expects
        // one in all.
        int noticed = run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.FIRSTPRIZE_I_SEE_YOU)) + run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.FIRSTPRIZE_AM_LOOKING))
            + run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.FIRSTPRIZE_BEEN_PROGRAMMED));
        Assert.Equal(1, noticed);

        // Turned away, it comes round by its own small steps (ten radians a second, five passes a second) on the floor
        // plane, though the player's body floats above its feet; a look-at would face him at once.
        run.FaceAway();
        Assert.InRange(run.AngleToPlayer(), 179f, 180f);
        run.Engine.RunSeconds(1f);
        // From 180 degrees this range means 35 to 60 degrees turned in the first second; a heading
        // snapped to the player would read close to 0.
        Assert.InRange(run.AngleToPlayer(), 120f, 145f);
        Assert.Equal(NPC_1stPrize.TurningState, robot.moveState);

        Assert.True(run.StepUntil(() => robot.moveState == NPC_1stPrize.ChargingState, 4f));
        // Read on the first frame of the charge: it starts only once the heading is within ten
        // degrees of the player.
        Assert.True(run.AngleToPlayer() <= 10f);
        Assert.True(robot.navMeshAgent.Enabled);
        Assert.True(robot.sphereCollider!.Enabled);
        float start = robot.navMeshAgent.Speed;
        // The ramp may already have added a little by the time the phase is seen, hence the 0.1
        // above walking speed.
        Assert.InRange(start, robot.navSpeed, robot.navSpeed + 0.1f);
        run.Engine.RunSeconds(0.25f);
        // A quarter second at two a second adds 0.5. The charge may have ended in that time, and
        // the speed then follows another phase's rule, so it is compared only while the charge
        // lasts.
        if (robot.moveState == NPC_1stPrize.ChargingState)
            Assert.InRange(robot.navMeshAgent.Speed, start + 0.45f, start + 0.55f);
        Assert.Equal(1, run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.FIRSTPRIZE_AM_COMING)));
    }

    // Both ramps stop at 30: the charge's two a second and the carry's three.
    [Theory]
    [InlineData(NPC_1stPrize.ChargingState, 29.9f)]
    [InlineData(NPC_1stPrize.CarryingState, 28f)]
    public void TheSpeedNeverPassesThirty(int phase, float from)
    {
        using var run = PlayTimeRun.Awake();
        var robot = run.Robot();
        run.GetNoticed();
        Assert.True(run.StepUntil(() => robot.moveState == phase, 8f));
        // Starts the ramp close to its limit so that it gets there before the phase ends: 29.9
        // needs 0.05 seconds at two a second, and 28 needs two thirds of a second at three.
        robot.navMeshAgent!.Speed = from;
        float fastest = 0f;
        // Stops with the phase, since the speeds of later phases say nothing about this ramp.
        for (int i = 0; i < 60 && robot.moveState == phase; i++)
        {
            run.Engine.StepFrames(1);
            fastest = MathF.Max(fastest, robot.navMeshAgent.Speed);
        }
        // Equality checks both sides: the limit was reached, and no frame went above it.
        Assert.Equal(NPC_1stPrize.MaxSpeed, fastest);
    }

    [Fact]
    public void APlayerWhoHidesBeforeItFacesHim_MakesItGiveUpAndWander_WithoutCharging()
    {
        using var run = PlayTimeRun.Awake();
        var robot = run.Robot();
        // Taken before GetNoticed moves the player: his starting place serves as the spot out of
        // the robot's sight.
        var hideout = run.Player.Transform.Position;
        run.GetNoticed();
        run.FaceAway();
        run.Teleport(hideout, Vector3.UnitZ);
        bool charged = false;
        // The flag keeps its value once set, so a charge seen on a single frame is not missed, and
        // the wait ends on either outcome.
        Assert.True(run.StepUntil(() => (charged |= robot.moveState == NPC_1stPrize.ChargingState) || !robot.isRush, 6f));
        Assert.False(charged);
        Assert.False(robot.isRush);
        // The turning phase is also where moveState rests while it wanders, so only isRush tells
        // the two apart.
        Assert.Equal(NPC_1stPrize.TurningState, robot.moveState);
        Assert.True(robot.navMeshAgent!.Enabled);
        Assert.Equal(robot.navSpeed, robot.navMeshAgent.Speed);
    }

    [Fact]
    public void SidesteppedByMoreThan45Degrees_ItBrakesRunningOnFiveUnits_ThenTurnsThreeTimesAndWanders()
    {
        using var run = PlayTimeRun.Awake();
        var robot = run.Robot();
        var hideout = run.Player.Transform.Position;
        run.GetNoticed();
        Assert.True(run.StepUntil(() => robot.moveState == NPC_1stPrize.ChargingState, 4f));
        // Behind it is the floor it has just crossed.
        var self = robot.tform!;
        // 2.5 units straight behind it is 180 degrees off its heading, far beyond the 45 at which
        // it gives up the charge.
        var behind = self.Position - (self.Forward * 2.5f);
        run.Player.Transform.Position = FloorPlane.AtHeight(behind, run.Player.Transform.Position.Y);
        // Worked out before the frame is stepped, because the robot moves on in that frame; the
        // half unit allowed below takes this up.
        var ahead = self.Position + (5f * self.Forward.Flat());
        run.Engine.StepFrames(1);
        Assert.Equal(NPC_1stPrize.BrakingState, robot.moveState);
        // The collider goes off with the braking and comes back only when it wanders again.
        Assert.False(robot.sphereCollider!.Enabled);
        Assert.True(FloorPlane.Distance(robot.currentTarget, ahead) < 0.5f);
        Assert.False(run.Player.is1stPrize);
        // Out of its sight now, so that once it has looked around it wanders on.
        run.Teleport(hideout, Vector3.UnitZ);

        Assert.True(run.StepUntil(() => robot.moveState == NPC_1stPrize.LookingState, 4f));
        Assert.Equal(0f, robot.navMeshAgent!.Speed);
        float yaw = robot.Yaw();
        run.Engine.RunSeconds(1.2f);
        // The three turns are over within 1.2 seconds and add up to 135 degrees, which would be 45
        // each. The side is left open, so only the size is compared.
        Assert.InRange(MathF.Abs(RobotRun.Turned(yaw, robot.Yaw())), 134f, 136f);
        run.Engine.RunSeconds(0.5f);
        Assert.False(robot.isRush);
        Assert.Equal(NPC_1stPrize.TurningState, robot.moveState);
        Assert.True(robot.sphereCollider.Enabled);
        Assert.Equal(robot.navSpeed, robot.navMeshAgent.Speed);
    }

    [Fact]
    public void LeavingItsZoneWhileItWanders_PlaysADisappointedLine_AndItsNextSightingEndsInALookAround()
    {
        using var run = PlayTimeRun.Awake();
        var robot = run.Robot();
        // Called directly, as if the player had left the zone, while no rush is on. The phase is
        // left at braking, and that is why the next sighting leads to a look around and not to a
        // charge.
        robot.DisableRush();
        Assert.Equal(1, run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.FIRSTPRIZE_HAVE_LOST)) + run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.FIRSTPRIZE_OH_NO)));
        Assert.Equal(NPC_1stPrize.BrakingState, robot.moveState);

        run.GetNoticed();
        bool charged = false;
        Assert.True(run.StepUntil(() => (charged |= robot.moveState == NPC_1stPrize.ChargingState) || robot.moveState == NPC_1stPrize.LookingState, 2f));
        Assert.False(charged);
    }
}

/// <summary>
/// The carry and the ways it can end: by time, by the principal's catch, by scissors or skip, and
/// by running into the teacher.
/// </summary>
public class RobotCarryTests
{
    [Fact]
    public void AGrab_CarriesThePlayerStraightAheadAtHisBodyHeight_ForFiveSeconds_ThenDropsHim()
    {
        using var run = PlayTimeRun.Awake();
        var robot = run.Robot();
        run.GetGrabbed();
        var player = run.Player;
        // The player is carried as a child of the robot's transform, so each release has to clear
        // the parent again as well as the flag.
        Assert.Same(robot.tform, player.Transform.Parent);
        var heading = robot.tform!.Forward;
        // Held in front of it, he faces the way it drives rather than its picture a hand's width away.
        Assert.True(FloorPlane.Angle(player.Transform.Forward, robot.tform.Forward) < 1f);
        Assert.Equal(0f, run.WalkingSpeed(), 1e-3f);
        Assert.True(player.gameCanvas!.skipButtonObject!.ActiveSelf);

        // Covers four of the five seconds. The wait after the loop allows 1.2 more, so the drop
        // has to come by 5.2 seconds.
        for (int i = 0; i < 4; i++)
        {
            run.Engine.RunSeconds(1f);
            Assert.True(player.is1stPrize);
            Assert.Equal(PlayDesign.BodyHeight, player.Transform.Position.Y, 3);
            Assert.True(FloorPlane.Angle(robot.tform.Forward, heading) < 15f, "The carry turned off its straight line.");
        }
        int hugs = run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.FIRSTPRIZE_I_HUG)) + run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.FIRSTPRIZE_MARRY));
        Assert.Equal(1, hugs);

        Assert.True(run.StepUntil(() => !player.is1stPrize, 1.2f));
        Assert.Null(player.Transform.Parent);
        Assert.Equal(PlayDesign.BodyHeight, player.Transform.Position.Y, 3);
        Assert.False(player.gameCanvas.skipButtonObject.ActiveSelf);
        Assert.True(run.StepUntil(() => !robot.isRush, 2f));
        Assert.True(robot.navMeshAgent!.Enabled);
    }

    [Fact]
    public void LettingGoBeforeThePrincipalsCatch_FreesThePlayerAtOnce_AndTheRobotBrakesAndWanders()
    {
        using var run = PlayTimeRun.Awake();
        var robot = run.Robot();
        run.GetGrabbed();
        // This release only brakes the robot, and its rush runs out by itself; the scissors and
        // the skip stop the rush and stun it instead.
        robot.LetGoOfPlayer();
        Assert.False(run.Player.is1stPrize);
        Assert.Null(run.Player.Transform.Parent);
        Assert.Equal(NPC_1stPrize.BrakingState, robot.moveState);
        Assert.False(robot.sphereCollider!.Enabled);
        Assert.True(run.StepUntil(() => !robot.isRush, 4f));
        Assert.True(robot.sphereCollider.Enabled);
    }

    public static TheoryData<string> Releases => new() { "scissors", "skip" };

    [Theory]
    [MemberData(nameof(Releases))]
    public void TheScissorsOrTheSkipDuringACarry_DropThePlayer_AndItSpinsThirtyDegreesASecondForFifteenSeconds(string release)
    {
        using var run = PlayTimeRun.Awake();
        var robot = run.Robot();
        run.GetGrabbed();
        if (release == "scissors")
            robot.PlayerAction();
        else
            run.Player.SkipCurrentPunish();

        Assert.False(run.Player.is1stPrize);
        Assert.Null(run.Player.Transform.Parent);
        Assert.True(robot.IsStunned);
        // The rush must have stopped, or it would go on steering the robot while the spin turns
        // it.
        Assert.False(robot.IsRoutineRunning(NPC_1stPrize.RushRoutine));
        // One frame lets the spin begin before the heading is read, so that the full second
        // measures 30 degrees.
        run.Engine.StepFrames(1);
        float yaw = robot.Yaw();
        run.Engine.RunSeconds(1f);
        Assert.InRange(MathF.Abs(RobotRun.Turned(yaw, robot.Yaw())), 29f, 31f);

        // A grab during the spin would have nothing to let the player go again: it is ignored.
        robot.PlayerPunish();
        Assert.False(run.Player.is1stPrize);

        // A second cut starts the spin over, stopped by name first: still thirty a second, fifteen seconds from now.
        robot.PlayerAction();
        run.Engine.StepFrames(1);
        yaw = robot.Yaw();
        run.Engine.RunSeconds(1f);
        Assert.InRange(MathF.Abs(RobotRun.Turned(yaw, robot.Yaw())), 29f, 31f);
        // One second of the new spin is already measured, so this stops about a second short of
        // its end, and the 1.1 below steps past it. Had the second cut not started the count over,
        // the stun would have ended by now.
        run.Engine.RunSeconds(NPC_1stPrize.StunSeconds - 2f);
        Assert.True(robot.IsStunned);
        run.Engine.RunSeconds(1.1f);
        Assert.False(robot.IsStunned);
        Assert.False(robot.isRush);
        Assert.True(robot.navMeshAgent!.Enabled);
        Assert.True(robot.sphereCollider!.Enabled);
    }

    [Fact]
    public void CarriedIntoTheTeacher_ThePlayerIsCaught_AndTheDeathScreenFollows()
    {
        using var run = PlayTimeRun.Awake(keepTeacher: true);
        run.SolveNotebook(run.NearestNotebook(), right: false);
        run.GetGrabbed();
        // The teacher steps into the robot's straight line.
        var robot = run.Robot().tform!;
        // Places the teacher 1.2 units ahead on the line of the carry, at its own height, so that
        // the robot drives the player into it.
        run.Teacher.tform!.Position = FloorPlane.AtHeight(robot.Position + (1.2f * robot.Forward), run.Teacher.tform.Position.Y);
        Assert.True(run.StepUntil(() => run.Story.screamer!.ActiveSelf, 3f));
        // The death screen comes about two seconds after the screamer appears.
        run.Engine.RunSeconds(2.05f);
        Assert.True(run.Story.deathScreenCanvas!.ActiveSelf);
    }
}

public class RobotAndGirlRemovedTests
{
    [Fact]
    public void TakenOutBeforeTheRun_TheGirlAndTheRobotStayHiddenAndSilent()
    {
        // Built from PlayRun and not from PlayTimeRun.Awake, so that both characters can be
        // switched off before the first notebook is answered.
        using var run = new GorvoSchool.Gameplay.Tests.Runs.PlayRun(endless: false);
        var girl = run.Girl();
        var robot = run.Robot();
        // As the loadout takes a character out: its own object switched off.
        girl.GameObject.SetActive(false);
        robot.GameObject.SetActive(false);
        run.SolveNotebook(run.NearestNotebook(), right: false);
        // With the teacher off as well, nothing can catch the player and end the run during the 45
        // seconds.
        run.Teacher.GameObject.SetActive(false);
        run.Engine.RunSeconds(45f);

        Assert.False(girl.gObject!.ActiveSelf);
        Assert.False(robot.gObject!.ActiveSelf);
        Assert.False(run.Game.as_Playtime!.IsPlaying);
        Assert.False(run.Game.as_1StPrize!.IsPlaying);
        Assert.False(run.Game.as_1StPrizeBack!.IsPlaying);
        Assert.Equal(0, run.Plays(PlayTimeRun.Clip(AUDIO_CLIP_3D.PLAYTIME_LAUGH)));
    }
}
