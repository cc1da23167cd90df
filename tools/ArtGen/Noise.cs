namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// Smooth value noise on an integer lattice. With a period the lattice wraps, so a texture
/// whose size is a whole number of periods tiles without seams.
/// </summary>
public sealed class Noise
{
    private readonly int _seed;
    private readonly int _px;
    private readonly int _py;

    public Noise(int seed, int period = 0, int periodY = -1)
    {
        _seed = seed;
        _px = period;
        _py = periodY < 0 ? period : periodY;
    }

    /// <summary>Value in [0, 1) at lattice coordinates (x, y).</summary>
    public double At(double x, double y) => At(x, y, _px, _py, _seed);

    /// <summary>Fractal sum of octaves, each twice as fine; result roughly in [0, 1].</summary>
    public double Fbm(double x, double y, int octaves = 4, double gain = 0.5)
    {
        double sum = 0, amp = 1, norm = 0, f = 1;
        var px = _px;
        var py = _py;
        for (var o = 0; o < octaves; o++)
        {
            sum += amp * At(x * f, y * f, px, py, _seed + (o * 1013));
            norm += amp;
            amp *= gain;
            f *= 2;
            px *= 2;
            py *= 2;
        }

        return sum / norm;
    }

    private static double At(double x, double y, int px, int py, int seed)
    {
        var ix = (int)Math.Floor(x);
        var iy = (int)Math.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        var ux = fx * fx * fx * ((fx * ((fx * 6) - 15)) + 10);
        var uy = fy * fy * fy * ((fy * ((fy * 6) - 15)) + 10);
        var a = Corner(ix, iy, px, py, seed);
        var b = Corner(ix + 1, iy, px, py, seed);
        var c = Corner(ix, iy + 1, px, py, seed);
        var d = Corner(ix + 1, iy + 1, px, py, seed);
        return a + ((b - a) * ux) + ((c - a) * uy) + ((a - b - c + d) * ux * uy);
    }

    private static double Corner(int x, int y, int px, int py, int seed)
    {
        if (px > 0)
        {
            x = ((x % px) + px) % px;
        }

        if (py > 0)
        {
            y = ((y % py) + py) % py;
        }

        return Rng.Hash(x, y, seed);
    }
}
