using System.Numerics;

namespace GorvoSchool.Engine.Tests.Navigation;

[Collection(AllocationCounting.Name)]
public class NavigationAllocationTests
{
    /// <summary>
    /// A serpentine of walls: the agent first takes short hops, then, late in the run, the one path that
    /// winds through every row, with far more corners and open cells than any hop. That first long search
    /// and walk must find every buffer already big enough.
    /// </summary>
    [Fact]
    public void ALongPathFirstAskedLateInARun_AllocatesNothing()
    {
        var engine = EngineHarness.Create();
        NavScene.Wall(new Vector3(-30f, 1f, 24f), new Vector3(1f, 2f, 54f));
        NavScene.Wall(new Vector3(30f, 1f, 24f), new Vector3(1f, 2f, 54f));
        NavScene.Wall(new Vector3(0f, 1f, -3f), new Vector3(61f, 2f, 1f));
        NavScene.Wall(new Vector3(0f, 1f, 51f), new Vector3(61f, 2f, 1f));
        for (int row = 0; row < 12; row++)
        {
            // Each row leaves a gap of six at the other end from the last.
            NavScene.Wall(new Vector3(row % 2 == 0 ? 3f : -3f, 1f, (row * 4f) + 2f), new Vector3(54f, 2f, 1f));
        }
        var agent = NavScene.Agent(new Vector3(0f, 0f, 0f), speed: 20f, acceleration: 200f);
        var corners = new List<Vector3>();
        // A short path at the far end first, so the walk grid already covers the whole maze.
        Assert.True(engine.Navigation.FindPath(new Vector3(20f, 0f, 49f), new Vector3(24f, 0f, 49f), corners));
        for (int hop = 0; hop < 4; hop++)
        {
            // Round the first row's end and back: a search, but a short one.
            agent.SetDestination(hop % 2 == 0 ? new Vector3(-20f, 0f, 4f) : new Vector3(-20f, 0f, 0f));
            NavScene.WalkUntilArrived(engine, agent, 2f);
        }
        engine.StepFrames(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool found = agent.SetDestination(new Vector3(0f, 0f, 47f));
        int winding = agent.PathCorners.Count;
        float took = NavScene.WalkUntilArrived(engine, agent, 20f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(found);
        Assert.True(winding > 12, $"the path must wind through the rows; it has {winding} corners");
        Assert.True(took < 20f, "the agent must arrive");
        Assert.Equal(0, allocated);
    }
}
