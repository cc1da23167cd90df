namespace GorvoSchool.Engine;

/// <summary>Which static colliders a grid query leaves out by their kind and layer (bit 1 &lt;&lt; layer of <see cref="IgnoredLayers"/>).</summary>
internal readonly record struct GridFilter(bool SkipTriggers, bool SkipSolids, uint IgnoredLayers)
{
    public static GridFilter None => default;

    public static GridFilter SolidsOnly => new(true, false, 0u);
}
