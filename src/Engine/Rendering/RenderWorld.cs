namespace GorvoSchool.Engine;

/// <summary>
/// The renderers and cameras that are live now (object active, component enabled), kept up to date by the
/// components themselves so the host never walks the whole object list to draw a frame.
/// </summary>
public sealed class RenderWorld
{
    private readonly RenderList<MeshRenderer> _meshes = new();
    private readonly RenderList<SpriteRenderer> _sprites = new();
    private readonly RenderList<Camera> _cameras = new();

    public IReadOnlyList<MeshRenderer> Meshes => _meshes.Items;

    public IReadOnlyList<SpriteRenderer> Sprites => _sprites.Items;

    public IReadOnlyList<Camera> Cameras => _cameras.Items;

    /// <summary>Bumped whenever the set of live static geometry or its look changes; merged batches go stale then.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>The live camera with the highest depth (the first one on a tie), or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            var cams = _cameras.Items;
            for (int i = 0; i < cams.Count; i++)
            {
                if (best is null || cams[i].Depth > best.Depth)
                    best = cams[i];
            }
            return best;
        }
    }

    internal void Add(MeshRenderer r)
    {
        _meshes.Add(r);
        if (r.IsStaticGeometry)
            StaticVersion++;
    }

    internal void Remove(MeshRenderer r)
    {
        _meshes.Remove(r);
        if (r.IsStaticGeometry)
            StaticVersion++;
    }

    internal void Add(SpriteRenderer r) => _sprites.Add(r);

    internal void Remove(SpriteRenderer r) => _sprites.Remove(r);

    internal void Add(Camera c) => _cameras.Add(c);

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void StaticChanged() => StaticVersion++;
}
