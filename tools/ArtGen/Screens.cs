/*
 * Lists the full-screen pictures and logo steps as Jobs, and draws the screamer and death screens.
 * Each Job holds a drawing delegate that runs when its Draw is called, not while the list is being
 * enumerated. The private painters build a picture from background to foreground and end with
 * Vignette, which the Scenes backdrops use as well. Where a head must be faded or cut as a whole,
 * it is first drawn on a canvas of its own.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>Full-screen pictures (1280 x 720): the screamer and the death screens.</summary>
public static class Screens
{
    /// <summary>
    /// The painters place things with literal positions such as 640 and 1280, so changing W or H
    /// resizes the canvas without moving its contents.
    /// </summary>
    public const int W = 1280;
    public const int H = 720;

    public static IEnumerable<Job> Jobs()
    {
        yield return new Job("screens/screamer.png", W, H, Screamer);
        yield return new Job("screens/death_1.png", W, H, Towering);
        yield return new Job("screens/death_2.png", W, H, Peeking);
        yield return new Job("screens/death_3.png", W, H, InTheDark);
        for (var k = 0; k <= 6; k++)
        {
            // A for loop has a single k shared by the lambdas made in it, so one run after the
            // loop would see 7. The copy fixes the step for each job.
            var step = k;
            yield return new Job($"screens/logo_{k}.png", 1024, 256, c => Logo.Step(c, step));
        }

        yield return new Job("screens/menu_bg.png", W, H, Scenes.Menu);
        yield return new Job("screens/win_bg.png", W, H, Scenes.Win);
        yield return new Job("screens/secret_bg.png", W, H, Scenes.Secret);
    }

    /// <summary>Darkens the edges and corners.</summary>
    public static void Vignette(Canvas c, double strength, Col? col = null)
    {
        var k = col ?? Col.Black;
        var cx = c.Width / 2.0;
        var cy = c.Height / 2.0;
        // This depends on Clear blending a translucent paint over the existing picture, since the
        // paint is fully transparent in the middle.
        c.Clear(Paint.Field((x, y) =>
        {
            var dx = (x - cx) / cx;
            var dy = (y - cy) / cy;
            var d = Math.Sqrt((dx * dx) + (dy * dy)) / 1.414;
            // Within 0.35 of the centre nothing darkens. The middle of a side has d of about 0.71,
            // giving t = 0.55 and 0.3 of the strength; a corner gets nearly all of it.
            var t = Math.Clamp((d - 0.35) / 0.65, 0, 1);
            return k.WithA(strength * t * t);
        }));
    }

    /// <summary>Rays from a point, alternating two colours, for bursts.</summary>
    public static Paint Rays(double cx, double cy, int n, Col a, Col b, double twist = 0) => Paint.Field((x, y) =>
    {
        // Twist is in radians per 1000 pixels from the centre, so 0.4 turns a ray by 0.2 at a
        // distance of 500.
        var ang = Math.Atan2(y - cy, x - cx) + (twist * Math.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) / 1000);
        // Keeps the fraction of one a-and-b pair. The angle jumps by a full turn at the left,
        // which an integer n turns into whole pairs, so no seam appears.
        var t = (ang / (2 * Math.PI) * n) - Math.Floor(ang / (2 * Math.PI) * n);
        // Colour a fills t from 0.25 to 0.75 and b the rest. The factor 40 limits the blend at
        // each border to a twentieth of a pair.
        var edge = Math.Clamp((Math.Abs(t - 0.5) - 0.25) * 40, -1, 1);
        return a.Mix(b, (edge + 1) / 2);
    });

    private static void Screamer(Canvas c)
    {
        c.Clear(Rays(640, 400, 28, Col.Hex(0x2a0408), Col.Hex(0x8a0e16)));
        c.Clear(Paint.RadialStops(640, 400, 760, (0, Col.Hex(0xff3a2a, 0.5)), (0.5, Col.Hex(0x000000, 0)), (1, Col.Black.WithA(0.6))));
        // Larger, fainter copies go down first, so the solid head at 11.5 covers their middles and
        // leaves an echo around it.
        foreach (var (scale, alpha) in new[] { (14.5, 0.18), (13.0, 0.3) })
        {
            var ghost = new Canvas(W, H);
            Figure.At(ghost, 640, 420, scale, 6, () => GorvoHead.Draw(ghost, GorvoFace.Scream));
            c.Composite(ghost, alpha);
        }

        Figure.At(c, 640, 410, 11.5, 4, () => GorvoHead.Draw(c, GorvoFace.Scream));
        var rng = new Rng(901);
        for (var i = 0; i < 40; i++)
        {
            var a = rng.Range(0, Math.PI * 2);
            var r0 = rng.Range(430, 560);
            var r1 = r0 + rng.Range(80, 240);
            c.Fill(Shapes.Capsule(640 + (Math.Cos(a) * r0), 400 + (Math.Sin(a) * r0 * 0.7), 640 + (Math.Cos(a) * r1), 400 + (Math.Sin(a) * r1 * 0.7), rng.Range(2, 6)), Col.White.WithA(0.5));
        }

        Vignette(c, 0.75, Col.Hex(0x200004));
    }

    private static void Towering(Canvas c)
    {
        c.Clear(Paint.Stops(0, 0, 0, H, (0, Col.Hex(0x0c0508)), (0.7, Col.Hex(0x3a0a10)), (1, Col.Hex(0x12060a))));
        for (var i = -8; i <= 8; i++)
        {
            c.Fill(Shapes.Capsule(640, 260, 640 + (i * 220), 720, 1.6), Col.Hex(0xff4a3a).WithA(0.12));
        }

        c.Fill(Shapes.Ellipse(640, 250, 420, 300), Col.Hex(0xff3a2a).WithA(0.25), 300);
        // Puts the sprite's point (128, 256) at (600, 1180), well below the screen. At scale 4.3
        // the bottom edge cuts the sprite near its row 149, so the figure looms.
        Figure.At(c, 600 - (128 * 4.3), 1180 - (256 * 4.3), 4.3, 0, () => Gorvo.Sprite(c, true));
        c.Clear(Paint.Linear(0, 300, 0, 720, Col.Black.WithA(0), Col.Black.WithA(0.55)));
        Vignette(c, 0.95);
    }

    private static void Peeking(Canvas c)
    {
        c.Clear(Col.Hex(0x06040a));
        c.Fill(Shapes.Rect(0, 0, 520, 720), Paint.Linear(0, 0, 520, 0, Col.Hex(0x1a1620), Col.Hex(0x0c0a10)));
        c.Fill(Shapes.Rect(500, 0, 540, 720), Col.Hex(0x2a2230));
        c.Fill(Shapes.Rect(500, 0, 506, 720), Col.Hex(0x4a3e52));
        var layer = new Canvas(W, H);
        Figure.At(layer, 800, 360, 9.5, -24, () => GorvoHead.Draw(layer, GorvoFace.Grin));
        // Cutting the head at x = 540, the right side of the door edge drawn above, makes it lean
        // out from behind.
        c.Composite(Clip(layer, Shapes.Rect(540, 0, W, H)), 1);
        c.Clear(Paint.Linear(1280, 0, 540, 0, Col.Black.WithA(0.1), Col.Black.WithA(0.65)));
        c.Fill(Shapes.Circle(760, 250, 200), Col.Hex(0xff3a2a).WithA(0.08), 200);
        Vignette(c, 0.95);
    }

    private static void InTheDark(Canvas c)
    {
        c.Clear(Col.Hex(0x040206));
        c.Fill(Shapes.Ellipse(640, 380, 420, 300), Col.Hex(0x3a0a14).WithA(0.5), 400);
        Figure.At(c, 640, 330, 8, 0, () =>
        {
            // One glow is described on the left and Mirror(0) adds its twin, matching the eyes at
            // -11 and 11.
            c.Fill(Shapes.Ellipse(-11, -3, 12, 12).Mirror(0), Col.Hex(0xfff0c0).WithA(0.25), 10);
            Toon.Eye(c, -11, -3, 8, 1.3, 0.05, 0, 2);
            Toon.Eye(c, 11, -3, 8, 1.3, -0.05, 0, 2);
            c.Fill(Shapes.Ellipse(0, 22, 30, 12), Col.Hex(0xfff0c0).WithA(0.18), 12);
            Toon.Grin(c, 0, 20, 54, 13, 2, 12, true);
        });
        Figure.At(c, 930, 150, 3, 60, () => c.Fill(Shapes.RoundRect(-6, -5, 150, 5, 1.5), Col.Hex(0x18101a)));
        Vignette(c, 0.9);
    }

    private static Canvas Clip(Canvas src, Shape keep)
    {
        var dst = new Canvas(src.Width, src.Height);
        // The copy has the same size as src, so sampled pixels keep their positions; src itself is
        // left unchanged.
        dst.Fill(keep, Paint.Sample(src));
        return dst;
    }
}
