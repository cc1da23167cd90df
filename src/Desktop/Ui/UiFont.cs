using System.Numerics;
using GorvoSchool.Engine;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// The interface font: the atlas the picture generator draws (mixed case, a slashed zero, equal-width
/// digits, a few sizes), or, when that is missing or damaged, the window library's built-in font, said once
/// in the log. Text is measured and drawn by the same walk over its glyphs, from the face nearest the size
/// asked for and scaled to it, so layout and drawing agree; neither allocates.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    public const string MetricsFile = "fonts/ui_font.txt";

    // A face may be enlarged this much before a larger one is taken: the larger one shrinks more cleanly.
    private const float Enlarge = 1.15f;

    private readonly FontFace[] _faces;
    private readonly bool _ownsTexture;

    private UiFont(Texture2D texture, FontFace[] faces, bool ownsTexture)
    {
        Texture = texture;
        _faces = faces;
        _ownsTexture = ownsTexture;
    }

    public Texture2D Texture { get; }

    /// <summary>True when drawing with the built-in font because the atlas could not be had.</summary>
    public bool IsFallback => !_ownsTexture;

    /// <summary>
    /// The atlas in <paramref name="textures"/>, or the built-in font with one warning why not. Its picture is taken
    /// from <paramref name="decoded"/> when that has it ready (see <see cref="PictureFile"/>).
    /// </summary>
    public static UiFont Load(string textures, TexturePreloader? decoded = null)
    {
        string metrics = Path.Combine(textures, MetricsFile);
        try
        {
            var atlas = UiFontMetrics.Parse(File.ReadAllText(metrics));
            string picture = Path.Combine(Path.GetDirectoryName(metrics)!, atlas.Picture);
            if (!File.Exists(picture))
                throw new FileNotFoundException($"'{picture}' is missing");
            var image = decoded is not null && decoded.TryTake(PictureFileOf(atlas), out var ready) ? ready : Raylib.LoadImage(picture);
            if (!Raylib.IsImageValid(image))
                throw new InvalidDataException($"'{picture}' could not be read");
            if (image.Width != atlas.Width || image.Height != atlas.Height)
            {
                Raylib.UnloadImage(image);
                throw new InvalidDataException($"'{picture}' is {image.Width}x{image.Height}, not the {atlas.Width}x{atlas.Height} its metrics describe");
            }
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return new UiFont(texture, [.. atlas.Faces], ownsTexture: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidDataException)
        {
            Log.Warning($"The font atlas ({metrics}) cannot be used: {e.Message}; text is drawn in the built-in font.");
            return BuiltIn();
        }
    }

    /// <summary>The atlas's picture as a path under <paramref name="textures"/>; null when its metrics cannot be read.</summary>
    public static string? PictureFile(string textures)
    {
        try
        {
            return PictureFileOf(UiFontMetrics.Parse(File.ReadAllText(Path.Combine(textures, MetricsFile))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidDataException)
        {
            return null;
        }
    }

    private static string PictureFileOf(UiFontMetrics.Atlas atlas) => Path.GetDirectoryName(MetricsFile)!.Replace('\\', '/') + "/" + atlas.Picture;

    /// <summary>The face drawn for text <paramref name="size"/> pixels high.</summary>
    public FontFace Face(float size)
    {
        foreach (var face in _faces)
        {
            if (face.Size * Enlarge >= size)
                return face;
        }
        return _faces[^1];
    }

    /// <summary>Width of the widest line and height of all lines, for text <paramref name="size"/> pixels high.</summary>
    public Vector2 Measure(string text, float size)
    {
        var face = Face(size);
        float scale = size / face.Size;
        float width = 0f, line = 0f;
        int lines = 1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                width = MathF.Max(width, line);
                line = 0f;
                lines++;
                continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            line += Glyph(face, text, i).Advance;
        }
        width = MathF.Max(width, line);
        return new Vector2(width * scale, size + ((lines - 1) * face.LineHeight * scale));
    }

    /// <summary>Draws <paramref name="text"/> with its first line's top-left at <paramref name="origin"/>.</summary>
    public void Draw(string text, Vector2 origin, float size, Raylib_cs.Color color)
    {
        var face = Face(size);
        float scale = size / face.Size;
        float x = origin.X, y = origin.Y;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                x = origin.X;
                y += face.LineHeight * scale;
                continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            var g = Glyph(face, text, i);
            if (g.Source.Width > 0f)
            {
                var target = new Rectangle(x + (g.OffsetX * scale), y + (g.OffsetY * scale), g.Source.Width * scale, g.Source.Height * scale);
                Raylib.DrawTexturePro(Texture, g.Source, target, Vector2.Zero, 0f, color);
            }
            x += g.Advance * scale;
        }
    }

    public void Dispose()
    {
        if (_ownsTexture)
            Raylib.UnloadTexture(Texture);
    }

    // A character outside the basic plane comes as two halves: one box for the pair.
    private static FontGlyph Glyph(FontFace face, string text, int i) =>
        char.IsLowSurrogate(text[i]) ? face.Missing : face.Get(text[i]);

    /// <summary>The window library's own font as a single face: its glyphs, spaced as it spaces them.</summary>
    private static UiFont BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        float size = Math.Max(1, font.BaseSize);
        var face = new FontFace(size, MathF.Round(size * 1.2f));
        float spacing = size / 10f;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            if (info.Value is < 32 or > char.MaxValue)
                continue;
            face.Add((char)info.Value, new FontGlyph(info.Value == ' ' ? default : rec, info.OffsetX, info.OffsetY, (info.AdvanceX == 0 ? rec.Width : info.AdvanceX) + spacing));
        }
        face.Missing = face.Get('?');
        return new UiFont(font.Texture, [face], ownsTexture: false);
    }
}
