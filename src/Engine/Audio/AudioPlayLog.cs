using System.Collections;

namespace GorvoSchool.Engine;

/// <summary>
/// What started where, oldest first. Bounded: once full, each new entry drops the oldest, so a long run
/// keeps its latest history and never grows.
/// </summary>
public sealed class AudioPlayLog : IReadOnlyList<AudioLogEntry>
{
    public const int DefaultCapacity = 1024;

    private readonly AudioLogEntry[] _entries;
    private int _start;

    public AudioPlayLog(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _entries = new AudioLogEntry[capacity];
    }

    public int Capacity => _entries.Length;

    public int Count { get; private set; }

    /// <summary>Entries dropped because the log was full, since it was made or last cleared.</summary>
    public int Dropped { get; private set; }

    public AudioLogEntry this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index), index, $"The play log holds {Count} entries.");
            return _entries[(_start + index) % _entries.Length];
        }
    }

    public void Clear()
    {
        Array.Clear(_entries);
        _start = 0;
        Count = 0;
        Dropped = 0;
    }

    /// <summary>How many entries of a kind name a clip.</summary>
    public int CountOf(AudioEventKind kind, string clipName)
    {
        int n = 0;
        for (int i = 0; i < Count; i++)
        {
            var e = this[i];
            if (e.Kind == kind && e.ClipName == clipName)
                n++;
        }
        return n;
    }

    public AudioPlayLogEnumerator GetEnumerator() => new(this);

    IEnumerator<AudioLogEntry> IEnumerable<AudioLogEntry>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(AudioLogEntry entry)
    {
        if (Count == _entries.Length)
        {
            _entries[_start] = entry;
            _start = (_start + 1) % _entries.Length;
            Dropped++;
            return;
        }
        _entries[(_start + Count) % _entries.Length] = entry;
        Count++;
    }
}
