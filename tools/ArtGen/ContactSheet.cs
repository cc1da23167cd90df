/*
 * Groups the finished pictures by the first segment of their job path and draws each group on a
 * checkered grid, saved as one PNG named after the group. Jobs and canvases are parallel lists:
 * the index stored with each job while grouping is the only link to its canvas, so both must be in
 * the same order.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>Writes one overview picture per family so the whole set can be checked by eye.</summary>
public static class ContactSheet
{
    private const int Cell = 260;
    private const int Label = 18;

    public static void Write(string dir, IReadOnlyList<Job> jobs, IReadOnlyList<Canvas> canvases)
    {
        Directory.CreateDirectory(dir);
        var families = jobs.Select((j, i) => (Family: j.Path.Split('/')[0], Index: i)).GroupBy(p => p.Family);
        foreach (var fam in families)
        {
            var items = fam.ToArray();
            var cols = Math.Min(6, items.Length);
            // Rounds up so a partial last row gets space: 7 items in 6 columns give (7 + 5) / 6 =
            // 2 rows.
            var rows = (items.Length + cols - 1) / cols;
            var sheet = new Canvas(cols * Cell, rows * (Cell + Label));
            sheet.Clear(Col.Hex(0x808080));
            for (var k = 0; k < items.Length; k++)
            {
                var i = items[k].Index;
                var src = canvases[i];
                var x0 = (k % cols) * Cell;
                var y0 = (k / cols) * (Cell + Label);
                sheet.Fill(Shapes.Rect(x0 + 2, y0 + 2, x0 + Cell - 2, y0 + Cell - 2), Paint.Field((x, y) =>
                    ((int)(x / 10) + (int)(y / 10)) % 2 == 0 ? Col.Hex(0xb8b8b8) : Col.Hex(0xe0e0e0)));
                // Fits the longer side into 252 pixels, enlarging small pictures too; a 128 x 256
                // door becomes 126 x 252.
                var s = Math.Min((Cell - 8.0) / src.Width, (Cell - 8.0) / src.Height);
                var w = Math.Max(1, (int)(src.Width * s));
                var h = Math.Max(1, (int)(src.Height * s));
                if (jobs[i].Tile)
                {
                    // Shown 2 x 2 so a seam would be seen.
                    for (var q = 0; q < 4; q++)
                    {
                        sheet.Stamp(src, x0 + ((Cell - w) / 2) + (q % 2 * (w / 2)), y0 + ((Cell - h) / 2) + (q / 2 * (h / 2)), w / 2, h / 2);
                    }
                }
                else
                {
                    sheet.Stamp(src, x0 + ((Cell - w) / 2), y0 + ((Cell - h) / 2), w, h);
                }
                var name = Path.GetFileNameWithoutExtension(jobs[i].Path).ToUpperInvariant();
                // Shrinks long names to the cell: one that is 42 wide at size 1 gets 252 / 42 = 6
                // instead of 9.
                var size = Math.Min(9, (Cell - 8) / Math.Max(1.0, StrokeFont.Width(name, 1)));
                sheet.Fill(StrokeFont.Text(name, x0 + 4, y0 + Cell + 3, size, 1.6), Col.Black);
            }

            File.WriteAllBytes(Path.Combine(dir, fam.Key + ".png"), PngWriter.Encode(sheet.Width, sheet.Height, sheet.ToRgba()));
        }
    }
}
