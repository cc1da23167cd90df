using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>Root of a screen-space UI, scaled from a reference resolution to the screen.</summary>
public sealed class Canvas : Behaviour
{
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 scales by width, 1 by height, between them a blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Higher draws on top and is hit first.</summary>
    public int SortingOrder { get; set; }
}
