namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// The studio banner "GAMES ZELKORA" being typed, in six steps of 1024 x 256, after an
/// empty band (step 0) that waits with its caret. Letters sit where they will be in the
/// full banner so nothing shifts between steps; the caret shows on step 0 and the odd
/// steps (it blinks) and the last step is the finished banner.
/// </summary>
public static class Logo
{
    private const string Banner = "GAMES ZELKORA";
    private static readonly int[] Shown = [2, 4, 7, 9, 11, 13];

    public static void Step(Canvas c, int step)
    {
        c.Clear(Paint.Stops(0, 0, 0, 256, (0, Col.Hex(0x120c1c)), (0.5, Col.Hex(0x22163a)), (1, Col.Hex(0x120c1c))));
        var band = Shapes.RoundRect(40, 40, 984, 216, 28);
        c.Fill(band, Col.Hex(0x2e1f4a));
        c.Fill(band.Ring(3), Col.Hex(0x5a3e8a));
        for (var y = 46; y < 214; y += 6)
        {
            c.Fill(Shapes.Rect(44, y, 980, y + 1.2).Intersect(band), Col.Black.WithA(0.12));
        }

        const double size = 60;
        const double weight = 11;
        var x0 = 512 - (StrokeFont.Width(Banner, size) / 2) - (size * 0.06);
        var text = step == 0 ? string.Empty : Banner[..Shown[step - 1]];
        var y0 = 128 - (size / 2);
        c.Fill(StrokeFont.Text(text, x0 + 5, y0 + 6, size, weight, 0.12), Col.Black.WithA(0.5));
        var shape = StrokeFont.Text(text, x0, y0, size, weight, 0.12);
        c.Fill(shape.Grow(4), Toon.Ink);
        c.Fill(shape, Paint.Stops(0, y0, 0, y0 + size, (0, Col.Hex(0xfff6d0)), (0.55, Col.Hex(0xf2c232)), (1, Col.Hex(0xe0603a))));
        if ((step == 0 || step % 2 == 1) && step < 6)
        {
            var cx = x0 + StrokeFont.Width(text, size) + 18;
            c.Fill(Shapes.RoundRect(cx, y0 - 6, cx + 26, y0 + size + 6, 4).Grow(3), Toon.Ink);
            c.Fill(Shapes.RoundRect(cx, y0 - 6, cx + 26, y0 + size + 6, 4), Col.Hex(0x8ff3ff));
        }

        Screens.Vignette(c, 0.5);
    }
}
