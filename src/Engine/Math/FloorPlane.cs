using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// The height contract of things that stand on the floor. Their objects stand at different heights by design: the
/// player's at his body height (his sphere's centre), characters' and map points' at 0 with their bodies raised above
/// them. So every distance, direction and angle between two such things is taken on the floor plane, and whatever
/// places one of them at another's point keeps its own height (<see cref="AtHeight"/>).
/// </summary>
public static class FloorPlane
{
    /// <summary>How far apart two things stand, heights ignored.</summary>
    public static float Distance(Vector3 a, Vector3 b) => (b - a).Flat().Length();

    /// <summary>Squared <see cref="Distance"/>, for comparisons that need no root.</summary>
    public static float DistanceSquared(Vector3 a, Vector3 b) => (b - a).Flat().LengthSquared();

    /// <summary>Level unit vector from <paramref name="from"/> toward <paramref name="to"/>; zero when one stands on the other.</summary>
    public static Vector3 Direction(Vector3 from, Vector3 to) => (to - from).Flat().Normalized();

    /// <summary>Unsigned angle in degrees, 0 to 180, between two directions seen from above; 0 when either is vertical or zero.</summary>
    public static float Angle(Vector3 from, Vector3 to) => MathF.Abs(SignedAngle(from, to));

    /// <summary>
    /// Angle in degrees, -180 to 180, that turns <paramref name="from"/> onto <paramref name="to"/> about the vertical axis;
    /// positive turns right, the way a positive turn about +Y does (+Z toward +X).
    /// </summary>
    public static float SignedAngle(Vector3 from, Vector3 to)
    {
        float cross = (from.Z * to.X) - (from.X * to.Z);
        float dot = (from.X * to.X) + (from.Z * to.Z);
        return cross == 0f && dot == 0f ? 0f : MathF.Atan2(cross, dot) * Mathf.Rad2Deg;
    }

    /// <summary>The point above or below <paramref name="point"/> at <paramref name="height"/>: where a thing that keeps its height stands there.</summary>
    public static Vector3 AtHeight(Vector3 point, float height) => new(point.X, height, point.Z);
}
