/*
 * Builds a robot from Box3 parts in model space and paints it back to front through a Cam. Sprite
 * and Head each choose a camera and hand over to Draw, which takes a fresh set of boxes from
 * Parts, sorts them by depth and has each box draw itself. The torso and head boxes carry the
 * callbacks Chest, Vents, Face and Panel, which paint in flat units matching their box's width and
 * height; the function m they receive maps those shapes onto the projected side. Model Y is 0
 * under the feet and grows upward, and the arms reach toward positive Z.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// "1st Prize", the hugging robot: a cheerful box model with long arms reaching forward,
/// rendered in parallel projection for each facing angle so all eight views agree.
/// </summary>
public static class Robot
{
    private static readonly Col Body = Col.Hex(0x4aaede);
    private static readonly Col Shell = Col.Hex(0xe4e9ee);
    private static readonly Col Metal = Col.Hex(0x8a94a6);
    private static readonly Col Accent = Col.Hex(0xf4c232);
    private static readonly Col Screen = Col.Hex(0x17233f);
    private static readonly Col Glow = Col.Hex(0x8ff3ff);

    /// <summary>The robot seen at facing angle <paramref name="yaw"/> on a 256 x 256 sprite.</summary>
    public static void Sprite(Canvas c, double yaw)
    {
        // Every view is lifted so its lowest foot corner (plus outline) meets the bottom edge.
        var cam = new Cam(yaw, 9, 1.22, 128, 256);
        var low = Parts().Max(p => p.Bottom(cam));
        // A trial camera with its base at 256 measures the lowest corner, then the base moves by
        // the overshoot. With low at 262, BaseY becomes 246.6, so that corner lands at 252.6 and
        // the 3.4 left over holds the outline of width 3.
        Draw(c, cam with { BaseY = 256 - (low - 256) - 3.4 }, 3);
    }

    /// <summary>The robot's head alone, centred on (x, y), for icons.</summary>
    public static void Head(Canvas c, double x, double y, double scale) =>
        Draw(c, new Cam(20, 9, scale, x, y + (140 * scale)), 3, true);

    private static void Draw(Canvas c, Cam cam, double ow, bool headOnly = false)
    {
        // The cut at 110 falls between the shoulders, centred at 106, and the neck at 115, so a
        // head-only drawing keeps neck, head, ears and antenna. Moving a part's centre across that
        // height changes the icons too.
        var parts = Parts().Where(p => !headOnly || p.Center.Y > 110).ToList();
        // Greatest depth goes first so nearer boxes cover it. The sort is stable, so parts of
        // equal depth keep the order in which Parts yields them.
        foreach (var p in parts.OrderByDescending(p => p.Depth(cam)))
        {
            p.Draw(c, cam, ow);
        }
    }

    private static IEnumerable<Box3> Parts()
    {
        // Both sides come from one description: s flips the sign of X, so an edit here changes
        // left and right together.
        foreach (var s in new[] { -1.0, 1.0 })
        {
            yield return new Box3(new V3(s * 14, 5, 5), new V3(20, 10, 30), Metal.Dark(0.3));
            yield return new Box3(new V3(s * 14, 26, 0), new V3(12, 34, 12), Metal);
            yield return Box3.Along(new V3(s * 40, 106, 0), new V3(s * 33, 74, 62), 11, Metal);
            yield return new Box3(new V3(s * 33, 72, 66), new V3(20, 18, 18), Accent);
            yield return new Box3(new V3(s * 38, 106, 0), new V3(14, 16, 18), Accent);
            yield return new Box3(new V3(s * 30, 142, 0), new V3(6, 18, 18), Accent);
        }

        yield return new Box3(new V3(0, 46, 0), new V3(42, 12, 28), Metal.Dark(0.15));
        // The torso covers Y 52 to 112, standing on hips that end at 52. Its 64 by 60 front is the
        // area Chest and Vents lay out, so resizing the box means redoing their coordinates.
        yield return new Box3(new V3(0, 82, 0), new V3(64, 60, 40), Body) { Front = Chest, Back = Vents };
        yield return new Box3(new V3(0, 115, 0), new V3(16, 8, 16), Metal);
        yield return new Box3(new V3(0, 142, 0), new V3(54, 44, 44), Shell) { Front = Face, Back = Panel };
        yield return new Box3(new V3(0, 171, 0), new V3(3, 14, 3), Metal);
        yield return new Box3(new V3(0, 181, 0), new V3(12, 12, 12), Col.Hex(0xf0503c)) { Ball = true };
        yield return new Box3(new V3(0, 84, -24), new V3(5, 5, 10), Metal);
        yield return new Box3(new V3(0, 84, -31), new V3(4, 26, 5), Accent);
    }

    private static void Face(Canvas c, Func<Shape, Shape> m)
    {
        var screen = Shapes.RoundRect(5, 5, 49, 39, 6);
        // The outline is grown before m is applied, so it is foreshortened along with the screen.
        c.Fill(m(screen.Grow(1.5)), Toon.Ink);
        c.Fill(m(screen), Screen);
        c.Fill(m(Shapes.RoundRect(7, 7, 47, 14, 4)), Col.White.WithA(0.08));
        foreach (var x in new[] { 17.0, 37 })
        {
            c.Fill(m(Shapes.Circle(x, 17, 7.5)), Glow);
            c.Fill(m(Shapes.Circle(x, 17, 3.2)), Screen);
            c.Fill(m(Shapes.Circle(x - 1.6, 15.6, 1.1)), Col.White);
        }

        // The upper lip runs left to right and the lower lip back again, which closes one loop. At
        // the middle the lips sit at 28 and 35, so the line drawn next, at 31.3 there, falls
        // inside the mouth.
        var smile = Shapes.Polygon([.. Shapes.CurvePoints((8, 26), (27, 30), (46, 26), 16), .. Shapes.CurvePoints((46, 26), (27, 44), (8, 26), 16)]);
        c.Fill(m(smile), Glow);
        c.Fill(m(Shapes.Curve(0.8, (13, 29.6), (27, 33), (41, 29.6))), Screen);
        c.Fill(m(Shapes.Circle(9, 25, 3).Union(Shapes.Circle(45, 25, 3))), Col.Hex(0xff7fb0).WithA(0.7));
    }

    private static void Chest(Canvas c, Func<Shape, Shape> m)
    {
        var tails = Shapes.Polygon((14, 26), (10, 46), (15, 42), (19, 47), (20, 27)).Union(Shapes.Polygon((22, 26), (24, 47), (28, 42), (32, 46), (27, 26)));
        c.Fill(m(tails.Grow(1.3)), Toon.Ink);
        c.Fill(m(tails), Col.Hex(0xd8343c));
        var rosette = Shapes.Star(20, 20, 12, 10, 14);
        c.Fill(m(rosette.Grow(1.3)), Toon.Ink);
        c.Fill(m(rosette), Accent);
        c.Fill(m(Shapes.Circle(20, 20, 7.5)), Col.Hex(0xfff0a8));
        c.Fill(m(StrokeFont.Centered("1ST", 20, 20, 5, 1.3)), Col.Hex(0x7a4a08));
        foreach (var (y, col) in new[] { (12.0, Col.Hex(0xf0503c)), (22.0, Accent), (32.0, Col.Hex(0x6ee06a)) })
        {
            c.Fill(m(Shapes.Circle(48, y, 3.8).Grow(1)), Toon.Ink);
            c.Fill(m(Shapes.Circle(48, y, 3.8)), col);
        }

        for (var i = 0; i < 3; i++)
        {
            c.Fill(m(Shapes.Capsule(38, 44 + (i * 4), 56, 44 + (i * 4), 0.9)), Toon.Ink.WithA(0.7));
        }
    }

    private static void Vents(Canvas c, Func<Shape, Shape> m)
    {
        for (var i = 0; i < 5; i++)
        {
            c.Fill(m(Shapes.Capsule(14, 30 + (i * 5), 50, 30 + (i * 5), 1.3)), Toon.Ink.WithA(0.75));
        }

        // The four dots sit 7 units in from the edges of the 64 by 60 back.
        c.Fill(m(Shapes.Circle(7, 7, 1.8).Union(Shapes.Circle(57, 7, 1.8)).Union(Shapes.Circle(7, 53, 1.8)).Union(Shapes.Circle(57, 53, 1.8))), Toon.Ink);
    }

    private static void Panel(Canvas c, Func<Shape, Shape> m)
    {
        var p = Shapes.RoundRect(10, 8, 44, 36, 3);
        c.Fill(m(p.Ring(1.2)), Toon.Ink.WithA(0.7));
        c.Fill(m(Shapes.Circle(14, 12, 1.5).Union(Shapes.Circle(40, 12, 1.5)).Union(Shapes.Circle(14, 32, 1.5)).Union(Shapes.Circle(40, 32, 1.5))), Toon.Ink);
        c.Fill(m(StrokeFont.Centered("1ST", 27, 22, 7, 1.6)), Metal.Dark(0.2));
    }
}
