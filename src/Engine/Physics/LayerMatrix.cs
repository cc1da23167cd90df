namespace GorvoSchool.Engine;

/// <summary>Which pairs of the 32 physics layers ignore each other, one bit row per layer.</summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] _ignored = new uint[LayerCount];

    public void Set(int layerA, int layerB, bool ignore)
    {
        Check(layerA, nameof(layerA));
        Check(layerB, nameof(layerB));
        if (ignore)
        {
            _ignored[layerA] |= 1u << layerB;
            _ignored[layerB] |= 1u << layerA;
        }
        else
        {
            _ignored[layerA] &= ~(1u << layerB);
            _ignored[layerB] &= ~(1u << layerA);
        }
    }

    public bool Get(int layerA, int layerB)
    {
        Check(layerA, nameof(layerA));
        Check(layerB, nameof(layerB));
        return Ignores(layerA, layerB);
    }

    /// <summary>The step's test: never throws, so an object with a stray layer number still collides.</summary>
    public bool Ignores(int layerA, int layerB) =>
        (uint)layerA < LayerCount && (uint)layerB < LayerCount && (_ignored[layerA] & (1u << layerB)) != 0;

    /// <summary>The layers <paramref name="layer"/> ignores, bit 1 &lt;&lt; layer each; none for a stray layer number, as <see cref="Ignores"/>.</summary>
    public uint IgnoredBy(int layer) => (uint)layer < LayerCount ? _ignored[layer] : 0u;

    /// <summary>Whether a layer mask takes in a layer (bit 1 &lt;&lt; layer; -1 takes in all).</summary>
    public static bool InMask(int layer, int layerMask) =>
        (uint)layer < LayerCount && (layerMask & (1 << layer)) != 0;

    private static void Check(int layer, string name)
    {
        if ((uint)layer >= LayerCount)
            throw new ArgumentOutOfRangeException(name, layer, $"A physics layer is a number from 0 to {LayerCount - 1}; got {layer}.");
    }
}
