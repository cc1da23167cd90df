using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>A box, turned with its object about the vertical axis.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}
