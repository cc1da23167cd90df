/*
 * Draws the full figure in one of two poses, painted from back to front because later parts cover
 * earlier ones: legs and shoes, torso with its details, arms and hands, neck, then the head from
 * GorvoHead in its own frame. The upper body is shifted by one shared bob, while the feet stay
 * put. Ruler draws at a given position and angle through Figure.At, so both poses use it.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>The teacher: tall and thin, green shirt, a wooden ruler, that grin.</summary>
public static class Gorvo
{
    public static readonly Col Shirt = Col.Hex(0x3f9e4a);
    public static readonly Col Trousers = Col.Hex(0x2a3562);
    public static readonly Col Shoe = Col.Hex(0x3b2418);

    /// <summary>The standing (<paramref name="step"/> false) or stepping sprite, 256 x 256.</summary>
    public static void Sprite(Canvas c, bool step)
    {
        // Drawn a little under full size about the feet so the hair tufts stay inside the picture.
        c.Translate(128 * 0.05, 256 * 0.05, 0.95);
        // Y grows downwards, so -2 lifts the body; only the hip joints of the legs follow it,
        // which keeps them attached to the torso while knees and feet hold their place.
        var bob = step ? -2 : 0;
        if (step)
        {
            Toon.Part(c, Figure.Limb(9.5, 7, (136, 146 + bob), (152, 196), (150, 240)), Trousers);
            Toon.Part(c, Figure.Shoe(155, 253, 30, 14, 1), Shoe);
            // The lifted leg comes second, over the other one, a shade darker and with its shoe at
            // 247 instead of 253.
            Toon.Part(c, Figure.Limb(9.5, 7, (120, 146 + bob), (112, 194), (104, 236)), Trousers.Dark(0.1));
            Toon.Part(c, Figure.Shoe(99, 247, 28, 13, -1), Shoe.Dark(0.1));
        }
        else
        {
            Toon.Part(c, Figure.Limb(9.5, 7, (119, 146), (118, 196), (116, 240)), Trousers);
            Toon.Part(c, Figure.Limb(9.5, 7, (137, 146), (138, 196), (140, 240)), Trousers);
            Toon.Part(c, Figure.Shoe(111, 253, 28, 14, -1), Shoe);
            Toon.Part(c, Figure.Shoe(145, 253, 28, 14, 1), Shoe);
        }

        if (!step)
        {
            // Drawn before the torso and arm so that the hand at (168, 168) later covers the grip.
            Ruler(c, 171, 170, 72, 64);
        }

        var y = bob;
        var torso = Figure.Blob(5, (104, 80 + y), (152, 80 + y), (150, 150 + y), (106, 150 + y));
        Toon.Part(c, torso, Shirt);
        c.Fill(Shapes.Rect(104, 141 + y, 152, 149 + y), Col.Hex(0x2a1a14));
        c.Fill(Shapes.RoundRect(124, 141.5 + y, 132, 148.5 + y, 1.5), Col.Hex(0xd8b04a));
        Toon.Part(c, Figure.Blob(1, (128, 82 + y), (123, 90 + y), (126, 132 + y), (128, 137 + y), (130, 132 + y), (133, 90 + y)), Col.Hex(0xb8323a), 2, 0.2, 2);
        c.Fill(Shapes.Polygon((112, 76 + y), (128, 80 + y), (120, 93 + y)).Mirror(128), Shirt.Light(0.35));
        c.Fill(Shapes.Polyline(1.2, (112, 76 + y), (120, 93 + y), (128, 80 + y), (136, 93 + y), (144, 76 + y)), Toon.Ink);
        c.Fill(Shapes.RoundRect(136, 100 + y, 148, 114 + y, 1.5).Ring(1.4), Shirt.Dark(0.4));
        c.Fill(Shapes.Capsule(139, 98 + y, 139, 106 + y, 1.4), Col.Hex(0x2f5fc0));
        c.Fill(Shapes.Capsule(143, 97 + y, 143, 106 + y, 1.4), Col.Hex(0xd8382c));

        Toon.Part(c, Figure.Limb(8, 6, (106, 86 + y), (96, 126 + y), (92, 164 + y)), Shirt.Dark(0.05));
        Toon.Part(c, Shapes.Circle(91, 170 + y, 7.5), Toon.Skin);
        if (step)
        {
            Toon.Part(c, Figure.Limb(8, 6, (150, 86 + y), (178, 82 + y), (186, 56 + y)), Shirt.Dark(0.05));
            // Placed between sleeve and hand: the ruler passes over the arm, and the hand covers
            // the ruler.
            Ruler(c, 187, 50 + y, -40, 62);
            Toon.Part(c, Shapes.Circle(187, 50 + y, 7.5), Toon.Skin);
            // These strokes use fixed coordinates and do not follow the bob.
            c.Fill(Shapes.Polyline(1.6, (214, 40), (224, 36)).Union(Shapes.Polyline(1.6, (222, 54), (234, 54))).Union(Shapes.Polyline(1.6, (206, 28), (212, 20))), Toon.Ink);
        }
        else
        {
            Toon.Part(c, Figure.Limb(8, 6, (150, 86), (162, 126), (167, 162)), Shirt.Dark(0.05));
            Toon.Part(c, Shapes.Circle(168, 168, 7.5), Toon.Skin);
        }

        Toon.Part(c, Shapes.Capsule(128, 62 + y, 128, 80 + y, 6.5), Toon.Skin.Dark(0.08));
        Figure.At(c, 128, 36 + y, 1, step ? 4 : 0, () => GorvoHead.Draw(c, GorvoFace.Grin));
    }

    /// <summary>A wooden ruler held at (x, y), pointing along <paramref name="degrees"/>.</summary>
    public static void Ruler(Canvas c, double x, double y, double degrees, double length) =>
        Figure.At(c, x, y, 1, degrees, () =>
        {
            // In the local frame the hand is at 0; the body starts 6 pixels behind it and runs to
            // length.
            var body = Shapes.RoundRect(-6, -5, length, 5, 1.5);
            Toon.Part(c, body, Col.Hex(0xe9c25e), 2.5, 0.25, 3);
            for (var i = 0; i < length - 2; i += 4)
            {
                // Marks come every 4 pixels, long at multiples of 20: a 62-pixel ruler has them
                // from 0 to 56, with long ones at 0, 20 and 40.
                var l = i % 20 == 0 ? 4 : i % 10 == 0 ? 3 : 2;
                c.Fill(Shapes.Rect(i - 0.4, -5, i + 0.4, -5 + l), Col.Hex(0x6b4a1c));
            }

            c.Fill(Shapes.Circle(length - 6, 1.5, 1.6), Col.Hex(0x6b4a1c));
        });
}
