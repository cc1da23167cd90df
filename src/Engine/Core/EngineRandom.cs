namespace GorvoSchool.Engine;

/// <summary>
/// A small seeded generator (xoshiro128**) of our own, so a seed replays the same run on every runtime.
/// </summary>
public sealed class EngineRandom
{
    private readonly int _seed;
    private int _runsBegun;
    private uint _s0, _s1, _s2, _s3;

    public EngineRandom(int seed)
    {
        _seed = seed;
        Reseed(seed);
    }

    /// <summary>
    /// Starts a run's numbers afresh: the first run from the seed itself, each later one from the seed and its
    /// number. How long a run went and what it drew then leave the next run as it would be anyway, so one seed
    /// repeats every run of a session, and the runs still differ from each other.
    /// </summary>
    public void BeginRun()
    {
        Reseed(_runsBegun == 0 ? _seed : unchecked(_seed + (int)(0x9E3779B9u * (uint)_runsBegun)));
        _runsBegun++;
    }

    public void Reseed(int seed)
    {
        // splitmix32 spreads a small seed over the whole state.
        uint x = unchecked((uint)seed);
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
        _s2 = SplitMix(ref x);
        _s3 = SplitMix(ref x);
    }

    public uint NextUInt()
    {
        uint result = RotateLeft(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
            return min;
        ulong span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    private static uint SplitMix(ref uint x)
    {
        uint z = x += 0x9E3779B9u;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));
}
