using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.World;

/// <summary>A character that only counts how often it was sent on to another waypoint.</summary>
public sealed class CountingNpc : NPC
{
    public int NewTargets { get; private set; }

    public override void SetNewRandomTarget() => NewTargets++;
}
