/*
 * Covers what the renderer draws from: merged static geometry, the version number that tells when
 * it has changed, and the choice of main camera. Each test builds a GameEngine, adds objects to it
 * and reads the outcome from engine.Rendering, directly or through StaticBatcher.Build. The engine
 * has to exist before the objects, since they reach it without being handed it.
 */
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop.Tests;

public sealed class StaticBatcherTests
{
    /// <summary>
    /// Both materials of the batching test share this shader and still come out as two batches, so
    /// batches follow the material.
    /// </summary>
    private static readonly Engine.Shader Lit = new("Lit");

    [Fact]
    public void StaticGeometry_MergesPerMaterial_InChunksPerSquareThatFitSixteenBitIndices()
    {
        var engine = new GameEngine();
        var brick = new Material("brick", Lit);
        var floor = new Material("floor", Lit);
        // Three thousand bricks on one spot outgrow one chunk's indices; a row of them spans several squares.
        for (int i = 0; i < 3000; i++)
            Renderer(new Vector3(1f, 0f, 1f), brick, isStatic: true);
        for (int i = 0; i < 60; i++)
            Renderer(new Vector3(i + 0.5f, 0f, 1f), brick, isStatic: true);
        Renderer(Vector3.Zero, floor, isStatic: true, MeshShape.Plane);
        Renderer(Vector3.Zero, brick, isStatic: false); // moves: drawn on its own
        // Neither this disabled brick nor the inactive floor below may be counted: the expected
        // renderer counts, 3060 and 1, would each be one higher.
        Renderer(Vector3.Zero, brick, isStatic: true).Enabled = false;
        var hidden = Renderer(Vector3.Zero, floor, isStatic: true);
        hidden.GameObject.SetActive(false);

        var batches = StaticBatcher.Build(engine.Rendering);

        Assert.Equal(["brick", "floor"], batches.Select(b => b.Material.Name));
        Assert.Equal([3060, 1], batches.Select(b => b.RendererCount));
        var bricks = batches[0].Chunks;
        Assert.All(bricks, c => Assert.True(c.VertexCount <= MeshData.MaxVertices));
        // Indices count from the start of their own chunk, so the highest must stay below that
        // chunk's vertex count.
        Assert.All(bricks, c => Assert.True(c.Indices.Max() < c.VertexCount));
        Assert.Equal(3060 * GeometryBuilder.BoxVertices, bricks.Sum(c => c.VertexCount));
        // The spot's chunks (the first square) and one more for each further square the row reaches.
        int squares = (int)MathF.Ceiling(60 / StaticBatch.CellSize);
        // At 24 vertices a box, 3000 bricks need 72000, more than 16 bits can number, so the first
        // square takes two chunks. With a cell of 20, say, the row would reach 3 squares and make
        // 4 chunks.
        Assert.Equal(2 + (squares - 1), bricks.Count);
        Assert.All(bricks, c =>
        {
            var (min, max) = c.Bounds();
            // A brick belongs to a square by its position, so a unit-wide one can stick out by
            // half a unit at either side; hence the extra 1.
            Assert.True(max.X - min.X <= StaticBatch.CellSize + 1f, $"a chunk spans {min.X} to {max.X}");
        });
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

        // The order matters: the wall is enabled again before its material changes, so that change
        // is made on visible geometry. The version is read anew after each step, so each must move
        // it by itself.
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
        // A frame is run before looking, so the test does not demand that Destroy acts at once.
        // The disabled high camera must not step in.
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
