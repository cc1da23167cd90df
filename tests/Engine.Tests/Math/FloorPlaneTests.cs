/*
 * Checks the helpers that measure on the ground plane, using x and z and leaving height out.
 * Inputs are given deliberately different heights, so a helper that let y into its result would
 * miss the expected number. Signed angles are also tied to the transform's own yaw, which keeps
 * the two from disagreeing about which way is positive.
 */
using System.Numerics;

namespace GorvoSchool.Engine.Tests.Math;

public class FloorPlaneTests
{
    // The player's object at body height 1, a character's or a map point's on the floor.
    private static readonly Vector3 Player = new(2f, 1f, 3f);

    [Theory]
    // the other's x, y, z -> floor distance
    [InlineData(2f, 0f, 7f, 4f)]
    [InlineData(5f, 0f, 7f, 5f)]
    [InlineData(2f, 0f, 3f, 0f)]
    [InlineData(2f, 2.7f, 1f, 2f)]
    public void Distance_IgnoresHeight(float x, float y, float z, float expected)
    {
        var other = new Vector3(x, y, z);
        Assert.Equal(expected, FloorPlane.Distance(Player, other), 4);
        // The points are swapped here, so this also shows that order does not matter.
        Assert.Equal(expected * expected, FloorPlane.DistanceSquared(other, Player), 4);
    }

    [Fact]
    public void Direction_IsLevelAndUnit_AndZeroStraightAboveOrBelow()
    {
        // The offset (3, -1, 4) is flattened to (3, 0, 4) and divided by 5.
        Assert.Equal(new Vector3(0.6f, 0f, 0.8f), FloorPlane.Direction(Player, new Vector3(5f, 0f, 7f)));
        // Nothing is left once height is dropped, so the result is zero and not the NaN of a
        // division by zero length.
        Assert.Equal(Vector3.Zero, FloorPlane.Direction(Player, new Vector3(2f, 0f, 3f)));
    }

    [Theory]
    // from and to directions (x, z; a height is added to each) -> signed angle, positive turning right
    [InlineData(0f, 1f, 1f, 0f, 90f)]
    [InlineData(0f, 1f, -1f, 0f, -90f)]
    [InlineData(0f, 1f, 0f, -1f, 180f)]
    [InlineData(1f, 1f, 0f, 1f, -45f)]
    [InlineData(0f, 1f, 0f, 3f, 0f)]
    [InlineData(0f, 0f, 0f, 1f, 0f)]
    public void SignedAngle_TurnsAboutTheVerticalAxis_AsAPositiveYawDoes(float fx, float fz, float tx, float tz, float expected)
    {
        // Edge cases among the rows: a half turn reads as +180, a longer vector changes nothing,
        // and a zero direction gives 0.
        var from = new Vector3(fx, 0.5f, fz);
        var to = new Vector3(tx, -2f, tz);
        Assert.Equal(expected, FloorPlane.SignedAngle(from, to), 3);
        Assert.Equal(MathF.Abs(expected), FloorPlane.Angle(from, to), 3);
    }

    [Fact]
    public void SignedAngle_AgreesWithTheTransformsTurn()
    {
        EngineHarness.Create();
        var t = new GameObject().Transform;
        var toward = new Vector3(-3f, 0f, 1f);
        // Turning by the signed angle must bring forward onto the target direction; a flipped sign
        // would turn it away.
        t.Rotate(Vector3.UnitY, FloorPlane.SignedAngle(t.Forward, toward));
        Assert.Equal(0f, FloorPlane.Angle(t.Forward, toward), 3);
    }

    [Fact]
    public void AtHeight_KeepsTheSpotAndSetsTheHeight() =>
        Assert.Equal(new Vector3(4f, 1f, -6f), FloorPlane.AtHeight(new Vector3(4f, 0f, -6f), 1f));
}
