namespace GorvoSchool.Engine;

/// <summary>Key of a touching pair, the two colliders' ids in order, so either side finds the same entry.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    private readonly int _low;
    private readonly int _high;

    public ColliderPair(int idA, int idB)
    {
        _low = Math.Min(idA, idB);
        _high = Math.Max(idA, idB);
    }

    public bool Equals(ColliderPair other) => _low == other._low && _high == other._high;

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_low, _high);
}
