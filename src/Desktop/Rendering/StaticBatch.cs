namespace GorvoSchool.Desktop;

/// <summary>All static geometry of one material (and one sidedness), in as few chunks as indices allow.</summary>
internal sealed class StaticBatch(Engine.Material material, bool doubleSided)
{
    public Engine.Material Material { get; } = material;

    /// <summary>Custom meshes have no agreed winding, so they are drawn from both sides.</summary>
    public bool DoubleSided { get; } = doubleSided;

    public List<MeshData> Chunks { get; } = new();

    public int RendererCount { get; set; }

    public MeshData ChunkWithRoomFor(int vertices)
    {
        if (Chunks.Count == 0 || !Chunks[^1].HasRoomFor(vertices))
            Chunks.Add(new MeshData());
        return Chunks[^1];
    }
}
