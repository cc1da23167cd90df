namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// Proves a tiling texture seamless: it is drawn again with the tile boundary moved to an
/// odd place (the drawing shifted by a non-round offset, wrapping as before). A seamless
/// texture comes out as the same picture, only rolled; anything that does not wrap (a
/// shape cut at the edge, noise that does not repeat) makes the two differ there.
/// </summary>
public static class SeamCheck
{
    /// <summary>Largest allowed channel difference, a rounding error's worth.</summary>
    public const double Limit = 2.5 / 255;

    private const int Dx = 37;
    private const int Dy = 53;

    /// <summary>The largest colour difference between the shifted redraw and the rolled original.</summary>
    public static double Error(Job job, Canvas original)
    {
        var shifted = new Canvas(job.Width, job.Height, true) { T = Xf.Make(Dx, Dy) };
        job.Draw(shifted);
        var worst = 0.0;
        for (var y = 0; y < job.Height; y++)
        {
            for (var x = 0; x < job.Width; x++)
            {
                var a = shifted.Get(x, y);
                var b = original.Get(((x - Dx) % job.Width + job.Width) % job.Width, ((y - Dy) % job.Height + job.Height) % job.Height);
                worst = Math.Max(worst, Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))));
            }
        }

        return worst;
    }
}
