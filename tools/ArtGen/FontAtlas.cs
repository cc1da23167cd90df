using System.Globalization;
using System.Text;

namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// The interface font: every glyph of <see cref="UiGlyphs"/> stroked at a few pixel sizes into one atlas of
/// white ink, with a metrics file that says where each glyph sits. Each glyph is drawn with its pen origin
/// on a whole pixel and its advance rounded to whole pixels, so text drawn at an atlas size is pixel-exact;
/// other sizes scale the nearest one.
/// </summary>
public static class FontAtlas
{
    public const string PicturePath = "fonts/ui_font.png";
    public const string MetricsPath = "fonts/ui_font.txt";

    /// <summary>Line heights in pixels.</summary>
    public static readonly int[] Sizes = [16, 28, 48, 84];

    // In fractions of the line height.
    private const double Ascent = 0.78;
    private const double CapHeight = 0.66;
    private const double Pen = 0.1;
    private const double SideBearing = 0.06;
    private const double LineGap = 1.2;
    private const double GridCap = 7;
    private const int AtlasWidth = 1024;
    private const int Padding = 2;

    private static readonly Lazy<Layout> Built = new(Build);

    public static Job Job() => new(PicturePath, AtlasWidth, Built.Value.Height, Draw, Encode: WhiteInk);

    public static byte[] Metrics()
    {
        var layout = Built.Value;
        var sb = new StringBuilder();
        sb.Append("# The interface font atlas: made by ArtGen, do not edit.\n");
        sb.Append("# size PX ascent PX line PX, then per glyph: g CODE X Y W H OFFSET_X OFFSET_Y ADVANCE\n");
        sb.Append(CultureInfo.InvariantCulture, $"atlas {Path.GetFileName(PicturePath)} {AtlasWidth} {layout.Height}\n");
        foreach (var size in Sizes)
        {
            sb.Append(CultureInfo.InvariantCulture, $"size {size} ascent {AscentPx(size)} line {(int)Math.Round(size * LineGap)}\n");
            foreach (var g in layout.Cells.Where(c => c.Size == size))
            {
                sb.Append(CultureInfo.InvariantCulture, $"g {(int)g.Ch} {g.X} {g.Y} {g.W} {g.H} {g.OffX} {g.OffY} {g.Advance}\n");
            }
        }

        return Encoding.ASCII.GetBytes(sb.ToString());
    }

    private static int AscentPx(int size) => (int)Math.Round(size * Ascent);

    private static void Draw(Canvas c)
    {
        foreach (var g in Built.Value.Cells)
        {
            if (g.Shape is not null)
            {
                c.Fill(g.Shape.Move(g.X - g.OffX, g.Y - g.OffY + AscentPx(g.Size)), Col.White);
            }
        }
    }

    /// <summary>Ink is white everywhere, also where it is clear, so scaled edges do not darken.</summary>
    private static byte[] WhiteInk(Canvas c)
    {
        var rgba = c.ToRgba();
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
        }

        return rgba;
    }

    private static Layout Build()
    {
        var cells = new List<Cell>();
        int x = Padding, y = Padding, row = 0;
        foreach (var size in Sizes)
        {
            var k = (CapHeight - Pen) / GridCap * size;
            var half = Pen * size / 2;
            foreach (var (ch, width, strokes) in UiGlyphs.Table)
            {
                var advance = (int)Math.Round((width * k) + (2 * half) + (2 * SideBearing * size));
                var lines = UiGlyphs.Parse(strokes);
                if (lines.Length == 0)
                {
                    cells.Add(new Cell(ch, size, 0, 0, 0, 0, 0, 0, advance, null));
                    continue;
                }

                // Pixels relative to the pen on the baseline, y down.
                var shape = Shape.All(lines.Select(l => Shapes.Polyline(half, [.. l.Select(p => ((SideBearing * size) + half + (p.X * k), -(half + (p.Y * k))))])));
                var b = shape.Bounds;
                var x0 = (int)Math.Floor(b.X0) - 1;
                var y0 = (int)Math.Floor(b.Y0) - 1;
                var w = (int)Math.Ceiling(b.X1) + 1 - x0;
                var h = (int)Math.Ceiling(b.Y1) + 1 - y0;
                if (x + w + Padding > AtlasWidth)
                {
                    x = Padding;
                    y += row + Padding;
                    row = 0;
                }

                cells.Add(new Cell(ch, size, x, y, w, h, x0, y0 + AscentPx(size), advance, shape));
                x += w + Padding;
                row = Math.Max(row, h);
            }
        }

        return new Layout(cells, y + row + Padding);
    }

    private sealed record Cell(char Ch, int Size, int X, int Y, int W, int H, int OffX, int OffY, int Advance, Shape? Shape);

    private sealed record Layout(List<Cell> Cells, int Height);
}
