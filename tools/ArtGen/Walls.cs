/*
 * Paints wall textures onto a canvas the caller supplies, one public method per material. Each
 * method covers the whole tile first and then adds detail, so later fills sit on top of earlier
 * ones and their order matters. Repeating layouts step by 16, 32 or 64, which divide 128, so the
 * pattern can meet itself at the edges. Office also relies on Fleur for its ornaments and Mod for
 * its lattice.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>The school's wall materials, each a seamless 128 x 128 tile.</summary>
public static class Walls
{
    public static void Plain(Canvas c)
    {
        c.Clear(Tex.Grain(Col.Hex(0xe6dcc2), 11, 32, 0.05, 4, 0.025));
        var streaks = new Noise(12, 1, 16);
        // The noise crosses 1 unit over the width but 16 over the height, which stretches it into
        // horizontal streaks.
        c.Clear(Paint.Field((x, y) => Col.Hex(0x8a7a5a).WithA(0.05 * streaks.Fbm(x / 128, y / 8, 3))));
    }

    public static void Tiles(Canvas c)
    {
        c.Clear(Tex.Grain(Col.Hex(0xbdb9a8), 21, 16, 0.12, 3, 0.05));
        for (var j = 0; j < 4; j++)
        {
            for (var i = 0; i < 4; i++)
            {
                var x = i * 32;
                var y = j * 32;
                var v = 0.94 + (0.1 * Rng.Hash(i, j, 22));
                var tile = Shapes.RoundRect(x + 1.6, y + 1.6, x + 30.4, y + 30.4, 3);
                var col = Col.Hex(0x5fb4a3).Scale(v);
                var grain = new Noise(23 + i + (j * 4), 0);
                c.Fill(tile, Paint.Field((px, py) => col.Scale(1 + (0.05 * (grain.Fbm(px / 9, py / 9, 3) - 0.5)))));
                // Subtracting a copy moved up and left leaves a thin strip on the right and bottom
                // edges; the next fill does the opposite, so the tile looks raised and lit from
                // the top left.
                c.Fill(tile.Minus(tile.Move(-2.5, -2.5)), col.Dark(0.25).WithA(0.8));
                c.Fill(tile.Minus(tile.Move(2, 2)), col.Light(0.45).WithA(0.8));
                c.Fill(Shapes.Ellipse(x + 10, y + 9, 7, 3.5).Rotate(-30, x + 10, y + 9), Col.White.WithA(0.35), 4);
            }
        }

        // Both cracks come after the loop so no tile covers them, and each stays inside a single
        // 32-pixel tile.
        c.Fill(Shapes.Polyline(0.45, (70, 37), (75, 44), (73, 51), (79, 58)), Toon.Ink.WithA(0.45));
        c.Fill(Shapes.Polyline(0.4, (8, 100), (14, 104), (19, 103)), Toon.Ink.WithA(0.35));
    }

    public static void Classroom(Canvas c)
    {
        c.Clear(Tex.Grain(Col.Hex(0xf3e4a4), 31, 32, 0.05, 4, 0.03));
        for (var i = 0; i < 4; i++)
        {
            var x = (i * 32) + 8;
            c.Fill(Tex.VBand(x, x + 16), Tex.Grain(Col.Hex(0xe8d180), 32, 32, 0.05, 3, 0.03));
            c.Fill(Tex.VBand(x - 0.6, x + 0.6), Col.Hex(0xd0b466));
            c.Fill(Tex.VBand(x + 15.4, x + 16.6), Col.Hex(0xd0b466));
        }

        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                var cx = (i * 32) + 16;
                // Odd columns drop by half a step, giving centres from 8 to 120. With a radius of
                // 5.5 plus 0.8 of outline, no star crosses the tile's edge.
                var cy = (j * 32) + ((i % 2) * 16) + 8;
                var col = (i + j) % 2 == 0 ? Col.Hex(0xe07a4f) : Col.Hex(0x4f9fb0);
                var star = Shapes.Star(cx, cy, 5.5, 2.4, 5);
                c.Fill(star.Grow(0.8), col.Dark(0.3));
                c.Fill(star, col);
            }
        }
    }

    public static void Staffroom(Canvas c)
    {
        // The last two arguments match the divisors used below: 128 / 16 = 8 and 128 / 32 = 4, and
        // likewise 32 and 2 for the fine grain. Change them together to keep the grain seamless.
        var grain = new Noise(41, 8, 4);
        var fine = new Noise(42, 32, 2);
        for (var i = 0; i < 4; i++)
        {
            var x = i * 32;
            var tone = 0.9 + (0.18 * Rng.Hash(i, 0, 43));
            var baseCol = Col.Hex(0x8c5a36).Scale(tone);
            var phase = Rng.Hash(i, 1, 43) * 10;
            c.Fill(Tex.VBand(x, x + 32), Paint.Field((px, py) =>
            {
                var n = grain.Fbm(px / 16, py / 32, 3);
                var ring = 0.5 + (0.5 * Math.Sin((px * 0.55) + (n * 9) + phase));
                var f = fine.At(px / 4, py / 64);
                return baseCol.Scale(0.86 + (0.16 * ring) + (0.08 * f));
            }));
            c.Fill(Tex.VBand(x + 2, x + 4), baseCol.Light(0.12).WithA(0.5));
            c.Fill(Tex.VBand(x + 28, x + 31), baseCol.Dark(0.3).WithA(0.6));
            // Comes after the plank because it covers the jump in ring phase between neighbours;
            // the next plank starts 32 further right and leaves it intact.
            c.Fill(Tex.VBand(x - 0.9, x + 0.9), Col.Hex(0x2e1a10));
        }
    }

    public static void Office(Canvas c)
    {
        c.Clear(Tex.Grain(Col.Hex(0x6a2232), 51, 32, 0.08, 4, 0.03));
        // Gives the distance to the nearest diagonal line: 32 - |a| is 0 where x - y is a multiple
        // of 64, 0.7071 turns the offset into a perpendicular distance, and 0.9 is half the line
        // width. At (10, 10) the result is -0.9, on a line; at (32, 0) it is about 21.7.
        var lattice = new Shape((x, y) =>
        {
            var a = Mod(x - y, 64) - 32;
            var b = Mod(x + y, 64) - 32;
            return Math.Min(32 - Math.Abs(a), 32 - Math.Abs(b)) * 0.7071 - 0.9;
        }, Bounds.Huge);
        c.Fill(lattice.Grow(0.8), Col.Hex(0x4a1622));
        c.Fill(lattice, Col.Hex(0xc79b4b));
        // Both sets of ornaments sit where lattice lines cross, such as (32, 32) and (0, 0), so
        // they must follow the lattice.
        for (var j = 0; j < 2; j++)
        {
            for (var i = 0; i < 2; i++)
            {
                Fleur(c, (i * 64) + 32, (j * 64) + 32, Col.Hex(0x8e3346));
                Fleur(c, i * 64, j * 64, Col.Hex(0x7f2c3e));
            }
        }
    }

    public static void Brick(Canvas c)
    {
        c.Clear(Tex.Grain(Col.Hex(0xb3a693), 61, 16, 0.14, 3, 0.08));
        Col[] reds = [Col.Hex(0xa9462f), Col.Hex(0xb8553b), Col.Hex(0x983c2a), Col.Hex(0xc2633f), Col.Hex(0x8f3a2c)];
        for (var r = 0; r < 8; r++)
        {
            for (var k = 0; k < 4; k++)
            {
                // Odd rows shift by half a brick, so their last one starts at 112 and ends at
                // 142.7. The row is seamless only if the canvas carries that overhang round to the
                // left edge.
                var x = (k * 32) + ((r % 2) * 16);
                var y = r * 16;
                // The hash must stay below 1, as 1 would give index 5, past the last colour.
                var col = reds[(int)(Rng.Hash(k, r, 62) * reds.Length)];
                var brick = Shapes.RoundRect(x + 1.3, y + 1.3, x + 30.7, y + 14.7, 1.8);
                c.Fill(brick, Tex.Grain(col, 63 + r, 8, 0.16, 3, 0.06));
                c.Fill(brick.Minus(brick.Move(-1.5, -1.5)), col.Dark(0.35).WithA(0.7));
                c.Fill(brick.Minus(brick.Move(1.2, 1.2)), col.Light(0.25).WithA(0.6));
            }
        }
    }

    public static void Window(Canvas c)
    {
        var frame = Col.Hex(0xefece3);
        c.Clear(frame);
        (double X0, double Y0)[] panes = [(9, 9), (69, 9), (9, 69), (69, 69)];
        var cloud = new Noise(71, 0);
        foreach (var (x0, y0) in panes)
        {
            var pane = Shapes.Rect(x0, y0, x0 + 50, y0 + 50);
            c.Fill(pane.Grow(3), Col.Hex(0xcfcac0));
            c.Fill(pane.Grow(1.2), Toon.Ink.WithA(0.7));
            // Each pane spans half the gradient, so the sky carries on behind the crossbar: t is
            // 0.5 at y = 59 and again at y = 69.
            var top = y0 < 60 ? 0.0 : 0.5;
            c.Fill(pane, Paint.Field((x, y) =>
            {
                var t = top + ((y - y0) / 100);
                var sky = Col.Hex(0x5d9fe0).Mix(Col.Hex(0xcde6f6), t);
                var n = cloud.Fbm(x / 22, y / 14, 4);
                // Noise up to 0.52 leaves clear sky, and 0.77 or more gives full cloud.
                var cl = Math.Clamp((n - 0.52) * 4, 0, 1);
                return sky.Mix(Col.White, cl * 0.8);
            }));
            c.Fill(pane.Intersect(Shapes.Polygon((x0 + 8, y0 + 50), (x0 + 22, y0 + 50), (x0 + 50, y0 + 20), (x0 + 50, y0 + 6))), Col.White.WithA(0.22));
            c.Fill(pane.Intersect(Shapes.Polygon((x0 + 26, y0 + 50), (x0 + 30, y0 + 50), (x0 + 50, y0 + 30), (x0 + 50, y0 + 26))), Col.White.WithA(0.18));
            // The dark strip falls on the top and left, the reverse of a raised tile, so the glass
            // looks sunk into the frame.
            c.Fill(pane.Minus(pane.Move(3, 3)), Col.Hex(0x1d3552).WithA(0.35));
        }

        c.Fill(Shapes.Rect(3, 3, 125, 4.2), frame.Light(0.5));
        c.Fill(Shapes.Rect(3, 123.8, 125, 125), frame.Dark(0.12));
        c.Fill(Shapes.Rect(62, 3, 66, 125), frame.Dark(0.05));
        c.Fill(Shapes.Rect(3, 62, 125, 66), frame.Dark(0.05));
    }

    private static void Fleur(Canvas c, double cx, double cy, Col col)
    {
        var petals = Shapes.Ellipse(cx, cy - 9, 3.6, 8).Union(Shapes.Ellipse(cx, cy + 9, 3.6, 8))
            .Union(Shapes.Ellipse(cx - 9, cy, 8, 3.6)).Union(Shapes.Ellipse(cx + 9, cy, 8, 3.6));
        c.Fill(petals.Grow(1), Col.Hex(0x4a1622));
        c.Fill(petals, col);
        c.Fill(Shapes.Circle(cx, cy, 3.5), Col.Hex(0xc79b4b));
    }

    /// <summary>
    /// Keeps the result from 0 up to m for negative input too, where % would keep the sign:
    /// Mod(-10, 64) is 54, not -10.
    /// </summary>
    private static double Mod(double a, double m) => a - (m * Math.Floor(a / m));
}
