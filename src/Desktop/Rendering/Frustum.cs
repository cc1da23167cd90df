using System.Numerics;

namespace GorvoSchool.Desktop;

/// <summary>The six planes of a camera's view volume, for skipping geometry that cannot be on screen.</summary>
internal readonly struct Frustum
{
    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    private Frustum(Matrix4x4 m)
    {
        // Row vectors (clip = v * m): each plane is the fourth column plus or minus another, normals pointing in.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = c4 + c1;
        _right = c4 - c1;
        _bottom = c4 + c2;
        _top = c4 - c2;
        _near = c3; // depth runs 0 to 1 in these matrices
        _far = c4 - c3;
    }

    /// <summary>The volume a perspective camera sees, in the space its position is given in.</summary>
    public static Frustum Perspective(Vector3 position, Vector3 target, Vector3 up, float fieldOfViewY, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(position, target, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfViewY * (MathF.PI / 180f), aspect, near, far);
        return new Frustum(view * projection);
    }

    /// <summary>False only when the box lies wholly outside one of the planes (a box near a corner may pass).</summary>
    public bool MayShow(Vector3 min, Vector3 max) =>
        Inside(_left, min, max) && Inside(_right, min, max) && Inside(_bottom, min, max)
        && Inside(_top, min, max) && Inside(_near, min, max) && Inside(_far, min, max);

    private static bool Inside(Vector4 plane, Vector3 min, Vector3 max)
    {
        // The corner furthest along the plane's normal.
        var far = new Vector3(plane.X >= 0f ? max.X : min.X, plane.Y >= 0f ? max.Y : min.Y, plane.Z >= 0f ? max.Z : min.Z);
        return (plane.X * far.X) + (plane.Y * far.Y) + (plane.Z * far.Z) + plane.W >= 0f;
    }
}
