namespace GorvoSchool.Gameplay.Tests;

/// <summary>
/// Tests that count the bytes their own thread allocates run alone, after the parallel ones: in full runs beside
/// other tests on a loaded machine a frame has now and then counted about 8 KB that no run alone ever shows, and
/// its source is not found yet. The game's own allocations are the same either way.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCounting
{
    public const string Name = "Allocation counting";
}
