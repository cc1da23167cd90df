using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Scenes;

/// <summary>
/// Crops the menu's art, where the window is wider than it and something must go, so that the clock on the
/// school's roof stands below the title instead of behind it: the art covers the window (never stretched)
/// and grows faster than the menu's widgets as the window widens, so a centred crop lifts the clock into
/// the title. What goes is cut from the top as far as that keeps the clock clear, the rest from the bottom.
/// </summary>
public sealed class MenuArtFit : Script
{
    /// <summary>The clock's centre and its radius (outline included), as shares of the art's height.</summary>
    public const float ClockCentreY = 175f / 720f;
    public const float ClockRadius = 34f / 720f;

    /// <summary>The gap kept between the title's box and the clock, in canvas units.</summary>
    public const float Gap = 4f;

    public Image? art;
    public RectTransform? title;
    public Canvas? canvas;

    private ScreenRect _fitted;

    /// <summary>Where the clock is drawn on the screen now, as a box around its face.</summary>
    public ScreenRect ClockOnScreen()
    {
        if (art is null)
            return default;
        var rect = art.ScreenRect;
        var shown = art.CoverShown(PictureAspect());
        // Shares run down the picture from its top; the screen's y runs up.
        float height = rect.Height / shown.Height;
        float width = rect.Width / shown.Width;
        float centreY = rect.Y + rect.Height - ((ClockCentreY - shown.Y) * height);
        float centreX = rect.X + ((0.5f - shown.X) * width);
        float radius = ClockRadius * height;
        return new ScreenRect(centreX - radius, centreY - radius, 2f * radius, 2f * radius);
    }

    // After the layout of the frame's new window size, before it is drawn.
    protected override void LateUpdate()
    {
        if (art is null || title is null)
            return;
        var rect = art.ScreenRect;
        if (rect == _fitted)
            return;
        _fitted = rect;
        float aspect = PictureAspect();
        float drawnHeight = MathF.Max(rect.Height, rect.Width / aspect);
        float overflow = drawnHeight - rect.Height;
        if (overflow < 0.5f)
        {
            art.CoverAlign = new Vector2(0.5f, 0.5f);
            return;
        }
        // How much of the art's top to cut so the top of the clock comes just under the title's box.
        float scale = canvas is { ScaleFactor: > 0f } c ? c.ScaleFactor : 1f;
        float underTitle = title.GetScreenRect().Y - (Gap * scale);
        float cut = underTitle - (rect.Y + rect.Height) + ((ClockCentreY - ClockRadius) * drawnHeight);
        art.CoverAlign = new Vector2(0.5f, Mathf.Clamp01(cut / overflow));
    }

    // The art is drawn 16:9; a picture not yet read is taken as drawn.
    private float PictureAspect() =>
        art?.Sprite?.Texture is { Width: > 0, Height: > 0 } t ? (float)t.Width / t.Height : 16f / 9f;
}
