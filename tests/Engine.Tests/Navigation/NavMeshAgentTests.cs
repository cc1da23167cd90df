/*
 * Checks how a navigation agent plans a path and walks it, frame by frame, on floors built from
 * box walls. Most tests place an agent, give it a destination, step the engine and then compare
 * position, path and destination. They also cover interruptions: disabling, zero speed, a stop
 * flag, being carried by a parent, and a blocked door that opens. The agent's path and its
 * destination are separate things here, since a destination can outlast a path or be accepted
 * without one. Walks that wait for arrival have a time limit, so a stuck agent fails an assertion
 * and does not hang the run.
 */
using System.Numerics;

namespace GorvoSchool.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    private static readonly Vector3 Start = new(0f, 0f, -5f);
    private static readonly Vector3 Goal = new(0f, 0f, 5f);

    /// <summary>A wall across the straight line from <see cref="Start"/> to <see cref="Goal"/>.</summary>
    private static GameEngine WallBetween()
    {
        var engine = EngineHarness.Create();
        // Centred at height 1 and 2 tall, the wall stands on the floor; it spans x from -3 to 3
        // and z from -0.5 to 0.5, across the middle of the route.
        NavScene.Wall(new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 1f));
        return engine;
    }

    [Theory]
    [InlineData(3.5f, 8f, 0f)]
    [InlineData(2f, 100f, 0f)]
    [InlineData(20f, 40f, 0f)] // several corners passed within one frame
    [InlineData(3.5f, 8f, 1.5f)]
    public void WalksAroundAWall_InTheTimeItsSpeedAndAccelerationGive_AndStopsThere(float speed, float acceleration, float stopping)
    {
        var engine = WallBetween();
        var agent = NavScene.Agent(Start, speed, acceleration);
        agent.StoppingDistance = stopping;

        Assert.True(agent.SetDestination(Goal));
        Assert.True(agent.HasPath);
        float length = NavScene.Length(agent.PathCorners);
        // Start and goal are 10 apart in a straight line, so a length over 12 shows a real detour.
        Assert.True(length > 12f, "the path must go around the wall");
        Assert.Equal(length, agent.RemainingDistance, 3);

        float walked = length - stopping;
        // Reaching full speed from rest takes speed / acceleration seconds at half speed on
        // average, which costs speed / (2 * acceleration) extra: 3.5 / 16, about 0.22 s, in the
        // first case. There is no such term for the end, so the agent is expected to stop without
        // slowing down first.
        float expected = (walked / speed) + (speed / (2f * acceleration));
        float took = NavScene.WalkUntilArrived(engine, agent);

        Assert.InRange(took, expected - (3 * GameEngineStepping.HeadlessFrame), expected + (3 * GameEngineStepping.HeadlessFrame));
        Assert.Equal(Vector3.Zero, agent.Velocity);
        var stoppedAt = agent.Transform.Position;
        // With a stopping distance the agent ends that far short of the goal, measured in a
        // straight line, which matches the path length left because the last leg is straight.
        Assert.InRange((Goal - stoppedAt).Length(), stopping - 0.01f, stopping + 0.01f);
        Assert.Equal(0f, stoppedAt.Y);
        // One more second shows that an arrived agent does not drift, and that it still remembers
        // its destination.
        engine.RunSeconds(1f);
        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.Equal(Goal, agent.Destination);
    }

    [Fact]
    public void WhileWalking_NeverSetsFootOnBlockedFloor()
    {
        var engine = WallBetween();
        var agent = NavScene.Agent(Start, speed: 6f, acceleration: 30f);
        agent.SetDestination(Goal);
        // The clock limit ends the loop if the agent gets stuck, and the final check then fails.
        while (agent.HasPath && engine.Clock.Time < 10f)
        {
            engine.StepFrames(1);
            Assert.True(engine.Navigation.IsWalkable(agent.Transform.Position), $"stepped onto {agent.Transform.Position}");
        }
        NavScene.AssertFlatNear(Goal, agent.Transform.Position, 0.01f);
    }

    [Fact]
    public void DestinationSetWhileDisabled_IsRefused_AndEnablingDoesNotResumeAStalePath()
    {
        var engine = WallBetween();
        var agent = NavScene.Agent(Start);
        agent.SetDestination(new Vector3(4f, 0f, -5f));
        // The 4 unit walk takes over a second at 3.5 units per second, so the agent is disabled
        // while still on its way.
        engine.RunSeconds(0.3f);
        agent.Enabled = false;
        var stoodAt = agent.Transform.Position;

        Assert.False(agent.SetDestination(Goal));
        // The refused call leaves the earlier destination in place, while the path is already
        // gone.
        Assert.Equal(new Vector3(4f, 0f, -5f), agent.Destination);
        Assert.False(agent.HasPath);

        // Enabling alone must not set the agent walking; it takes a new SetDestination, given
        // further down.
        agent.Enabled = true;
        engine.RunSeconds(2f);
        Assert.Equal(stoodAt, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        Assert.True(agent.SetDestination(Goal));
        NavScene.WalkUntilArrived(engine, agent);
        NavScene.AssertFlatNear(Goal, agent.Transform.Position, 0.01f);
    }

    [Fact]
    public void CarriedByAParent_MovesWithIt_AndWhenReleasedWalksOnFromThere()
    {
        var engine = WallBetween();
        var agent = NavScene.Agent(new Vector3(0f, 0f, 3f));
        agent.SetDestination(new Vector3(0f, 0f, 6f));
        engine.RunSeconds(0.2f);

        // Picked up, stopped, and carried over the wall to the far side.
        var carrier = new GameObject("carrier");
        carrier.Transform.Position = agent.Transform.Position;
        agent.Transform.SetParent(carrier.Transform);
        // Zero speed keeps the path but adds no steps of the agent's own, so its position should
        // follow from the carrier alone.
        agent.Speed = 0f;
        var offset = agent.Transform.Position - carrier.Transform.Position;
        // 60 steps of 0.15 carry it 9 units, from beyond z = 3 to the other side of the wall.
        for (int i = 0; i < 60; i++)
        {
            carrier.Transform.Position += new Vector3(0f, 0f, -0.15f);
            engine.StepFrames(1);
            Assert.Equal(carrier.Transform.Position + offset, agent.Transform.Position);
        }

        agent.Transform.SetParent(null);
        var releasedAt = agent.Transform.Position;
        Assert.True(releasedAt.Z < -1f);
        agent.Speed = 3.5f;
        engine.StepFrames(1);
        // One frame at 3.5 units per second is about 0.06 units, so 0.1 leaves room for a normal
        // step but not for a jump back to the old path.
        Assert.True((agent.Transform.Position - releasedAt).Length() < 0.1f, "walks on from where it was released");

        // The corners planned before the ride would lead straight through the wall from here, so
        // reaching the goal on walkable floor needs a new plan.
        while (agent.HasPath && engine.Clock.Time < 20f)
        {
            engine.StepFrames(1);
            Assert.True(engine.Navigation.IsWalkable(agent.Transform.Position), $"cut through the wall at {agent.Transform.Position}");
        }
        NavScene.AssertFlatNear(new Vector3(0f, 0f, 6f), agent.Transform.Position, 0.01f);
    }

    [Theory]
    [InlineData(true)] // speed 0
    [InlineData(false)] // time scale 0
    public void StandingStill_KeepsTheDestination_AndWalksOnWhenReleased(bool bySpeed)
    {
        var engine = WallBetween();
        var agent = NavScene.Agent(Start);
        agent.SetDestination(Goal);
        engine.RunSeconds(0.5f);
        var heldAt = agent.Transform.Position;
        var facing = agent.Transform.Rotation;

        if (bySpeed)
            agent.Speed = 0f;
        else
            engine.Clock.TimeScale = 0f;
        engine.RunSeconds(2f);

        Assert.Equal(heldAt, agent.Transform.Position);
        Assert.Equal(facing, agent.Transform.Rotation);
        Assert.True(agent.HasPath);
        Assert.Equal(Goal, agent.Destination);

        // Both are restored in either case; the one that was not changed already has this value.
        agent.Speed = 3.5f;
        engine.Clock.TimeScale = 1f;
        NavScene.WalkUntilArrived(engine, agent);
        NavScene.AssertFlatNear(Goal, agent.Transform.Position, 0.01f);
    }

    [Fact]
    public void IsStoppedHoldsThePath_ResetPathDropsIt()
    {
        var engine = WallBetween();
        var agent = NavScene.Agent(Start);
        agent.SetDestination(Goal);
        engine.RunSeconds(0.5f);
        var heldAt = agent.Transform.Position;

        agent.IsStopped = true;
        engine.RunSeconds(1f);
        Assert.Equal(heldAt, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);

        // The stop flag is lifted before the path is dropped, so standing still afterwards is due
        // to the missing path and not to the flag.
        agent.IsStopped = false;
        agent.ResetPath();
        engine.RunSeconds(1f);
        Assert.Equal(heldAt, agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Theory]
    [InlineData(true, 120f, 30f)] // turns at its angular speed (0.25 s)
    [InlineData(true, 720f, 90f)] // ...and no further than its heading
    [InlineData(false, 720f, 0f)]
    public void Turning_FollowsTheHeading_AtTheAngularSpeed(bool updateRotation, float angularSpeed, float expectedYaw)
    {
        var engine = EngineHarness.Create();
        var agent = NavScene.Agent(Vector3.Zero);
        agent.AngularSpeed = angularSpeed;
        agent.UpdateRotation = updateRotation;
        agent.SetDestination(new Vector3(20f, 0f, 0f));

        // 15 frames are 0.25 s: at 120 degrees per second that is 30, while 720 would give 180 but
        // is held to the 90 degree heading towards +X. The goal is 20 units away, so the agent
        // cannot arrive and end the turn early.
        engine.StepFrames(15);

        Assert.Equal(expectedYaw, agent.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void DoorBlockerDestroyed_OpensTheWayOut_ForAnAgentThatWasStuck()
    {
        var engine = EngineHarness.Create();
        NavScene.Room(Vector3.Zero, 3f, door: 2f);
        var blocker = new GameObject("door blocker");
        blocker.Transform.Position = new Vector3(0f, 1f, 3f);
        // The obstacle is as wide as the 2 unit door and as thick as the wall, so it fills the
        // opening exactly.
        blocker.AddComponent(new NavMeshObstacle { Size = new Vector3(2f, 2f, 1f) });
        var agent = NavScene.Agent(Vector3.Zero);
        var outside = new Vector3(0f, 0f, 8f);

        // True means that the destination was accepted, not that it can be reached; the agent
        // keeps it without a path and can plan again when the floor changes.
        Assert.True(agent.SetDestination(outside));
        Assert.False(agent.HasPath);
        engine.RunSeconds(1f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);

        // The blocker goes at the end of this frame; the next frame re-plans and walks.
        EngineObject.Destroy(blocker);
        engine.StepFrames(2);
        Assert.True(agent.HasPath);
        NavScene.WalkUntilArrived(engine, agent);
        NavScene.AssertFlatNear(outside, agent.Transform.Position, 0.01f);
    }

    [Fact]
    public void BadValues_AreRefusedWithAClearMessage_AndChangeNothing()
    {
        var engine = EngineHarness.Create();
        var agent = NavScene.Agent(Vector3.Zero, speed: 2f);
        agent.SetDestination(new Vector3(3f, 0f, 0f));

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => agent.Acceleration = -1f);
        Assert.Contains("Acceleration", error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentOutOfRangeException>(() => agent.Speed = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Navigation.CellSize = 0f);
        // A destination that is not finite returns false and logs a warning, unlike the property
        // setters above, which throw.
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0f, 0f)));
        Assert.True(engine.Log.Contains(LogLevel.Warning, "not a finite point"));

        // 8 is the acceleration NavScene.Agent gives when none is passed; the refused values must
        // leave settings, destination and path as they were.
        Assert.Equal(8f, agent.Acceleration);
        Assert.Equal(2f, agent.Speed);
        Assert.Equal(new Vector3(3f, 0f, 0f), agent.Destination);
        Assert.True(agent.HasPath);
    }
}
