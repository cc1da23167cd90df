using System.Numerics;

namespace GorvoSchool.Desktop.Tests;

public sealed class FrustumTests
{
    // A camera at the origin looking down -Z (window space), 60 degrees up and down, 16:9, seeing 0.1 to 50 units.
    private static readonly Frustum View = Frustum.Perspective(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, 16f / 9f, 0.1f, 50f);

    [Theory]
    [InlineData(-1f, -1f, -11f, 1f, 1f, -9f, true)] // straight ahead
    [InlineData(-1f, -1f, 9f, 1f, 1f, 11f, false)] // behind
    [InlineData(-1f, -1f, -1f, 1f, 1f, 1f, true)] // around the eye
    [InlineData(30f, -1f, -11f, 32f, 1f, -9f, false)] // far off to the right
    [InlineData(-32f, -1f, -11f, -30f, 1f, -9f, false)] // far off to the left
    [InlineData(-1f, 20f, -11f, 1f, 22f, -9f, false)] // overhead
    [InlineData(-1f, -1f, -60f, 1f, 1f, -55f, false)] // beyond the far plane
    [InlineData(-1f, -1f, -60f, 1f, 1f, -45f, true)] // reaching into it
    [InlineData(-100f, -1f, -11f, 100f, 1f, -9f, true)] // a wall across the view, ends outside both sides
    [InlineData(10f, -1f, -11f, 12f, 1f, -9f, true)] // the view is 11.3 units wide each way at 11 units off
    [InlineData(12f, -1f, -11f, 13f, 1f, -9f, false)] // just past it
    public void MayShow_KeepsBoxesThatReachTheView_AndDropsThoseWhollyOutside(float x0, float y0, float z0, float x1, float y1, float z1, bool shown)
    {
        Assert.Equal(shown, View.MayShow(new Vector3(x0, y0, z0), new Vector3(x1, y1, z1)));
    }
}
