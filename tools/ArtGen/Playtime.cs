/*
 * Draws the jump-rope girl in two states chosen by one flag, in fixed coordinates about the centre
 * line x = 128. Sprite works from back to front: whole rope, legs, dress, arms with handles, neck
 * and finally the head, so the order of calls decides what covers what. Head draws around its own
 * origin and is public, so it can also be used without the body; Sprite places it with Figure.At.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>The jump-rope girl: pigtails, pink dress, huge dark eyes; with her rope whole or cut.</summary>
public static class Playtime
{
    private static readonly Col Dress = Col.Hex(0xe95f9c);
    private static readonly Col Hair = Col.Hex(0x8a4220);
    private static readonly Col Rope = Col.Hex(0xf4d03a);
    private static readonly Col Handle = Col.Hex(0xd9423c);

    public static void Sprite(Canvas c, bool cut)
    {
        if (!cut)
        {
            // Drawn before the body so the rope passes behind her. Its ends at x = 78 and 178 fall
            // close to the handles at 80 and 176, and the wider ink stroke underneath forms the
            // outline.
            c.Fill(Shapes.Curve(3.8, (78, 175), (128, -60), (178, 175), 40), Toon.Ink);
            c.Fill(Shapes.Curve(2.2, (78, 175), (128, -60), (178, 175), 40), Rope);
        }

        // The factor s is -1 for one side and 1 for the other, so each offset multiplied by it
        // mirrors about x = 128.
        foreach (var s in new[] { -1.0, 1 })
        {
            var x = 128 + (s * 10);
            Toon.Part(c, Figure.Limb(5.5, 4.5, (x, 200), (x + (s * 1), 240)), Toon.Skin);
            // Stripes come from the height alone in bands of 5: y = 218 gives 43, odd, so red, and
            // y = 220 gives 44, even, so pale.
            c.Fill(Figure.Limb(5.5, 4.5, (x, 218), (x + (s * 1), 241)), Paint.Field((_, py) =>
                ((int)Math.Floor(py / 5) % 2 == 0) ? Col.Hex(0xf6f3ee) : Col.Hex(0xd33a4a)));
            Toon.Part(c, Figure.Shoe(x + (s * 3), 253, 20, 11, s), Col.Hex(0x22181e));
        }

        // Painted over the legs, which start at y = 200, so the hem at 206 hides their tops.
        var dress = Figure.Blob(4, (114, 150), (142, 150), (160, 206), (96, 206));
        Toon.Part(c, dress, Dress);
        c.Fill(Shapes.Rect(92, 196, 164, 198.5).Intersect(dress), Col.White.WithA(0.8));
        c.Fill(Shapes.Polygon((116, 148), (128, 152), (124, 162)).Mirror(128).Grow(1.5), Col.Hex(0xfaf5ee));
        c.Fill(Shapes.Circle(128, 170, 2).Union(Shapes.Circle(128, 180, 2)), Col.White);

        foreach (var s in new[] { -1.0, 1 })
        {
            var hx = 128 + (s * 48);
            Toon.Part(c, Figure.Limb(5, 4, (128 + (s * 13), 156), (128 + (s * 30), 172), (hx, 182)), Toon.Skin);
            var handle = Shapes.RoundRect(hx - 4, 170, hx + 4, 192, 3.5);
            Toon.Part(c, handle, Handle, 2.5, 0.25, 2);
            // The hand covers y 177.5 to 188.5 of a handle that spans 170 to 192, so both ends
            // show and it looks held.
            Toon.Part(c, Shapes.Circle(hx, 183, 5.5), Toon.Skin, 2.5);
            if (cut)
            {
                // Each half hangs from the top of its handle and swings outward; on the right it
                // ends at (184, 236).
                var end = (hx + (s * 8), 236.0);
                c.Fill(Shapes.Curve(3.8, (hx, 170), (hx + (s * 14), 196), end), Toon.Ink);
                c.Fill(Shapes.Curve(2.2, (hx, 170), (hx + (s * 14), 196), end), Rope);
                // Three thin strands fray the end, leaning slightly outward: for s = 1 they finish
                // at offsets -2, 1 and 4.
                for (var k = -1; k <= 1; k++)
                {
                    c.Fill(Shapes.Capsule(end.Item1, end.Item2, end.Item1 + (k * 3) + (s * 1), end.Item2 + 7, 0.9), Rope.Dark(0.2));
                }
            }
        }

        Toon.Part(c, Shapes.Capsule(128, 140, 128, 152, 5), Toon.Skin.Dark(0.08));
        // The cut flag becomes the sad flag, so a cut rope also brings the frown and tears.
        Figure.At(c, 128, 114, 1, 0, () => Head(c, cut));
    }

    /// <summary>The head centred on (0, 0), about 64 wide with pigtails, 60 tall.</summary>
    public static void Head(Canvas c, bool sad, double ow = 3)
    {
        foreach (var s in new[] { -1.0, 1 })
        {
            // Pigtails and bows come before the face so that it overlaps their inner edges. The
            // outline weight ow also scales the brow and mouth strokes, keeping the line work in
            // proportion.
            Toon.Part(c, Shapes.Ellipse(s * 34, 8, 9, 16).Rotate(s * -20, s * 34, 8), Hair, ow);
            var bow = Shapes.Polygon((s * 26, -12), (s * 40, -20), (s * 38, -4)).Union(Shapes.Polygon((s * 26, -12), (s * 20, -26), (s * 32, -24)));
            Toon.Part(c, bow, Col.Hex(0xff8cc0), ow * 0.8, 0.2, 3);
        }

        var face = Shapes.Ellipse(0, 0, 27, 26);
        Toon.Part(c, face, Toon.Skin, ow, 0.18, 7);
        // Three overlapping ellipses give the fringe its uneven lower edge, and clipping them to
        // the face grown by 2 stops hair from spilling past the head.
        var fringe = face.Grow(2).Intersect(Shapes.Ellipse(0, -22, 34, 14).Union(Shapes.Ellipse(-14, -12, 10, 6)).Union(Shapes.Ellipse(12, -13, 12, 5)));
        Toon.Body(c, fringe, Hair, 0.2, 3);
        foreach (var x in new[] { -10.0, 10 })
        {
            Toon.Eye(c, x, 1, 8, 5.2, 0, sad ? 0.3 : 0, ow * 0.8, Col.Hex(0x3a1a12));
        }

        c.Fill(Shapes.Ellipse(-18, 11, 5, 3).Mirror(0), Col.Hex(0xf06a7a).WithA(0.45), 3);
        foreach (var (x, y) in new[] { (-19.0, 7.0), (-16.0, 9.0), (-20.0, 10.5), (16.0, 9.0), (19.0, 7.0), (20.0, 10.5) })
        {
            c.Fill(Shapes.Circle(x, y, 0.8), Col.Hex(0xa8583a));
        }

        if (sad)
        {
            c.Fill(Shapes.Curve(ow * 0.5, (-16, -10), (-9, -13), (-3, -9)).Mirror(0), Hair.Dark(0.3));
            // With y pointing down, a middle at 12 between ends at 19 curves the mouth into a
            // frown.
            c.Fill(Shapes.Curve(ow * 0.5, (-9, 19), (0, 12), (9, 19)), Toon.Ink);
            var tear = Shapes.Circle(-13, 16, 2.6).Union(Shapes.Polygon((-15.4, 15), (-13, 9), (-10.6, 15)));
            // The second tear is the first moved 26 across and 3 down, so the pair is not level.
            c.Fill(tear.Union(tear.Move(26, 3)).Grow(0.8), Toon.Ink);
            c.Fill(tear.Union(tear.Move(26, 3)), Col.Hex(0x8fd8ff));
        }
        else
        {
            c.Fill(Shapes.Curve(ow * 0.5, (-16, -10), (-10, -14), (-4, -11)).Mirror(0), Hair.Dark(0.3));
            Toon.Grin(c, 0, 15, 34, 7, ow * 0.7, 8);
        }
    }
}
