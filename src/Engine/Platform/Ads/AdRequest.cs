namespace GorvoSchool.Engine;

/// <summary>A request for an ad of the first network; the game always sends an empty one.</summary>
public sealed class AdRequest
{
    public static readonly AdRequest Empty = new();
}
