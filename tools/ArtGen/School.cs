/*
 * Draws a school building in local units inside Figure.At, with the origin at ground level on the
 * centre line and negative Y going up. Front paints wings, centre block, pediment, clock, sign and
 * door in that order, each covering part of what came before, then numbers the windows and passes
 * each to Window. The dusk value, 0 for day and 1 for night, blends the main colours and also
 * decides whether windows may be lit.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>The school's front, drawn for the menu and the win screen.</summary>
public static class School
{
    /// <summary>The building centred on x = <paramref name="cx"/> standing on <paramref name="ground"/>, at <paramref name="k"/> scale.</summary>
    public static void Front(Canvas c, double cx, double ground, double k, double dusk, int watcher)
    {
        Figure.At(c, cx, ground, k, 0, () =>
        {
            var brick = Col.Hex(0xb4533c).Mix(Col.Hex(0x5a2a3a), dusk);
            var trim = Col.Hex(0xefe6d2).Mix(Col.Hex(0x8a7a8a), dusk);
            var roof = Col.Hex(0x4a4a5a).Mix(Col.Hex(0x241c2e), dusk);
            var wings = Shapes.Rect(-380, -280, 380, 0);
            Toon.Part(c, wings, brick, 4, 0.15, 30);
            c.Fill(Shapes.Rect(-390, -296, 390, -276), trim);
            c.Fill(Shapes.Rect(-390, -296, 390, -276).Ring(3), Toon.Ink);
            var centre = Shapes.Rect(-110, -360, 110, 0);
            Toon.Part(c, centre, brick.Light(0.05), 4, 0.15, 30);
            var pediment = Shapes.Polygon((-130, -356), (0, -440), (130, -356));
            Toon.Part(c, pediment, trim, 4, 0.15, 10);
            c.Fill(Shapes.Rect(-130, -362, 130, -350), trim);
            c.Fill(Shapes.Rect(-130, -362, 130, -350).Ring(3), Toon.Ink);
            var clock = Shapes.Circle(0, -385, 30);
            Toon.Part(c, clock, Col.Hex(0xfff6dc).Mix(Col.Hex(0xf2d08a), dusk), 4, 0.2, 6);
            c.Fill(Shapes.Capsule(0, -385, 0, -405, 3).Union(Shapes.Capsule(0, -385, 13, -377, 3)), Toon.Ink);
            for (var i = 0; i < 12; i++)
            {
                // The angle runs clockwise from the top because sine drives X and cosine is
                // subtracted from Y: i = 0 gives (0, -409) and i = 3 gives (24, -385). The hands
                // above therefore read about four o'clock.
                var a = i * Math.PI / 6;
                c.Fill(Shapes.Circle(Math.Sin(a) * 24, -385 - (Math.Cos(a) * 24), 1.8), Toon.Ink);
            }

            var sign = Shapes.RoundRect(-92, -338, 92, -302, 6);
            Toon.Part(c, sign, trim, 3, 0.15, 6);
            c.Fill(StrokeFont.Centered("SCHOOL", 0, -320, 20, 4.5), Col.Hex(0x2a3562));
            var door = Shapes.RoundRect(-56, -150, 56, 0, 6);
            Toon.Part(c, door, Col.Hex(0x3c74c6).Mix(Col.Hex(0x1e2a4a), dusk), 4, 0.2, 10);
            c.Fill(Shapes.Rect(-1.5, -150, 1.5, 0), Toon.Ink);
            c.Fill(Shapes.Rect(-44, -136, -10, -80).Union(Shapes.Rect(10, -136, 44, -80)), Dark(dusk, 0.9));
            c.Fill(Shapes.Polygon((-70, 0), (70, 0), (80, 12), (-80, 12)), trim.Dark(0.2));
            var n = 0;
            foreach (var row in new[] { -250.0, -150 })
            {
                foreach (var x in new[] { -330.0, -260, -190, 190, 260, 330, -70, 70 })
                {
                    // In the lower row the windows at -70 and 70 would run into the door, which
                    // reaches 56 to each side. Skipping them before n is raised keeps the numbers
                    // unbroken: 0 to 7 above, 8 to 13 below.
                    if (row > -200 && Math.Abs(x) < 100)
                    {
                        continue;
                    }

                    Window(c, x, row, dusk, n, watcher == n);
                    n++;
                }
            }
        });
    }

    private static Col Dark(double dusk, double a) => Col.Hex(0x5d8fc0).Mix(Col.Hex(0x141a30), dusk).WithA(a);

    private static void Window(Canvas c, double x, double y, double dusk, int n, bool watcher)
    {
        var w = Shapes.Rect(x - 24, y - 36, x + 24, y + 36);
        c.Fill(w.Grow(6), Col.Hex(0xefe6d2).Mix(Col.Hex(0x8a7a8a), dusk));
        // Growing by 7.5 and taking a band of 3 puts the ink from 6 to 9 units outside the glass,
        // right against the frame filled above.
        c.Fill(w.Grow(7.5).Ring(3), Toon.Ink);
        // With dusk above 0.5, windows 1, 6 and 11 are lit, plus the watcher's own.
        var lit = dusk > 0.5 && (n % 5 == 1 || watcher);
        var glass = lit ? Col.Hex(0xffd86a) : Dark(dusk, 1);
        c.Fill(w, Paint.Linear(0, y - 36, 0, y + 36, glass.Light(0.2), glass.Dark(0.15)));
        if (watcher)
        {
            // The shoulders reach 4 units below the pane, so the figure is cut to the glass to
            // keep it off the frame.
            var head = Shapes.Ellipse(x, y + 4, 15, 19).Union(Shapes.Rect(x - 22, y + 22, x + 22, y + 40)).Intersect(w);
            c.Fill(head, Col.Hex(0x1a1024));
            c.Fill(Shapes.Circle(x - 6, y, 3.2).Union(Shapes.Circle(x + 6, y, 3.2)), Col.White);
            c.Fill(Shapes.Curve(1.6, (x - 10, y + 9), (x, y + 17), (x + 10, y + 9)), Col.White);
        }

        // The glazing bars come after the figure, which places the watcher behind them.
        c.Fill(Shapes.Rect(x - 1.5, y - 36, x + 1.5, y + 36).Union(Shapes.Rect(x - 24, y - 1.5, x + 24, y + 1.5)), Col.Hex(0xefe6d2).Mix(Col.Hex(0x8a7a8a), dusk));
        if (!lit)
        {
            c.Fill(w.Intersect(Shapes.Polygon((x - 24, y + 10), (x - 24, y + 24), (x + 24, y - 20), (x + 24, y - 34))), Col.White.WithA(0.2));
        }
    }
}
