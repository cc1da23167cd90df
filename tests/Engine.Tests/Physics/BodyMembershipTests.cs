using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

/// <summary>Which body a collider moves with, as bodies are added and removed after it has stood still.</summary>
public class BodyMembershipTests
{
    /// <summary>
    /// A sphere set into a wall stands there while it has no body. Given one, it must be pushed out at
    /// the very next step: nothing moves it first, so the step has to notice the new body by itself.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AColliderThatStoodStill_JoinsABodyAddedLater_OnItsObjectOrAnAncestor(bool onParent)
    {
        var engine = EngineHarness.Create();
        PhysicsScene.Box("wall", new(3, 1, 0), new(0.2f, 2, 10));
        var sphere = PhysicsScene.Sphere("ball", new(2.7f, 1, 0), 0.5f);
        var holder = sphere.GameObject;
        if (onParent)
        {
            holder = new GameObject("holder");
            sphere.Transform.SetParent(holder.Transform);
        }
        engine.RunSteps(10);
        Assert.Equal(2.7f, sphere.Transform.Position.X, 4);

        holder.AddComponent<Rigidbody>();
        engine.RunSteps(1);

        Assert.True(sphere.Transform.Position.X <= 3f - 0.1f - 0.5f + 0.01f, $"still in the wall at {sphere.Transform.Position.X}");
    }

    [Fact]
    public void AColliderWhoseBodyIsDestroyed_StandsStillAndBlocksOthers()
    {
        var engine = EngineHarness.Create();
        var first = PhysicsScene.Ball("first", new(0, 1, 0));
        engine.RunSteps(5);
        EngineObject.Destroy(first);
        engine.RunSteps(1);

        var second = PhysicsScene.Ball("second", new(3, 1, 0), new(-5, 0, 0));
        engine.RunSteps(50);

        Assert.Equal(0f, first.GameObject.Transform.Position.X, 3);
        Assert.InRange(second.Transform.Position.X, 0.99f, 1.06f);
    }
}
