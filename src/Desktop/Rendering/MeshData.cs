using System.Numerics;

namespace GorvoSchool.Desktop;

/// <summary>
/// Triangles in the window's space (X mirrored from the engine's), ready to upload. Capped at what 16-bit
/// indices reach, so a big batch is split into several of these.
/// </summary>
internal sealed class MeshData
{
    public const int MaxVertices = ushort.MaxValue;

    public List<Vector3> Positions { get; } = new();

    public List<Vector3> Normals { get; } = new();

    public List<Vector2> Uvs { get; } = new();

    public List<ushort> Indices { get; } = new();

    public int VertexCount => Positions.Count;

    public int TriangleCount => Indices.Count / 3;

    public bool HasRoomFor(int vertices) => VertexCount + vertices <= MaxVertices;

    /// <summary>The smallest box around every vertex; zero size when there is none.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Count == 0)
            return (Vector3.Zero, Vector3.Zero);
        Vector3 min = Positions[0], max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    public void Clear()
    {
        Positions.Clear();
        Normals.Clear();
        Uvs.Clear();
        Indices.Clear();
    }
}
