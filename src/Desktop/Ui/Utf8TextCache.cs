using System.Text;

namespace GorvoSchool.Desktop;

/// <summary>
/// The zero-terminated UTF-8 bytes the window library wants for a text, kept per distinct string so that a
/// label drawn every frame is encoded once, not once a frame. Forgets everything when it grows past a cap,
/// which bounds it when texts keep changing (a countdown, a score).
/// </summary>
internal sealed class Utf8TextCache
{
    private readonly Dictionary<string, byte[]> _bytes = new(StringComparer.Ordinal);
    private readonly int _capacity;

    public Utf8TextCache(int capacity = 1024)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _capacity = capacity;
    }

    public int Count => _bytes.Count;

    public byte[] Get(string text)
    {
        if (_bytes.TryGetValue(text, out var bytes))
            return bytes;
        if (_bytes.Count >= _capacity)
            _bytes.Clear();
        bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        _bytes.Add(text, bytes);
        return bytes;
    }
}
