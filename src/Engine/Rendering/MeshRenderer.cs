namespace GorvoSchool.Engine;

/// <summary>Draws a box, plane, quad or custom mesh with a material.</summary>
public sealed class MeshRenderer : Behaviour
{
    public MeshShape Shape { get; set; } = MeshShape.Box;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Never moves after the scene loads: the host may merge it with others of its material.</summary>
    public bool IsStaticGeometry { get; set; }
}
