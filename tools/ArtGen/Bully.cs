/*
 * Paints the bully from back to front, each part covering the joins of those before it. Sprite
 * draws the whole figure about x = 128: legs, torso, crossed arms, neck, and then Head moved into
 * place. Head works about its own origin and can be drawn alone with another outline width.
 * Changing the order of the calls changes what hides what.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>The bully: wide, striped shirt, arms crossed, a gap-toothed smirk under a cap.</summary>
public static class Bully
{
    private static readonly Col Jeans = Col.Hex(0x3a5c9c);
    private static readonly Col Stripe1 = Col.Hex(0xe2572e);
    private static readonly Col Stripe2 = Col.Hex(0xf2a23a);
    private static readonly Col Cap = Col.Hex(0x2c6ed0);

    public static void Sprite(Canvas c)
    {
        foreach (var s in new[] { -1.0, 1 })
        {
            var x = 128 + (s * 17);
            Toon.Part(c, Figure.Limb(13, 11, (x, 190), (x + (s * 3), 240)), Jeans);
            Toon.Part(c, Figure.Shoe(x + (s * 5), 253, 34, 16, s), Col.Hex(0xf4f2ee));
            // The sole's stripe is clipped to the shoe drawn just above, so both Shoe calls must
            // keep the same arguments.
            c.Fill(Shapes.Rect(x - 12 + (s * 6), 248, x + 14 + (s * 6), 251).Intersect(Figure.Shoe(x + (s * 5), 253, 34, 16, s)), Col.Hex(0xd8343c));
        }

        var torso = Figure.Blob(8, (94, 136), (162, 136), (166, 192), (90, 192));
        c.Fill(torso.Grow(3), Toon.Ink);
        // Bands are 9 units high: y 136 gives band 0 and Stripe1, y 140 gives band 1 and Stripe2.
        // Above 130 the floor gives -1, whose remainder is not 0, so the bands still alternate.
        c.Fill(torso, Paint.Field((_, py) => (int)Math.Floor((py - 130) / 9) % 2 == 0 ? Stripe1 : Stripe2));
        // Taking away a copy moved up and left leaves a strip of shade along the right and lower
        // sides.
        c.Fill(torso.Minus(torso.Move(-10, -10)), Col.Hex(0x40101a).WithA(0.25), 8);

        foreach (var s in new[] { -1.0, 1 })
        {
            Toon.Part(c, Figure.Limb(10.5, 10, (128 + (s * 34), 142), (128 + (s * 40), 168)), Stripe1.Dark(0.1));
        }

        // The darker forearm and its hand come first, so the second forearm crosses over them.
        Toon.Part(c, Figure.Limb(9, 8.5, (166, 168), (104, 156)), Toon.Skin.Dark(0.05));
        Toon.Part(c, Shapes.Circle(100, 156, 9), Toon.Skin);
        Toon.Part(c, Figure.Limb(9, 8.5, (90, 170), (152, 162)), Toon.Skin);
        Toon.Part(c, Shapes.Circle(156, 161, 9), Toon.Skin);
        c.Fill(Shapes.Curve(1, (152, 157), (156, 161), (153, 166)), Toon.Ink.WithA(0.6));

        // The neck starts at y 114 and the face reaches down to 127, so the head hides the neck's
        // top.
        Toon.Part(c, Shapes.Capsule(128, 124, 128, 138, 10), Toon.Skin.Dark(0.1));
        Figure.At(c, 128, 98, 1, 0, () => Head(c));
    }

    /// <summary>The head centred on (0, 0), about 66 wide with the cap.</summary>
    public static void Head(Canvas c, double ow = 3)
    {
        Toon.Part(c, Shapes.Ellipse(-30, 4, 6, 9).Mirror(0), Toon.Skin.Dark(0.05), ow);
        var face = Shapes.Ellipse(0, 2, 31, 27);
        Toon.Part(c, face, Toon.Skin, ow, 0.2, 8);
        // The dome is cut flat at y -10; the peak drawn next spans -17.5 to -4.5 and hides the
        // cut.
        var dome = Shapes.Ellipse(0, -12, 31, 19).Intersect(Shapes.HalfPlane(0, 1, -10));
        Toon.Part(c, dome, Cap, ow, 0.25, 5);
        Toon.Part(c, Shapes.Ellipse(4, -11, 36, 6.5), Cap.Dark(0.15), ow, 0.2, 3);
        c.Fill(Shapes.Circle(0, -30, 2.5), Cap.Light(0.3));
        c.Fill(StrokeFont.Centered("B", 0, -20, 9, 2.4), Col.White);

        Toon.Eye(c, -11, 2, 7, 2, 0.3, 0, ow * 0.8);
        Toon.Eye(c, 11, 2, 7, 2, 0.3, 0, ow * 0.8);
        // Skin strips on either side of the nose lie over the eyes, so they must follow them.
        c.Fill(Shapes.Rect(-20, -6, 20, -1).Minus(Shapes.Rect(-3, -7, 3, 0)), Toon.Skin.Dark(0.15));
        c.Fill(Shapes.Polyline(ow * 0.7, (-20, -7), (-4, -2)), Col.Hex(0x5a2e18));
        c.Fill(Shapes.Polyline(ow * 0.7, (20, -9), (5, -3)), Col.Hex(0x5a2e18));
        c.Fill(Shapes.Ellipse(0, 10, 5, 4), Toon.Skin.Dark(0.15));
        // Turned about its own centre: (13 + 25) / 2 = 19 and (9 + 14) / 2 = 11.5.
        var plaster = Shapes.RoundRect(13, 9, 25, 14, 2).Rotate(-25, 19, 11.5);
        Toon.Flat(c, plaster, Col.Hex(0xf0d2a8), 1.2);
        c.Fill(Shapes.Curve(ow * 0.55, (-17, 17), (2, 24), (19, 13)), Toon.Ink);
        // The gap between the teeth is x -1 to 3; they follow the mouth line so as to lie over it.
        var teeth = Shapes.Polygon((-6, 19.5), (-1, 21.3), (-1, 25), (-6, 23.5)).Union(Shapes.Polygon((3, 21), (8, 20), (8, 24), (3, 25)));
        Toon.Flat(c, teeth, Toon.Tooth, 1.1);
        foreach (var (x, y) in new[] { (-20.0, 10.0), (-17.0, 12.0), (-22.0, 13.0), (-14.0, 9.0) })
        {
            c.Fill(Shapes.Circle(x, y, 1), Col.Hex(0xa8583a));
        }
    }
}
