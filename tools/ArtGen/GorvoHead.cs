/*
 * Builds the head around the origin, so a caller places and tilts it by setting the canvas frame
 * first, as Figure.At does. Draw paints back to front: ears, skull, hair, eyes, nose, mouth and
 * blush. The face value decides the skin tone and extras in Draw and is passed on to Eyes and
 * MouthFor, whose default branches draw Grin. The line width ow travels with it, so the outlines
 * of ears, eyes and mouth change together.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// The teacher's head, centred on (0, 0), about 56 wide and 64 tall: a long face, ears
/// that stick out, a thin comb-over, staring eyes and a grin too wide for the face.
/// </summary>
public static class GorvoHead
{
    public static readonly Col Hair = Col.Hex(0x4a2c1c);
    private static readonly Col SkinCol = Col.Hex(0xeec39a);

    /// <summary>
    /// An upper ellipse reaching y = -32 and a narrower jaw reaching y = 31, joined into one shape
    /// that also clips the hair.
    /// </summary>
    public static Shape Outline() =>
        Shapes.Ellipse(0, -4, 25, 28).Union(Shapes.Ellipse(0, 10, 22.5, 21));

    public static void Draw(Canvas c, GorvoFace face, double ow = 3)
    {
        // Anger blends the skin 45% towards red; ears and nose derive from this colour and follow
        // it.
        var skin = face == GorvoFace.Angry ? SkinCol.Mix(Col.Hex(0xe0523c), 0.45) : SkinCol;
        var head = Outline();
        var ear = Shapes.Ellipse(-25, 2, 6, 9).Mirror(0);
        Toon.Part(c, ear, skin.Dark(0.05), ow);
        c.Fill(Shapes.Ellipse(-25, 2, 2.5, 5).Mirror(0), skin.Dark(0.25));
        Toon.Part(c, head, skin, ow, 0.22, 8);

        // Clipping to the head makes the hair follow the skull, and the ellipse ends at y = -14,
        // which sets the hairline. The loose strands drawn next are not clipped and rise to about
        // -44.
        var cap = head.Intersect(Shapes.Ellipse(0, -30, 30, 16));
        Toon.Body(c, cap, Hair, 0.2, 3);
        c.Fill(Shapes.Curve(1.6, (-24, -12), (-18, -30), (4, -31)), Hair);
        c.Fill(Shapes.Curve(1.3, (2, -31), (10, -40), (4, -44)), Hair);
        c.Fill(Shapes.Curve(1.1, (-4, -30), (-2, -40), (-9, -42)), Hair);
        c.Fill(Shapes.Curve(1.2, (8, -30), (16, -36), (20, -33)), Hair);
        c.Fill(Shapes.Ellipse(-23.5, -6, 3.5, 8).Mirror(0).Intersect(head.Grow(1)), Hair);

        if (face == GorvoFace.Angry)
        {
            c.Fill(Shapes.Curve(0.9, (8, -20), (12, -18), (10, -14)).Union(Shapes.Curve(0.9, (12, -21), (13, -16), (17, -15))), Col.Hex(0x8e1b22));
        }

        Eyes(c, face, ow);
        c.Fill(Shapes.Taper(0, -4, 2.2, 1.5, 10, 3.8), skin.Dark(0.18));
        c.Fill(Shapes.Circle(0.5, 10.5, 3.6), skin.Dark(0.08));
        c.Fill(Shapes.Curve(0.9, (-3.5, 12), (0.5, 14.5), (4.5, 12)), Toon.Ink.WithA(0.6));
        // The mouth must follow the nose: the scream opens from y = 5 to 39, over the nose tip and
        // past the chin at 31.
        MouthFor(c, face, ow);
        if (face is GorvoFace.Pleased or GorvoFace.Grin)
        {
            c.Fill(Shapes.Ellipse(-16, 13, 5, 3).Mirror(0), Col.Hex(0xe8606a).WithA(0.35), 3);
        }
    }

    private static void Eyes(Canvas c, GorvoFace face, double ow)
    {
        switch (face)
        {
            case GorvoFace.Pleased:
                c.Fill(Shapes.Polyline(1.8, Shapes.ArcPoints(-10, -2, 7, 6, 200, 340)).Mirror(0), Toon.Ink);
                Brow(c, -10, -15, 0, -4, ow);
                return;
            case GorvoFace.Angry:
                Toon.Eye(c, -10, -3, 7.5, 1.6, 0, 0.1, ow * 0.8);
                Toon.Eye(c, 10, -3, 7.5, 1.6, 0, 0.1, ow * 0.8);
                // Solid wedges replace the Brow strokes: their lower edge falls from y = -13 at
                // the outside to -5 near the nose, which makes the scowl.
                c.Fill(Shapes.Polygon((-20, -13), (-2, -5), (-3, -14), (-18, -18)).Mirror(0), GorvoHead.Hair);
                return;
            case GorvoFace.Asking:
                Toon.Eye(c, -10, -3, 8, 2.2, 0.4, -0.2, ow * 0.8);
                Toon.Eye(c, 10, -3, 8, 2.2, 0.4, -0.2, ow * 0.8);
                Brow(c, -10, -15, 1, 2, ow);
                BrowRaised(c, ow);
                return;
            case GorvoFace.Neutral:
                Toon.Eye(c, -10, -3, 8, 2.4, 0, 0, ow * 0.8);
                Toon.Eye(c, 10, -3, 8, 2.4, 0, 0, ow * 0.8);
                // Lids over the upper part of the eyes, so they come after them; the removed
                // middle keeps the bridge of the nose free.
                c.Fill(Shapes.Rect(-18, -11.5, 18, -8).Minus(Shapes.Rect(-2, -12, 2, -7)), SkinCol.Dark(0.12));
                Brow(c, -10, -15, 0, 0, ow);
                Brow(c, 10, -15, 0, 0, ow);
                return;
            case GorvoFace.Scream:
                Toon.Eye(c, -11, -6, 9.5, 1.5, 0, 0, ow * 0.8);
                Toon.Eye(c, 11, -6, 9.5, 1.5, 0, 0, ow * 0.8);
                Brow(c, -11, -21, -1, -5, ow);
                Brow(c, 11, -21, 1, -5, ow);
                return;
            default:
                Toon.Eye(c, -10, -3, 8.5, 2.1, 0, 0, ow * 0.8);
                Toon.Eye(c, 10, -3, 8.5, 2.1, 0, 0, ow * 0.8);
                Brow(c, -10, -17, -1, -4, ow);
                Brow(c, 10, -17, 1, -4, ow);
                return;
        }
    }

    private static void Brow(Canvas c, double x, double y, double tilt, double arch, double ow)
    {
        // A positive tilt lowers the left end and raises the right, and a negative arch bows
        // upwards. A matching pair therefore needs opposite tilts: x = -10, y = -17 with tilt -1
        // runs from (-17, -19) to (-3, -15), and x = 10 with tilt 1 from (3, -15) to (17, -19).
        c.Fill(Shapes.Curve(ow * 0.75, (x - 7, y + (tilt * 2)), (x, y + arch), (x + 7, y - (tilt * 2))), GorvoHead.Hair);
    }

    private static void BrowRaised(Canvas c, double ow) =>
        c.Fill(Shapes.Curve(ow * 0.75, (3, -17), (10, -25), (17, -19)), GorvoHead.Hair);

    private static void MouthFor(Canvas c, GorvoFace face, double ow)
    {
        switch (face)
        {
            case GorvoFace.Neutral:
                c.Fill(Shapes.Curve(ow * 0.5, (-15, 21), (0, 24), (15, 21)), Toon.Ink);
                c.Fill(Shapes.Curve(ow * 0.3, (-17, 19), (-16, 21), (-17, 23)).Mirror(0), Toon.Ink.WithA(0.6));
                return;
            case GorvoFace.Asking:
                Toon.Grin(c, 3, 21, 26, 6, ow * 0.8, 6);
                return;
            case GorvoFace.Pleased:
                Toon.Grin(c, 0, 19, 40, 11, ow * 0.8, 9);
                return;
            case GorvoFace.Angry:
                var m = Shapes.RoundRect(-17, 15, 17, 27, 4);
                c.Fill(m.Grow(ow * 0.8), Toon.Ink);
                c.Fill(m, Toon.Tooth);
                c.Fill(Shapes.Rect(-18, 20.6, 18, 21.6), Toon.Ink);
                // Seven gaps between teeth, from x = -15 to 15 in steps of 5, clipped to the mouth
                // because the strips are taller than it.
                for (var i = -3; i <= 3; i++)
                {
                    c.Fill(Shapes.Rect((i * 5) - 0.5, 14, (i * 5) + 0.5, 28).Intersect(m), Toon.Ink.WithA(0.8));
                }

                return;
            case GorvoFace.Scream:
                var o = Shapes.Ellipse(0, 22, 15, 17);
                c.Fill(o.Grow(ow * 0.8), Toon.Ink);
                c.Fill(o, Toon.Mouth.Dark(0.3));
                c.Fill(o.Intersect(Shapes.Ellipse(0, 37, 11, 8)), Col.Hex(0xd9546a));
                c.Fill(o.Intersect(Shapes.Rect(-20, 0, 20, 10.5)), Toon.Tooth);
                // Lower teeth, with an ellipse removed so that the tongue painted before them
                // stays visible in the middle.
                c.Fill(o.Intersect(Shapes.Rect(-20, 33.5, 20, 45)).Minus(Shapes.Ellipse(0, 37, 8, 6)), Toon.Tooth);
                return;
            default:
                Toon.Grin(c, 0, 18, 44, 11, ow * 0.8, 10);
                return;
        }
    }
}
