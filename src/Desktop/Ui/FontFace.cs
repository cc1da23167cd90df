namespace GorvoSchool.Desktop;

/// <summary>
/// One size of a font: its glyphs by character, the line height and the glyph drawn for any character it
/// lacks. Lookups allocate nothing: ASCII is an array, the rest a dictionary.
/// </summary>
internal sealed class FontFace
{
    private readonly FontGlyph?[] _ascii = new FontGlyph?[128];
    private readonly Dictionary<char, FontGlyph> _others = new();

    public FontFace(float size, float lineHeight)
    {
        Size = size;
        LineHeight = lineHeight;
    }

    /// <summary>The line height, in pixels, the glyphs were drawn for.</summary>
    public float Size { get; }

    /// <summary>From one line's top to the next one's.</summary>
    public float LineHeight { get; }

    public FontGlyph Missing { get; set; }

    public void Add(char c, FontGlyph glyph)
    {
        if (c < _ascii.Length)
            _ascii[c] = glyph;
        else
            _others[c] = glyph;
    }

    public bool Has(char c) => c < _ascii.Length ? _ascii[c] is not null : _others.ContainsKey(c);

    public FontGlyph Get(char c)
    {
        if (c < _ascii.Length)
            return _ascii[c] ?? Missing;
        return _others.TryGetValue(c, out var glyph) ? glyph : Missing;
    }
}
