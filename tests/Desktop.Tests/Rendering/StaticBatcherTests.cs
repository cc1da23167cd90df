using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop.Tests;

public sealed class StaticBatcherTests
{
    private static readonly Engine.Shader Lit = new("Lit");

    [Fact]
    public void StaticGeometry_MergesPerMaterial_InChunksThatFitSixteenBitIndices()
    {
        var engine = new GameEngine();
        var brick = new Material("brick", Lit);
        var floor = new Material("floor", Lit);
        for (int i = 0; i < 3000; i++)
            Renderer(new Vector3(i, 0f, 0f), brick, isStatic: true);
        Renderer(Vector3.Zero, floor, isStatic: true, MeshShape.Plane);
        Renderer(Vector3.Zero, brick, isStatic: false); // moves: drawn on its own
        Renderer(Vector3.Zero, brick, isStatic: true).Enabled = false;
        var hidden = Renderer(Vector3.Zero, floor, isStatic: true);
        hidden.GameObject.SetActive(false);

        var batches = StaticBatcher.Build(engine.Rendering);

        Assert.Equal(["brick", "floor"], batches.Select(b => b.Material.Name));
        Assert.Equal([3000, 1], batches.Select(b => b.RendererCount));
        var bricks = batches[0].Chunks;
        Assert.Equal(2, bricks.Count);
        Assert.All(bricks, c => Assert.True(c.VertexCount <= MeshData.MaxVertices));
        Assert.Equal(3000 * GeometryBuilder.BoxVertices, bricks.Sum(c => c.VertexCount));
        Assert.All(bricks, c => Assert.True(c.Indices.Max() < c.VertexCount));
    }

    [Fact]
    public void StaticVersion_MovesWhenStaticGeometryAppearsGoesOrChangesLook_NotForDynamicThings()
    {
        var engine = new GameEngine();
        var wall = Renderer(Vector3.Zero, new Material("a", Lit), isStatic: true);
        var mover = Renderer(Vector3.Zero, new Material("b", Lit), isStatic: false);
        int version = engine.Rendering.StaticVersion;

        mover.Transform.Position = Vector3.One;
        mover.Enabled = false;
        Assert.Equal(version, engine.Rendering.StaticVersion);

        foreach (var change in new Action[] { () => wall.Enabled = false, () => wall.Enabled = true, () => wall.Material = new Material("c", Lit), () => wall.GameObject.SetActive(false) })
        {
            change();
            Assert.NotEqual(version, engine.Rendering.StaticVersion);
            version = engine.Rendering.StaticVersion;
        }
        Assert.DoesNotContain(wall, engine.Rendering.Meshes);
    }

    [Fact]
    public void MainCamera_IsTheLiveOneWithTheHighestDepth()
    {
        var engine = new GameEngine();
        var low = new GameObject("low").AddComponent(new Engine.Camera { Depth = -1f });
        var high = new GameObject("high").AddComponent(new Engine.Camera { Depth = 2f });
        Assert.Same(high, engine.Rendering.MainCamera);
        high.Enabled = false;
        Assert.Same(low, engine.Rendering.MainCamera);
        EngineObject.Destroy(low.GameObject);
        engine.StepFrames(1);
        Assert.Null(engine.Rendering.MainCamera);
    }

    private static MeshRenderer Renderer(Vector3 position, Material material, bool isStatic, MeshShape shape = MeshShape.Box)
    {
        var go = new GameObject("r");
        go.Transform.Position = position;
        return go.AddComponent(new MeshRenderer { Shape = shape, Material = material, IsStaticGeometry = isStatic });
    }
}
