/*
 * Keeps items packed so that each one's RenderSlot equals its index: Add appends, and Remove fills
 * the gap with the last item, changing the order.
 */
namespace GorvoSchool.Engine;

/// <summary>An unordered list with constant-time removal: each item remembers its slot.</summary>
internal sealed class RenderList<T> where T : class, IRenderSlot
{
    private readonly List<T> _items = new();

    public IReadOnlyList<T> Items => _items;

    public void Add(T item)
    {
        if (item.RenderSlot >= 0)
            return;
        item.RenderSlot = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        int slot = item.RenderSlot;
        if (slot < 0)
            return;
        int last = _items.Count - 1;
        var moved = _items[last];
        _items[slot] = moved;
        moved.RenderSlot = slot;
        _items.RemoveAt(last);
        // Must follow the write to moved: when the removed item is itself the last, both are one
        // object and -1 has to win, or a later Add would ignore it.
        item.RenderSlot = -1;
    }
}
