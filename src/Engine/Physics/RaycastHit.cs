/*
 * Carries a ray's hit out of the engine, which alone sets it; Transform and GameObject read
 * through Collider, so they need it set.
 */
using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>What a ray cast met first.</summary>
public struct RaycastHit
{
    public Collider Collider { get; internal set; }

    public Vector3 Point { get; internal set; }

    public Vector3 Normal { get; internal set; }

    public float Distance { get; internal set; }

    public readonly Transform Transform => Collider.Transform;

    public readonly GameObject GameObject => Collider.GameObject;
}
