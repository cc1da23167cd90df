/*
 * Draws the item pictures, each by one independent method that paints from back to front around
 * (64, 64). Parts in one flat colour go through Toon for outline and shading; gradient surfaces
 * are outlined by hand with a grown ink copy first. Bands and labels are clipped to the object
 * they lie on. Tilted pieces are drawn around a local origin inside Figure.At, which places and
 * turns them.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>Item pictures: alarm clock, soda can, energy bar, oil can and the notebook.</summary>
public static class Supplies
{
    public static void AlarmClock(Canvas c)
    {
        var red = Col.Hex(0xe0443a);
        // s mirrors the foot and bell about x = 64. Both are drawn before the body, which then
        // hides their inner ends.
        foreach (var s in new[] { -1.0, 1 })
        {
            Toon.Part(c, Shapes.Capsule(64 + (s * 24), 100, 64 + (s * 36), 118, 5), Col.Hex(0x4a4a58), 3, 0.2, 2);
            // The half plane cuts the bell along a slanted line. Its offset makes the line pass
            // through y = 40 at the bell's own centre: for s = 1 that is x = 98, and -0.6 * 98 +
            // 40 equals 40 - 58.8.
            var bell = Shapes.Ellipse(64 + (s * 34), 26, 17, 13).Rotate(s * 35, 64 + (s * 34), 26).Intersect(Shapes.HalfPlane(-s * 0.6, 1, 40 - (s * 0.6 * (64 + (s * 34)))));
            Toon.Part(c, bell, Col.Hex(0xf2c232), 3, 0.3, 5);
        }

        Toon.Part(c, Shapes.Capsule(64, 10, 64, 24, 3), Col.Hex(0x8a8f98), 2.5, 0.2, 1);
        Toon.Part(c, Shapes.Capsule(52, 12, 76, 12, 3.5), Col.Hex(0x8a8f98), 2.5, 0.2, 2);
        var body = Shapes.Circle(64, 66, 44);
        Toon.Part(c, body, red, 3.5, 0.3, 10);
        var face = Shapes.Circle(64, 66, 34);
        c.Fill(face.Grow(2.5), Toon.Ink);
        c.Fill(face, Paint.Radial(58, 58, 40, Col.Hex(0xfffbf0), Col.Hex(0xe8e0cc)));
        for (var i = 0; i < 12; i++)
        {
            // Twelve marks, 30 degrees apart. Sine for x and minus cosine for y start at the top
            // and go clockwise, so i = 3 gives the mark from (88, 66) to (94, 66). Each third mark
            // is longer and thicker.
            var a = i * Math.PI / 6;
            var r0 = i % 3 == 0 ? 24 : 27;
            c.Fill(Shapes.Capsule(64 + (Math.Sin(a) * r0), 66 - (Math.Cos(a) * r0), 64 + (Math.Sin(a) * 30), 66 - (Math.Cos(a) * 30), i % 3 == 0 ? 2 : 1.2), Toon.Ink);
        }

        c.Fill(Shapes.Capsule(64, 66, 64, 44, 2.6), Toon.Ink);
        c.Fill(Shapes.Capsule(64, 66, 82, 72, 2.6), Toon.Ink);
        c.Fill(Shapes.Capsule(64, 66, 50, 86, 1), red);
        // The hub comes last to cover the point where the hands meet.
        c.Fill(Shapes.Circle(64, 66, 4), red);
        c.Fill(Shapes.Ellipse(48, 48, 10, 6).Rotate(-40, 48, 48), Col.White.WithA(0.6), 4);
    }

    public static void Soda(Canvas c)
    {
        var can = Shapes.RoundRect(36, 14, 92, 118, 8);
        var blue = Col.Hex(0x2f6fd8);
        // Toon.Part takes a single colour, so the outline is made here and the gradient filled
        // over it.
        c.Fill(can.Grow(3.5), Toon.Ink);
        // The gradient runs only sideways, from edge to edge of the can. The bright stop at 0.25
        // falls at x = 36 + 14 = 50, which makes the can look round and lit from the left.
        c.Fill(can, Paint.Stops(36, 0, 92, 0, (0, blue.Dark(0.2)), (0.25, blue.Light(0.35)), (0.5, blue), (1, blue.Dark(0.45))));
        var lid = Shapes.RoundRect(38, 10, 90, 24, 6);
        c.Fill(lid.Grow(2.5), Toon.Ink);
        c.Fill(lid, Paint.Linear(38, 0, 90, 0, Col.Hex(0xf0f2f6), Col.Hex(0x8a93a2)));
        c.Fill(Shapes.RoundRect(56, 12, 72, 18, 3).Ring(1.6), Col.Hex(0x5a6270));
        c.Fill(Shapes.Rect(36, 104, 92, 118).Intersect(can), Col.Hex(0xb8c0cc).WithA(0.85));
        // The band rises 8 over a width of 56, about 8 degrees, so the lettering below is turned
        // by -8 to run along it. Change the two together.
        var band = Shapes.Polygon((36, 54), (92, 46), (92, 84), (36, 92)).Intersect(can);
        c.Fill(band, Col.Hex(0xf6f3ea));
        c.Fill(Shapes.Polygon((36, 58), (92, 50), (92, 54), (36, 62)).Intersect(can), Col.Hex(0xe23c3c));
        Figure.At(c, 64, 70, 1, -8, () => c.Fill(StrokeFont.Centered("BSODA", 0, 0, 10, 2.6), Col.Hex(0xe23c3c)));
        c.Fill(Shapes.Star(64, 36, 9, 4, 5), Col.Hex(0xf6d13a));
        // Painted last, so the shine also passes over the label.
        c.Fill(Shapes.RoundRect(44, 20, 50, 112, 3), Col.White.WithA(0.35), 3);
    }

    public static void EnergyBar(Canvas c)
    {
        // Everything inside uses coordinates around the bar's centre, so position and tilt change
        // only here.
        Figure.At(c, 64, 64, 1, -24, () =>
        {
            var bar = Shapes.RoundRect(-50, -17, 50, 17, 5);
            var wrap = Col.Hex(0xf08a24);
            foreach (var s in new[] { -1.0, 1 })
            {
                // The crimped ends start at 46, under the bar that reaches 50, so the bar drawn
                // later hides the joint.
                var crimp = Shapes.Polygon((s * 46, -18), (s * 58, -21), (s * 58, 21), (s * 46, 18));
                Toon.Part(c, crimp, Col.Hex(0xc8c8d0), 2.5, 0.2, 2);
                for (var k = -3; k <= 3; k++)
                {
                    c.Fill(Shapes.Capsule(s * 49, k * 5.5, s * 57, k * 5.5, 0.6), Toon.Ink.WithA(0.5));
                }
            }

            Toon.Part(c, bar, wrap, 3.5, 0.3, 6);
            c.Fill(Shapes.Rect(-50, 5, 50, 11).Intersect(bar), Col.Hex(0x7a2ca8));
            // Set 6 units right of centre to leave room for the bolt. The word is 48.75 wide and
            // begins near -18, while the bolt ends at -26.
            c.Fill(StrokeFont.Centered("ENERGY", 6, -4, 9, 2.3), Col.White);
            var bolt = Shapes.Polygon((-38, -13), (-28, -13), (-33, -3), (-26, -3), (-40, 13), (-35, 0), (-41, 0));
            c.Fill(bolt.Grow(1.6), Toon.Ink);
            c.Fill(bolt, Col.Hex(0xfff05a));
        });
    }

    public static void OilCan(Canvas c)
    {
        var can = Shapes.RoundRect(38, 34, 90, 118, 9);
        var blue = Col.Hex(0x2a4fa8);
        c.Fill(can.Grow(3.5), Toon.Ink);
        c.Fill(can, Paint.Stops(38, 0, 90, 0, (0, blue.Dark(0.2)), (0.25, blue.Light(0.3)), (0.5, blue), (1, blue.Dark(0.45))));
        var cap = Shapes.RoundRect(46, 20, 82, 36, 5);
        // Cap, spray head and straw each overlap the piece drawn before, so their order decides
        // which joint is hidden.
        Toon.Part(c, cap, Col.Hex(0xf2c232), 3, 0.3, 3);
        Toon.Part(c, Shapes.RoundRect(58, 12, 70, 22, 3), Col.Hex(0xd8343c), 2.5, 0.2, 2);
        Toon.Part(c, Shapes.Capsule(70, 16, 112, 8, 2.2), Col.Hex(0xd8343c), 2.5, 0.2, 1);
        var label = Shapes.RoundRect(38, 54, 90, 98, 2).Intersect(can);
        c.Fill(label, Col.Hex(0xf2c232));
        c.Fill(StrokeFont.Centered("WD", 64, 68, 14, 3.4), Col.Hex(0x2a4fa8));
        // At this size the eight characters, space included, take about 38 of the label's 52
        // units.
        c.Fill(StrokeFont.Centered("NO SQUEE", 64, 88, 5.2, 1.5), Col.Hex(0xd8343c));
        c.Fill(Shapes.RoundRect(45, 40, 51, 112, 3), Col.White.WithA(0.3), 3);
    }

    public static void Notebook(Canvas c)
    {
        Figure.At(c, 64, 64, 1, -8, () =>
        {
            // The pages have the cover's size but sit 4 units right and down, so they show along
            // those two edges once the cover is drawn.
            var pages = Shapes.RoundRect(-38, -46, 44, 50, 5);
            Toon.Part(c, pages, Col.Hex(0xf7f3e8), 3, 0.15, 4);
            var cover = Shapes.RoundRect(-42, -50, 40, 46, 5);
            Toon.Part(c, cover, Col.Hex(0x2f6fd0), 3.5, 0.3, 8);
            // Clipped to the cover so the dark spine follows its rounded corners.
            c.Fill(Shapes.Rect(-42, -50, -30, 46).Intersect(cover), Col.Hex(0x1f4a94));
            var label = Shapes.RoundRect(-20, -30, 32, 0, 3);
            Toon.Part(c, label, Col.Hex(0xf7f3e8), 2, 0.1, 2);
            c.Fill(StrokeFont.Centered("MATH", 6, -21, 8, 2), Col.Hex(0xd8343c));
            c.Fill(Shapes.Capsule(-14, -8, 26, -8, 0.8).Union(Shapes.Capsule(-14, -4, 26, -4, 0.8)), Col.Hex(0x7a9ad0));
            for (var i = 0; i < 7; i++)
            {
                // Seven rings from y = -42 to 36. Each crosses the cover's left edge at -42, so it
                // seems to wrap round the spine.
                var y = -42 + (i * 13);
                c.Fill(Shapes.Capsule(-48, y, -34, y, 2.6).Grow(1.6), Toon.Ink);
                c.Fill(Shapes.Capsule(-48, y, -34, y, 2.6), Col.Hex(0xc8ccd4));
            }

            c.Fill(StrokeFont.Centered("2+2", 6, 24, 9, 2), Col.White.WithA(0.5));
        });
    }
}
