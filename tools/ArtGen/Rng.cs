namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// SplitMix64: a tiny generator whose sequence is fixed by its seed forever, unlike
/// System.Random whose algorithm may change between runtimes.
/// </summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed;

    public ulong Next()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Unit() => (Next() >> 11) * (1.0 / (1UL << 53));

    public double Range(double a, double b) => a + ((b - a) * Unit());

    public int Int(int n) => (int)(Unit() * n);

    /// <summary>A stateless hash of a lattice point to [0, 1), for noise.</summary>
    public static double Hash(int x, int y, int seed)
    {
        var h = Mix(((ulong)(uint)x * 0x9E3779B97F4A7C15UL) ^ ((ulong)(uint)y * 0xC2B2AE3D27D4EB4FUL) ^ ((ulong)(uint)seed * 0x165667B19E3779F9UL));
        return (h >> 11) * (1.0 / (1UL << 53));
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
