using System.Numerics;

namespace GorvoSchool.Engine.Tests.Physics;

/// <summary>Moves its object by its transform each frame, as navigation moves a character.</summary>
public sealed class Mover : Script
{
    public Vector3 Velocity { get; set; }

    protected override void Update() => Transform.Position += Velocity * Time.DeltaTime;
}
