/*
 * Checks the corner lists that a path search fills in: their ends, their number, and whether the
 * legs between them stay on free floor. Apart from the hand-made grid case, each test creates an
 * engine, then places its walls, then queries engine.Navigation. The walls count as grown by the
 * agent's radius of 0.4, so the expected numbers are the box faces plus that margin. The search
 * writes into a list the caller owns, which the assertions then read.
 */
using System.Numerics;

namespace GorvoSchool.Engine.Tests.Navigation;

public class PathFindingTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no corners carry over between
    /// tests.
    /// </summary>
    private readonly List<Vector3> _corners = new();

    /// <summary>Every leg of the path, sampled finely, stays on walkable floor.</summary>
    private static void AssertLegsClear(NavigationWorld world, List<Vector3> corners)
    {
        for (int i = 1; i < corners.Count; i++)
        {
            // Two equal corners in a row give a length of 0, so t / length is NaN and the
            // walkability check fails: repeated corners are caught too.
            float length = (corners[i] - corners[i - 1]).Length();
            for (float t = 0f; t <= length; t += 0.05f)
            {
                var p = Vector3.Lerp(corners[i - 1], corners[i], t / length);
                Assert.True(world.IsWalkable(p), $"leg {i} crosses blocked floor at {p}");
            }
        }
    }

    [Fact]
    public void OpenFloor_IsOneStraightLeg_AtTheStartHeight()
    {
        var engine = EngineHarness.Create();
        NavScene.Wall(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 1f));
        Assert.True(engine.Navigation.FindPath(new Vector3(-5f, 1.5f, -3f), new Vector3(5f, 0f, -4f), _corners));
        // The goal was asked at height 0 but comes back at 1.5, because the path keeps the height
        // of its start.
        Assert.Equal([new Vector3(-5f, 1.5f, -3f), new Vector3(5f, 1.5f, -4f)], _corners);
    }

    [Fact]
    public void AroundAWall_TheSmoothedPathIsClearAndNearlyTaut()
    {
        var engine = EngineHarness.Create();
        NavScene.Wall(new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 1f));
        var from = new Vector3(0f, 0f, -5f);
        var to = new Vector3(0f, 0f, 5f);

        Assert.True(engine.Navigation.FindPath(from, to, _corners));

        Assert.Equal(from, _corners[0]);
        Assert.Equal(to, _corners[^1]);
        // Three corners mean one bend at the wall's end, four mean one bend at each of its two
        // grown edges.
        Assert.InRange(_corners.Count, 3, 4);
        AssertLegsClear(engine.Navigation, _corners);
        // Round the inflated end of the wall (3.4 out, 0.9 deep): the taut string is about 12.5 long.
        Assert.InRange(NavScene.Length(_corners), 12.4f, 13f);
    }

    [Fact]
    public void LShapedCorridor_TurnsOnce()
    {
        var engine = EngineHarness.Create();
        // Corridor two units wide going +X from the origin, then +Z, walled on both sides.
        NavScene.Wall(new Vector3(4f, 1f, -1.5f), new Vector3(12f, 2f, 1f));
        // The inner faces leave z from -1 to 1 free on the first stretch and x from 7 to 10 on the
        // second.
        NavScene.Wall(new Vector3(3f, 1f, 1.5f), new Vector3(8f, 2f, 1f));
        NavScene.Wall(new Vector3(10.5f, 1f, 5f), new Vector3(1f, 2f, 14f));
        NavScene.Wall(new Vector3(6.5f, 1f, 7f), new Vector3(1f, 2f, 10f));
        NavScene.Wall(new Vector3(-1.5f, 1f, 0f), new Vector3(1f, 2f, 4f));

        Assert.True(engine.Navigation.FindPath(new Vector3(0f, 0f, 0f), new Vector3(8.5f, 0f, 11f), _corners));

        // Start, one bend and goal: smoothing must leave no extra corners along the straight
        // stretches.
        Assert.Equal(3, _corners.Count);
        AssertLegsClear(engine.Navigation, _corners);
    }

    [Theory]
    [InlineData(-5f, -1f)] // asked from the near side, it snaps to the near side
    [InlineData(5f, 1f)]
    public void DestinationInsideAWall_SnapsToTheNearestFreeCell_OnTheAskingSide(float fromZ, float snappedZ)
    {
        var engine = EngineHarness.Create();
        NavScene.Wall(new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 1f));

        // The goal is the wall's centre, equally far from both sides, so only the start can decide
        // between z = -1 and z = 1. The grown wall ends at 0.9.
        Assert.True(engine.Navigation.FindPath(new Vector3(0f, 0f, fromZ), Vector3.Zero, _corners));

        Assert.Equal(new Vector3(0f, 0f, snappedZ), _corners[^1]);
        Assert.Equal(2, _corners.Count);
    }

    [Fact]
    public void StartPushedIntoAWall_FirstStepsOutOntoFreeFloor()
    {
        var engine = EngineHarness.Create();
        NavScene.Wall(new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 1f));
        // At z = -0.7 the start is outside the box, whose face is at -0.5, but inside the margin
        // that reaches to -0.9.
        var from = new Vector3(1f, 0f, -0.7f);

        Assert.True(engine.Navigation.FindPath(from, new Vector3(0f, 0f, 5f), _corners));

        Assert.Equal(from, _corners[0]);
        Assert.True(engine.Navigation.IsWalkable(_corners[1]));
        // The first leg is left out because it begins on blocked floor.
        AssertLegsClear(engine.Navigation, _corners.GetRange(1, _corners.Count - 1));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 10f)] // out of a closed room
    [InlineData(0f, 10f, 0f, 0f)] // into it
    [InlineData(0f, -30f, 0f, -50f)] // deep inside a slab, beyond any snapping distance
    public void Unreachable_GivesNoPathAndNoCorners(float fromX, float fromZ, float toX, float toZ)
    {
        var engine = EngineHarness.Create();
        NavScene.Room(Vector3.Zero, 3f, door: 0f);
        NavScene.Wall(new Vector3(0f, 1f, -50f), new Vector3(30f, 2f, 30f));
        // A leftover corner shows that a failed search empties the list rather than leaving it
        // untouched.
        _corners.Add(Vector3.One);

        Assert.False(engine.Navigation.FindPath(new Vector3(fromX, 0f, fromZ), new Vector3(toX, 0f, toZ), _corners));
        Assert.Empty(_corners);
    }

    [Fact]
    public void DiagonalGapBetweenTouchingCorners_IsNotSqueezedThrough()
    {
        // Hand-made grid: cells (1,0) and (0,1) blocked, so (0,0) meets (1,1) only at a corner.
        var grid = new WalkGrid();
        grid.Reset(1f, 0, 0, 3, 3);
        grid.Block(1, 0);
        grid.Block(0, 1);
        var corners = new List<Vector3>();

        // Both straight neighbours of (0,0) are blocked, so the diagonal step would be the only
        // way out.
        Assert.False(new PathFinder().FindPath(grid, Vector3.Zero, new Vector3(1f, 0f, 1f), corners));
        Assert.False(grid.LineOfSight(Vector3.Zero, new Vector3(2f, 0f, 2f)));
        // The row z = 2 has no blocked cell, which shows that the refusal above comes from the
        // corner and not from the grid's edge.
        Assert.True(grid.LineOfSight(new Vector3(0f, 0f, 2f), new Vector3(2f, 0f, 2f)));
    }

    [Fact]
    public void FarBeyondTheGeometry_TheGridGrowsToFindTheWay()
    {
        var engine = EngineHarness.Create();
        NavScene.Room(Vector3.Zero, 3f, door: 2f);

        // The room lies within a few units of the origin, so a grid fitted to the walls alone
        // would not contain this goal.
        Assert.True(engine.Navigation.FindPath(Vector3.Zero, new Vector3(0f, 0f, -200f), _corners));

        AssertLegsClear(engine.Navigation, _corners);
        Assert.Equal(new Vector3(0f, 0f, -200f), _corners[^1]);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.PositiveInfinity)]
    public void NonFinitePoints_FindNothing(float x, float z)
    {
        var engine = EngineHarness.Create();
        NavScene.Wall(Vector3.Zero, Vector3.One);
        var bad = new Vector3(x, 0f, z);

        // The other point, (3, 3, 3), is well clear of the unit box, so only the bad point can
        // make the search fail.
        Assert.False(engine.Navigation.FindPath(bad, Vector3.One * 3f, _corners));
        Assert.False(engine.Navigation.FindPath(Vector3.One * 3f, bad, _corners));
        Assert.False(engine.Navigation.IsWalkable(bad));
        Assert.False(engine.Navigation.SamplePosition(bad, 5f, out _));
    }
}
