using System.Numerics;

namespace GorvoSchool.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(-90f, -1f, 0f)]
    public void PositiveYaw_TurnsRight(float yaw, float x, float z)
    {
        EngineHarness.Create();
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(0f, yaw, 0f);
        Near(new Vector3(x, 0f, z), t.Forward);
        Near(Vector3.Cross(Vector3.UnitY, t.Forward), t.Right);
    }

    [Fact]
    public void Child_FollowsParentMoveAndTurn_AndReparentingKeepsWorldPlacement()
    {
        EngineHarness.Create();
        var parent = new GameObject("robot").Transform;
        var child = new GameObject("player").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0f, 0f, 0.2f);
        Near(new Vector3(10f, 0f, 0.2f), child.Position);

        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.Position += new Vector3(0f, 0f, 5f);
        Near(new Vector3(10.2f, 0f, 5f), child.Position);

        var before = child.Position;
        child.SetParent(null);
        Near(before, child.Position);
        Assert.Equal(90f, child.EulerAngles.Y, 2);
    }

    [Theory]
    [InlineData(10f, 30f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 45f, 20f)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget_AndRotateTowardsStepsByAtMostItsAngle()
    {
        EngineHarness.Create();
        var t = new GameObject().Transform;
        t.Position = new Vector3(1f, 0f, 1f);
        t.LookAt(new Vector3(4f, 0f, 5f));
        Near(Vector3.Normalize(new Vector3(3f, 0f, 4f)), t.Forward);

        var from = Rotations.Euler(0f, 0f, 0f);
        var to = Rotations.Euler(0f, 90f, 0f);
        var step = Rotations.RotateTowards(from, to, 30f);
        Assert.Equal(30f, Rotations.Angle(from, step), 2);
        Assert.Equal(to, Rotations.RotateTowards(from, to, 120f));
    }
}
