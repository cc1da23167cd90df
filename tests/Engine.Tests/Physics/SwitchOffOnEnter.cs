using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

/// <summary>On first touch turns off its own collider, as a pick-up does, and casts a ray at the other body from inside the handler.</summary>
public sealed class SwitchOffOnEnter : Script
{
    public bool RayHit { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        GetComponent<Collider>()!.Enabled = false;
        RayHit = Engine.Physics.Raycast(new Ray(other.Transform.Position - (5f * Vector3.UnitZ), Vector3.UnitZ), out _);
    }
}
