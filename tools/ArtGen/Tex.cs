namespace GorvoSchool.Tools.ArtGen;

/// <summary>Helpers for the 128 x 128 tiling world textures.</summary>
public static class Tex
{
    public const int Size = 128;

    /// <summary>A colour whose brightness wanders with tiling fractal noise.</summary>
    public static Paint Grain(Col baseCol, int seed, double cell, double amount, int octaves = 4, double fleck = 0)
    {
        var n = new Noise(seed, (int)(Size / cell));
        return Paint.Field((x, y) =>
        {
            var v = 1 + (amount * 2 * (n.Fbm(x / cell, y / cell, octaves) - 0.5));
            if (fleck > 0)
            {
                v += fleck * 2 * (Fleck(x, y, seed) - 0.5);
            }

            return baseCol.Scale(v);
        });
    }

    /// <summary>Per-pixel random value that repeats with the tile.</summary>
    public static double Fleck(double x, double y, int seed) =>
        Rng.Hash((int)Math.Floor(x) & (Size - 1), (int)Math.Floor(y) & (Size - 1), seed);

    /// <summary>A stripe across the full width that wraps vertically.</summary>
    public static Shape HBand(double y0, double y1) => Shapes.Rect(0, y0, Size, y1);

    /// <summary>A stripe across the full height that wraps horizontally.</summary>
    public static Shape VBand(double x0, double x1) => Shapes.Rect(x0, 0, x1, Size);
}
