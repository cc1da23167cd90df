using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Whether a round body reaches into a solid shape, switched on or not: a door's leaf switched on around it would shut it inside.</summary>
public static class BodyOverlap
{
    public static bool Reaches(SphereCollider body, Collider solid)
    {
        var centre = body.Transform.Position + body.Center;
        return Vector3.Distance(solid.ClosestPoint(centre), centre) < body.Radius;
    }
}
