/*
 * Finds where a ray first enters a sphere or box, with Cast choosing the routine by the shape's
 * kind. Distance and normal describe a hit only when the result is true.
 */
using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Ray tests against shapes. A ray that starts inside a shape does not hit it, so a ray cast from a body's
/// own centre (the player's eyes, a character's sight) sees past that body.
/// </summary>
internal static class ShapeRaycasts
{
    public static bool Cast(in ColliderShape shape, in Ray ray, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Sphere
            ? CastSphere(shape, ray, maxDistance, out distance, out normal)
            : CastBox(shape, ray, maxDistance, out distance, out normal);

    private static bool CastSphere(in ColliderShape s, in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = -ray.Direction;
        var m = ray.Origin - s.Center;
        float c = m.LengthSquared() - (s.Radius * s.Radius);
        // A start inside or on the surface is no hit; past this check, a positive b means the ray
        // heads away from the centre.
        if (c <= 0f)
            return false;
        float b = Vector3.Dot(m, ray.Direction);
        if (b > 0f)
            return false;
        float disc = (b * b) - c;
        if (disc < 0f)
            return false;
        // The smaller root is the near side. From 5 units away, aimed at the centre of a radius 1
        // sphere, c is 24, b is -5 and disc is 1, giving 4. This form needs a unit direction.
        distance = -b - MathF.Sqrt(disc);
        if (distance > maxDistance)
            return false;
        normal = (ray.GetPoint(distance) - s.Center).Normalized();
        return true;
    }

    private static bool CastBox(in ColliderShape box, in Ray ray, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = -ray.Direction;
        var rel = ray.Origin - box.Center;
        var dir = ray.Direction;
        var origin = new Vector3(Vector3.Dot(rel, box.AxisX), rel.Y, Vector3.Dot(rel, box.AxisZ));
        var local = new Vector3(Vector3.Dot(dir, box.AxisX), dir.Y, Vector3.Dot(dir, box.AxisZ));
        float enter = 0f;
        float leave = maxDistance;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = Component(origin, axis);
            float d = Component(local, axis);
            float h = Component(box.HalfExtents, axis);
            // A ray parallel to this pair of faces would divide by almost zero; it either misses
            // outright or the pair sets no limit.
            if (MathF.Abs(d) < 1e-9f)
            {
                if (MathF.Abs(o) > h)
                    return false;
                continue;
            }
            float t1 = (-h - o) / d;
            float t2 = (h - o) / d;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            // Enter keeps the latest entry and leave the earliest exit, so the ray is inside only
            // between them. With h 1, o -3 and d 1, the span is 2 to 4.
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = axis;
                enterSign = d > 0f ? -1f : 1f;
            }
            leave = MathF.Min(leave, t2);
            if (enter > leave)
                return false;
        }
        // No entry beyond 0 was found, so the ray began inside the box or on its surface.
        if (enterAxis < 0)
            return false;
        distance = enter;
        normal = enterSign * (enterAxis == 0 ? box.AxisX : enterAxis == 1 ? Vector3.UnitY : box.AxisZ);
        return true;
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
