using System.Globalization;
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// Reads the metrics file the picture generator writes beside the font atlas: the atlas's name and size,
/// then per size its ascent and line height, then one line per glyph. Anything malformed, a glyph outside
/// the atlas or a size without the missing-glyph box is refused with the line it was found on.
/// </summary>
internal static class UiFontMetrics
{
    /// <summary>Drawn for characters the atlas lacks: the replacement character, drawn as an empty box.</summary>
    public const char MissingGlyph = '\uFFFD';

    public sealed record Atlas(string Picture, int Width, int Height, IReadOnlyList<FontFace> Faces);

    public static Atlas Parse(string text)
    {
        string? picture = null;
        int width = 0, height = 0;
        var faces = new List<FontFace>();
        FontFace? face = null;
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            string[] f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            string where = $"line {n + 1}";
            switch (f[0])
            {
                case "atlas" when f.Length == 4 && picture is null:
                    picture = f[1];
                    width = Positive(f[2], where);
                    height = Positive(f[3], where);
                    break;
                case "size" when f.Length == 6 && f[2] == "ascent" && f[4] == "line" && picture is not null:
                    Close(face, where);
                    face = new FontFace(Positive(f[1], where), Positive(f[5], where));
                    faces.Add(face);
                    break;
                case "g" when f.Length == 9 && face is not null:
                    int code = Number(f[1], where);
                    var source = new Rectangle(Number(f[2], where), Number(f[3], where), Number(f[4], where), Number(f[5], where));
                    if (code is < 32 or > char.MaxValue || source.X < 0 || source.Y < 0 || source.Width < 0 || source.Height < 0
                        || source.X + source.Width > width || source.Y + source.Height > height)
                        throw new FormatException($"{where}: glyph {code} lies outside the {width}x{height} atlas");
                    face.Add((char)code, new FontGlyph(source, Number(f[6], where), Number(f[7], where), Positive(f[8], where)));
                    break;
                default:
                    throw new FormatException($"{where}: cannot read '{line}'");
            }
        }
        Close(face, "the end");
        if (picture is null || faces.Count == 0)
            throw new FormatException("no atlas line or no sizes");
        faces.Sort((a, b) => a.Size.CompareTo(b.Size));
        return new Atlas(picture, width, height, faces);
    }

    private static void Close(FontFace? face, string where)
    {
        if (face is null)
            return;
        if (!face.Has(MissingGlyph))
            throw new FormatException($"{where}: size {face.Size} has no box for missing glyphs (U+FFFD)");
        face.Missing = face.Get(MissingGlyph);
    }

    private static int Number(string s, string where) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : throw new FormatException($"{where}: '{s}' is not a whole number");

    private static int Positive(string s, string where)
    {
        int v = Number(s, where);
        return v > 0 ? v : throw new FormatException($"{where}: '{s}' must be above zero");
    }
}
