using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Where a rect's local space lands on the screen: local (0, 0) is the pivot, at <see cref="Origin"/> in
/// pixels, and one local unit is <see cref="Scale"/> pixels. The rect spans LocalMin to LocalMin + Size.
/// </summary>
internal readonly record struct RectFrame(Vector2 Origin, Vector2 Scale, Vector2 LocalMin, Vector2 Size)
{
    private const float MinScale = 1e-6f;

    /// <summary>A scale this small cannot be inverted, so no screen point maps back into the rect.</summary>
    public bool IsDegenerate =>
        !(MathF.Abs(Scale.X) >= MinScale && MathF.Abs(Scale.Y) >= MinScale) || !float.IsFinite(Scale.X) || !float.IsFinite(Scale.Y);

    public Vector2 ToScreen(Vector2 local) => Origin + (local * Scale);

    public Vector2 ToLocal(Vector2 screen) => (screen - Origin) / Scale;

    public ScreenRect ScreenRect
    {
        get
        {
            // A negative scale flips the rect; the screen rect is the same area either way.
            var a = ToScreen(LocalMin);
            var b = ToScreen(LocalMin + Size);
            var min = Vector2.Min(a, b);
            var max = Vector2.Max(a, b);
            return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>The whole screen of a canvas with its scale: origin lower-left, in canvas units.</summary>
    public static RectFrame ForScreen(UiSystem ui, float scale)
    {
        var size = scale > 0f ? new Vector2(ui.ScreenWidth, ui.ScreenHeight) / scale : Vector2.Zero;
        return new RectFrame(Vector2.Zero, new Vector2(scale), Vector2.Zero, size);
    }
}
