using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

public class ColliderShapeTests
{
    /// <summary>A box 2 x 2 x 4 turned 90 degrees at (10, 1, 0), so it lies 4 long along X; a ball of radius 1 scaled by 2 at (0, 1, 10).</summary>
    [Theory]
    [InlineData("box", 0f, 1f, 0f, 8f, 1f, 0f)] // from the left, onto the long side's end
    [InlineData("box", 10f, 1f, 5f, 10f, 1f, 1f)] // from ahead, onto the narrow side
    [InlineData("box", 11f, 1.5f, 0.5f, 11f, 1.5f, 0.5f)] // inside: the point itself
    [InlineData("box", 13f, 5f, 3f, 12f, 2f, 1f)] // off a top corner
    [InlineData("ball", 0f, 1f, 0f, 0f, 1f, 8f)] // radius 1 x scale 2
    [InlineData("ball", 0.5f, 1f, 10f, 0.5f, 1f, 10f)]
    public void ClosestPoint_FollowsTurnAndScale(string which, float px, float py, float pz, float ex, float ey, float ez)
    {
        EngineHarness.Create();
        var box = PhysicsScene.Box("box", new(10, 1, 0), new(2, 2, 4), yaw: 90f);
        var ball = PhysicsScene.Sphere("ball", new(0, 1, 10), 1f);
        ball.Transform.LocalScale = new(2, 1, 1);
        Collider c = which == "box" ? box : ball;

        var closest = c.ClosestPoint(new(px, py, pz));

        Assert.True(Vector3.Distance(new(ex, ey, ez), closest) < 1e-4f, $"{closest}");
    }

    [Fact]
    public void WorldBounds_EncloseTheTurnedBox()
    {
        EngineHarness.Create();
        var box = PhysicsScene.Box("box", new(0, 1, 0), new(2, 2, 2), yaw: 45f);

        box.GetWorldBounds(out var min, out var max);

        float r = MathF.Sqrt(2f);
        Assert.True(Vector3.Distance(new(-r, 0, -r), min) < 1e-4f, $"{min}");
        Assert.True(Vector3.Distance(new(r, 2, r), max) < 1e-4f, $"{max}");
    }
}
