/*
 * Checks how bodies move, collide and refuse bad values in the physics world. Each test creates an
 * engine, places shapes through PhysicsScene, runs a fixed number of steps and compares the final
 * positions and velocities with values worked out by hand. Fifty steps make one second, so a step
 * lasts 0.02 s and a speed of 3 covers 3 units in 50 steps. Balls made without a radius have 0.5,
 * so one at rest against a wall has its centre 0.5 from the face.
 */
using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

public class BodyMotionTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void FreeBody_MovesByItsFlatVelocity_AndDragDampsItPerSecond(float drag)
    {
        var engine = EngineHarness.Create();
        var ball = PhysicsScene.Ball("ball", new(0, 1, 0), new(3, 2, 0));
        ball.Drag = drag;

        engine.RunSteps(50);

        var p = ball.Transform.Position;
        // Physics never changes height, whatever the velocity says.
        Assert.Equal(1f, p.Y);
        // Drag is a rate per second: with drag 1, one second leaves 3 * e^-1, about 1.10.
        float expectedSpeed = 3f * MathF.Exp(-drag);
        Assert.Equal(expectedSpeed, ball.Velocity.X, 3);
        // Distance is the integral of the damped speed, to within the step's rounding: each step moves at
        // the speed it started with and damps afterwards.
        float expectedDistance = drag == 0f ? 3f : 3f * (1f - MathF.Exp(-drag)) / drag;
        // Moving before damping overshoots the integral slightly, by about 3% at drag 3, hence the
        // wider margin above than below.
        Assert.InRange(p.X, expectedDistance * 0.99f, expectedDistance * 1.04f);
    }

    /// <summary>
    /// A ball runs at a thin wall (0.1 thick) from 1.37 away at an angle to the wall's normal: it must stop
    /// on its own side and keep the along-wall part of its speed. A small ball at 15 units/s travels
    /// farther in one step than its own width, so only sub-steps keep it from passing through.
    /// </summary>
    [Theory]
    [InlineData(0f, 15f, 0f, 0.5f)]
    [InlineData(0f, 15f, 0f, 0.1f)]
    [InlineData(30f, 15f, 45f, 0.15f)]
    [InlineData(45f, 8f, 60f, 0.5f)]
    [InlineData(90f, 2f, 30f, 0.5f)]
    [InlineData(-20f, 15f, 80f, 0.3f)]
    [InlineData(137f, 12f, 20f, 0.5f)]
    public void Ball_SlidesAlongTurnedWall_WithoutStickingOrTunnelling(float wallYaw, float speed, float incidence, float radius)
    {
        var engine = EngineHarness.Create();
        var center = new Vector3(3, 1, -2);
        var wall = PhysicsScene.Box("wall", center, new(0.1f, 2, 60), yaw: wallYaw);
        // The wall is thin along its local X, so Right is its normal whatever the yaw, and the
        // checks below can be made in the wall's own directions.
        var normal = wall.Transform.Right;
        var along = wall.Transform.Forward;
        float a = incidence * Mathf.Deg2Rad;
        // Incidence is measured from the normal: 0 runs straight at the wall, 80 almost along it.
        // At speed 15 and 45 degrees, about 10.6 goes into the wall and 10.6 along it.
        var velocity = speed * ((-normal * MathF.Cos(a)) + (along * MathF.Sin(a)));
        var ball = PhysicsScene.Ball("ball", center + (normal * 1.37f), velocity, radius);

        engine.RunSteps(50);

        var offset = ball.Transform.Position - center;
        // The wall's half thickness is 0.05, so touching means radius + 0.05. The offset is
        // signed, so a ball that got through would give a negative value and fail.
        Assert.InRange(Vector3.Dot(offset, normal), radius + 0.05f - 0.01f, radius + 0.06f);
        // One second of sliding covers speed * sin(a), at most about 14.8 here, which stays on a
        // wall reaching 30 units each way.
        Assert.Equal(speed * MathF.Sin(a), Vector3.Dot(offset, along), 1);
        // The part of the velocity that ran into the wall is gone; the rest is kept.
        Assert.True(MathF.Abs(Vector3.Dot(ball.Velocity, normal)) < 1e-3f);
        Assert.Equal(speed * MathF.Sin(a), Vector3.Dot(ball.Velocity, along), 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Ball_SlidesAlongRowOfWallBlocks_WithoutSnaggingOnSeams(float direction)
    {
        var engine = EngineHarness.Create();
        for (int i = 0; i < 12; i++)
            PhysicsScene.Box($"block{i}", new(i, 1, 0), new(1, 2, 1));
        float startX = direction > 0f ? 0f : 11f;
        // The velocity keeps pressing the ball into the row at 8 while it runs along it at 6, so
        // each seam it passes could catch it.
        var ball = PhysicsScene.Ball("ball", new(startX, 1, -1.2f), new(6 * direction, 0, 8));

        engine.RunSteps(50);

        var p = ball.Transform.Position;
        // Six units in one second cross six seams; a snag on any of them would cost X speed and
        // leave the ball short.
        Assert.Equal(startX + (6f * direction), p.X, 2);
        // The row's near face is at z = -0.5, and the ball's radius puts its centre at -1.
        Assert.Equal(-1f, p.Z, 2);
    }

    [Fact]
    public void Ball_IntoInsideCorner_StopsInTheCorner()
    {
        var engine = EngineHarness.Create();
        PhysicsScene.Box("north", new(0, 1, 2), new(6, 2, 0.2f));
        PhysicsScene.Box("east", new(2, 1, 0), new(0.2f, 2, 6));
        var ball = PhysicsScene.Ball("ball", Vector3.UnitY, new(10, 0, 7));

        engine.RunSteps(50);

        var p = ball.Transform.Position;
        // Both inner faces are at 1.9, less the radius of 0.5. Pushing the ball out of one wall
        // must not leave it inside the other.
        Assert.Equal(1.4f, p.X, 2);
        Assert.Equal(1.4f, p.Z, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void MovingKinematicBody_PushesDynamicBody_IsNeverPushed_AndIgnoresStaticWalls(bool pusherIsBox)
    {
        var engine = EngineHarness.Create();
        Collider pusherShape = pusherIsBox
            ? PhysicsScene.Box("sweeper", new(0, 1, -3), new(4, 2, 1))
            : PhysicsScene.Sphere("sweeper", new(0, 1, -3), 1f);
        PhysicsScene.Kinematic(pusherShape);
        pusherShape.GameObject.AddComponent(new Mover { Velocity = new(0, 0, 2) });
        // A wall in the pusher's path but clear of the ball: kinematic against static is not resolved.
        PhysicsScene.Box("wall", new(2.5f, 1, 0), new(1, 2, 0.2f));
        var ball = PhysicsScene.Ball("ball", new(0.2f, 1, 0));

        engine.RunSteps(100);

        var pusher = pusherShape.Transform.Position;
        // Two seconds at 2 units/s, with nothing taken off for pushing the ball.
        Assert.Equal(-3f + 4f, pusher.Z, 3);
        Assert.Equal(0f, pusher.X);
        var ballAt = ball.Transform.Position;
        // Touching, give or take the pusher's last frame of travel, which the next step resolves.
        float gap = pusherIsBox ? ballAt.Z - (pusher.Z + 0.5f) : Vector3.Distance(ballAt, pusher) - 1f;
        // The pusher moves 0.04 in a step, which is why the lower bound allows 0.05 of overlap.
        Assert.InRange(gap, 0.5f - 0.05f, 0.51f);
        // The box's flat face pushes straight along Z, so X must stay exactly 0.2. The sphere
        // touches the ball off-centre, so its push also has an X part that grows as the ball slips
        // aside.
        Assert.True(pusherIsBox ? ballAt.X == 0.2f : ballAt.X > 0.5f, "a ball pushed off-centre by a round pusher slides aside");
        Assert.Equal(1f, ball.Transform.Position.Y);
    }

    [Fact]
    public void BodySqueezedBetweenPusherAndWall_NeverCrossesTheWall()
    {
        var engine = EngineHarness.Create();
        var pusher = PhysicsScene.Box("sweeper", new(0, 1, -2), new(4, 2, 1));
        PhysicsScene.Kinematic(pusher);
        pusher.GameObject.AddComponent(new Mover { Velocity = new(0, 0, 1.5f) });
        PhysicsScene.Box("wall", new(0, 1, 1.05f), new(6, 2, 0.1f));
        // The ball has no velocity of its own, so only the sweeper can drive it towards the wall.
        var ball = PhysicsScene.Ball("ball", new(0, 1, 0));

        engine.RunSteps(150);

        // The pusher has gone through the wall; the ball has stayed on the near side of it.
        Assert.True(pusher.Transform.Position.Z > 1.5f);
        // The wall's near face is at z = 1, so the ball's centre may reach 0.5. The far lower
        // bound leaves open where the ball ends up once the two can no longer both be satisfied.
        Assert.InRange(ball.Transform.Position.Z, -5f, 0.5f + 1e-3f);
    }

    [Fact]
    public void SwitchingKinematicOnAndOff_StopsTheBodyWhereItIs()
    {
        var engine = EngineHarness.Create();
        var ball = PhysicsScene.Ball("ball", Vector3.Zero, new(5, 0, 0));
        engine.RunSteps(10);
        var stoppedAt = ball.Transform.Position;

        // Turning kinematic on clears the velocity at once, without waiting for a step.
        ball.IsKinematic = true;
        Assert.Equal(Vector3.Zero, ball.Velocity);
        // A kinematic body goes only where its transform is put.
        ball.Velocity = new(5, 0, 0);
        engine.RunSteps(10);
        Assert.Equal(stoppedAt, ball.Transform.Position);

        // The 5 set while kinematic must be dropped here; if it survived, the ball would travel
        // one more unit in the next ten steps.
        ball.IsKinematic = false;
        Assert.Equal(Vector3.Zero, ball.Velocity);
        engine.RunSteps(10);
        Assert.Equal(stoppedAt, ball.Transform.Position);
    }

    [Fact]
    public void CarriedBody_MovesInWorldSpace_AndIsStoppedByWalls()
    {
        var engine = EngineHarness.Create();
        var robot = new GameObject("robot");
        robot.Transform.Position = new(10, 0, 0);
        robot.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        robot.Transform.LocalScale = new(2, 2, 2);
        // The velocity is in world space: the carrier's turn of 90 degrees must not swing it
        // towards X, nor its scale double it.
        var ball = PhysicsScene.Ball("ball", Vector3.Zero, new(0, 0, 3), radius: 0.25f);
        // Keeping the local values lets the ball take on the carrier's scale; the local height of
        // 0.5 then becomes a world height of 1.
        ball.Transform.SetParent(robot.Transform, worldPositionStays: false);
        ball.Transform.LocalPosition = new(0, 0.5f, 0);
        // Scaled by 2 with its carrier, the ball's radius is 0.5.
        PhysicsScene.Box("wall", new(10, 1, 2.5f), new(4, 2, 1));

        engine.RunSteps(25);
        // Half a second at 3 units/s brings the ball to z = 1.5, just where it meets the wall's
        // face at 2. The second half then shows that the wall holds it there.
        Assert.True(Vector3.Distance(new(10, 1, 1.5f), ball.Transform.Position) < 1e-3f);
        engine.RunSteps(25);
        Assert.True(Vector3.Distance(new(10, 1, 1.5f), ball.Transform.Position) < 1e-3f, $"{ball.Transform.Position}");
        // Moving or stopping the child must not drag its carrier along.
        Assert.Equal(new Vector3(10, 0, 0), robot.Transform.Position);
    }

    [Fact]
    public void TwoFreeBodies_MeetingHeadOn_ShareTheWayOut()
    {
        var engine = EngineHarness.Create();
        var left = PhysicsScene.Ball("left", new(-2, 1, 0), new(4, 0, 0));
        var right = PhysicsScene.Ball("right", new(2, 1, 0), new(-4, 0, 0));

        engine.RunSteps(50);

        float gap = right.Transform.Position.X - left.Transform.Position.X;
        // The centres must end two radii apart. Unhindered, the balls would have passed through
        // each other and swapped sides within the second.
        Assert.InRange(gap, 1f - 0.01f, 1.01f);
        // Equal distances from the origin show that the overlap is split evenly, not given to
        // whichever body is handled first.
        Assert.Equal(-left.Transform.Position.X, right.Transform.Position.X, 3);
    }

    /// <summary>
    /// Each row holds a label, a change that must throw, and a piece of text the error message must
    /// contain. The layer rows try one value just past each end of the range from 0 to 31.
    /// </summary>
    public static TheoryData<string, Action<PhysicsWorld, Rigidbody, BoxCollider>, string> BadValues => new()
    {
        { "negative radius", (_, b, _) => b.GetComponent<SphereCollider>()!.Radius = -1f, "Radius" },
        { "negative size", (_, _, box) => box.Size = new(1, -1, 1), "Size" },
        { "infinite centre", (_, _, box) => box.Center = new(float.PositiveInfinity, 0, 0), "Center" },
        { "negative drag", (_, b, _) => b.Drag = -0.5f, "Drag" },
        { "drag not a number", (_, b, _) => b.Drag = float.NaN, "Drag" },
        { "velocity not a number", (_, b, _) => b.Velocity = new(float.NaN, 0, 0), "Velocity" },
        { "layer past 31", (w, _, _) => w.IgnoreLayerCollision(32, 0), "from 0 to 31" },
        { "negative layer", (w, _, _) => w.GetIgnoreLayerCollision(0, -1), "from 0 to 31" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void BadValues_AreRefusedWithAClearMessage_AndChangeNothing(string name, Action<PhysicsWorld, Rigidbody, BoxCollider> set, string mentions)
    {
        var engine = EngineHarness.Create();
        var ball = PhysicsScene.Ball("ball", Vector3.Zero, new(1, 0, 0));
        // The values set here differ from those the rows try, so a setter that stores first and
        // throws afterwards would show up in the snapshot.
        ball.Drag = 0.25f;
        var box = PhysicsScene.Box("box", new(5, 0, 0), new(1, 2, 3));
        engine.Physics.IgnoreLayerCollision(0, 31);
        // Reads the live values on each call, so comparing two results shows whether anything
        // changed in between.
        string Snapshot() =>
            $"{ball.Velocity} {ball.Drag} {ball.GetComponent<SphereCollider>()!.Radius} {box.Size} {box.Center} {engine.Physics.GetIgnoreLayerCollision(0, 31)}";
        string before = Snapshot();

        // ThrowsAny also accepts types derived from ArgumentException, such as
        // ArgumentOutOfRangeException.
        var error = Assert.ThrowsAny<ArgumentException>(() => set(engine.Physics, ball, box));

        Assert.Contains(mentions, error.Message, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot());
        // The name only labels the row in the test results; the discard counts as a use of the
        // parameter.
        _ = name;
    }
}
