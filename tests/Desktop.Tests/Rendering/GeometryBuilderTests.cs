/*
 * Checks the vertex data that GeometryBuilder.AppendShape writes for boxes and custom meshes. Each
 * test appends a shape to an empty MeshData and reads back positions, winding, normals or UVs.
 * Expected positions have X negated against the world matrix, because the builder mirrors that
 * axis.
 */
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop.Tests;

public sealed class GeometryBuilderTests
{
    /// <summary>
    /// The negative X scale in the last row turns a box's winding around, so a builder with one
    /// fixed triangle order could not pass all three rows.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        { new Vector3(3f, 1f, 2f), Vector3.Zero, Vector3.One },
        { new Vector3(-1f, 0.5f, 4f), new Vector3(0f, 37f, 0f), new Vector3(2f, 3f, 0.5f) },
        { Vector3.Zero, new Vector3(20f, 10f, 5f), new Vector3(-1f, 1f, 1f) }, // a mirrored prop
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Box_FacesOutward_CounterClockwise_AtTheMirroredPlace(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(euler)) * Matrix4x4.CreateTranslation(position);
        var data = new MeshData();
        GeometryBuilder.AppendShape(data, MeshShape.Box, null, world, 0f);

        Assert.Equal(GeometryBuilder.BoxVertices, data.VertexCount);
        Assert.Equal(12, data.TriangleCount);
        // The average of a box's corners is its centre, which the mirrored X puts at (-3, 1, 2)
        // for the first placement.
        var centre = Vector3.Zero;
        foreach (var p in data.Positions)
            centre += p / data.VertexCount;
        Assert.True(Vector3.Distance(new Vector3(-position.X, position.Y, position.Z), centre) < 1e-4f, $"centre {centre}");
        for (int t = 0; t < data.Indices.Count; t += 3)
        {
            var a = data.Positions[data.Indices[t]];
            var b = data.Positions[data.Indices[t + 1]];
            var c = data.Positions[data.Indices[t + 2]];
            // A box is convex, so the way from its centre to a triangle's middle points out. The
            // cross product of a counter-clockwise triangle must point the same way, which makes
            // the dot product positive.
            var outward = ((a + b + c) / 3f) - centre;
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), outward) > 0f, $"triangle {t / 3} faces in");
            Assert.True(Vector3.Dot(data.Normals[data.Indices[t]], outward) > 0f, $"normal of triangle {t / 3} points in");
        }
    }

    [Fact]
    public void Tiling_FollowsWorldUnits_AndContinuesAcrossNeighbours_WhileZeroStretchesOnce()
    {
        static Vector2[] FrontFaceUvs(float x, float tiles)
        {
            var data = new MeshData();
            // 2 wide, 3 high, 0.2 deep, left edge at x.
            var world = Matrix4x4.CreateScale(2f, 3f, 0.2f) * Matrix4x4.CreateTranslation(x + 1f, 1.5f, 0f);
            GeometryBuilder.AppendShape(data, MeshShape.Box, null, world, tiles);
            // Fourth face of the box is the one facing -Z: corners bottom-left, bottom-right, top-right, top-left.
            return [.. data.Uvs.GetRange(3 * GeometryBuilder.FaceVertices, GeometryBuilder.FaceVertices)];
        }

        // The walls cover x 0 to 2 and 2 to 4. Their shared edge must get the same U from both, so
        // U has to come from world position and not restart with each box.
        var left = FrontFaceUvs(0f, 0.5f);
        var right = FrontFaceUvs(2f, 0.5f);
        Assert.Equal(1f, left[1].X - left[0].X, 4); // 2 units at half a tile per unit
        Assert.Equal(1.5f, left[0].Y - left[3].Y, 4); // 3 units high, picture top at the top
        Assert.Equal(left[1].X, right[0].X, 4); // the pattern runs on from one wall to the next

        // With zero tiles the UVs run from 0 to 1 whatever the wall's size and its left edge at 5.
        Assert.Equal([new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)], FrontFaceUvs(5f, 0f));
    }

    [Fact]
    public void CustomMesh_KeepsItsTriangles_AndGetsUnitNormals()
    {
        var mesh = new Engine.Mesh("tri");
        mesh.SetData([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector2.Zero, Vector2.UnitX, Vector2.UnitY], [0, 1, 2]);
        var data = new MeshData();
        GeometryBuilder.AppendShape(data, MeshShape.Custom, mesh, Matrix4x4.CreateTranslation(1f, 0f, 0f), 0f);

        // The second corner goes from x 1 to 2 by the translation, then to -2 by the mirroring.
        Assert.Equal([new(-1f, 0f, 0f), new(-2f, 0f, 0f), new(-1f, 1f, 0f)], data.Positions);
        Assert.Equal([(ushort)0, (ushort)1, (ushort)2], data.Indices);
        // The mesh was given no normals, so the builder supplies them. Their length is checked,
        // not their direction.
        Assert.All(data.Normals, n => Assert.Equal(1f, n.Length(), 4));
    }
}
