/*
 * Turns strings into shapes that can be grown, clipped and filled like any other. The glyph table
 * is parsed once, when the class is initialised, and Text then scales and places the parsed
 * strokes one character at a time. Each character takes the same advance, which lets Width work
 * from the length alone and lets Centered find the top-left corner for Text. The result is
 * geometry only; colour comes from the caller's fill.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// A small stroke font drawn in code: each glyph is a few polylines on a 4 x 6 grid
/// (y down), stroked with round caps so letters come out bold and friendly.
/// </summary>
public static class StrokeFont
{
    private const double GlyphW = 4;
    private const double GlyphH = 6;
    /// <summary>
    /// Added to the glyph width, this gives a pitch of 5.7 grid units, or 11.4 at size 12.
    /// </summary>
    private const double Gap = 1.7;

    /// <summary>
    /// The path is closed by repeating its first point. Q and 0 reuse it with an extra stroke, as R
    /// does with P.
    /// </summary>
    private const string O = "1,0 3,0 4,1 4,5 3,6 1,6 0,5 0,1 1,0";
    private const string P = "0,6 0,0 3,0 4,1 4,2 3,3 0,3";

    /// <summary>
    /// A bar separates strokes, one space separates points and a comma separates x from y; Parse
    /// relies on exactly this. Dots are very short strokes that the round caps turn into blobs.
    /// Some glyphs leave the grid, such as the comma, which reaches y = 6.8, and Width does not
    /// count that. A new entry also appears in Known.
    /// </summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['A'] = "0,6 0,2 2,0 4,2 4,6|0,3.7 4,3.7",
        ['B'] = "0,3 3,3 4,4 4,5 3,6 0,6 0,0 3,0 4,1 4,2 3,3",
        ['C'] = "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5",
        ['D'] = "0,0 0,6 2.4,6 4,4.4 4,1.6 2.4,0 0,0",
        ['E'] = "4,0 0,0 0,6 4,6|0,3 3,3",
        ['F'] = "4,0 0,0 0,6|0,3 3,3",
        ['G'] = "4,1 3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,3.5 2.3,3.5",
        ['H'] = "0,0 0,6|4,0 4,6|0,3 4,3",
        ['I'] = "1,0 3,0|2,0 2,6|1,6 3,6",
        ['J'] = "4,0 4,5 3,6 1,6 0,5",
        ['K'] = "0,0 0,6|4,0 0,3.6|1.4,2.6 4,6",
        ['L'] = "0,0 0,6 4,6",
        ['M'] = "0,6 0,0 2,3.2 4,0 4,6",
        ['N'] = "0,6 0,0 4,6 4,0",
        ['O'] = O,
        ['P'] = P,
        ['Q'] = O + "|2.6,4.4 4.2,6.2",
        ['R'] = P + "|2,3 4,6",
        ['S'] = "4,1 3,0 1,0 0,1 0,2 1,3 3,3 4,4 4,5 3,6 1,6 0,5",
        ['T'] = "0,0 4,0|2,0 2,6",
        ['U'] = "0,0 0,5 1,6 3,6 4,5 4,0",
        ['V'] = "0,0 2,6 4,0",
        ['W'] = "0,0 0.9,6 2,2.6 3.1,6 4,0",
        ['X'] = "0,0 4,6|4,0 0,6",
        ['Y'] = "0,0 2,3 4,0|2,3 2,6",
        ['Z'] = "0,0 4,0 0,6 4,6",
        ['0'] = O + "|3,1.5 1,4.5",
        ['1'] = "0.8,1.2 2.2,0 2.2,6|0.8,6 3.6,6",
        ['2'] = "0,1 1,0 3,0 4,1 4,2.2 0,6 4,6",
        ['3'] = "0,1 1,0 3,0 4,1 4,2 3,3 4,4 4,5 3,6 1,6 0,5|1.4,3 3,3",
        ['4'] = "3,6 3,0 0,4.2 4,4.2",
        ['5'] = "4,0 0.3,0 0,3 3,3 4,4 4,5 3,6 1,6 0,5",
        ['6'] = "3.8,0.6 3,0 1,0 0,1 0,5 1,6 3,6 4,5 4,4 3,3 0,3",
        ['7'] = "0,0 4,0 1.4,6",
        ['8'] = "1,3 0,2 0,1 1,0 3,0 4,1 4,2 3,3 1,3 0,4 0,5 1,6 3,6 4,5 4,4 3,3",
        ['9'] = "0.2,5.4 1,6 3,6 4,5 4,1 3,0 1,0 0,1 0,2 1,3 4,3",
        ['-'] = "0.6,3 3.4,3",
        ['+'] = "0.4,3 3.6,3|2,1.4 2,4.6",
        ['='] = "0.4,2 3.6,2|0.4,4 3.6,4",
        ['*'] = "0.8,1.8 3.2,4.2|3.2,1.8 0.8,4.2",
        ['÷'] = "0.4,3 3.6,3|2,1.5 2,1.55|2,4.45 2,4.5",
        ['?'] = "0,1 1,0 3,0 4,1 4,2 2,3.4 2,4.1|2,5.9 2,6",
        ['!'] = "2,0 2,4.1|2,5.9 2,6",
        ['.'] = "2,5.9 2,6",
        [','] = "2.2,5.4 1.6,6.8",
        [':'] = "2,1.9 2,2|2,4.9 2,5",
        ['/'] = "3.6,0 0.4,6",
        ['\''] = "2,0 2,1.6",
        ['<'] = "3.6,0.6 0.4,3 3.6,5.4",
        ['>'] = "0.4,0.6 3.6,3 0.4,5.4",
        ['$'] = "4,1 3,0.5 1,0.5 0,1.5 1,3 3,3 4,4.5 3,5.5 1,5.5 0,5|2,-0.5 2,6.5",
        ['#'] = "1.3,0 0.7,6|3.3,0 2.7,6|0,2 4,2|0,4 4,4",
    };

    // The strings above read well; the drawing wants numbers, so they are parsed once here.
    private static readonly Dictionary<char, (double X, double Y)[][]> Strokes =
        Glyphs.ToDictionary(g => g.Key, g => Parse(g.Value));

    /// <summary>Width of <paramref name="s"/> at cap height <paramref name="size"/>.</summary>
    public static double Width(string s, double size)
    {
        // There is one gap fewer than there are letters, so "X2" at size 18 is (8 + 1.7) * 3 =
        // 29.1 wide. An empty string needs its own case, or the result would be minus one gap.
        // Stroke weight is not included.
        var u = size / GlyphH;
        return s.Length == 0 ? 0 : ((s.Length * GlyphW) + ((s.Length - 1) * Gap)) * u;
    }

    /// <summary>Text whose top-left is (x, y); <paramref name="slant"/> leans it like italics.</summary>
    public static Shape Text(string s, double x, double y, double size, double weight, double slant = 0)
    {
        var u = size / GlyphH;
        var parts = new List<Shape>();
        var pen = x;
        foreach (var ch in s)
        {
            // Lower case is drawn as capitals. A character without a glyph, such as a space, adds
            // no stroke.
            if (Strokes.TryGetValue(char.ToUpperInvariant(ch), out var strokes))
            {
                foreach (var stroke in strokes)
                {
                    // The slant shift is zero on the baseline and size * slant at the top, which
                    // is why Centered moves the text left by half of that. ToArray runs the query
                    // now, before pen moves on.
                    var pts = stroke.Select(p => (pen + (p.X * u) + ((GlyphH - p.Y) * u * slant), y + (p.Y * u))).ToArray();
                    parts.Add(Shapes.Polyline(weight / 2, pts));
                }
            }

            // Outside the lookup, so unknown characters still leave a gap and the text keeps the
            // length Width reports.
            pen += (GlyphW + Gap) * u;
        }

        // With nothing to draw, callers still get a shape. It lies far off the canvas because many
        // callers grow the text for an outline, and a point left at (x, y) would then show as a
        // dot.
        return parts.Count == 0 ? Shapes.Circle(x, y, 0).Move(-1e6, -1e6) : Shape.All(parts);
    }

    /// <summary>Text centred on (cx, cy).</summary>
    public static Shape Centered(string s, double cx, double cy, double size, double weight, double slant = 0) =>
        Text(s, cx - (Width(s, size) / 2) - (size * slant / 2), cy - (size / 2), size, weight, slant);

    /// <summary>Every character the font can draw, in table order, for building unreadable scribbles.</summary>
    public static IReadOnlyList<char> Known => [.. Glyphs.Keys];

    /// <summary>
    /// "0,0 4,0|2,0 2,6" becomes two strokes, (0,0) to (4,0) and (2,0) to (2,6). A malformed number
    /// throws during class initialisation.
    /// </summary>
    private static (double X, double Y)[][] Parse(string def) =>
        [.. def.Split('|').Select(stroke => stroke.Split(' ').Select(p =>
        {
            var xy = p.Split(',');
            // The invariant culture keeps the point as decimal mark; under some system cultures
            // "3.7" would be read as 37.
            return (double.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture), double.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture));
        }).ToArray())];
}
