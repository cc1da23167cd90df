namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// One picture to make: where it goes, its size and how to draw it; <paramref name="Encode"/> turns the
/// canvas into its RGBA bytes where plain straight alpha will not do.
/// </summary>
public sealed record Job(string Path, int Width, int Height, Action<Canvas> Draw, bool Tile = false, Func<Canvas, byte[]>? Encode = null)
{
    public byte[] Rgba(Canvas c) => Encode is null ? c.ToRgba() : Encode(c);

    public Canvas Render()
    {
        var c = new Canvas(Width, Height, Tile);
        Draw(c);
        return c;
    }
}
