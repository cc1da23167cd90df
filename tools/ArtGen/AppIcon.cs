namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// The program's icon: the teacher's grin over a ruled notebook page, on a rounded tile. It is drawn afresh
/// at each size a desktop asks for, so the small ones stay sharp, and packed into one Windows icon file.
/// </summary>
public static class AppIcon
{
    public static readonly int[] Sizes = [256, 48, 32, 16];

    public const string IcoPath = "app/gorvoschool.ico";

    public static string PngPath(int size) => $"app/icon_{size}.png";

    public static IEnumerable<Job> Jobs() => Sizes.Select(size => new Job(PngPath(size), size, size, c => Draw(c, size)));

    /// <summary>Drawn in a 256 frame and scaled, so every size is the same picture.</summary>
    private static void Draw(Canvas c, int size)
    {
        c.Translate(0, 0, size / 256.0);
        var tile = Shapes.RoundRect(10, 10, 246, 246, 50);
        c.Fill(tile.Grow(6), Toon.Ink);
        c.Fill(tile, Paint.Radial(96, 70, 250, Col.Hex(0xfff8e4), Col.Hex(0xf0dcae)));
        for (var y = 58.0; y < 240; y += 30)
        {
            c.Fill(Shapes.Rect(10, y, 246, y + 3).Intersect(tile), Col.Hex(0x6a9ad8).WithA(0.55));
        }

        c.Fill(Shapes.Rect(44, 10, 48, 246).Intersect(tile), Col.Hex(0xe0303a).WithA(0.7));
        // The head is drawn apart and clipped to the tile, so his hair stays inside the icon's edge.
        var head = new Canvas(c.Width, c.Height) { T = c.T };
        Figure.At(head, 128, 148, 3.1, -4, () => GorvoHead.Draw(head, GorvoFace.Grin));
        var k = size / 256.0;
        c.Fill(tile.Grow(-3), Paint.Field((x, y) => head.Get(Math.Clamp((int)(x * k), 0, size - 1), Math.Clamp((int)(y * k), 0, size - 1))));
    }

    /// <summary>
    /// A Windows icon holding each size's PNG as it is, largest first (PNG frames are read since Windows Vista): a
    /// six-byte header, a sixteen-byte entry per frame, then the frames. Drawing is deterministic, so the frames are
    /// the very PNGs written beside it.
    /// </summary>
    public static byte[] Ico()
    {
        var pngs = Jobs().Select(job => (Size: job.Width, Png: PngWriter.Encode(job.Width, job.Height, job.Render().ToRgba()))).ToArray();
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)pngs.Length);
        var offset = 6 + (16 * pngs.Length);
        foreach (var (size, png) in pngs)
        {
            // A width or height of 256 is written as 0.
            w.Write((byte)(size % 256));
            w.Write((byte)(size % 256));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }

        foreach (var (_, png) in pngs)
        {
            w.Write(png);
        }

        w.Flush();
        return stream.ToArray();
    }
}
