using System.Numerics;

namespace GorvoSchool.Desktop;

/// <summary>
/// All static geometry of one material (and one sidedness), merged into a chunk per square of the floor plan (and
/// more where one square outgrows 16-bit indices), so that the renderer can leave out the chunks out of view.
/// </summary>
internal sealed class StaticBatch(Engine.Material material, bool doubleSided)
{
    /// <summary>Side of a chunk's square in world units: a wing of classrooms, so a view leaves out what is behind it without many more draw calls.</summary>
    public const float CellSize = 40f;

    private readonly Dictionary<(int X, int Z), MeshData> _filling = new();

    public Engine.Material Material { get; } = material;

    /// <summary>Custom meshes have no agreed winding, so they are drawn from both sides.</summary>
    public bool DoubleSided { get; } = doubleSided;

    public List<MeshData> Chunks { get; } = new();

    public int RendererCount { get; set; }

    /// <summary>The chunk of the square around <paramref name="position"/> with room for <paramref name="vertices"/> more.</summary>
    public MeshData ChunkFor(Vector3 position, int vertices)
    {
        var cell = ((int)MathF.Floor(position.X / CellSize), (int)MathF.Floor(position.Z / CellSize));
        if (!_filling.TryGetValue(cell, out var chunk) || !chunk.HasRoomFor(vertices))
        {
            chunk = new MeshData();
            Chunks.Add(chunk);
            _filling[cell] = chunk;
        }
        return chunk;
    }
}
