using GorvoSchool.Engine;

namespace GorvoSchool.Desktop;

/// <summary>
/// Merges every live static mesh renderer into one batch per material, chunked by squares of the floor plan, so that
/// a school of thousands of wall pieces costs tens of draw calls and a view draws only the chunks it may see. Runs when the render world's static version moves (a scene load,
/// a static wall switched off), never per frame.
/// </summary>
internal static class StaticBatcher
{
    public static List<StaticBatch> Build(RenderWorld world)
    {
        var batches = new List<StaticBatch>();
        var byKey = new Dictionary<(Engine.Material, bool), StaticBatch>();
        var meshes = world.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (!r.IsStaticGeometry || r.Material is null)
                continue;
            int vertices = GeometryBuilder.VertexCountOf(r.Shape, r.Mesh);
            if (vertices == 0)
                continue;
            if (vertices > MeshData.MaxVertices)
            {
                Log.Warning($"Static mesh '{r.Name}' has {vertices} vertices, more than one draw can take ({MeshData.MaxVertices}); it is not drawn.");
                continue;
            }
            bool doubleSided = r.Shape == MeshShape.Custom;
            if (!byKey.TryGetValue((r.Material, doubleSided), out var batch))
            {
                batch = new StaticBatch(r.Material, doubleSided);
                byKey.Add((r.Material, doubleSided), batch);
                batches.Add(batch);
            }
            var chunk = batch.ChunkFor(r.Transform.Position, vertices);
            GeometryBuilder.AppendShape(chunk, r.Shape, r.Mesh, Space.EngineWorld(r.Transform), r.Material.TilesPerUnit);
            batch.RendererCount++;
        }
        return batches;
    }
}
