/*
 * Paints four item pictures onto a canvas supplied by the caller. Shapes go down from back to
 * front, so the order of the Fill and Part calls decides what covers what. A repeated step is to
 * fill a grown copy of a shape with ink and then the shape itself, which leaves an even outline.
 * Tape, Scissors and the private Key helper draw around (0, 0) inside a callback, while Quarter
 * works directly in canvas coordinates.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>Item pictures: keys, cassette tape, quarter and scissors.</summary>
public static class Pocket
{
    public static void Keys(Canvas c)
    {
        var ring = Shapes.Circle(44, 40, 20).Ring(5);
        c.Fill(ring.Grow(2.5), Toon.Ink);
        c.Fill(ring, Col.Hex(0xc3cad4));
        // Both keys start close to the ring's radius of 20: (50, 58) is about 19 from the centre
        // (44, 40) and (40, 60) about 20.4, so they look threaded on it. Move them together with
        // the ring.
        Key(c, 50, 58, 35, Col.Hex(0xe8b83a));
        Key(c, 40, 60, 75, Col.Hex(0xb8c2ce));
        var tag = Shapes.RoundRect(14, 52, 34, 84, 4).Rotate(20, 24, 68);
        Toon.Part(c, tag, Col.Hex(0xd8343c), 2.5, 0.2, 3);
        // The hole needs the same turn about (24, 68) as the tag, or it drifts out of place on it.
        c.Fill(Shapes.Circle(24, 58, 2.5).Rotate(20, 24, 68), Toon.Ink);
    }

    public static void Tape(Canvas c)
    {
        Figure.At(c, 64, 64, 1, -10, () =>
        {
            var shell = Shapes.RoundRect(-54, -34, 54, 34, 6);
            Toon.Part(c, shell, Col.Hex(0x2e2a36), 3.5, 0.25, 6);
            var label = Shapes.RoundRect(-46, -27, 46, 12, 3);
            c.Fill(label, Col.Hex(0xf4ead2));
            // Cutting the stripe to the label keeps the label's rounded top corners.
            c.Fill(Shapes.Rect(-46, -27, 46, -19).Intersect(label), Col.Hex(0xe0603a));
            c.Fill(Shapes.Capsule(-38, -12, 20, -12, 0.9), Col.Hex(0x4a6aa8));
            var window = Shapes.RoundRect(-26, -8, 26, 8, 8);
            c.Fill(window.Grow(1.5), Toon.Ink);
            c.Fill(window, Col.Hex(0x5a4030));
            foreach (var x in new[] { -16.0, 16 })
            {
                c.Fill(Shapes.Circle(x, 0, 7), Col.White);
                c.Fill(Shapes.Star(x, 0, 5, 3, 6), Toon.Ink);
            }

            var foot = Shapes.Polygon((-34, 34), (-26, 22), (26, 22), (34, 34));
            c.Fill(foot, Col.Hex(0x46404e));
            c.Fill(foot.Ring(1.5), Toon.Ink);
            foreach (var x in new[] { -14.0, 14 })
            {
                c.Fill(Shapes.Circle(x, 28, 2.2), Toon.Ink);
            }

            c.Fill(Shapes.Circle(-47, -28, 2).Union(Shapes.Circle(47, -28, 2)).Union(Shapes.Circle(-47, 28, 2)).Union(Shapes.Circle(47, 28, 2)), Col.Hex(0x8a8f98));
        });
    }

    public static void Quarter(Canvas c)
    {
        var coin = Shapes.Circle(64, 64, 46);
        // A second disc, 4 units down and right, is painted first; the face then hides all but a
        // crescent, which reads as the coin's thickness.
        c.Fill(Shapes.Circle(68, 68, 46).Grow(3.5), Toon.Ink);
        c.Fill(Shapes.Circle(68, 68, 46), Col.Hex(0x8a909c));
        c.Fill(coin.Grow(3.5), Toon.Ink);
        c.Fill(coin, Paint.Radial(50, 48, 70, Col.Hex(0xf2f4f8), Col.Hex(0x9aa2b0)));
        c.Fill(Shapes.Circle(64, 64, 39).Ring(1.6), Col.Hex(0x7a828e));
        for (var i = 0; i < 40; i++)
        {
            // Forty steps of PI / 20, or 9 degrees, close the circle. Change the count and the
            // divisor together.
            var a = i * Math.PI / 20;
            c.Fill(Shapes.Capsule(64 + (Math.Cos(a) * 42), 64 + (Math.Sin(a) * 42), 64 + (Math.Cos(a) * 45), 64 + (Math.Sin(a) * 45), 0.6), Col.Hex(0x7a828e));
        }

        var bust = Shapes.Ellipse(60, 54, 13, 15).Union(Shapes.Ellipse(62, 84, 20, 12)).Union(Shapes.Capsule(60, 62, 60, 76, 7));
        c.Fill(bust.Move(1.2, 1.2), Col.Hex(0x6a7280));
        c.Fill(bust, Col.Hex(0xd4d9e2));
        c.Fill(StrokeFont.Centered("25", 64, 100, 8, 2), Col.Hex(0x6a7280));
        c.Fill(Shapes.Ellipse(46, 40, 12, 6).Rotate(-40, 46, 40), Col.White.WithA(0.7), 5);
    }

    public static void Scissors(Canvas c)
    {
        Figure.At(c, 64, 64, 1, -45, () =>
        {
            var blade1 = Shapes.Polygon((-4, -6), (54, -3), (58, 0), (-4, 4));
            // This is the first blade reflected across y = 0. The two turn by -10 and 10 degrees
            // about the origin, which acts as the pivot.
            var blade2 = Shapes.Polygon((-4, -4), (58, 0), (54, 3), (-4, 6));
            Toon.Part(c, blade1.Rotate(-10, 0, 0), Col.Hex(0xd4dae4), 3, 0.3, 2);
            Toon.Part(c, blade2.Rotate(10, 0, 0), Col.Hex(0xc2c9d4), 3, 0.3, 2);
            c.Fill(Shapes.Capsule(4, -3, 50, -8, 0.8).Rotate(-2, 0, 0), Col.White.WithA(0.8));
            foreach (var s in new[] { -1.0, 1 })
            {
                // The sign s mirrors the handle: offset and turn both flip, and each loop turns
                // about its own centre (-30, s * 16).
                var loop = Shapes.Ellipse(-30, s * 16, 18, 12).Rotate(s * 25, -30, s * 16).Ring(7);
                var arm = Shapes.Capsule(-14, s * 10, 0, 0, 5);
                Toon.Part(c, loop.Union(arm), Col.Hex(0xe0443a), 3, 0.25, 3);
            }

            c.Fill(Shapes.Circle(0, 0, 4).Grow(1.5), Toon.Ink);
            c.Fill(Shapes.Circle(0, 0, 4), Col.Hex(0xf2c232));
        });
    }

    private static void Key(Canvas c, double x, double y, double degrees, Col col) =>
        Figure.At(c, x, y, 1, degrees, () =>
        {
            var bow = Shapes.Circle(8, 0, 11).Minus(Shapes.Circle(8, 0, 4));
            var shaft = Shapes.RoundRect(16, -4.5, 70, 4.5, 2);
            // The teeth start at y = 4, inside the shaft that ends at 4.5, so the union has no gap
            // and gets one outline.
            var bits = Shapes.Polygon((50, 4), (54, 14), (58, 14), (58, 4)).Union(Shapes.Polygon((62, 4), (64, 11), (68, 11), (70, 4)));
            var key = bow.Union(shaft).Union(bits);
            Toon.Part(c, key, col, 3, 0.3, 3);
            c.Fill(Shapes.Capsule(20, -1.5, 66, -1.5, 0.9), Col.White.WithA(0.5));
        });
}
