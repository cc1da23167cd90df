using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// The window library's built-in font with a slashed zero: its own "0" is a plain box, which in a game of
/// arithmetic answers reads as an "O" or a blank key. The patched texture is ours to unload.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    private readonly bool _ownsTexture;

    public UiFont()
    {
        var builtIn = Raylib.GetFontDefault();
        Font = builtIn;
        if (builtIn.Texture.Id == 0 || builtIn.Recs == null)
            return;
        var image = Raylib.LoadImageFromTexture(builtIn.Texture);
        var zero = builtIn.Recs[Raylib.GetGlyphIndex(builtIn, '0')];
        if (SlashZero(ref image, zero))
        {
            var texture = Raylib.LoadTextureFromImage(image);
            Font = builtIn with { Texture = texture };
            _ownsTexture = true;
        }
        Raylib.UnloadImage(image);
    }

    public Font Font { get; }

    /// <summary>
    /// Draws a three-pixel slash inside the glyph's box. Only the box this font is known to draw — five
    /// wide with a three-by-five hole — is touched; any other glyph is left as it is and false returned.
    /// </summary>
    public static bool SlashZero(ref Image image, Rectangle glyph)
    {
        int x0 = (int)glyph.X, y0 = (int)glyph.Y;
        if ((int)glyph.Width != 5 || (int)glyph.Height < 8 || x0 < 0 || y0 < 0
            || x0 + 5 > image.Width || y0 + (int)glyph.Height > image.Height)
            return false;
        for (int y = 2; y <= 6; y++)
        {
            for (int x = 1; x <= 3; x++)
            {
                if (Ink(image, x0 + x, y0 + y))
                    return false;
            }
            if (!Ink(image, x0, y0 + y) || !Ink(image, x0 + 4, y0 + y))
                return false;
        }
        var ink = Raylib.GetImageColor(image, x0, y0 + 2);
        Raylib.ImageDrawPixel(ref image, x0 + 3, y0 + 3, ink);
        Raylib.ImageDrawPixel(ref image, x0 + 2, y0 + 4, ink);
        Raylib.ImageDrawPixel(ref image, x0 + 1, y0 + 5, ink);
        return true;
    }

    public void Dispose()
    {
        if (_ownsTexture)
            Raylib.UnloadTexture(Font.Texture);
    }

    private static bool Ink(Image image, int x, int y) => Raylib.GetImageColor(image, x, y).A > 127;
}
