using System.Numerics;

namespace GorvoSchool.Engine.Tests.Navigation;

public class WalkGridTests
{
    /// <summary>One scene with every kind of box the grid must judge, far enough apart not to touch.</summary>
    private static GameEngine BuildFixture()
    {
        var engine = EngineHarness.Create();
        NavScene.Wall(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 1.4f));
        NavScene.Wall(new Vector3(10f, 1f, 0f), new Vector3(2f, 2f, 2f)).IsTrigger = true;
        NavScene.Wall(new Vector3(20f, 1f, 0f), new Vector3(2f, 2f, 2f), isStatic: false);
        NavScene.Wall(new Vector3(30f, 1f, 0f), new Vector3(2f, 2f, 2f)).Enabled = false;
        NavScene.Wall(new Vector3(40f, 2.5f, 0f), new Vector3(2f, 1f, 2f));
        NavScene.Wall(new Vector3(0f, -0.5f, 40f), new Vector3(10f, 1f, 10f));
        NavScene.Wall(new Vector3(0f, 1f, 20f), new Vector3(4f, 2f, 1f), yaw: 90f);
        NavScene.Wall(new Vector3(-3f, 1f, 30f), new Vector3(5f, 2f, 1f));
        NavScene.Wall(new Vector3(3f, 1f, 30f), new Vector3(5f, 2f, 1f));
        return engine;
    }

    [Theory]
    [InlineData(0f, 0f, false)] // inside a wall
    [InlineData(0f, 0.7f, false)] // on its face
    [InlineData(0f, 1f, false)] // nearer the face than the agent radius
    [InlineData(0f, 1.5f, true)] // beyond the radius
    [InlineData(2.5f, 0f, true)] // beside its end
    [InlineData(10f, 0f, true)] // a trigger is no wall
    [InlineData(20f, 0f, true)] // a box that is not static (a door) is passable
    [InlineData(30f, 0f, true)] // a disabled box
    [InlineData(40f, 0f, true)] // a lintel overhead
    [InlineData(0f, 40f, true)] // a floor slab underfoot
    [InlineData(0f, 21.5f, false)] // the turned wall runs along Z
    [InlineData(1.5f, 20f, true)] // ...so it no longer reaches along X
    [InlineData(0f, 30f, true)] // middle of a one-unit doorway
    [InlineData(0.5f, 30f, false)] // its jamb
    [InlineData(-1f, 30f, false)] // the wall beside it
    [InlineData(500f, -500f, true)] // far beyond all geometry is open floor
    public void Walkability_FollowsSolidStaticBoxes_GrownByTheAgentRadius(float x, float z, bool walkable)
    {
        var engine = BuildFixture();
        Assert.Equal(walkable, engine.Navigation.IsWalkable(new Vector3(x, 0f, z)));
    }

    [Theory]
    [InlineData(0f, 0.5f, 2f, true, 1.5f)] // from inside the wall, out to its nearer side
    [InlineData(0f, -0.2f, 2f, true, -1.5f)]
    [InlineData(0f, 3f, 1f, true, 3f)] // a free point is its own nearest
    [InlineData(0f, 0f, 0.5f, false, 0f)] // nothing free within reach
    public void SamplePosition_FindsTheNearestFreeFloor(float x, float z, float maxDistance, bool found, float expectedZ)
    {
        var engine = BuildFixture();
        Assert.Equal(found, engine.Navigation.SamplePosition(new Vector3(x, 1.2f, z), maxDistance, out var nearest));
        if (found)
        {
            Assert.Equal(new Vector3(x, 1.2f, expectedZ), nearest);
            Assert.True(engine.Navigation.IsWalkable(nearest));
        }
    }

    [Fact]
    public void Obstacle_BlocksWhileEnabledAndAlive_AndFollowsItsTransform()
    {
        var engine = EngineHarness.Create();
        var blocker = new GameObject("blocker");
        var obstacle = blocker.AddComponent(new NavMeshObstacle { Size = new Vector3(2f, 2f, 2f) });
        var at = Vector3.Zero;
        var moved = new Vector3(5f, 0f, 0f);
        Assert.False(engine.Navigation.IsWalkable(at));

        obstacle.Enabled = false;
        Assert.True(engine.Navigation.IsWalkable(at));
        obstacle.Enabled = true;
        blocker.Transform.Position = moved;
        engine.StepFrames(1);
        Assert.True(engine.Navigation.IsWalkable(at));
        Assert.False(engine.Navigation.IsWalkable(moved));

        obstacle.Size = new Vector3(12f, 2f, 2f);
        Assert.False(engine.Navigation.IsWalkable(at));

        EngineObject.Destroy(blocker);
        engine.StepFrames(1);
        Assert.True(engine.Navigation.IsWalkable(at));
        Assert.True(engine.Navigation.IsWalkable(moved));
    }

    [Fact]
    public void Grid_RebuildsOnlyWhenBlockersChange()
    {
        var engine = EngineHarness.Create();
        NavScene.Wall(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 1f));
        var agent = NavScene.Agent(new Vector3(0f, 0f, -5f));
        agent.SetDestination(new Vector3(0f, 0f, 5f));
        var trigger = NavScene.Wall(new Vector3(10f, 1f, 0f), Vector3.One);
        trigger.IsTrigger = true;
        engine.StepFrames(1);
        int version = engine.Navigation.GridVersion;

        // Walking, querying and switching colliders that are no walls leave the grid alone.
        for (int i = 0; i < 60; i++)
        {
            trigger.Enabled = !trigger.Enabled;
            engine.Navigation.IsWalkable(Vector3.Zero);
            engine.StepFrames(1);
        }
        Assert.Equal(version, engine.Navigation.GridVersion);

        NavScene.Wall(new Vector3(0f, 1f, 3f), new Vector3(4f, 2f, 1f));
        engine.StepFrames(30);
        Assert.Equal(version + 1, engine.Navigation.GridVersion);
        Assert.False(engine.Navigation.IsWalkable(new Vector3(0f, 0f, 3f)));
    }
}
