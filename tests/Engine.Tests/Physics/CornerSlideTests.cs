using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

/// <summary>
/// A walker heading north into a wall row with a 2-wide doorway centred on x = 0: the jambs are boxes
/// from x = -6 to -1 and from 1 to 6, one unit thick at z = 0.
/// </summary>
public class CornerSlideTests
{
    private const float Radius = 0.45f;

    private static Rigidbody Walker(float x, float cornerSlide, bool secondBlock = false)
    {
        PhysicsScene.Box("west jamb", new(-3.5f, 1, 0), new(5, 2, 1));
        PhysicsScene.Box("east jamb", new(3.5f, 1, 0), new(5, 2, 1));
        if (secondBlock)
            PhysicsScene.Box("door leaf", new(0, 1, 0), new(2, 2, 0.2f)); // a closed door in the wall's middle
        var body = PhysicsScene.Ball("walker", new(x, 1, -2), radius: Radius);
        body.CornerSlide = cornerSlide;
        return body;
    }

    /// <summary>Walks north at 4.5 units/s for two seconds, as the player's controls set the speed each step.</summary>
    private static Vector3 WalkNorth(GameEngine engine, Rigidbody body)
    {
        for (int i = 0; i < 100; i++)
        {
            body.Velocity = new Vector3(0, 0, 4.5f);
            engine.RunSteps(1);
        }
        return body.Transform.Position;
    }

    [Theory]
    [InlineData(1.2f)] // the body's centre is in front of the jamb's face
    [InlineData(-1.2f)]
    [InlineData(1.45f)]
    [InlineData(0.8f)] // centre beside the jamb: the corner turns it without any help
    [InlineData(0.3f)] // clear of the jambs anyway
    public void AWalkerALittleOffTheDoorway_IsSteeredThrough(float x)
    {
        var engine = EngineHarness.Create();
        var body = Walker(x, cornerSlide: 0.5f);

        var p = WalkNorth(engine, body);

        Assert.True(p.Z > 2f, $"stopped at {p}");
        Assert.InRange(p.X, -1f + Radius - 0.01f, 1f - Radius + 0.01f);
    }

    [Theory]
    [InlineData(1.2f, 0f)] // switched off: stops dead on the jamb, as before
    [InlineData(1.6f, 0.5f)] // too far into the wall's face to be steered
    public void AWalkerOutsideTheSlideReach_StopsAtTheWall(float x, float cornerSlide)
    {
        var engine = EngineHarness.Create();
        var body = Walker(x, cornerSlide);

        var p = WalkNorth(engine, body);

        Assert.Equal(x, p.X, 3);
        Assert.Equal(-0.5f - Radius, p.Z, 2);
    }

    [Fact]
    public void WhereTheWallGoesOn_PastAnEnd_NothingSteers()
    {
        var engine = EngineHarness.Create();
        var body = Walker(1.2f, cornerSlide: 0.5f, secondBlock: true);

        var p = WalkNorth(engine, body);

        Assert.Equal(1.2f, p.X, 2);
        Assert.True(p.Z < -0.5f, $"went through at {p}");
    }

    [Fact]
    public void CornerSlide_RefusesANegativeDistance()
    {
        var engine = EngineHarness.Create();
        var body = PhysicsScene.Ball("walker", Vector3.Zero);
        Assert.ThrowsAny<ArgumentException>(() => body.CornerSlide = -0.1f);
    }
}
