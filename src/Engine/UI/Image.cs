namespace GorvoSchool.Engine;

/// <summary>A sprite (or plain colour) filling its rect; <see cref="FillAmount"/> crops it for bars.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageFill Fill { get; set; } = ImageFill.None;

    /// <summary>0 to 1; used when <see cref="Fill"/> is not None.</summary>
    public float FillAmount { get; set; } = 1f;

    public bool PreserveAspect { get; set; }
}
