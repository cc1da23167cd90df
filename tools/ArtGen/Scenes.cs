/*
 * Paints three full-screen backdrops, each in strict back-to-front order: sky, lights, land,
 * buildings or objects, then a vignette over everything. Menu and Win share the Hills helper and
 * School.Front, while Secret computes its floor pixel by pixel. Scattered details come from Rng
 * instances with fixed seeds, so a picture repeats exactly from run to run. Adding, removing or
 * reordering a draw from a generator shifts all the later values taken from that same generator.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>Backdrops: the menu (the school at dusk), the win screen and the secret screen.</summary>
public static class Scenes
{
    public static void Menu(Canvas c)
    {
        c.Clear(Paint.Stops(0, 0, 0, 520, (0, Col.Hex(0x1c1238)), (0.45, Col.Hex(0x5a2a6a)), (0.8, Col.Hex(0xc0506a)), (1, Col.Hex(0xf2904a))));
        var rng = new Rng(1001);
        for (var i = 0; i < 90; i++)
        {
            var x = rng.Range(0, 1280);
            var y = rng.Range(0, 260);
            // Stars fade toward the horizon: the factor is 1 at y = 0 and about 0.13 at y = 260,
            // the lowest a star can be.
            c.Fill(Shapes.Circle(x, y, rng.Range(0.8, 2.2)), Col.White.WithA(rng.Range(0.3, 0.9) * (1 - (y / 300))));
        }

        c.Fill(Shapes.Circle(1040, 470, 90), Col.Hex(0xffb060).WithA(0.5), 160);
        c.Fill(Shapes.Circle(1040, 470, 70), Col.Hex(0xffd890));
        c.Fill(Shapes.Circle(260, 110, 34), Col.Hex(0xf4ecd8));
        // A sky-coloured disc laid off-centre over the moon leaves a crescent at the lower left.
        // It also pokes out past the moon's rim, so its colour has to stay close to the sky behind
        // it.
        c.Fill(Shapes.Circle(276, 100, 30), Col.Hex(0x1c1238).Mix(Col.Hex(0x2a1a48), 0.5));
        // The hills come after the sun so that they hide its lower part.
        Hills(c, 470, Col.Hex(0x3a2050), 40, 1002);
        Hills(c, 520, Col.Hex(0x2a1638), 30, 1003);
        c.Fill(Shapes.Rect(0, 540, 1280, 720), Paint.Linear(0, 540, 0, 720, Col.Hex(0x2a3a30), Col.Hex(0x121a18)));
        School.Front(c, 640, 560, 1, 0.85, 2);
        // The path starts at y = 572 because the school stands at 560 and its front step reaches
        // 12 units lower at scale 1.
        c.Fill(Shapes.Polygon((590, 572), (690, 572), (900, 720), (380, 720)), Col.Hex(0x5a5060));
        c.Fill(Shapes.Polygon((590, 572), (690, 572), (900, 720), (380, 720)).Ring(3), Toon.Ink.WithA(0.6));
        Trees(c, Col.Hex(0x140c1c));
        Fence(c, 640, Col.Hex(0x140c1c));
        c.Fill(Shapes.Rect(0, 0, 1280, 720), Paint.Linear(0, 360, 0, 720, Col.Black.WithA(0), Col.Black.WithA(0.35)));
        Screens.Vignette(c, 0.7);
    }

    public static void Win(Canvas c)
    {
        c.Clear(Paint.Stops(0, 0, 0, 540, (0, Col.Hex(0x3a8ae0)), (1, Col.Hex(0xbfe6ff))));
        c.Clear(Screens.Rays(640, 300, 24, Col.White.WithA(0.0), Col.White.WithA(0.22), 0.4));
        c.Fill(Shapes.Circle(640, 300, 110), Col.Hex(0xfff2a0).WithA(0.8), 120);
        c.Fill(Shapes.Circle(640, 300, 80), Col.Hex(0xfff6c0));
        foreach (var (x, y, s) in new[] { (200.0, 120.0, 1.0), (1040.0, 90.0, 1.3), (860.0, 210.0, 0.8), (380.0, 230.0, 0.7) })
        {
            Cloud(c, x, y, s);
        }

        Hills(c, 520, Col.Hex(0x6ac05a), 40, 1101);
        Hills(c, 560, Col.Hex(0x4aa04a), 30, 1102);
        c.Fill(Shapes.Rect(0, 580, 1280, 720), Col.Hex(0x3a8a3e));
        // A dusk of 0 leaves the windows unlit, and -1 matches no window number, so nobody is
        // watching.
        School.Front(c, 240, 586, 0.42, 0, -1);
        c.Fill(Shapes.Polygon((230, 590), (250, 590), (900, 720), (560, 720)), Col.Hex(0xe8d8a8));
        var rng = new Rng(1103);
        Col[] confetti = [Col.Hex(0xe0303a), Col.Hex(0xf2c232), Col.Hex(0x3ac06a), Col.Hex(0x7a4ad0), Col.Hex(0x2f6fd8), Col.Hex(0xe06ab0)];
        for (var i = 0; i < 120; i++)
        {
            var x = rng.Range(0, 1280);
            var y = rng.Range(0, 720);
            // Each piece is a 12 by 6 rectangle turned about its own centre, so the rotation
            // doesn't move it.
            var piece = Shapes.Rect(x - 6, y - 3, x + 6, y + 3).Rotate(rng.Range(0, 180), x, y);
            c.Fill(piece, confetti[rng.Int(confetti.Length)]);
        }

        Screens.Vignette(c, 0.25);
    }

    public static void Secret(Canvas c)
    {
        const double horizon = 330;
        c.Clear(Paint.Stops(0, 0, 0, horizon, (0, Col.Hex(0x050208)), (1, Col.Hex(0x3a0a1a))));
        c.Fill(Shapes.Rect(0, horizon, 1280, 720), Paint.Field((x, y) =>
        {
            double sum = 0;
            for (var j = 0; j < 2; j++)
            {
                for (var i = 0; i < 2; i++)
                {
                    // Four samples at quarter-pixel offsets are averaged to soften the checker
                    // edges, which crowd together near the horizon.
                    var sy = y - 0.25 + (j * 0.5) - horizon;
                    // Depth is 600 divided by the rows below the horizon: 100 rows down gives 6,
                    // and 390 rows down about 1.54. The floor of 0.5 avoids dividing by zero or a
                    // negative number at the horizon.
                    var z = 600 / Math.Max(sy, 0.5);
                    var u = (x - 0.25 + (i * 0.5) - 640) * z / 600;
                    // Adding the two cell indices and testing the lowest bit gives the
                    // checkerboard, and it holds for the negative indices left of centre as well.
                    sum += (((int)Math.Floor(u / 0.5) + (int)Math.Floor(z / 0.5)) & 1) == 0 ? 1 : 0;
                }
            }

            var fog = Math.Clamp((y - horizon) / 390, 0, 1);
            // At the horizon fog is 0, so the floor takes on the sky's bottom colour and the join
            // disappears; at y = 720 no haze is left.
            return Col.Hex(0x14060a).Mix(Col.Hex(0x8a0e16), sum / 4 * 0.9).Mix(Col.Hex(0x3a0a1a), 1 - fog);
        }));
        // The head gets its own canvas so that 0.16 applies to the finished picture. Drawn faintly
        // straight onto c, its overlapping layers would show through each other.
        var face = new Canvas(Screens.W, Screens.H);
        Figure.At(face, 640, 190, 6.5, 0, () => GorvoHead.Draw(face, GorvoFace.Neutral));
        c.Composite(face, 0.16);
        var rng = new Rng(1201);
        for (var i = 0; i < 9; i++)
        {
            var x = rng.Range(80, 1200);
            var y = rng.Range(60, 600);
            Items.DrawAt(c, "notebook", x, y, rng.Range(50, 110), rng.Range(-40, 40));
        }

        for (var i = 0; i < 26; i++)
        {
            var x = rng.Range(0, 1280);
            var y = rng.Range(0, horizon - 20);
            var r = rng.Range(4, 9);
            c.Fill(Shapes.Ellipse(x, y, r * 1.6, r), Col.Hex(0xfff0c0).WithA(0.7));
            c.Fill(Shapes.Circle(x, y, r * 0.45), Col.Hex(0x050208));
        }

        Screens.Vignette(c, 0.85);
    }

    private static void Hills(Canvas c, double y, Col col, double amp, ulong seed)
    {
        var rng = new Rng(seed);
        var pts = new List<(double X, double Y)> { (0, 720) };
        for (var x = 0; x <= 1280; x += 40)
        {
            // The crest stays between y - amp and y: with y = 470 and amp = 40 it runs from 430 to
            // 470. The random phase, one draw per point, roughens a wave about 1320 pixels long.
            pts.Add((x, y - (amp * (0.5 + (0.5 * Math.Sin((x / 210.0) + rng.Range(0, 0.5)))))));
        }

        pts.Add((1280, 720));
        c.Fill(Shapes.Polygon([.. pts]), col);
    }

    private static void Trees(Canvas c, Col col)
    {
        foreach (var (x, s) in new[] { (70.0, 1.2), (170.0, 0.9), (1130.0, 1.0), (1230.0, 1.3) })
        {
            var trunk = Shapes.Rect(x - (10 * s), 560 - (90 * s), x + (10 * s), 600);
            // The crown's main circle ends at 560 - 80s, below the trunk's top at 560 - 90s, so
            // the two overlap at any positive scale.
            var crown = Shapes.Circle(x, 560 - (150 * s), 70 * s).Union(Shapes.Circle(x - (50 * s), 560 - (110 * s), 50 * s)).Union(Shapes.Circle(x + (50 * s), 560 - (110 * s), 52 * s));
            c.Fill(trunk.Union(crown), col);
        }
    }

    private static void Fence(Canvas c, double gap, Col col)
    {
        for (var x = 0.0; x <= 1280; x += 26)
        {
            // Posts closer than 170 to the gap's centre are left out, and the rails below stop at
            // the same distance, so change both together.
            if (Math.Abs(x - gap) < 170)
            {
                continue;
            }

            c.Fill(Shapes.Polygon((x - 5, 700), (x - 5, 630), (x, 620), (x + 5, 630), (x + 5, 700)), col);
        }

        c.Fill(Shapes.Rect(0, 646, gap - 170, 654).Union(Shapes.Rect(gap + 170, 646, 1280, 654)), col);
        c.Fill(Shapes.Rect(0, 680, gap - 170, 688).Union(Shapes.Rect(gap + 170, 680, 1280, 688)), col);
    }

    private static void Cloud(Canvas c, double x, double y, double s)
    {
        var cloud = Shapes.Circle(x, y, 40 * s).Union(Shapes.Circle(x - (45 * s), y + (12 * s), 30 * s)).Union(Shapes.Circle(x + (48 * s), y + (10 * s), 34 * s)).Union(Shapes.RoundRect(x - (70 * s), y, x + (80 * s), y + (40 * s), 20 * s));
        // The rim is 4 pixels wide whatever s is, because Grow comes after the scaling.
        c.Fill(cloud.Grow(4), Col.Hex(0x9ac4e8));
        c.Fill(cloud, Col.White);
    }
}
