using System.Numerics;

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

    /// <summary>
    /// Where a covering picture is cropped, per axis from its left and its top: 0 keeps that edge in view, 1
    /// the opposite one, 0.5 (the default) crops both sides equally. Art whose subject sits high keeps its top.
    /// </summary>
    public Vector2 CoverAlign { get; set; } = new(0.5f, 0.5f);

    /// <summary>The part of a covering picture of <paramref name="pictureAspect"/> (width over height) its rect shows, as shares of the picture from its top left.</summary>
    public ScreenRect CoverShown(float pictureAspect)
    {
        var rect = ScreenRect;
        if (!(pictureAspect > 0f) || !(rect.Width > 0f) || !(rect.Height > 0f))
            return new ScreenRect(0f, 0f, 1f, 1f);
        float w = 1f, h = 1f;
        float rectAspect = rect.Width / rect.Height;
        if (rectAspect > pictureAspect)
            h = pictureAspect / rectAspect;
        else
            w = rectAspect / pictureAspect;
        return new ScreenRect((1f - w) * Mathf.Clamp01(CoverAlign.X), (1f - h) * Mathf.Clamp01(CoverAlign.Y), w, h);
    }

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
