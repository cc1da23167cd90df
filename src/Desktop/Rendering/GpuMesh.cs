/*
 * Turns a MeshData into a raylib mesh by copying its lists into native arrays sized from the
 * vertex and index counts, then uploading those.
 */
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>Copies <see cref="MeshData"/> into native memory and onto the GPU.</summary>
internal static unsafe class GpuMesh
{
    public static Mesh Upload(MeshData data)
    {
        // The arrays come from raylib's allocator because UnloadMesh, which the mesh's owner must
        // call, frees them along with the GPU buffers.
        var mesh = new Mesh(data.VertexCount, data.TriangleCount)
        {
            Vertices = Raylib.New<float>((uint)(data.VertexCount * 3)),
            Normals = Raylib.New<float>((uint)(data.VertexCount * 3)),
            TexCoords = Raylib.New<float>((uint)(data.VertexCount * 2)),
            Indices = Raylib.New<ushort>((uint)data.Indices.Count),
        };
        for (int i = 0; i < data.VertexCount; i++)
        {
            var p = data.Positions[i];
            var n = data.Normals[i];
            var uv = data.Uvs[i];
            mesh.Vertices[(i * 3) + 0] = p.X;
            mesh.Vertices[(i * 3) + 1] = p.Y;
            mesh.Vertices[(i * 3) + 2] = p.Z;
            mesh.Normals[(i * 3) + 0] = n.X;
            mesh.Normals[(i * 3) + 1] = n.Y;
            mesh.Normals[(i * 3) + 2] = n.Z;
            mesh.TexCoords[(i * 2) + 0] = uv.X;
            mesh.TexCoords[(i * 2) + 1] = uv.Y;
        }
        for (int i = 0; i < data.Indices.Count; i++)
            mesh.Indices[i] = data.Indices[i];
        // Writes the GPU ids into the struct through the reference, so it must come before the
        // return by value.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
