using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

/// <summary>Kinematic bodies that walk by their transforms, shoved by another kinematic body (the sweeper and a character).</summary>
public class KinematicPushTests
{
    private static readonly Vector3 PusherSpeed = new(0, 0, 2);

    /// <summary>A wide box sweeping north at 2 units a second from z = -3, as the sweeper's body does.</summary>
    private static BoxCollider Pusher()
    {
        var pusher = PhysicsScene.Box("sweeper", new(0, 1, -3), new(4, 2, 1));
        PhysicsScene.Kinematic(pusher);
        pusher.GameObject.AddComponent(new Mover { Velocity = PusherSpeed });
        return pusher;
    }

    /// <summary>A character standing on the floor at the origin: a kinematic body with a solid sphere raised to body height,
    /// and, when asked, a second solid sphere on a child a little ahead of it.</summary>
    private static Rigidbody Walker(bool pushable, bool twoColliders, Vector3? at = null)
    {
        var go = new GameObject("walker");
        go.Transform.Position = at ?? Vector3.Zero;
        go.AddComponent(new SphereCollider { Radius = 0.5f, Center = new(0, 1, 0) });
        if (twoColliders)
        {
            var front = new GameObject("front");
            front.Transform.SetParent(go.Transform, worldPositionStays: false);
            front.Transform.LocalPosition = new(0, 1, -0.2f);
            front.AddComponent(new SphereCollider { Radius = 0.5f });
        }
        var body = go.AddComponent(new Rigidbody { IsKinematic = true, IsPushable = pushable });
        return body;
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)] // two of its colliders touch the pusher: one push, not two
    [InlineData(false, false)] // an ordinary kinematic body goes only where its transform is put
    public void PushableWalker_IsShovedAheadOfThePusher_OnceHoweverManyCollidersTouch(bool pushable, bool twoColliders)
    {
        var engine = EngineHarness.Create();
        var pusher = Pusher();
        var walker = Walker(pushable, twoColliders);

        engine.RunSteps(100);

        var at = walker.Transform.Position;
        if (!pushable)
        {
            Assert.Equal(Vector3.Zero, at);
            return;
        }
        // The nearest collider rests against the pusher's front face, give or take the pusher's last frame.
        float nearest = twoColliders ? -0.2f : 0f;
        float gap = at.Z + nearest - 0.5f - (pusher.Transform.Position.Z + 0.5f);
        Assert.InRange(gap, -0.05f, 0.01f);
        Assert.Equal(0f, at.X, 4);
        Assert.Equal(0f, at.Y);
    }

    [Fact]
    public void PushedWalker_SqueezedAgainstAWall_NeverCrossesIt()
    {
        var engine = EngineHarness.Create();
        var pusher = Pusher();
        PhysicsScene.Box("wall", new(0, 1, 2.05f), new(6, 2, 0.1f));
        var walker = Walker(pushable: true, twoColliders: false);

        float farthest = float.MinValue;
        for (int i = 0; i < 200; i++)
        {
            engine.RunSteps(1);
            farthest = MathF.Max(farthest, walker.Transform.Position.Z);
        }

        // Pressed against the wall, then left behind as the pusher goes through it: never past the wall.
        Assert.True(pusher.Transform.Position.Z > 2.5f);
        Assert.InRange(farthest, 1.5f - 0.01f, 1.5f + 1e-3f);
    }

    [Fact]
    public void ReleasedWalker_StopsDeadWhereItIs_AndAFreeBodyDoesNotPushIt()
    {
        var engine = EngineHarness.Create();
        var pusher = Pusher();
        var walker = Walker(pushable: true, twoColliders: false);
        engine.RunSteps(75);
        Assert.True(walker.Transform.Position.Z > 0.5f);

        // The sweeper lets go: the walker's solid collider goes off, and the pusher passes through it.
        walker.GetComponent<SphereCollider>()!.Enabled = false;
        var letGo = walker.Transform.Position;
        engine.RunSteps(50);
        Assert.Equal(letGo, walker.Transform.Position);

        // Solid again, a free ball running into it stops against it instead of shoving it.
        walker.GetComponent<SphereCollider>()!.Enabled = true;
        pusher.Enabled = false;
        var ball = PhysicsScene.Ball("ball", letGo + new Vector3(-3, 1, 0), new(6, 0, 0));
        engine.RunSteps(50);
        Assert.Equal(letGo, walker.Transform.Position);
        Assert.InRange(walker.Transform.Position.X - ball.Transform.Position.X, 1f - 0.01f, 1.06f);
    }

    [Fact]
    public void CarriedWalker_IsPushedInWorldSpace_AndItsCarrierStaysPut()
    {
        var engine = EngineHarness.Create();
        var carrier = new GameObject("spray");
        carrier.Transform.Position = new(0, 0, 1);
        carrier.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        var pusher = Pusher();
        var walker = Walker(pushable: true, twoColliders: false);
        walker.Transform.SetParent(carrier.Transform, worldPositionStays: true);

        engine.RunSteps(100);

        Assert.Equal(new Vector3(0, 0, 1), carrier.Transform.Position);
        Assert.InRange(walker.Transform.Position.Z - 0.5f - (pusher.Transform.Position.Z + 0.5f), -0.05f, 0.01f);
        Assert.Equal(0f, walker.Transform.Position.X, 4);
    }
}
