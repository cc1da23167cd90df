/*
 * Renders one frame per Draw call, working in window space, where X is mirrored from the engine's.
 * Draw first rebuilds the static chunks if the engine or its static version changed, then sets up
 * the camera and fog, and draws static chunks, dynamic meshes and sprites in that order. Static
 * chunks carry world positions in their vertices, while dynamic meshes share unit or cached
 * geometry placed by a model matrix. Both go through DrawMesh, which rewrites one shared material
 * before each draw, while sprites are sent as batched quads. Construction, drawing and disposal
 * all need the window's graphics context.
 */
using System.Numerics;
using GorvoSchool.Engine;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// Draws the active scene through its main camera: merged static batches, then dynamic meshes one by one,
/// then sprites (billboards and fixed quads), all through the one world shader.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly WorldShader _shader;
    private readonly Raylib_cs.Material _material;
    private readonly Dictionary<Engine.Mesh, (Raylib_cs.Mesh Gpu, int Version)> _customMeshes = new();
    private readonly List<StaticDraw> _staticDraws = new();
    private readonly Raylib_cs.Mesh _unitBox;
    private readonly Raylib_cs.Mesh _unitPlane;
    private readonly Raylib_cs.Mesh _unitQuad;
    // The chunks in view this frame and their distances, nearest first once sorted; sized with the chunks.
    private float[] _viewDistances = [];
    /// <summary>
    /// Holds indices into _staticDraws, so it is only meaningful for the list it was sized with;
    /// RebuildStatic replaces them together.
    /// </summary>
    private int[] _viewOrder = [];
    private int _staticVersion = -1;
    private GameEngine? _builtFor;

    public WorldRenderer(TextureCache textures)
    {
        _textures = textures;
        _shader = new WorldShader();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _unitBox = UploadUnit(MeshShape.Box);
        _unitPlane = UploadUnit(MeshShape.Plane);
        _unitQuad = UploadUnit(MeshShape.Quad);
    }

    /// <summary>Draw calls issued by the last <see cref="Draw"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Static renderers merged into the current batches, and the batches' chunk count.</summary>
    public int StaticRenderers { get; private set; }

    public int StaticChunks => _staticDraws.Count;

    /// <summary>Static chunks in view and drawn by the last <see cref="Draw"/>.</summary>
    public int StaticChunksDrawn { get; private set; }

    public void Draw(GameEngine engine)
    {
        DrawCalls = 0;
        var world = engine.Rendering;
        var camera = world.MainCamera;
        if (camera is null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        // The engine is compared as well as the version, since two engines can carry the same
        // version number; it also forces the build on the first frame, when _builtFor is null.
        if (world.StaticVersion != _staticVersion || _builtFor != engine)
            RebuildStatic(engine);

        Raylib.ClearBackground(Colors.ToRaylib(camera.BackgroundColor));
        // Must precede BeginMode3D, which builds its projection from the clip planes set at that
        // moment.
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        var view = ToRaylib(camera);
        Raylib.BeginMode3D(view);
        var bg = camera.BackgroundColor;
        _shader.SetFog(camera.FogDistance, new Vector4(bg.R, bg.G, bg.B, 1f));

        DrawStatic(view, camera);
        DrawDynamicMeshes(world);
        DrawSprites(world, camera);

        Raylib.EndMode3D();
    }

    /// <summary>
    /// The chunks that may be in view, nearest first: what stands in front fills the depth buffer before the rooms
    /// behind it are shaded, so their hidden pixels cost the depth test alone.
    /// </summary>
    private void DrawStatic(Camera3D view, Engine.Camera camera)
    {
        // The height is held to at least 1 so that a framebuffer of zero height does not divide by
        // zero; 1280 by 720 gives about 1.78.
        float aspect = (float)Rlgl.GetFramebufferWidth() / Math.Max(1, Rlgl.GetFramebufferHeight());
        var frustum = Frustum.Perspective(view.Position, view.Target, view.Up, view.FovY, aspect, camera.NearClip, camera.FarClip);
        int count = 0;
        for (int i = 0; i < _staticDraws.Count; i++)
        {
            var chunk = _staticDraws[i];
            if (!frustum.MayShow(chunk.Min, chunk.Max))
                continue;
            // Measures to the nearest point of the chunk's box, so a chunk around the camera gets
            // 0 and sorts first. With the eye at x = 0 and a box from x = 3 to 10 that spans the
            // eye on the other axes, the result is 9. Squared distances sort the same way and need
            // no root.
            _viewDistances[count] = Vector3.DistanceSquared(view.Position, Vector3.Clamp(view.Position, chunk.Min, chunk.Max));
            _viewOrder[count++] = i;
        }
        // Sorts only the first count entries and moves the indices along with their distances;
        // entries past count are left over from earlier frames.
        Array.Sort(_viewDistances, _viewOrder, 0, count);
        for (int i = 0; i < count; i++)
        {
            var chunk = _staticDraws[_viewOrder[i]];
            if (chunk.Batch.DoubleSided)
                Rlgl.DisableBackfaceCulling();
            // Identity, because StaticBatcher already applied each renderer's world matrix when it
            // merged the vertices.
            DrawMesh(chunk.Gpu, chunk.Batch.Material, Matrix4x4.Identity);
            if (chunk.Batch.DoubleSided)
                Rlgl.EnableBackfaceCulling();
        }
        StaticChunksDrawn = count;
    }

    private void DrawDynamicMeshes(RenderWorld world)
    {
        var meshes = world.Meshes;
        for (int i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (r.IsStaticGeometry || r.Material is null)
                continue;
            var model = Space.WindowModel(Space.EngineWorld(r.Transform));
            switch (r.Shape)
            {
                case MeshShape.Box:
                    DrawMesh(_unitBox, r.Material, model);
                    break;
                case MeshShape.Plane:
                    DrawMesh(_unitPlane, r.Material, model);
                    break;
                case MeshShape.Quad:
                    DrawMesh(_unitQuad, r.Material, model);
                    break;
                // A custom shape with no mesh or no triangles matches no case and is skipped, so
                // CustomMesh never uploads an empty one from here.
                case MeshShape.Custom when r.Mesh is not null && r.Mesh.Triangles.Length > 0:
                    Rlgl.DisableBackfaceCulling();
                    DrawMesh(CustomMesh(r.Mesh), r.Material, model);
                    Rlgl.EnableBackfaceCulling();
                    break;
            }
        }
    }

    private void DrawSprites(RenderWorld world, Engine.Camera camera)
    {
        var sprites = world.Sprites;
        if (sprites.Count == 0)
            return;
        var camRight = camera.Transform.Right;
        var flatRight = new Vector3(camRight.X, 0f, camRight.Z);
        // Billboards turn only around the vertical axis, so the camera's right is flattened onto
        // the floor. If almost nothing is left, UnitX stands in, as normalizing a zero vector
        // would give NaN.
        flatRight = flatRight.LengthSquared() > 1e-8f ? Vector3.Normalize(flatRight) : Vector3.UnitX;

        Raylib.BeginShaderMode(_shader.Shader);
        _shader.SetLit(false);
        Rlgl.DisableBackfaceCulling();
        // Starts at an id no texture is expected to have, so the first sprite counts as a change.
        // Sprites are counted per texture change in list order: textures A, A, B add 2 draw calls,
        // but A, B, A add 3.
        uint boundTexture = uint.MaxValue;
        for (int i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.Sprite is null)
                continue;
            var tex = _textures.Get(s.Sprite.Texture, null);
            if (tex.Id != boundTexture)
            {
                boundTexture = tex.Id;
                DrawCalls++;
            }
            DrawSprite(s, tex, flatRight, camera.Transform.Position);
        }
        Rlgl.SetTexture(0);
        // Ending the shader mode flushes the batched quads, so it has to happen before culling is
        // switched back on, or they would be drawn with culling.
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawSprite(SpriteRenderer s, Texture2D tex, Vector3 flatRight, Vector3 eye)
    {
        var t = s.Transform;
        var scale = t.LossyScale;
        // Absolute scale keeps a negative scale from mirroring the quad: a world size of (2, 3) at
        // scale (-1, 2) gives 2 by 6. The transform's position is the middle of the bottom edge,
        // so the quad reaches 1 to each side and 6 up.
        var size = s.Sprite!.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var right = (s.Billboard ? flatRight : t.Right) * (size.X * 0.5f);
        var up = (s.Billboard ? Vector3.UnitY : t.Up) * size.Y;
        var foot = t.Position;
        var bl = Space.ToWindow(foot - right);
        var br = Space.ToWindow(foot + right);
        var tr = Space.ToWindow(foot + right + up);
        var tl = Space.ToWindow(foot - right + up);
        // A fixed quad (a door) reads the right way round from both sides, as both faces of a door do.
        bool fromBehind = !s.Billboard && Vector3.Dot(eye - foot, t.Forward) > 0f;
        // The two flips cancel out: FlipX seen from the forward side gives u0 = 0, the same as
        // neither, while just one of them gives u0 = 1 and mirrors the picture.
        float u0 = s.FlipX != fromBehind ? 1f : 0f, u1 = 1f - u0;
        var c = Colors.ToRaylib(s.Color);

        // Makes room for the four vertices before the quad begins, flushing a full batch here
        // rather than in the middle of a quad.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, 1f);
        Rlgl.Vertex3f(bl.X, bl.Y, bl.Z);
        Rlgl.TexCoord2f(u1, 1f);
        Rlgl.Vertex3f(br.X, br.Y, br.Z);
        Rlgl.TexCoord2f(u1, 0f);
        Rlgl.Vertex3f(tr.X, tr.Y, tr.Z);
        Rlgl.TexCoord2f(u0, 0f);
        Rlgl.Vertex3f(tl.X, tl.Y, tl.Z);
        Rlgl.End();
    }

    private void DrawMesh(Raylib_cs.Mesh mesh, Engine.Material material, Matrix4x4 model)
    {
        var shader = material.Shader;
        _shader.SetLit(shader.Lit);
        // Writes through the material's native map array, so these values stay until the next call
        // overwrites them; texture and colour must both be set for every draw.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material.Texture, shader.TextureVariant);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Colors.ToRaylib(material.Color);
        Raylib.DrawMesh(mesh, _material, model);
        DrawCalls++;
    }

    private void RebuildStatic(GameEngine engine)
    {
        // Frees the old GPU meshes before the list is refilled, since the list is the only record
        // of them.
        ReleaseStatic();
        _builtFor = engine;
        _staticVersion = engine.Rendering.StaticVersion;
        StaticRenderers = 0;
        foreach (var batch in StaticBatcher.Build(engine.Rendering))
        {
            StaticRenderers += batch.RendererCount;
            foreach (var chunk in batch.Chunks)
            {
                // Vertices are in window space, so this box can be tested directly against the
                // frustum, which is built from the window-space camera.
                var (min, max) = chunk.Bounds();
                _staticDraws.Add(new StaticDraw(batch, GpuMesh.Upload(chunk), min, max));
            }
        }
        // Sized for the case where every chunk is in view, so DrawStatic can fill them without
        // bounds checks or allocation per frame.
        _viewDistances = new float[_staticDraws.Count];
        _viewOrder = new int[_staticDraws.Count];
    }

    private Raylib_cs.Mesh CustomMesh(Engine.Mesh mesh)
    {
        if (_customMeshes.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
            return entry.Gpu;
        // On a first request the entry is default and its id is 0, so there is nothing to free. A
        // cached version 3 against a mesh now at 4 arrives here with a live id, which is released
        // before the new upload replaces it.
        if (entry.Gpu.VaoId != 0)
            Raylib.UnloadMesh(entry.Gpu);
        var data = new MeshData();
        GeometryBuilder.AppendShape(data, MeshShape.Custom, mesh, Matrix4x4.Identity, 0f);
        var gpu = GpuMesh.Upload(data);
        _customMeshes[mesh] = (gpu, mesh.Version);
        return gpu;
    }

    private static Raylib_cs.Mesh UploadUnit(MeshShape shape)
    {
        var data = new MeshData();
        GeometryBuilder.AppendShape(data, shape, null, Matrix4x4.Identity, 0f);
        return GpuMesh.Upload(data);
    }

    private static Camera3D ToRaylib(Engine.Camera camera)
    {
        // Position and target are both mirrored as points, so the view direction is mirrored too:
        // position (2, 1, 0) looking along (1, 0, 0) becomes (-2, 1, 0) looking at (-3, 1, 0).
        var t = camera.Transform;
        var position = t.Position;
        return new Camera3D
        {
            Position = Space.ToWindow(position),
            Target = Space.ToWindow(position + t.Forward),
            Up = Space.ToWindow(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    private void ReleaseStatic()
    {
        foreach (var chunk in _staticDraws)
            Raylib.UnloadMesh(chunk.Gpu);
        _staticDraws.Clear();
    }

    /// <summary>
    /// Releases the meshes and the shader created here; the texture cache was passed in and is left
    /// to its owner.
    /// </summary>
    public void Dispose()
    {
        ReleaseStatic();
        foreach (var (gpu, _) in _customMeshes.Values)
            Raylib.UnloadMesh(gpu);
        _customMeshes.Clear();
        Raylib.UnloadMesh(_unitBox);
        Raylib.UnloadMesh(_unitPlane);
        Raylib.UnloadMesh(_unitQuad);
        _shader.Dispose();
    }

    /// <summary>One chunk of static geometry on the GPU, with the box around it.</summary>
    private readonly record struct StaticDraw(StaticBatch Batch, Raylib_cs.Mesh Gpu, Vector3 Min, Vector3 Max);
}
