namespace GorvoSchool.Engine;

/// <summary>How a placement's ad ended.</summary>
public enum PlacementAdResult
{
    Failed,
    Skipped,
    Finished,
}
