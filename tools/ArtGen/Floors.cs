/*
 * Paints four surfaces in layers: a base colour varied by noise, then joints or grid lines, then
 * faint marks or stains on some. Opposite edges must meet, so squares and planks use sizes that
 * divide 128, noise coordinates are scaled to whole cells across the tile, and border lines
 * straddle 0. Random detail takes literal seeds, so changing one redraws only the detail it feeds.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>Floors and the ceiling, each a seamless 128 x 128 tile.</summary>
public static class Floors
{
    public static void Corridor(Canvas c)
    {
        var cream = Col.Hex(0xe3dbc6);
        var slate = Col.Hex(0x3b4356);
        for (var j = 0; j < 4; j++)
        {
            for (var i = 0; i < 4; i++)
            {
                // Four squares a side is an even count, so the colours still alternate across the
                // tile edge.
                var col = (i + j) % 2 == 0 ? cream : slate;
                c.Fill(Shapes.Rect(i * 32, j * 32, (i + 1) * 32, (j + 1) * 32), Tex.Grain(col, 81, 16, 0.07, 4, 0.035));
            }
        }

        // One generator feeds the specks and then the scuffs, so an extra draw in the first loop
        // also moves the scuffs.
        var rng = new Rng(82);
        for (var k = 0; k < 70; k++)
        {
            var x = rng.Range(0, 128);
            var y = rng.Range(0, 128);
            var light = rng.Unit() < 0.5;
            c.Fill(Shapes.Circle(x, y, rng.Range(0.5, 1.2)), (light ? Col.White : Col.Hex(0x1a1a22)).WithA(0.25));
        }

        for (var k = 0; k < 5; k++)
        {
            var x = rng.Range(0, 128);
            var y = rng.Range(0, 128);
            var a = rng.Range(0, Math.PI);
            var l = rng.Range(8, 20);
            var p0 = (x, y);
            var p1 = (x + (Math.Cos(a) * l), y + (Math.Sin(a) * l));
            var mid = (x + (Math.Cos(a) * l / 2) + rng.Range(-4, 4), y + (Math.Sin(a) * l / 2) + rng.Range(-4, 4));
            c.Fill(Shapes.Curve(0.6, p0, mid, p1), Col.Hex(0x15151c).WithA(0.18));
        }

        var wear = new Noise(83, 4);
        // Wear starts where the noise passes 0.45 and is full at 0.70; a value of 0.575 gives
        // alpha 0.06.
        c.Clear(Paint.Field((x, y) => Col.Hex(0x6b5a40).WithA(0.12 * Math.Clamp((wear.Fbm(x / 32, y / 32, 3) - 0.45) * 4, 0, 1))));
    }

    public static void Carpet(Canvas c)
    {
        var baseCol = Col.Hex(0x4d62a0);
        var blot = new Noise(91, 4);
        c.Clear(Paint.Field((x, y) =>
        {
            var tile = ((int)Math.Floor(x / 64) + (int)Math.Floor(y / 64)) % 2 == 0 ? 1.03 : 0.97;
            var f = Tex.Fleck(x, y, 92);
            var g = Tex.Fleck(x + 1, y, 93);
            var v = tile * (0.92 + (0.16 * blot.Fbm(x / 32, y / 32, 4))) * (0.86 + (0.22 * f));
            var col = baseCol.Scale(v);
            // Gold and red flecks come from the two tails of the same value g, so a pixel cannot
            // get both.
            return g > 0.97 ? col.Mix(Col.Hex(0xd9b14a), 0.5) : g < 0.02 ? col.Mix(Col.Hex(0xc84b5a), 0.45) : col;
        }));
        // One pixel wide and centred on the tile border: half the band falls beyond 0 and belongs
        // to the opposite edge, so no band is drawn at 128.
        c.Fill(Tex.HBand(-0.5, 0.5), Col.Hex(0x22305a).WithA(0.5));
        c.Fill(Tex.HBand(63.5, 64.5), Col.Hex(0x22305a).WithA(0.5));
        c.Fill(Tex.VBand(-0.5, 0.5), Col.Hex(0x22305a).WithA(0.5));
        c.Fill(Tex.VBand(63.5, 64.5), Col.Hex(0x22305a).WithA(0.5));
    }

    public static void Wood(Canvas c)
    {
        // The cell counts match the divisors used below: 128 / 32 = 4 across and 128 / 8 = 16
        // down. Change them together or the grain no longer meets at the edges.
        var grain = new Noise(101, 4, 16);
        var fine = new Noise(102, 64, 4);
        for (var r = 0; r < 8; r++)
        {
            var y = r * 16;
            var joint = Rng.Hash(r, 0, 103) * 64;
            for (var k = 0; k < 2; k++)
            {
                // The second plank ends at joint + 128, past the right edge; the strip from 0 to
                // joint depends on the canvas carrying that overhang round.
                var x0 = joint + (k * 64);
                var tone = 0.88 + (0.22 * Rng.Hash(r, k, 104));
                var baseCol = Col.Hex(0xbb7c46).Scale(tone);
                var phase = Rng.Hash(r, k, 105) * 20;
                var plank = Shapes.Rect(x0, y, x0 + 64, y + 16);
                c.Fill(plank, Paint.Field((px, py) =>
                {
                    var n = grain.Fbm(px / 32, py / 8, 3);
                    var ring = 0.5 + (0.5 * Math.Sin((py * 0.9) + (n * 12) + phase));
                    var f = fine.At(px / 2, py / 4);
                    return baseCol.Scale(0.84 + (0.16 * ring * ring) + (0.1 * f));
                }));
                c.Fill(Shapes.Rect(x0 - 0.7, y, x0 + 0.7, y + 16), Col.Hex(0x3a2212).WithA(0.85));
                c.Fill(Shapes.Rect(x0 + 0.7, y + 1, x0 + 2, y + 15), baseCol.Light(0.2).WithA(0.5));
            }

            c.Fill(Tex.HBand(y - 0.8, y + 0.8), Col.Hex(0x3a2212).WithA(0.9));
            c.Fill(Tex.HBand(y + 0.8, y + 2), Col.Hex(0xffe2b8).WithA(0.18));
        }
    }

    public static void Ceiling(Canvas c)
    {
        var fiss = new Noise(111, 16);
        c.Clear(Paint.Field((x, y) =>
        {
            var n = fiss.Fbm(x / 8, y / 8, 3);
            // Fissures darken only where n is below 0.35: n = 0.15 gives 0.97 + 0.006 - 0.072 =
            // 0.904.
            var v = 0.97 + (0.04 * n) - (Math.Clamp((0.35 - n) * 3, 0, 1) * 0.12);
            var pin = Tex.Fleck(x, y, 112) > 0.982 ? 0.7 : 1;
            return Col.Hex(0xebe8de).Scale(v * pin);
        }));
        for (var j = 0; j < 2; j++)
        {
            for (var i = 0; i < 2; i++)
            {
                var tile = Shapes.Rect((i * 64) + 2, (j * 64) + 2, (i * 64) + 62, (j * 64) + 62);
                c.Fill(tile.Minus(tile.Move(2, 2)), Col.Hex(0x9a978c).WithA(0.35));
            }
        }

        foreach (var y in new[] { 0.0, 64 })
        {
            c.Fill(Tex.HBand(y - 2.2, y + 2.2), Col.Hex(0xd9d8d2));
            c.Fill(Tex.HBand(y - 2.2, y - 1.4), Col.Hex(0xf7f6f2));
            c.Fill(Tex.HBand(y + 1.4, y + 2.2), Col.Hex(0xa8a69e));
        }

        foreach (var x in new[] { 0.0, 64 })
        {
            c.Fill(Tex.VBand(x - 2.2, x + 2.2), Col.Hex(0xd9d8d2));
            c.Fill(Tex.VBand(x - 2.2, x - 1.4), Col.Hex(0xf7f6f2));
            c.Fill(Tex.VBand(x + 1.4, x + 2.2), Col.Hex(0xa8a69e));
        }

        var stain = new Noise(113, 4);
        c.Clear(Paint.Field((x, y) =>
        {
            // Distance measured across the wrap so the stain would tile even at an edge.
            var dx = Wrap(x - 96);
            var dy = Wrap(y - 30);
            var d = Math.Sqrt((dx * dx) + (dy * dy));
            var s = Math.Clamp(1 - (d / 20), 0, 1) * (0.6 + (0.4 * stain.Fbm(x / 32, y / 32, 3)));
            return Col.Hex(0x9b7b3c).WithA(0.28 * s);
        }));
    }

    /// <summary>
    /// Folds a distance into the half tile either side of zero: for a tile of 128, -96 becomes -96
    /// + 128 = 32, so pixel 0 counts as 32 away from a stain centred at 96.
    /// </summary>
    private static double Wrap(double d) => d - (Tex.Size * Math.Floor((d + (Tex.Size / 2.0)) / Tex.Size));
}
