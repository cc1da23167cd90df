/*
 * Finds whether two collider shapes touch and how far the first must slide across the floor to
 * separate. Test rejects pairs by their bounds, then routes the rest by kind to SphereSphere,
 * SphereBox or BoxBox, swapping a box-sphere pair so that SphereBox serves both orders. A gap of
 * up to skin still counts as a contact, so a true result can come with a zero or negative Depth.
 * Nothing is kept between calls.
 */
using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Contact tests between shapes. Overlap is judged in 3D; the normal lies on the floor plane, because
/// solid contacts only ever push sideways.
/// </summary>
internal static class ShapeContacts
{
    /// <summary>True when <paramref name="a"/> and <paramref name="b"/> overlap or are apart by at most <paramref name="skin"/>.</summary>
    public static bool Test(in ColliderShape a, in ColliderShape b, float skin, out ShapeContact contact)
    {
        contact = default;
        if (!a.BoundsOverlap(b, skin))
            return false;
        if (a.Kind == ShapeKind.Sphere)
        {
            return b.Kind == ShapeKind.Sphere
                ? SphereSphere(a, b, skin, out contact)
                : SphereBox(a, b, skin, out contact);
        }
        if (b.Kind == ShapeKind.Box)
            return BoxBox(a, b, skin, out contact);
        if (!SphereBox(b, a, skin, out contact))
            return false;
        // The shapes went in swapped, so the normal points from a to b and must be turned round;
        // Depth and Point hold for either order.
        contact.Normal = -contact.Normal;
        return true;
    }

    private static bool SphereSphere(in ColliderShape a, in ColliderShape b, float skin, out ShapeContact contact)
    {
        contact = default;
        var d = a.Center - b.Center;
        float sum = a.Radius + b.Radius;
        float reach = sum + skin;
        if (d.LengthSquared() > reach * reach)
            return false;
        float flat = MathF.Sqrt((d.X * d.X) + (d.Z * d.Z));
        // A fully coincident pair still needs a way out; any fixed one keeps runs repeatable.
        contact.Normal = flat > 1e-6f ? new Vector3(d.X / flat, 0f, d.Z / flat) : Vector3.UnitX;
        // Only the height-adjusted flat distance counts: radii summing to 1 with centres 0.6 apart
        // in height reach 0.8 on the floor, so a flat distance of 0.5 gives a depth of 0.3.
        contact.Depth = FlatReach(sum, d.Y) - flat;
        var toA = d.Normalized();
        // The point lies on b's surface toward a; with no direction between the centres, the
        // contact normal stands in.
        contact.Point = b.Center + ((toA == Vector3.Zero ? contact.Normal : toA) * b.Radius);
        return true;
    }

    private static bool SphereBox(in ColliderShape sphere, in ColliderShape box, float skin, out ShapeContact contact)
    {
        contact = default;
        var rel = sphere.Center - box.Center;
        var h = box.HalfExtents;
        float lx = Vector3.Dot(rel, box.AxisX);
        float ly = rel.Y;
        float lz = Vector3.Dot(rel, box.AxisZ);
        // Clamping the centre in the box's own axes gives the box's nearest point; a centre inside
        // the box clamps to itself, leaving all differences zero.
        float qx = Mathf.Clamp(lx, -h.X, h.X);
        float qy = Mathf.Clamp(ly, -h.Y, h.Y);
        float qz = Mathf.Clamp(lz, -h.Z, h.Z);
        float dx = lx - qx;
        float dy = ly - qy;
        float dz = lz - qz;
        float reach = sphere.Radius + skin;
        if ((dx * dx) + (dy * dy) + (dz * dz) > reach * reach)
            return false;

        // Beside the box dy is 0 and the full radius counts; above or below it the slice narrows,
        // so a ball over an edge is pushed less.
        float flatRadius = FlatReach(sphere.Radius, dy);
        float flatSq = (dx * dx) + (dz * dz);
        float nx;
        float nz;
        if (flatSq > 1e-12f)
        {
            float flat = MathF.Sqrt(flatSq);
            nx = dx / flat;
            nz = dz / flat;
            contact.Depth = flatRadius - flat;
        }
        else
        {
            // The centre is over the box's footprint: leave by the nearer side.
            float outX = h.X - MathF.Abs(lx);
            float outZ = h.Z - MathF.Abs(lz);
            // With half extents of 1, a centre at lx 0.7 and lz 0.2 is 0.3 from the X side and 0.8
            // from the Z side, so it leaves along X. A radius of 0.5 at dy 0 makes the depth 0.8.
            // Ties go to X, and qx or qz moves to the chosen face so that Point lies there.
            if (outX <= outZ)
            {
                nx = lx >= 0f ? 1f : -1f;
                nz = 0f;
                qx = nx * h.X;
                contact.Depth = outX + flatRadius;
            }
            else
            {
                nx = 0f;
                nz = lz >= 0f ? 1f : -1f;
                qz = nz * h.Z;
                contact.Depth = outZ + flatRadius;
            }
        }
        contact.Normal = (box.AxisX * nx) + (box.AxisZ * nz);
        contact.Point = box.Center + (box.AxisX * qx) + new Vector3(0f, qy, 0f) + (box.AxisZ * qz);
        return true;
    }

    private static bool BoxBox(in ColliderShape a, in ColliderShape b, float skin, out ShapeContact contact)
    {
        contact = default;
        float yOverlap = a.HalfExtents.Y + b.HalfExtents.Y - MathF.Abs(a.Center.Y - b.Center.Y);
        if (yOverlap < -skin)
            return false;
        var d = (b.Center - a.Center).Flat();
        float best = float.PositiveInfinity;
        var normal = Vector3.UnitX;
        // Separating axes on the floor plane: the two boxes' own axes.
        if (!TryAxis(a.AxisX, a, b, d, skin, ref best, ref normal) ||
            !TryAxis(a.AxisZ, a, b, d, skin, ref best, ref normal) ||
            !TryAxis(b.AxisX, a, b, d, skin, ref best, ref normal) ||
            !TryAxis(b.AxisZ, a, b, d, skin, ref best, ref normal))
        {
            return false;
        }
        contact.Normal = normal;
        // Boxes that only touch in height must not shove each other sideways.
        contact.Depth = yOverlap <= 0f ? yOverlap : best;
        contact.Point = ClosestPointOnBox(b, a.Center);
        return true;
    }

    private static bool TryAxis(Vector3 axis, in ColliderShape a, in ColliderShape b, Vector3 d, float skin, ref float best, ref Vector3 normal)
    {
        float dist = Vector3.Dot(d, axis);
        float overlap = FlatRadius(a, axis) + FlatRadius(b, axis) - MathF.Abs(dist);
        if (overlap < -skin)
            return false;
        if (overlap < best)
        {
            best = overlap;
            // d runs from a to b, so a positive dist means b lies further along the axis and a
            // must go the other way. The strict comparison above keeps the earlier axis on ties.
            normal = dist > 0f ? -axis : axis;
        }
        return true;
    }

    /// <summary>
    /// Half the box's width as seen along a flat unit axis: half extents X 2 and Z 1 on an unturned
    /// box, with axis (0.6, 0, 0.8), give 1.2 + 0.8 = 2.
    /// </summary>
    public static float FlatRadius(in ColliderShape box, Vector3 axis) =>
        (box.HalfExtents.X * MathF.Abs(Vector3.Dot(axis, box.AxisX))) + (box.HalfExtents.Z * MathF.Abs(Vector3.Dot(axis, box.AxisZ)));

    public static Vector3 ClosestPointOnBox(in ColliderShape box, Vector3 point)
    {
        var rel = point - box.Center;
        var h = box.HalfExtents;
        float qx = Mathf.Clamp(Vector3.Dot(rel, box.AxisX), -h.X, h.X);
        float qy = Mathf.Clamp(rel.Y, -h.Y, h.Y);
        float qz = Mathf.Clamp(Vector3.Dot(rel, box.AxisZ), -h.Z, h.Z);
        return box.Center + (box.AxisX * qx) + new Vector3(0f, qy, 0f) + (box.AxisZ * qz);
    }

    /// <summary>The flat radius of a sphere's slice at height offset <paramref name="dy"/> from its centre.</summary>
    private static float FlatReach(float radius, float dy) => MathF.Sqrt(MathF.Max(0f, (radius * radius) - (dy * dy)));
}
