namespace GorvoSchool.Engine;

/// <summary>A sprite (or plain colour) filling its rect; <see cref="FillAmount"/> crops it for bars.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageFill Fill { get; set; } = ImageFill.None;

    /// <summary>0 to 1 (values outside are clamped); used when <see cref="Fill"/> is not None.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>The picture keeps its shape inside the rect, leaving bands where the shapes differ.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// The picture keeps its shape and covers the whole rect, cropping what overflows equally on both
    /// sides: full-screen art on a window of any shape. Wins over <see cref="PreserveAspect"/>.
    /// </summary>
    public bool CoverAspect { get; set; }

    /// <summary>The part of the rect to draw: a horizontal fill grows from the left, a vertical one from the bottom.</summary>
    public ScreenRect GetFilledScreenRect()
    {
        var r = ScreenRect;
        return Fill switch
        {
            ImageFill.Horizontal => r with { Width = r.Width * _fillAmount },
            ImageFill.Vertical => r with { Height = r.Height * _fillAmount },
            _ => r,
        };
    }
}
