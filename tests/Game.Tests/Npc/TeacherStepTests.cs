/*
 * Checks the teacher's step cycle: a slap and a short run at the player, then a pause, and what
 * changes or interrupts that cycle. Each test builds a new school with TeacherRun.Create, acts on
 * s.Gorvo, steps the engine and reads back slaps, positions and the agent's speed and destination.
 * currentSpeed is the speed for steps to come and Agent.Speed the one in force now, so the two can
 * differ in the middle of a step. RunToNextStep carries a test to the frame of the next slap.
 */
using GorvoSchool.Content.Map;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class TeacherStepTests
{
    /// <summary>
    /// A timer's end can be seen only on a frame, so the timing checks allow this much slack.
    /// </summary>
    private const float Frame = GameEngineStepping.HeadlessFrame;

    [Theory]
    [InlineData(false, 2.0f)]
    [InlineData(true, 2.2f)] // endless mode starts angrier
    public void StartGorvo_StepsAtOnce_ForRunTimeAtTwenty_ThenStandsThePause_OneSlapPerStep(bool endless, float pause)
    {
        var s = TeacherRun.Create(endless);
        Assert.Equal(0, s.Slaps);
        // Out of the hall, where he can walk to the player.
        s.Player.PlaceAt(TeacherRun.MapCell(CellKind.TeacherSchoolPoint));
        // Four units off his start, so that the position check after the call proves StartGorvo
        // itself puts him there.
        s.PutTeacher(s.StartAt + new Vector3(0f, 0f, -4f));
        s.Gorvo.StartGorvo();

        // The first step, its slap and its animation come inside the call, before any frame.
        Assert.Equal(s.StartAt, s.Gorvo.tform!.Position.Flat());
        Assert.True(s.Catcher.Enabled);
        Assert.Equal(1, s.Anim.GetInteger("State"));
        Assert.Equal(1, s.Slaps);
        Assert.True(s.Anim.GetBool("isStep"));
        Assert.Equal(20f, s.Agent.Speed);
        // The destination is the player's position at the moment of the step.
        Assert.Equal(s.Player.tform!.Position, s.Agent.Destination);

        float walked = 0f;
        var last = s.Gorvo.tform.Position;
        float stepEnded = -1f;
        float nextSlap = -1f;
        var stoodAt = Vector3.Zero;
        float t0 = s.Engine.Clock.Time;
        // The loop has two phases: until isStep drops it adds up the way walked, then it checks
        // that he stands still until the second slap. If that slap never comes within 5 s,
        // nextSlap stays -1 and the last range check fails.
        while (nextSlap < 0f && s.Engine.Clock.Time - t0 < 5f)
        {
            s.Engine.StepFrames(1);
            var now = s.Gorvo.tform.Position;
            float elapsed = s.Engine.Clock.Time - t0;
            if (stepEnded < 0f)
            {
                walked += Vector3.Distance(last.Flat(), now.Flat());
                if (!s.Anim.GetBool("isStep"))
                {
                    stepEnded = elapsed;
                    stoodAt = now;
                    Assert.Equal(0f, s.Agent.Speed);
                }
            }
            else if (s.Slaps == 2)
                nextSlap = elapsed;
            else
                Assert.Equal(stoodAt, now);
            last = now;
        }

        // The run lasts 0.14 s, and its end shows at most one frame late.
        Assert.InRange(stepEnded, 0.14f, 0.14f + Frame + 1e-4f);
        // At speed 20 a run of 0.14 s covers about 2.8 units; the lower bound gives away one frame
        // of movement.
        Assert.InRange(walked, 20f * (stepEnded - Frame) - 0.01f, 20f * stepEnded + 0.01f);
        // The pause counts from the end of the run, so slaps come 0.14 + 2.0 = 2.14 s apart, or
        // 2.34 s in endless mode.
        Assert.InRange(nextSlap - stepEnded, pause - Frame, pause + Frame + 1e-4f);
    }

    [Fact]
    public void StepCycle_FreezesAtTimeScaleZero_AndASecondStartDoesNotDoubleIt()
    {
        var s = TeacherRun.Create();
        s.Gorvo.StartGorvo();
        s.Gorvo.StartGorvo();
        s.Engine.RunSeconds(10f);
        // Steps at 0 (twice: one per start), 2.14, 4.28, 6.42, 8.56.
        Assert.Equal(6, s.Slaps);

        s.Engine.Clock.TimeScale = 0f;
        // Ten more seconds of frames would bring several steps if the pause did not follow the
        // scaled clock.
        s.Engine.RunSeconds(10f);
        Assert.Equal(6, s.Slaps);
    }

    [Fact]
    public void BeforeStart_HeStandsWhereHeWas_UnableToCatch_ButTurnsToThePlayer()
    {
        var s = TeacherRun.Create();
        s.Engine.RunSeconds(3f);
        Assert.Equal(s.StartAt, s.Gorvo.tform!.Position.Flat());
        Assert.Equal(s.BuiltAt, s.Gorvo.tform.Position);
        Assert.False(s.Catcher.Enabled);
        Assert.Equal(0, s.Slaps);
        // A dot product above 0.999 puts his facing within about 2.6 degrees of the way to the
        // player.
        Assert.True(Vector3.Dot(s.Gorvo.Transform.Forward, FloorPlane.Direction(s.BuiltAt, s.Player.tform!.Position)) > 0.999f);

        var before = s.Gorvo.Transform.Forward;
        var moved = s.MovePlayer(new Vector3(12f, 0f, 0f));
        s.Engine.StepFrames(1);
        var toPlayer = FloorPlane.Direction(s.BuiltAt, moved);
        // Guards the next check: had the move left the direction nearly the same, he would pass
        // without turning.
        Assert.True(Vector3.Dot(before, toPlayer) < 0.999f, "the player's move did not change the way to him");
        Assert.True(Vector3.Dot(s.Gorvo.Transform.Forward, toPlayer) > 0.999f);
    }

    [Fact]
    public void AChasedPlayerIsFollowedInJumps_TowardWhereHeStoodAtEachStep()
    {
        var s = TeacherRun.Create();
        s.Gorvo.StartGorvo();
        var first = s.Player.tform!.Position;
        s.Engine.RunSeconds(1f);
        var moved = s.MovePlayer(new Vector3(-8f, 0f, 4f));
        s.Engine.RunSeconds(0.5f);
        // At 1.5 s the step of time 0 still rules, so the player's move at 1 s has not reached the
        // agent.
        Assert.Equal(first, s.Agent.Destination);
        s.Engine.RunSeconds(1f);
        // The step at 2.14 s falls inside this last second and takes the new position.
        Assert.Equal(moved, s.Agent.Destination);
    }

    [Fact]
    public void MopArea_SlowsEveryStepToOne_AndLeavingRestoresTwentyFromTheNextStep()
    {
        // Into one of the sweeper's noisy areas of the school, as his walk would take him.
        var s = TeacherRun.Create();
        var area = s.NoisyAreas()[0];
        var noisy = area.Transform.TransformPoint(area.Center);
        s.Gorvo.StartGorvo();
        s.PutTeacher(noisy);
        // Being placed in the area changes nothing yet; the frames stepped next let the trigger
        // act.
        Assert.Equal(20f, s.Agent.Speed);
        s.Engine.StepFrames(2);
        // Entering stops him at once; the slow speed is for the steps to come.
        Assert.Equal(0f, s.Agent.Speed);
        Assert.Equal(1f, s.Gorvo.currentSpeed);
        for (int step = 0; step < 2; step++)
        {
            RunToNextStep(s);
            Assert.Equal(1f, s.Agent.Speed);
        }

        // Half the area's width plus 3 units puts him clear of its edge.
        s.PutTeacher(noisy + new Vector3((area.Size.X / 2f) + 3f, 0f, 0f));
        s.Engine.StepFrames(2);
        Assert.Equal(20f, s.Gorvo.currentSpeed);
        Assert.Equal(1f, s.Agent.Speed); // the step under way keeps its speed
        RunToNextStep(s);
        Assert.Equal(20f, s.Agent.Speed);
    }

    [Fact]
    public void SodaSpray_CarriesHimWithoutSteps_AndLettingGoStepsAtOnceAtFullLength()
    {
        var s = TeacherRun.Create();
        s.Gorvo.StartGorvo();
        s.Engine.RunSeconds(0.5f);
        // One of the school's sprays, as a spray in flight catches him.
        var spray = s.Game.bSodaItem[0]!.Transform;
        spray.Position = s.Gorvo.tform!.Position;

        s.Gorvo.RefreshParent(spray);
        s.Gorvo.EnableSpeed(false);
        // From here the spray's movement is his own, since he is its child at the same spot.
        Assert.Same(spray, s.Gorvo.tform.Parent);
        Assert.Equal(0f, s.Agent.Speed);
        int slaps = s.Slaps;
        for (int i = 0; i < 60; i++)
        {
            spray.Position += new Vector3(0.1f, 0f, 0f);
            s.Engine.StepFrames(1);
        }
        Assert.Equal(slaps, s.Slaps);
        Assert.Equal(spray.Position, s.Gorvo.tform.Position);

        // He is put back under his parent before his speed returns, because a step begun while
        // carried runs only a tenth as long.
        s.Gorvo.RefreshParent(null);
        s.Gorvo.EnableSpeed(true);
        // Without this check, two null parents would also count as the same.
        Assert.NotNull(s.BuiltParent);
        Assert.Same(s.BuiltParent, s.Gorvo.tform.Parent);
        Assert.Equal(slaps + 1, s.Slaps);
        Assert.Equal(20f, s.Agent.Speed);
        // The run of 0.14 s outlasts eight frames and ends on the ninth, so this step has its full
        // length.
        s.Engine.StepFrames(8);
        Assert.Equal(20f, s.Agent.Speed);
        s.Engine.StepFrames(1);
        Assert.Equal(0f, s.Agent.Speed);
    }

    [Fact]
    public void StepsWhileStillCarried_LastATenthOfRunTime()
    {
        var s = TeacherRun.Create();
        s.Gorvo.StartGorvo();
        s.Gorvo.RefreshParent(s.Game.bSodaItem[0]!.Transform);
        s.Gorvo.EnableSpeed(true);
        Assert.Equal(20f, s.Agent.Speed);
        // A tenth of 0.14 s is 0.014 s, less than a frame, so a single frame ends the run.
        s.Engine.StepFrames(1);
        Assert.Equal(0f, s.Agent.Speed);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 20f)]
    public void SweeperPush_SwitchesTheSolidColliderAndTheStepSpeed_AndLettingGoStopsTheBody(bool on, float speed)
    {
        var s = TeacherRun.Create();
        // Starting from the opposite state makes the call under test do the switching. The
        // velocity is set after it, so only the second call can clear it.
        s.Gorvo.ColliderToMopEnable(!on);
        s.Body.Velocity = new Vector3(3f, 0f, 0f);
        s.Gorvo.ColliderToMopEnable(on);
        Assert.Equal(on, s.MopCollider.Enabled);
        Assert.Equal(speed, s.Gorvo.currentSpeed);
        Assert.Equal(on ? new Vector3(3f, 0f, 0f) : Vector3.Zero, s.Body.Velocity);
    }

    private static void RunToNextStep(TeacherRun s)
    {
        // Stops on the very frame of the slap, so the caller reads the speed of the step just
        // begun. The 600 frames are far more than one cycle needs; if they run out, the final
        // check fails.
        int slaps = s.Slaps;
        for (int i = 0; i < 600 && s.Slaps == slaps; i++)
            s.Engine.StepFrames(1);
        Assert.Equal(slaps + 1, s.Slaps);
    }
}
