namespace GorvoSchool.Engine;

/// <summary>A min-heap of grid cells by cost, kept between searches so a search allocates nothing once warm.</summary>
internal sealed class CellHeap
{
    private Entry[] _entries = new Entry[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Grows the room to <paramref name="capacity"/> now, so a long search late in a run does not.</summary>
    public void Reserve(int capacity)
    {
        if (_entries.Length < capacity)
            Array.Resize(ref _entries, capacity);
    }

    public void Push(int cell, float key)
    {
        if (Count == _entries.Length)
            Array.Resize(ref _entries, Count * 2);
        var entries = _entries;
        int i = Count++;
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (entries[parent].Key <= key)
                break;
            entries[i] = entries[parent];
            i = parent;
        }
        entries[i] = new Entry(key, cell);
    }

    public int Pop()
    {
        var entries = _entries;
        int top = entries[0].Cell;
        int last = --Count;
        var moved = entries[last];
        int i = 0;
        while (true)
        {
            int child = (2 * i) + 1;
            if (child >= last)
                break;
            if (child + 1 < last && entries[child + 1].Key < entries[child].Key)
                child++;
            if (entries[child].Key >= moved.Key)
                break;
            entries[i] = entries[child];
            i = child;
        }
        entries[i] = moved;
        return top;
    }

    private readonly record struct Entry(float Key, int Cell);
}
