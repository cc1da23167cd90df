/*
 * Holds triangle data that SetData checks and then swaps in whole, raising Version so that a
 * reader comparing it with the last value it saw knows the data changed. The arrays are kept by
 * reference, so later writes into them skip the checks and need MarkChanged.
 */
using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>Triangles with writable vertices; <see cref="Version"/> tells the host when to upload again.</summary>
public sealed class Mesh(string name)
{
    public string Name { get; } = name;

    public Vector3[] Vertices { get; private set; } = [];

    public Vector2[] Uvs { get; private set; } = [];

    public int[] Triangles { get; private set; } = [];

    public int Version { get; private set; }

    public void SetData(Vector3[] vertices, Vector2[] uvs, int[] triangles)
    {
        if (uvs.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{Name}': {uvs.Length} texture coordinates for {vertices.Length} vertices.", nameof(uvs));
        foreach (int index in triangles)
        {
            // The cast to uint turns a negative index into a huge one (-1 becomes 4294967295), so
            // one comparison rejects both ends.
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"Mesh '{Name}': triangle index {index} outside {vertices.Length} vertices.", nameof(triangles));
        }
        Vertices = vertices;
        Uvs = uvs;
        Triangles = triangles;
        Version++;
    }

    /// <summary>Call after writing into <see cref="Vertices"/> in place.</summary>
    public void MarkChanged() => Version++;
}
