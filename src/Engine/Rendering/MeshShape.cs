namespace GorvoSchool.Engine;

public enum MeshShape
{
    /// <summary>A unit cube scaled by the transform.</summary>
    Box,

    /// <summary>A unit square in the XZ plane facing up, scaled by the transform.</summary>
    Plane,

    /// <summary>A unit square in the XY plane facing -Z (toward a viewer in front), scaled by the transform.</summary>
    Quad,

    /// <summary>The renderer's own <see cref="MeshRenderer.Mesh"/>, in the object's local space.</summary>
    Custom,
}
