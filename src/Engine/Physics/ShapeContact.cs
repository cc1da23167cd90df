using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>How two shapes touch: a flat unit normal from the second toward the first, how far the first
/// must move along it to just touch (negative when already apart by less than the skin), and a point.</summary>
internal struct ShapeContact
{
    public Vector3 Normal;

    public float Depth;

    public Vector3 Point;
}
