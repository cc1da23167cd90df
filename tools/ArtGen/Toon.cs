/*
 * Supplies the shared drawing steps that give the pictures one look. Part adds an outline and
 * passes the shape to Body for fill and shading, while Flat stops at the flat fill. Eye and Grin
 * build face parts directly from fills, in an order where each layer covers the last. Nothing is
 * kept between calls apart from the fixed colours; results go straight to the canvas.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// The house style: bold dark outlines, flat colour, soft shading towards the lower right
/// (light comes from the upper left), staring eyes and too-wide grins.
/// </summary>
public static class Toon
{
    public static readonly Col Ink = Col.Hex(0x1c1226);
    public static readonly Col Skin = Col.Hex(0xf2c29b);
    public static readonly Col Mouth = Col.Hex(0x5a1020);
    public static readonly Col Tooth = Col.Hex(0xfff6e0);

    /// <summary>Outline, flat fill and a soft shadow on the side away from the light.</summary>
    public static void Part(Canvas c, Shape s, Col col, double ow = 3, double shade = 0.25, double k = -1)
    {
        if (ow > 0)
        {
            // The ink is a larger copy behind the shape, so the outline lies wholly outside it and
            // adds ow on each side. It has to be filled before the body.
            c.Fill(s.Grow(ow), Ink);
        }

        Body(c, s, col, shade, k);
    }

    /// <summary>Fill and soft shading without an outline.</summary>
    public static void Body(Canvas c, Shape s, Col col, double shade = 0.25, double k = -1)
    {
        c.Fill(s, col);
        if (shade <= 0)
        {
            return;
        }

        if (k < 0)
        {
            // A negative k asks for an automatic depth: 22 percent of the smaller side, kept
            // between 1.5 and 40. A shape 60 by 100 gets 13.2.
            k = Math.Clamp(Math.Min(s.Bounds.W, s.Bounds.H) * 0.22, 1.5, 40);
        }

        // Shading compares the shape with a copy moved towards the light. Points of s outside that
        // copy have a positive distance and turn dark, with a soft edge f wide on both sides.
        var lit = s.Move(-k * 0.8, -k);
        var dark = col.Dark(shade);
        var lightCol = col.Light(shade * 0.5);
        // The opposite shift leaves the upper left edge uncovered, which receives a weaker light
        // tint.
        var rim = s.Move(k * 0.5, k * 0.6);
        var f = k * 0.6;
        c.Fill(s, Paint.Field((x, y) =>
        {
            var d = lit.Dist(x, y);
            // Multiplying by col.A keeps the shading of a translucent part equally translucent.
            return dark.WithA(Smooth(d / f) * col.A);
        }));
        c.Fill(s, Paint.Field((x, y) =>
        {
            var d = rim.Dist(x, y);
            return lightCol.WithA(Smooth(d / f) * 0.55 * col.A);
        }));
    }

    /// <summary>Outline and flat fill only, for small details.</summary>
    public static void Flat(Canvas c, Shape s, Col col, double ow = 2)
    {
        if (ow > 0)
        {
            c.Fill(s.Grow(ow), Ink);
        }

        c.Fill(s, col);
    }

    /// <summary>A staring eye: large white, small pupil, a glint.</summary>
    public static void Eye(Canvas c, double x, double y, double r, double pupil, double lookX = 0, double lookY = 0, double ow = 2.5, Col? iris = null)
    {
        var white = Shapes.Circle(x, y, r);
        c.Fill(white.Grow(ow), Ink);
        c.Fill(white, Col.Hex(0xfdfbf4));
        // The subtracted circle sits lower and slightly right, so a shaded crescent remains along
        // the top of the eye.
        c.Fill(white.Minus(Shapes.Circle(x + (r * 0.1), y + (r * 0.28), r * 1.02)), Col.Hex(0xd8d0c6));
        // A look length of 1 brings the pupil's edge to the edge of the white. With r = 10 and
        // pupil = 2.4, a look of 0.1 moves it 0.76.
        var px = x + (lookX * (r - pupil));
        var py = y + (lookY * (r - pupil));
        if (iris is { } ic)
        {
            // At 1.7 times the pupil the iris can pass the rim, so it is clipped to the white.
            c.Fill(Shapes.Circle(px, py, pupil * 1.7).Intersect(white), ic);
        }

        c.Fill(Shapes.Circle(px, py, pupil), Ink);
        c.Fill(Shapes.Circle(px - (pupil * 0.35), py - (pupil * 0.4), Math.Max(0.6, pupil * 0.33)), Col.White);
    }

    /// <summary>A grin wider than it should be, with a row of teeth along the top.</summary>
    public static void Grin(Canvas c, double cx, double cy, double w, double h, double ow = 2.5, int teeth = 8, bool lowerTeeth = false)
    {
        var l = (cx - (w / 2), cy - (h * 0.25));
        var r = (cx + (w / 2), cy - (h * 0.25));
        var top = Shapes.CurvePoints(l, (cx, cy + (h * 0.2)), r, 24);
        var bottom = Shapes.CurvePoints(r, (cx, cy + (h * 1.4)), l, 24);
        // Top runs left to right and bottom right to left, so joined they form one closed outline.
        var mouth = Shapes.Polygon([.. top, .. bottom]);
        c.Fill(mouth.Grow(ow), Ink);
        c.Fill(mouth, Mouth);
        c.Fill(mouth.Intersect(Shapes.Ellipse(cx, cy + (h * 0.75), w * 0.25, h * 0.35)), Col.Hex(0xd9546a));
        var th = h * 0.32;
        // The teeth are the strip between the upper lip and a copy th lower, clipped to the mouth
        // so it narrows into the corners.
        var band = Shapes.Polygon([.. top, .. top.Reverse().Select(p => (p.X, p.Y + th))]).Intersect(mouth);
        c.Fill(band, Tooth);
        for (var i = 1; i < teeth; i++)
        {
            // n teeth need n - 1 dividers. With w = 54 and 10 teeth they stand 5.4 apart, the
            // first at cx - 21.6.
            var tx = cx - (w / 2) + (w * i / teeth);
            c.Fill(Shapes.Capsule(tx, cy - h, tx, cy + h, Math.Max(0.5, ow * 0.3)).Intersect(band), Ink.WithA(0.7));
        }

        if (lowerTeeth)
        {
            var lowBand = Shapes.Polygon([.. bottom, .. bottom.Reverse().Select(p => (p.X, p.Y - th))]).Intersect(mouth);
            c.Fill(lowBand, Tooth);
            for (var i = 1; i < teeth; i++)
            {
                // Half a tooth of offset keeps the lower gaps from lining up with the upper ones.
                var tx = cx - (w / 2) + (w * (i + 0.5) / teeth);
                c.Fill(Shapes.Capsule(tx, cy - h, tx, cy + (h * 2), Math.Max(0.5, ow * 0.3)).Intersect(lowBand), Ink.WithA(0.7));
            }
        }

        // Redraws the upper lip, since the tooth fill reaches right up to it.
        c.Fill(Shapes.Polyline(ow * 0.45, top), Ink);
    }

    /// <summary>
    /// Eases from 0 at t = -1 to 1 at t = 1 and stays flat beyond. At 0 it gives 0.5, and at 0.5
    /// about 0.84.
    /// </summary>
    public static double Smooth(double t)
    {
        t = Math.Clamp((t + 1) / 2, 0, 1);
        return t * t * (3 - (2 * t));
    }
}
