/*
 * Draws the mop from back to front: handle, strands, cloth band, then the face. Sprite places the
 * handle and calls Head, which works from any (x, top) and so also serves the shop icon. Head
 * keeps its strands in a list because it needs them first as one silhouette, for outline and
 * shadow, and then one by one for colour.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>The sweeper: a living mop, wooden handle up, a shaggy head with eyes and a grin.</summary>
public static class Sweeper
{
    private static readonly Col Wood = Col.Hex(0xc89858);
    private static readonly Col Strand = Col.Hex(0xd9d6c8);

    public static void Sprite(Canvas c)
    {
        var handle = Shapes.Capsule(128, 16, 128, 160, 5);
        Toon.Part(c, handle, Wood, 3, 0.25, 3);
        Toon.Part(c, Shapes.RoundRect(121, 10, 135, 40, 6), Col.Hex(0xd8343c), 3, 0.25, 3);
        // The band drawn in Head covers y 150 to 172, which hides the end of the handle at 165.
        Head(c, 128, 154);
    }

    /// <summary>The mop head hanging from (x, top), strands reaching 100 units down.</summary>
    public static void Head(Canvas c, double x, double top, double ow = 3)
    {
        var strands = new List<Shape>();
        // A fixed seed gives the same mop on each call. Each strand takes two values, tip first
        // and then middle, so adding or reordering draws changes the strands that follow.
        var rng = new Rng(501);
        for (var i = 0; i < 17; i++)
        {
            // t runs from -0.5 to 0.5. The roots spread over 46 units and the tips over 112, so
            // the strands fan out.
            var t = (i / 16.0) - 0.5;
            var x0 = x + (t * 46);
            var x1 = x + (t * 112) + rng.Range(-4, 4);
            var mid = (x + (t * 90) + rng.Range(-6, 6), top + 50);
            strands.Add(Shapes.Curve(5.2, (x0, top + 16), mid, (x1, top + 96), 16));
        }

        var mass = Shape.All(strands).Union(Shapes.Ellipse(x, top + 36, 46, 26));
        c.Fill(mass.Grow(ow), Toon.Ink);
        Toon.Body(c, Shapes.Ellipse(x, top + 36, 46, 26), Strand, 0.15, 8);
        for (var i = 0; i < strands.Count; i++)
        {
            var col = i % 3 == 0 ? Strand.Dark(0.12) : i % 3 == 1 ? Strand : Strand.Light(0.3);
            c.Fill(strands[i].Grow(0.9), Toon.Ink.WithA(0.55));
            c.Fill(strands[i], col);
        }

        // Subtracting a copy moved up and left leaves only the lower right edges, which get the
        // shadow.
        c.Fill(mass.Minus(mass.Move(-6, -8)), Col.Hex(0x3a3630).WithA(0.3), 6);
        var band = Shapes.RoundRect(x - 26, top - 4, x + 26, top + 18, 5);
        Toon.Part(c, band, Col.Hex(0x3f7fd0), ow, 0.3, 4);
        c.Fill(Shapes.Rect(x - 26, top + 5, x + 26, top + 8), Col.Hex(0x2c5a9a));
        c.Fill(Shapes.Circle(x - 20, top + 7, 2).Union(Shapes.Circle(x + 20, top + 7, 2)), Col.Hex(0xd0d8e8));

        Toon.Eye(c, x - 14, top + 34, 10, 2.4, 0.1, 0.1, ow * 0.8);
        Toon.Eye(c, x + 15, top + 33, 10, 2.4, -0.1, 0.1, ow * 0.8);
        // This loose strand hangs over the left eye, so it must follow the eyes. The thin copy
        // shifted by 3.5 darkens its right edge.
        c.Fill(Shapes.Curve(4, (x - 26, top + 18), (x - 16, top + 34), (x - 22, top + 48)), Strand.Dark(0.08));
        c.Fill(Shapes.Curve(0.8, (x - 26, top + 18), (x - 16, top + 34), (x - 22, top + 48)).Move(3.5, 0), Toon.Ink.WithA(0.5));
        Toon.Grin(c, x, top + 56, 54, 10, ow * 0.8, 10);
    }
}
