/*
 * Joins the render world's mesh list on enable and leaves it on disable. While it is live and
 * static, setting its shape, mesh or material raises the world's StaticVersion, which marks merged
 * batches stale; otherwise those setters only store the value.
 */
namespace GorvoSchool.Engine;

/// <summary>Draws a box, plane, quad or custom mesh with a material.</summary>
public sealed class MeshRenderer : Behaviour, IRenderSlot
{
    private MeshShape _shape = MeshShape.Box;
    private Mesh? _mesh;
    private Material? _material;
    private bool _isStaticGeometry;

    public MeshShape Shape
    {
        get => _shape;
        set { _shape = value; StaticLookChanged(); }
    }

    public Mesh? Mesh
    {
        get => _mesh;
        set { _mesh = value; StaticLookChanged(); }
    }

    public Material? Material
    {
        get => _material;
        set { _material = value; StaticLookChanged(); }
    }

    /// <summary>Never moves after the scene loads: the host may merge it with others of its material.</summary>
    public bool IsStaticGeometry
    {
        get => _isStaticGeometry;
        set
        {
            if (_isStaticGeometry == value)
                return;
            // Read before Remove, because a renderer out of the list has slot -1 and the second
            // test would then skip Add.
            bool live = RenderSlot >= 0;
            if (live)
                GameObject.Engine.Rendering.Remove(this);
            // Remove and Add raise StaticVersion only if they see the flag set, so the flag
            // changes between them: turning it on counts in Add, turning it off in Remove.
            _isStaticGeometry = value;
            if (live)
                GameObject.Engine.Rendering.Add(this);
        }
    }

    int IRenderSlot.RenderSlot { get => RenderSlot; set => RenderSlot = value; }

    internal int RenderSlot { get; private set; } = -1;

    internal override void EngineEnable() => GameObject.Engine.Rendering.Add(this);

    internal override void EngineDisable() => GameObject.Engine.Rendering.Remove(this);

    private void StaticLookChanged()
    {
        if (_isStaticGeometry && RenderSlot >= 0)
            GameObject.Engine.Rendering.StaticChanged();
    }
}
