/*
 * Draws the shop's icons and buttons from filled shapes and lists them as image jobs. Jobs pairs a
 * path and canvas size with a delegate that runs one of the draw methods. The video and boost
 * icons start from Badge, and the crossed-out heads share Disable. Later fills cover earlier ones,
 * so statement order is layer order. Coordinates are fixed for the sizes given in Jobs, while Coin
 * scales with its radius.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>Shop icons (128 x 128) and buttons: coins, video reward, disables and boosts.</summary>
public static class Shop
{
    /// <summary>
    /// Shared by Coin and the stack in BoostCoins, so one change recolours both.
    /// </summary>
    private static readonly Col Gold = Col.Hex(0xf2c232);

    /// <summary>
    /// An iterator, so its body runs only as the caller enumerates it. Change a size here together
    /// with the coordinates in its draw method.
    /// </summary>
    public static IEnumerable<Job> Jobs()
    {
        yield return new Job("shop/gorvok.png", 128, 128, c => Coin(c, 64, 64, 54));
        yield return new Job("shop/video.png", 128, 128, Video);
        // The head is passed as a delegate because Disable must draw it between the pale disc and
        // the red ring. The last two numbers are its scale and a downward shift.
        yield return new Job("shop/disable_principal.png", 128, 128, c => Disable(c, () => Principal.Head(c), 0.95, 2));
        yield return new Job("shop/disable_playtime.png", 128, 128, c => Disable(c, () => Playtime.Head(c, false), 0.9, 0));
        yield return new Job("shop/disable_robot.png", 128, 128, c => Disable(c, () => Robot.Head(c, 0, 0, 1), 0.95, 0));
        yield return new Job("shop/disable_bully.png", 128, 128, c => Disable(c, () => Bully.Head(c), 0.9, 4));
        yield return new Job("shop/disable_sock.png", 128, 128, c => Disable(c, () =>
        {
            // The sock is drawn in sprite space around (132, 130), so this brings its face to the
            // local origin that Disable places and scales.
            c.Translate(-132, -128);
            Sock.Sprite(c);
        }, 0.62, 8));
        // The mop head hangs about 100 units below its top, so a top of -52 roughly centres it on
        // the origin.
        yield return new Job("shop/disable_sweeper.png", 128, 128, c => Disable(c, () => Sweeper.Head(c, 0, -52), 0.78, 0));
        yield return new Job("shop/boost_stamina.png", 128, 128, BoostStamina);
        yield return new Job("shop/boost_stealth.png", 128, 128, BoostStealth);
        yield return new Job("shop/boost_slow.png", 128, 128, BoostSlow);
        yield return new Job("shop/boost_coins.png", 128, 128, BoostCoins);
        yield return new Job("shop/buy.png", 256, 96, Buy);
        yield return new Job("shop/close.png", 96, 96, Close);
    }

    /// <summary>A Gorvok: a gold coin stamped with a G.</summary>
    public static void Coin(Canvas c, double cx, double cy, double r)
    {
        // Offsets and line widths were set for a radius of 54, and k rescales them. For the small
        // coin with r = 24, k is about 0.44 and the outline about 1.6.
        var k = r / 54;
        var coin = Shapes.Circle(cx, cy, r);
        // This shifted disc goes down first, so only a crescent at the lower right stays visible
        // and reads as the coin's thickness.
        c.Fill(Shapes.Circle(cx + (4 * k), cy + (5 * k), r).Grow(3.5 * k), Toon.Ink);
        c.Fill(Shapes.Circle(cx + (4 * k), cy + (5 * k), r), Gold.Dark(0.35));
        c.Fill(coin.Grow(3.5 * k), Toon.Ink);
        c.Fill(coin, Paint.Radial(cx - (16 * k), cy - (18 * k), r * 1.6, Gold.Light(0.45), Gold.Dark(0.15)));
        c.Fill(Shapes.Circle(cx, cy, r * 0.8).Ring(3 * k), Gold.Dark(0.3));
        // The dark G sits 2 * k down and right of the light one drawn next, which makes the letter
        // look raised.
        c.Fill(StrokeFont.Centered("G", cx + (2 * k), cy + (2 * k), r * 0.8, r * 0.2), Gold.Dark(0.4));
        c.Fill(StrokeFont.Centered("G", cx, cy, r * 0.8, r * 0.2), Gold.Light(0.6));
        c.Fill(Shapes.Ellipse(cx - (r * 0.4), cy - (r * 0.45), r * 0.22, r * 0.12).Rotate(-40, cx - (r * 0.4), cy - (r * 0.45)), Col.White.WithA(0.8), 3 * k);
    }

    private static void Badge(Canvas c, Col col)
    {
        // Radius 56 plus the outline of 4 reaches 60 from the centre, leaving 4 units free on each
        // side of a 128 canvas.
        var d = Shapes.Circle(64, 64, 56);
        Toon.Part(c, d, col, 4, 0.25, 14);
        c.Fill(d.Intersect(Shapes.Ellipse(64, 30, 40, 20)), Col.White.WithA(0.18), 6);
    }

    private static void Video(Canvas c)
    {
        Badge(c, Col.Hex(0x7a4ad0));
        var screen = Shapes.RoundRect(26, 34, 102, 90, 10);
        Toon.Flat(c, screen, Col.White, 3);
        // Filled in the badge colour, so the triangle looks cut out of the white screen.
        c.Fill(Shapes.Polygon((54, 46), (54, 78), (80, 62)).Grow(1), Col.Hex(0x7a4ad0));
        c.Fill(Shapes.Capsule(46, 96, 82, 96, 3), Col.White);
    }

    private static void Disable(Canvas c, Action head, double scale, double dy)
    {
        var d = Shapes.Circle(64, 64, 56);
        c.Fill(d.Grow(4), Toon.Ink);
        c.Fill(d, Col.Hex(0xf6efdc));
        Figure.At(c, 64, 66 + dy, scale, 0, head);
        // The slash ends lie 50.9 + 5 = 55.9 from the centre, so they are clipped to the ring's
        // radius of 54. Joining ring and slash before growing them gives one outline, with no ink
        // across the joints.
        var ring = Shapes.Circle(64, 64, 54).Ring(10).Union(Shapes.Capsule(28, 28, 100, 100, 5).Intersect(Shapes.Circle(64, 64, 54)));
        c.Fill(ring.Grow(2.5), Toon.Ink);
        c.Fill(ring, Col.Hex(0xe0303a));
    }

    private static void BoostStamina(Canvas c)
    {
        Badge(c, Col.Hex(0x3ac06a));
        var bolt = Shapes.Polygon((70, 14), (36, 70), (60, 70), (52, 114), (92, 52), (66, 52), (78, 14));
        c.Fill(bolt.Grow(3.5), Toon.Ink);
        c.Fill(bolt, Col.Hex(0xfff05a));
        c.Fill(Shapes.Polygon((70, 20), (44, 64), (52, 64), (72, 24)), Col.White.WithA(0.6));
    }

    private static void BoostStealth(Canvas c)
    {
        Badge(c, Col.Hex(0x4a3a8a));
        // With y pointing down, 20 to 160 degrees is the lower part of the ellipse, so the eye
        // looks closed.
        var lid = Shapes.Polyline(4, Shapes.ArcPoints(64, 50, 34, 26, 20, 160, 20));
        c.Fill(lid, Col.White);
        for (var i = 0; i < 5; i++)
        {
            // The lashes stand at 35, 62.5, 90, 117.5 and 145 degrees. They use the lid's centre
            // and radii, so each starts on the lid; the middle one runs from (64, 76) to (64, 86).
            var a = (35 + (i * 27.5)) * Math.PI / 180;
            var x = 64 + (34 * Math.Cos(a));
            var y = 50 + (26 * Math.Sin(a));
            c.Fill(Shapes.Capsule(x, y, x + (Math.Cos(a) * 10), y + (Math.Sin(a) * 10), 2.5), Col.White);
        }

        c.Fill(StrokeFont.Centered("Z", 92, 30, 12, 3), Col.White.WithA(0.8));
        c.Fill(StrokeFont.Centered("Z", 104, 16, 8, 2.2), Col.White.WithA(0.6));
    }

    private static void BoostSlow(Canvas c)
    {
        Badge(c, Col.Hex(0x3a8ad8));
        var body = Shapes.Polygon((18, 96), (104, 96), (110, 86), (98, 80), (40, 86)).Grow(4).Union(Shapes.Capsule(98, 84, 100, 60, 7));
        Toon.Part(c, body, Col.Hex(0x9ad86a), 3, 0.2, 4);
        c.Fill(Shapes.Capsule(96, 60, 92, 44, 1.8).Union(Shapes.Capsule(102, 60, 108, 46, 1.8)), Toon.Ink);
        c.Fill(Shapes.Circle(92, 44, 3.5).Union(Shapes.Circle(108, 46, 3.5)), Toon.Ink);
        // Drawn after the body so that it covers the back.
        var shell = Shapes.Circle(58, 66, 28);
        Toon.Part(c, shell, Col.Hex(0xe0803a), 3.5, 0.25, 8);
        // The spiral makes about 2.6 turns while its radius falls from 22 to 1.72. More than 42
        // points would make the radius negative and send the line outwards again.
        c.Fill(Shapes.Polyline(3, Enumerable.Range(0, 40).Select(i =>
        {
            var a = i * 0.42;
            var r = 22 - (i * 0.52);
            return (58 + (Math.Cos(a) * r), 66 + (Math.Sin(a) * r));
        }).ToArray()), Col.Hex(0x8a3a1a));
    }

    private static void BoostCoins(Canvas c)
    {
        Badge(c, Col.Hex(0xe0603a));
        // Coins are stacked from the bottom, at y = 94, 83, 72 and 61, so each one covers part of
        // the coin beneath it.
        for (var i = 0; i < 4; i++)
        {
            var y = 94 - (i * 11);
            var side = Shapes.Rect(24, y - 6, 76, y + 4).Union(Shapes.Ellipse(50, y + 4, 26, 8));
            c.Fill(side.Grow(3), Toon.Ink);
            c.Fill(side, Gold.Dark(0.2));
            var top = Shapes.Ellipse(50, y - 6, 26, 8);
            c.Fill(top.Grow(1.5), Toon.Ink);
            c.Fill(top, Gold.Light(0.25));
            c.Fill(Shapes.Ellipse(50, y - 6, 17, 4.5).Ring(1.2), Gold.Dark(0.25));
        }

        Coin(c, 84, 48, 24);
        c.Fill(StrokeFont.Centered("X2", 88, 92, 18, 5).Grow(3), Toon.Ink);
        c.Fill(StrokeFont.Centered("X2", 88, 92, 18, 5), Col.White);
    }

    private static void Buy(Canvas c)
    {
        // The corner radius of 40 is half the height of 80, so both ends are half circles.
        var pill = Shapes.RoundRect(6, 8, 250, 88, 40);
        c.Fill(pill.Move(0, 4), Col.Black.WithA(0.3), 6);
        Toon.Part(c, pill, Col.Hex(0x3ac06a), 4, 0.25, 16);
        c.Fill(pill.Intersect(Shapes.Rect(0, 8, 256, 34)), Col.White.WithA(0.2));
        c.Fill(StrokeFont.Centered("BUY", 128, 48, 38, 8).Grow(3), Toon.Ink);
        c.Fill(StrokeFont.Centered("BUY", 128, 48, 38, 8), Col.White);
    }

    private static void Close(Canvas c)
    {
        var d = Shapes.Circle(48, 48, 40);
        Toon.Part(c, d, Col.Hex(0xe0303a), 4, 0.25, 10);
        // Both strokes are joined into one shape and cross at (48, 48), the centre of the disc.
        var x = Shapes.Capsule(32, 32, 64, 64, 6).Union(Shapes.Capsule(64, 32, 32, 64, 6));
        c.Fill(x, Col.White);
    }
}
