/*
 * Appends shapes to a shared MeshData, so several can be gathered in one mesh. AppendShape picks
 * the shape: built-in ones become rectangles through AppendFace, custom meshes go through
 * AppendCustom. Both transform points by the world matrix, then convert them with Space.ToWindow,
 * and offset their indices by the vertices already present. Indices are stored as ushort, so one
 * MeshData must stay within 65536 vertices.
 */
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop;

/// <summary>
/// Writes boxes, planes, quads and custom meshes into <see cref="MeshData"/> in window space, faces
/// wound counter-clockwise seen from outside. With a tiling rate, texture coordinates follow world units
/// along each face, so neighbouring walls continue one pattern; with 0 the picture stretches once per face.
/// </summary>
internal static class GeometryBuilder
{
    public const int BoxVertices = 24;
    public const int FaceVertices = 4;

    // Each face: outward normal, the viewer's right and up across it (engine space, unit-cube half sizes).
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
    ];

    /// <summary>
    /// Matches what AppendShape adds for the same shape, so a caller can check the room left first;
    /// a custom shape without a mesh counts 0 and appends nothing.
    /// </summary>
    public static int VertexCountOf(MeshShape shape, Engine.Mesh? mesh) => shape switch
    {
        MeshShape.Box => BoxVertices,
        MeshShape.Plane or MeshShape.Quad => FaceVertices,
        _ => mesh?.Vertices.Length ?? 0,
    };

    /// <summary>
    /// The tiling rate affects only the built-in shapes, as a custom mesh brings its own
    /// coordinates.
    /// </summary>
    public static void AppendShape(MeshData into, MeshShape shape, Engine.Mesh? mesh, Matrix4x4 world, float tilesPerUnit)
    {
        switch (shape)
        {
            case MeshShape.Box:
                // The normal scaled by 0.5 is also the face's centre, giving a cube of side 1
                // around the origin.
                foreach (var (n, u, v) in BoxFaces)
                    AppendFace(into, world, n * 0.5f, n, u * 0.5f, v * 0.5f, tilesPerUnit);
                break;
            case MeshShape.Plane:
                AppendFace(into, world, Vector3.Zero, Vector3.UnitY, Vector3.UnitX * 0.5f, Vector3.UnitZ * 0.5f, tilesPerUnit);
                break;
            case MeshShape.Quad:
                AppendFace(into, world, Vector3.Zero, -Vector3.UnitZ, Vector3.UnitX * 0.5f, Vector3.UnitY * 0.5f, tilesPerUnit);
                break;
            case MeshShape.Custom when mesh is not null:
                AppendCustom(into, mesh, world);
                break;
        }
    }

    /// <summary>One rectangle: centre, outward normal and half axes in local engine space.</summary>
    private static void AppendFace(MeshData into, Matrix4x4 world, Vector3 centre, Vector3 normal, Vector3 halfU, Vector3 halfV, float tiles)
    {
        // Corners run around the rectangle: 0 is -U-V, 1 is +U-V, 2 is +U+V and 3 is -U+V. The
        // texture coordinates and index orders below rely on this.
        Span<Vector3> corners = stackalloc Vector3[4];
        corners[0] = Vector3.Transform(centre - halfU - halfV, world);
        corners[1] = Vector3.Transform(centre + halfU - halfV, world);
        corners[2] = Vector3.Transform(centre + halfU + halfV, world);
        corners[3] = Vector3.Transform(centre - halfU + halfV, world);
        // The inverse transpose keeps the normal perpendicular to the face under uneven scale,
        // where the plain matrix would tilt it.
        var worldNormal = Vector3.Normalize(Vector3.TransformNormal(normal, InverseTranspose(world)));
        // Taken from the transformed corners, so tiling measures real lengths after scaling.
        var right = SafeNormalize(corners[1] - corners[0]);
        var up = SafeNormalize(corners[3] - corners[0]);

        int first = into.VertexCount;
        for (int i = 0; i < 4; i++)
        {
            into.Positions.Add(Space.ToWindow(corners[i]));
            into.Normals.Add(Space.ToWindow(worldNormal));
            // At 0.5 tiles per unit, a wall from 3 to 7 along its right axis gets u from 1.5 to
            // 3.5, and a neighbour starting at 7 carries on from 3.5. Without tiling, corners 0 to
            // 3 get (0,1), (1,1), (1,0) and (0,0).
            into.Uvs.Add(tiles > 0f
                ? new Vector2(Vector3.Dot(corners[i], right) * tiles, -Vector3.Dot(corners[i], up) * tiles)
                : new Vector2(i is 1 or 2 ? 1f : 0f, i >= 2 ? 0f : 1f));
        }

        // Mirroring (and any negative scale) flips handedness, so pick the order that faces out.
        var p0 = into.Positions[first];
        // Positive when the order 0, 1, 2 already turns counter-clockwise about the outward
        // normal, measured in window space where the winding counts.
        var facing = Vector3.Dot(Vector3.Cross(into.Positions[first + 1] - p0, into.Positions[first + 2] - p0), into.Normals[first]);
        if (facing >= 0f)
            AddQuad(into, first, 0, 1, 2, 3);
        else
            AddQuad(into, first, 0, 3, 2, 1);
    }

    /// <summary>
    /// Splits the quad along its a-c diagonal into triangles abc and acd, both with the winding of
    /// the order given.
    /// </summary>
    private static void AddQuad(MeshData into, int first, int a, int b, int c, int d)
    {
        into.Indices.Add((ushort)(first + a));
        into.Indices.Add((ushort)(first + b));
        into.Indices.Add((ushort)(first + c));
        into.Indices.Add((ushort)(first + a));
        into.Indices.Add((ushort)(first + c));
        into.Indices.Add((ushort)(first + d));
    }

    /// <summary>Keeps the mesh's own coordinates; normals are smoothed from its triangles.</summary>
    private static void AppendCustom(MeshData into, Engine.Mesh mesh, Matrix4x4 world)
    {
        // Mesh triangles count from 0, so this offset moves them past the vertices already stored.
        // The mesh needs at least one texture coordinate per vertex.
        int first = into.VertexCount;
        var vertices = mesh.Vertices;
        var uvs = mesh.Uvs;
        for (int i = 0; i < vertices.Length; i++)
        {
            into.Positions.Add(Space.ToWindow(Vector3.Transform(vertices[i], world)));
            // Starts at zero because the triangle loop sums into it.
            into.Normals.Add(Vector3.Zero);
            into.Uvs.Add(uvs[i]);
        }
        var tris = mesh.Triangles;
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            int a = first + tris[t], b = first + tris[t + 1], c = first + tris[t + 2];
            // Left unnormalised: its length is twice the triangle's area, so larger triangles
            // weigh more in a shared vertex's normal.
            var n = Vector3.Cross(into.Positions[b] - into.Positions[a], into.Positions[c] - into.Positions[a]);
            into.Normals[a] += n;
            into.Normals[b] += n;
            into.Normals[c] += n;
            into.Indices.Add((ushort)a);
            into.Indices.Add((ushort)b);
            into.Indices.Add((ushort)c);
        }
        // Starts at first so normals of earlier shapes stay untouched; a vertex no triangle uses
        // ends up pointing along +Y.
        for (int i = first; i < into.VertexCount; i++)
            into.Normals[i] = SafeNormalize(into.Normals[i]);
    }

    /// <summary>
    /// A matrix that cannot be inverted, such as one with a zero scale, is used as it is.
    /// </summary>
    private static Matrix4x4 InverseTranspose(Matrix4x4 m) =>
        Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;

    /// <summary>
    /// Falls back to +Y for near-zero lengths, where dividing would give NaN or wildly unstable
    /// directions.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-8f ? v / len : Vector3.UnitY;
    }
}
