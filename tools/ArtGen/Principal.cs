/*
 * Paints a standing figure around the centre line x = 128, from the legs forward to the face.
 * Sprite does the body and finishes by calling Head, which works around (0, 0) and can also be
 * called alone with another outline width. Later shapes hide the rough ends of earlier ones, such
 * as leg tops under the jacket and the neck under the chin, so the calls can't be freely
 * reordered.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>The principal: dark suit, red tie, a whistle on a cord, a stare that never blinks.</summary>
public static class Principal
{
    private static readonly Col Suit = Col.Hex(0x2b3352);
    private static readonly Col Grey = Col.Hex(0xb9b6b0);
    private static readonly Col SkinCol = Col.Hex(0xe8b48e);

    public static void Sprite(Canvas c)
    {
        Toon.Part(c, Figure.Limb(11, 8.5, (114, 150), (113, 200), (112, 238)), Suit.Dark(0.1));
        Toon.Part(c, Figure.Limb(11, 8.5, (142, 150), (143, 200), (144, 238)), Suit.Dark(0.1));
        Toon.Part(c, Figure.Shoe(107, 253, 32, 15, -1), Col.Hex(0x1e1a1c));
        Toon.Part(c, Figure.Shoe(149, 253, 32, 15, 1), Col.Hex(0x1e1a1c));
        c.Fill(Shapes.Ellipse(100, 243, 6, 2).Union(Shapes.Ellipse(156, 243, 6, 2)), Col.White.WithA(0.35));

        // The jacket starts at y = 84 and ends near 160, so it has to follow the legs, whose tops
        // start at y = 150.
        var jacket = Figure.Blob(6, (98, 84), (158, 84), (162, 160), (94, 160));
        Toon.Part(c, jacket, Suit);
        c.Fill(Shapes.Polygon((114, 80), (142, 80), (128, 122)), Col.Hex(0xf4f1ea));
        Toon.Part(c, Figure.Blob(0.6, (128, 87), (125, 92), (126, 116), (128, 121), (130, 116), (131, 92)), Col.Hex(0xc4272f), 1.6, 0.2, 2);
        // Only one lapel is spelled out; Mirror(128) supplies the other. It follows the shirt and
        // tie so that it overlaps their edges.
        c.Fill(Shapes.Polygon((112, 80), (126, 124), (116, 104), (106, 100)).Mirror(128), Suit.Light(0.12));
        c.Fill(Shapes.Polyline(1.3, (112, 80), (126, 124)).Mirror(128), Toon.Ink);
        c.Fill(Shapes.Capsule(128, 126, 128, 158, 1.1), Toon.Ink.WithA(0.8));
        foreach (var y in new[] { 134.0, 148 })
        {
            c.Fill(Shapes.Circle(131.5, y, 2.2), Col.Hex(0x111522));
        }

        c.Fill(Shapes.Rect(140, 102, 152, 104.5), Col.Hex(0xf4f1ea));

        // The whistle hangs on a cord around the neck.
        c.Fill(Shapes.Curve(1.2, (116, 80), (112, 110), (120, 126)).Union(Shapes.Curve(1.2, (140, 80), (136, 110), (122, 126))), Col.Hex(0x2a2a34));
        // The cord ends at y = 126, inside the whistle's body (124 to 133), so painting the
        // whistle second hides the loose ends.
        var whistle = Shapes.RoundRect(113, 124, 128, 133, 4).Union(Shapes.Circle(117, 133, 6));
        Toon.Part(c, whistle, Col.Hex(0xcfd6de), 2.2, 0.3, 3);
        c.Fill(Shapes.Circle(117, 133, 2), Toon.Ink);

        Toon.Part(c, Figure.Limb(10, 8, (100, 92), (92, 128), (102, 156)), Suit.Dark(0.05));
        Toon.Part(c, Figure.Limb(10, 8, (156, 92), (164, 128), (154, 156)), Suit.Dark(0.05));
        c.Fill(Shapes.Rect(94, 151, 110, 156).Rotate(50, 102, 154).Union(Shapes.Rect(146, 151, 162, 156).Rotate(-50, 154, 154)), Col.Hex(0xf4f1ea));
        // The hands come after sleeves and cuffs and cover the sleeve ends at y = 156.
        Toon.Part(c, Shapes.Ellipse(110, 160, 9, 8).Union(Shapes.Ellipse(146, 160, 9, 8)), SkinCol);
        // The neck spans y 60 to 92 with its round ends. It covers the top of the tie at 87, and
        // the head painted next covers its upper part.
        Toon.Part(c, Shapes.Capsule(128, 68, 128, 84, 8), SkinCol.Dark(0.1));
        Figure.At(c, 128, 44, 1, 0, () => Head(c));
    }

    /// <summary>The head centred on (0, 0), about 60 wide.</summary>
    public static void Head(Canvas c, double ow = 3)
    {
        var head = Shapes.Ellipse(0, 0, 27, 29).Union(Shapes.RoundRect(-24, 0, 24, 26, 12));
        // The ears go first so the head hides their inner halves. The outline width ow also sets
        // the eye, moustache and mouth strokes; at the default 3 the mouth line is 3 * 0.45 =
        // 1.35.
        Toon.Part(c, Shapes.Ellipse(-27, 4, 5, 8).Mirror(0), SkinCol.Dark(0.05), ow);
        Toon.Part(c, head, SkinCol, ow, 0.2, 8);
        c.Fill(Shapes.Ellipse(-9, -20, 9, 5).Rotate(-20, -9, -20), Col.White.WithA(0.45), 4);
        // The side hair would reach x = -31, but the cut to the head grown by 2 keeps it close to
        // the skull.
        var sides = Shapes.Ellipse(-25, -2, 6, 12).Mirror(0).Intersect(head.Grow(2));
        Toon.Body(c, sides, Grey, 0.2, 2);
        foreach (var x in new[] { -10.0, 10 })
        {
            Toon.Eye(c, x, -2, 7.5, 1.5, 0, 0, ow * 0.75);
        }

        var frames = Shapes.RoundRect(-20, -10, -2, 5, 4).Ring(1.8).Mirror(0).Union(Shapes.Capsule(-2, -4, 2, -4, 0.9));
        c.Fill(frames, Col.Hex(0x1f1a1a));
        c.Fill(Shapes.Polygon((-21, -15), (-3, -11), (-4, -17), (-19, -19)).Mirror(0), Grey.Dark(0.25));
        c.Fill(Shapes.Taper(0, -2, 2, 1, 9, 4.2), SkinCol.Dark(0.2));
        // The two halves overlap around x = 0 and are painted as one shape, so no ink line splits
        // the moustache.
        var stache = Shapes.Ellipse(-7, 14, 9, 4.5).Rotate(10, -7, 14).Mirror(0);
        Toon.Part(c, stache, Grey, ow * 0.6, 0.2, 2);
        // Since y grows downwards, ends at 23 and a middle at 19.5 make a frown; the next strokes
        // pull its corners down to 26.
        c.Fill(Shapes.Curve(ow * 0.45, (-19, 23), (0, 19.5), (19, 23)), Toon.Ink);
        c.Fill(Shapes.Capsule(-19, 23, -21, 26, ow * 0.35).Mirror(0), Toon.Ink);
    }
}
