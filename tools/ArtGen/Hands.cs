/*
 * Draws the right-hand pictures, one empty and one for each entry of Items.Names. Jobs yields lazy
 * descriptions, and the drawing runs only when a job's Draw delegate is called with a canvas.
 * Empty and Holding both call Zoom first, because it changes the canvas transform for all that
 * follows, then Arm, then the hand on top of the sleeve. Zoom is not undone here, which works
 * because Job.Render makes a new canvas for each picture.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// The player's own right hand at the lower right of the screen (512 x 512), holding each
/// item up in a loose fist, or empty and open.
/// </summary>
public static class Hands
{
    public const int Size = 512;
    private static readonly Col Sleeve = Col.Hex(0x3b5bd0);
    private static readonly Col SkinCol = Col.Hex(0xf0bf98);

    public static IEnumerable<Job> Jobs()
    {
        yield return new Job("hand/hand_empty.png", Size, Size, Empty);
        foreach (var n in Items.Names)
        {
            var name = n;
            yield return new Job($"hand/hand_{name}.png", Size, Size, c => Holding(c, name));
        }
    }

    private static void Holding(Canvas c, string name)
    {
        Zoom(c);
        Arm(c);
        Figure.At(c, 330, 360, 1, -18, () =>
        {
            Toon.Part(c, Shapes.RoundRect(-62, -44, 70, 56, 40), SkinCol.Dark(0.06), 5, 0.22, 16);
            // The item goes between the back of the hand and the fist. Its 230 box spans y -207 to
            // 23 before tilting and the fist starts at -42, so the fist hides the item's lower end
            // and seems to grip it.
            Items.DrawAt(c, name, -8, -92, 230, 8);
            var fist = Shapes.RoundRect(-70, -42, 56, 52, 34);
            Toon.Part(c, fist, SkinCol, 5, 0.25, 18);
            foreach (var x in new[] { -30.0, 2, 32 })
            {
                c.Fill(Shapes.Curve(2.6, (x, -40), (x + 6, -14), (x + 2, 4)), Toon.Ink.WithA(0.55));
            }

            var thumb = Figure.Limb(17, 14, (-62, 24), (-70, -14), (-44, -40));
            Toon.Part(c, thumb, SkinCol.Light(0.04), 5, 0.2, 8);
            c.Fill(Shapes.Ellipse(-46, -38, 8, 6).Rotate(-30, -46, -38), Col.Hex(0xf7dccb));
        });
    }

    private static void Empty(Canvas c)
    {
        Zoom(c);
        Arm(c);
        Figure.At(c, 330, 360, 1, -18, () =>
        {
            (double X, double Y, double L, double A)[] fingers = [(-44, -40, 70, -118), (-14, -50, 84, -100), (16, -48, 80, -84), (42, -36, 62, -70)];
            foreach (var (x, y, l, a) in fingers)
            {
                // Angles are in degrees with y pointing down, so negative ones point up. The tip
                // turns 0.25 radians further than the middle joint, which bends the finger: the
                // first runs from (-44, -40) to about (-61, -108).
                var r = a * Math.PI / 180;
                var mid = (x + (Math.Cos(r) * l * 0.55), y + (Math.Sin(r) * l * 0.55));
                var tip = (x + (Math.Cos(r + 0.25) * l), y + (Math.Sin(r + 0.25) * l));
                Toon.Part(c, Figure.Limb(15, 12, (x, y), mid, tip), SkinCol, 5, 0.2, 7);
                c.Fill(Shapes.Ellipse(tip.Item1, tip.Item2, 7, 5).Rotate(a, tip.Item1, tip.Item2), Col.Hex(0xf7dccb));
            }

            // Painted after the fingers so that it covers their roots.
            var palm = Shapes.RoundRect(-66, -48, 64, 58, 38);
            Toon.Part(c, palm, SkinCol, 5, 0.25, 18);
            var thumb = Figure.Limb(18, 14, (-54, 20), (-92, -10), (-104, -48));
            Toon.Part(c, thumb, SkinCol.Light(0.04), 5, 0.2, 8);
            foreach (var x in new[] { -30.0, 0, 28 })
            {
                c.Fill(Shapes.Circle(x, -34, 5), SkinCol.Dark(0.12), 6);
            }
        });
    }

    /// <summary>Enlarges the whole drawing about the lower-right corner so the arm leaves the picture there.</summary>
    private static void Zoom(Canvas c)
    {
        const double k = 1.18;
        // The offset is 512 * (1 - 1.18) = -92.16, so 512 maps to 512 * 1.18 - 92.16 = 512 and the
        // corner stays put.
        c.Translate(Size * (1 - k), Size * (1 - k), k);
    }

    private static void Arm(Canvas c)
    {
        var arm = Shapes.Taper(380, 420, 60, 600, 660, 96);
        Toon.Part(c, arm, Sleeve, 5, 0.3, 28);
        // The 48 degree turn follows the sleeve, whose axis runs 220 across and 240 down, about
        // 47.5 degrees.
        Figure.At(c, 392, 432, 1, 48, () =>
        {
            var cuff = Shapes.RoundRect(-16, -68, 18, 68, 14);
            Toon.Part(c, cuff, Sleeve.Light(0.15), 5, 0.25, 10);
            c.Fill(Shapes.Capsule(2, -60, 2, 60, 2.2), Toon.Ink.WithA(0.35));
        });
    }
}
