/*
 * Draws the sock puppet in layers: the knitted body first, then cuff stripes and patches clipped
 * to it, then the face. Sprite does the body and ends by calling Head, which can also be called
 * alone but keeps the same sprite coordinates. A caller that wants the puppet elsewhere has to
 * move the canvas first, as the positions are fixed.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>The sock puppet: a standing striped sock, mismatched googly eyes, a felt mouth.</summary>
public static class Sock
{
    private static readonly Col Wool = Col.Hex(0xeee8dc);
    private static readonly Col Patch = Col.Hex(0x9a8fd0);

    public static void Sprite(Canvas c)
    {
        var cuff = Shapes.RoundRect(100, 208, 156, 254, 10);
        // Leg, head and cuff are merged before drawing, so a single outline runs round the whole
        // sock with no seams.
        var body = Figure.Limb(26, 28, (128, 214), (124, 170), (130, 140)).Union(Shapes.Ellipse(132, 130, 37, 31)).Union(cuff);
        Toon.Part(c, body, Wool, 3, 0.22, 10);
        // Two red bands, y 216 to 224 and 232 to 240; the teal band below fills the gap of 8
        // between them.
        var stripes = Shape.All(new[] { 216.0, 232 }.Select(y => Shapes.Rect(90, y, 166, y + 8)));
        c.Fill(stripes.Intersect(cuff), Col.Hex(0xd8433e));
        c.Fill(Shapes.Rect(90, 224, 166, 232).Intersect(cuff), Col.Hex(0x3aa6a0));
        for (var x = 106.0; x < 154; x += 6)
        {
            c.Fill(Shapes.Capsule(x, 240, x, 252, 0.6), Toon.Ink.WithA(0.25));
        }

        // Clipping to the body keeps the patches from spilling over the outline.
        c.Fill(Shapes.Ellipse(100, 188, 10, 16).Intersect(body), Patch);
        c.Fill(Shapes.Ellipse(150, 102, 20, 11).Rotate(20, 150, 102).Intersect(body), Patch);
        Head(c);
    }

    /// <summary>The face part, drawn in sprite space around (132, 130).</summary>
    public static void Head(Canvas c, double ow = 3)
    {
        foreach (var (x, y, r) in new[] { (128.0, 96.0, 5.0), (136.0, 93.0, 5.5), (144.0, 97.0, 4.5) })
        {
            c.Fill(Shapes.Circle(x, y, r).Ring(2.2).Grow(1), Toon.Ink);
            c.Fill(Shapes.Circle(x, y, r).Ring(2.2), Col.Hex(0xf08a2a));
        }

        // The upper curve runs left to right and the lower one back again, so the joined points go
        // once round the mouth. Reversing either would make the outline cross itself.
        var mouth = Shapes.Polygon([.. Shapes.CurvePoints((98, 138), (132, 146), (166, 134), 18), .. Shapes.CurvePoints((166, 134), (134, 178), (98, 138), 18)]);
        c.Fill(mouth.Grow(ow), Toon.Ink);
        c.Fill(mouth, Col.Hex(0xb0213a));
        c.Fill(mouth.Intersect(Shapes.Ellipse(136, 158, 16, 8)), Col.Hex(0xf07090));
        c.Fill(Shapes.Capsule(136, 152, 136, 160, 0.8), Col.Hex(0xb0213a));
        foreach (var x in new[] { 108.0, 122, 146, 158 })
        {
            // The marks sink with the squared distance from x = 132: by 0.33 at 122 and 2.25 at
            // 158.
            c.Fill(Shapes.Capsule(x, 132 + ((x - 132) * (x - 132) / 300), x, 129 + ((x - 132) * (x - 132) / 300), 1), Toon.Ink.WithA(0.5));
        }

        GooglyEye(c, 114, 112, 13, 0.2, 0.8);
        GooglyEye(c, 148, 108, 9.5, -0.6, 0.5);
    }

    private static void GooglyEye(Canvas c, double x, double y, double r, double lx, double ly)
    {
        var e = Shapes.Circle(x, y, r);
        c.Fill(e.Grow(2.5), Toon.Ink);
        c.Fill(e, Col.White);
        c.Fill(e.Minus(Shapes.Circle(x - 1, y - 1.5, r)), Col.Hex(0xc8c4c0));
        var pr = r * 0.5;
        // The pupil can travel r - pr - 1, so a look vector no longer than 1 keeps it at least one
        // unit inside the white. For r = 13 the travel is 5.5, and (0.2, 0.8) moves it by (1.1,
        // 4.4).
        c.Fill(Shapes.Circle(x + (lx * (r - pr - 1)), y + (ly * (r - pr - 1)), pr), Toon.Ink);
        c.Fill(Shapes.Ellipse(x - (r * 0.4), y - (r * 0.45), r * 0.28, r * 0.18).Rotate(-30, x - (r * 0.4), y - (r * 0.45)), Col.White.WithA(0.9));
    }
}
