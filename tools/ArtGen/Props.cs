/*
 * Lists the machine pictures as jobs and holds the code that paints them. The two vending machines
 * share a shell: Cabinet comes first, then each paints its own front, and ControlColumn and Flap
 * finish it. The phone and the tape player each have one method with a flag for the active state,
 * so both pictures of a pair have the same geometry and differ only in colours and added effects.
 * Nothing is painted while the jobs are being listed.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>The machines: soda and snack machines, the pay phone and the tape player.</summary>
public static class Props
{
    public static IEnumerable<Job> Jobs()
    {
        // The sizes belong to the fixed coordinates in the methods below: the vending machines are
        // laid out for 128 by 256, the rest for 128 by 128.
        yield return new Job("props/soda_machine.png", 128, 256, SodaMachine);
        yield return new Job("props/snack_machine.png", 128, 256, SnackMachine);
        yield return new Job("props/phone.png", 128, 128, c => Phone(c, false));
        yield return new Job("props/phone_ringing.png", 128, 128, c => Phone(c, true));
        yield return new Job("props/tapeplayer_idle.png", 128, 128, c => TapePlayer(c, false));
        yield return new Job("props/tapeplayer_playing.png", 128, 128, c => TapePlayer(c, true));
    }

    private static void SodaMachine(Canvas c)
    {
        var blue = Col.Hex(0x2f6fd8);
        // The cabinet fills almost the whole canvas, so it must come before everything else on the
        // machine.
        Cabinet(c, blue);
        var panel = Shapes.RoundRect(14, 20, 84, 200, 6);
        c.Fill(panel.Grow(2.5), Toon.Ink);
        // The gradient runs from 20 to 200, the panel's own top and bottom.
        c.Fill(panel, Paint.Stops(0, 20, 0, 200, (0, Col.Hex(0xcfe8ff)), (1, Col.Hex(0x7fb0f0))));
        Items.DrawAt(c, "bsoda", 49, 96, 124, -12);
        Figure.At(c, 49, 176, 1, 0, () =>
        {
            var plate = Shapes.RoundRect(-30, -12, 30, 12, 4);
            Toon.Part(c, plate, Col.Hex(0xe23c3c), 2, 0.2, 3);
            c.Fill(StrokeFont.Centered("BSODA", 0, 0, 9, 2.3), Col.White);
        });
        // The slanted glare starts at y = 10, above the panel's top at 20, so it is cut to the
        // panel. It comes after the can and the name plate to look like glass in front of them.
        c.Fill(panel.Intersect(Shapes.Polygon((14, 80), (14, 110), (84, 40), (84, 10))), Col.White.WithA(0.2));
        ControlColumn(c, blue, 6, Col.Hex(0xe23c3c));
        Flap(c);
    }

    private static void SnackMachine(Canvas c)
    {
        var body = Col.Hex(0x5a3a8a);
        Cabinet(c, body);
        var glass = Shapes.RoundRect(12, 18, 86, 196, 5);
        c.Fill(glass.Grow(2.5), Toon.Ink);
        c.Fill(glass, Col.Hex(0x1e1a2e));
        Col[] packs = [Col.Hex(0xf2c232), Col.Hex(0xe0443a), Col.Hex(0x4ac06a), Col.Hex(0x3aa0e8), Col.Hex(0xf08a24), Col.Hex(0xe06ab0)];
        for (var row = 0; row < 5; row++)
        {
            // Five shelves 34 apart start at 26; the last starts at 162 and its rail ends at 195,
            // just inside the glass, which ends at 196. Another row would not fit.
            var y = 26 + (row * 34);
            for (var k = 0; k < 3; k++)
            {
                var x = 16 + (k * 23);
                // The extra row term shifts each shelf by 4 colours rather than 3. Row 0 takes
                // colours 0, 1, 2, row 1 takes 4, 5, 0 and row 2 takes 2, 3, 4, so the pattern
                // repeats after three shelves instead of two.
                var col = packs[((row * 3) + k + row) % packs.Length];
                var pack = Shapes.RoundRect(x + 2, y, x + 19, y + 24, 3);
                Toon.Part(c, pack, col, 1.5, 0.25, 3);
                c.Fill(Shapes.Circle(x + 10.5, y + 10, 4), col.Light(0.5));
                // Nine points 2 apart alternate between y + 27 and y + 30, a zigzag in the gap
                // between the pack's bottom at y + 24 and the rail at y + 31.
                c.Fill(Shapes.Polyline(1.1, Enumerable.Range(0, 9).Select(i => (x + 3 + (i * 2.0), y + 27 + ((i % 2) * 3.0))).ToArray()), Col.Hex(0xb8c0cc));
            }

            c.Fill(Shapes.Rect(12, y + 31, 86, y + 33), Col.Hex(0x6a6a80));
        }

        c.Fill(glass.Intersect(Shapes.Polygon((12, 90), (12, 130), (86, 50), (86, 10))), Col.White.WithA(0.16));
        // A second, thinner and fainter band, 10 high against 40 for the first.
        c.Fill(glass.Intersect(Shapes.Polygon((12, 150), (12, 160), (86, 90), (86, 80))), Col.White.WithA(0.1));
        ControlColumn(c, body, 12, Col.Hex(0xf2c232));
        Flap(c);
    }

    private static void Cabinet(Canvas c, Col col)
    {
        // The feet start at y = 240, and the body painted over them ends at 244, which hides their
        // tops.
        Toon.Part(c, Shapes.Rect(10, 240, 22, 255).Union(Shapes.Rect(106, 240, 118, 255)), Col.Hex(0x2a2a34), 2);
        var cab = Shapes.RoundRect(4, 4, 124, 244, 8);
        Toon.Part(c, cab, col, 3.5, 0.25, 10);
        c.Fill(Shapes.RoundRect(8, 8, 120, 14, 3), Col.White.WithA(0.25));
    }

    private static void ControlColumn(Canvas c, Col body, int buttons, Col accent)
    {
        var col = Shapes.RoundRect(90, 20, 118, 200, 4);
        Toon.Part(c, col, body.Dark(0.3), 2, 0.15, 3);
        // More than 6 buttons switch to three narrow columns: 12 give 3 by 4, while 6 give 2 by 3.
        // The division for rows drops any remainder, so pass a multiple of the column count to
        // keep the grid full.
        var cols = buttons > 6 ? 3 : 2;
        var rows = buttons / cols;
        for (var i = 0; i < buttons; i++)
        {
            // Both layouts are centred on x = 104, the middle of the column: three buttons sit at
            // 96, 104 and 112, two at 98 and 110.
            var x = 96 + ((i % cols) * (cols == 3 ? 8 : 12)) + (cols == 3 ? 0 : 2);
            var y = 32 + ((i / cols) * (cols == 3 ? 10 : 16));
            var b = Shapes.RoundRect(x - 3, y - 3, x + 3, y + 3, 1.5);
            // With three columns the alternating colours form a checkerboard; with two, each
            // column gets a single colour.
            Toon.Flat(c, b, i % 2 == 0 ? accent : Col.Hex(0xf4f0e6), 1.2);
        }

        // The screen and coin slot follow the buttons down: y0 is 80 for 12 buttons and 88 for 6.
        // The slot ends at y0 + 42, and the tray below is fixed at 176, which limits how many rows
        // fit.
        var y0 = 40 + (rows * (cols == 3 ? 10 : 16));
        var screen = Shapes.RoundRect(94, y0, 114, y0 + 12, 2);
        Toon.Flat(c, screen, Col.Hex(0x0f2a1a), 1.4);
        c.Fill(StrokeFont.Centered("25", 104, y0 + 6, 6, 1.4), Col.Hex(0x6cff8a));
        var slot = Shapes.RoundRect(97, y0 + 22, 111, y0 + 42, 3);
        Toon.Part(c, slot, Col.Hex(0xc3cad4), 1.6, 0.25, 2);
        c.Fill(Shapes.Rect(103.2, y0 + 26, 104.8, y0 + 38), Toon.Ink);
        c.Fill(Shapes.RoundRect(96, 176, 112, 192, 3), Col.Hex(0x111118));
    }

    private static void Flap(Canvas c)
    {
        // The flap sits between the fronts, which end at 200 or earlier, and the cabinet's lower
        // edge at 244, so one position suits both machines.
        var flap = Shapes.RoundRect(18, 208, 110, 234, 4);
        Toon.Part(c, flap, Col.Hex(0x1a1a22), 2.5, 0.1, 3);
        c.Fill(Shapes.RoundRect(22, 212, 106, 218, 3), Col.White.WithA(0.12));
    }

    private static void Phone(Canvas c, bool ringing)
    {
        var box = Shapes.RoundRect(34, 8, 104, 120, 8);
        var metal = Col.Hex(0x8c9ab0);
        Toon.Part(c, box, metal, 3, 0.25, 8);
        c.Fill(Shapes.RoundRect(40, 14, 98, 30, 3), ringing ? Col.Hex(0xf2c232) : Col.Hex(0x2a4fa8));
        c.Fill(StrokeFont.Centered("PHONE", 69, 22, 7, 1.7), ringing ? Toon.Ink : Col.White);
        var slot = Shapes.RoundRect(82, 36, 96, 50, 2);
        Toon.Flat(c, slot, Col.Hex(0xc3cad4), 1.5);
        c.Fill(Shapes.Rect(88.2, 39, 89.8, 47), Toon.Ink);
        for (var i = 0; i < 12; i++)
        {
            var x = 52 + ((i % 3) * 12);
            var y = 58 + ((i / 3) * 12);
            var key = Shapes.RoundRect(x - 4.5, y - 4.5, x + 4.5, y + 4.5, 2);
            Toon.Flat(c, key, Col.Hex(0xeef0f4), 1.3);
            // Indices 0 to 8 become the digits 1 to 9, so i = 4 gives '5'; index 10, the middle of
            // the bottom row, is 0.
            var label = i < 9 ? ((char)('1' + i)).ToString() : i == 10 ? "0" : string.Empty;
            if (label.Length > 0)
            {
                c.Fill(StrokeFont.Centered(label, x, y, 4.5, 1), Toon.Ink);
            }
        }

        // The cord swings 4 either side of x = 22 from y = 70 to 113.5, then a curve leads it to
        // the box. Its top is hidden by the handset, which is painted next and reaches y = 82.
        c.Fill(Shapes.Polyline(1.6, Enumerable.Range(0, 30).Select(i => (22 + (Math.Sin(i * 1.3) * 4), 70 + (i * 1.5))).ToArray()).Union(Shapes.Curve(1.6, (22, 115), (28, 124), (40, 112))), Toon.Ink);
        var handset = Shapes.RoundRect(14, 20, 30, 78, 7).Union(Shapes.RoundRect(8, 14, 32, 30, 7)).Union(Shapes.RoundRect(8, 66, 32, 82, 7));
        Toon.Part(c, handset, Col.Hex(0x2a2a34), 3, 0.25, 4);
        // The cradle spans x 30 to 38 and so bridges the handset and the box, whose left edge is
        // at 34.
        Toon.Part(c, Shapes.RoundRect(30, 40, 38, 56, 2), metal.Dark(0.2), 2, 0.2, 2);
        c.Fill(Shapes.Capsule(14, 22, 14, 74, 1.4), Col.White.WithA(0.2));
        if (ringing)
        {
            // The handset shakes in its cradle and the box sings.
            foreach (var (dx, dy) in new[] { (-1.0, 0.0), (1.0, 0.0) })
            {
                c.Fill(Shapes.Curve(2.2, (4 + (dx * 2), 10 + dy), (0 + (dx * 2), 48), (4 + (dx * 2), 86 + dy)), Col.Hex(0xfff05a));
            }

            for (var i = 0; i < 3; i++)
            {
                // The radii are 10, 17 and 24 around the box's right edge at 104, so the largest
                // ends exactly at the canvas edge, 128. The arcs are cut before they are grown,
                // which puts ink around their cut ends too.
                var r = 10 + (i * 7);
                var arc = Shapes.Circle(104, 30, r).Ring(1.8).Intersect(Shapes.Rect(108, 10, 128, 50));
                c.Fill(arc.Grow(1.2), Toon.Ink);
                c.Fill(arc, Col.Hex(0xfff05a));
            }
        }
    }

    private static void TapePlayer(Canvas c, bool playing)
    {
        var body = Col.Hex(0xe0503a);
        // The handle's ends reach y = 40 and disappear under the box, which starts at 38.
        Toon.Part(c, Shapes.Polyline(6, (34, 40), (34, 24), (94, 24), (94, 40)), Col.Hex(0x3a3a46), 3, 0.2, 3);
        var box = Shapes.RoundRect(8, 38, 120, 112, 10);
        Toon.Part(c, box, body, 3.5, 0.25, 10);
        foreach (var x in new[] { 32.0, 96 })
        {
            var sp = Shapes.Circle(x, 80, 20);
            Toon.Part(c, sp, Col.Hex(0x2a2a34), 2.5, 0.15, 5);
            c.Fill(Shapes.Circle(x, 80, 13).Ring(1.5), Col.Hex(0x5a5a6a));
            c.Fill(Shapes.Circle(x, 80, 6), playing ? Col.Hex(0x8ff3ff) : Col.Hex(0x4a4a58));
            if (playing)
            {
                c.Fill(Shapes.Circle(x, 80, 22).Ring(2), Col.Hex(0x8ff3ff).WithA(0.8));
                // The outer glow rings reach x = 60 and 68, past the edges of the tape door; the
                // door is painted after the loop and covers them there.
                c.Fill(Shapes.Circle(x, 80, 28).Ring(1.6), Col.Hex(0x8ff3ff).WithA(0.45));
            }
        }

        var door = Shapes.RoundRect(50, 60, 78, 96, 3);
        Toon.Flat(c, door, Col.Hex(0x1e1a2a), 2);
        c.Fill(Shapes.RoundRect(53, 70, 75, 84, 2), Col.Hex(0xf4ead2));
        foreach (var x in new[] { 58.0, 70 })
        {
            c.Fill(Shapes.Circle(x, 77, 2.6), Toon.Ink);
        }

        for (var i = 0; i < 4; i++)
        {
            var b = Shapes.RoundRect(48 + (i * 8), 44, 54 + (i * 8), 52, 1.5);
            // Only the second button lights up, and only while playing.
            Toon.Flat(c, b, i == 1 && playing ? Col.Hex(0x6cff8a) : Col.Hex(0xf4f0e6), 1.2);
        }

        c.Fill(Shapes.Circle(60, 104, 3).Union(Shapes.Circle(68, 104, 3)), playing ? Col.Hex(0x6cff8a) : Col.Hex(0x3a3a46));
        c.Fill(Shapes.RoundRect(14, 42, 114, 48, 3), Col.White.WithA(0.25));
        if (playing)
        {
            Note(c, 14, 22, 1, -15);
            Note(c, 110, 14, 0.8, 15);
            Note(c, 118, 40, 0.6, 10);
        }
    }

    private static void Note(Canvas c, double x, double y, double k, double degrees) =>
        Figure.At(c, x, y, k, degrees, () =>
        {
            // Head, stem and flag are joined before the ink is grown, so no outline runs between
            // them.
            var note = Shapes.Ellipse(0, 14, 6, 4.5).Rotate(-20, 0, 14).Union(Shapes.Rect(4, -8, 6.4, 13)).Union(Shapes.Polygon((4, -8), (14, -2), (14, 3), (6.4, -2)));
            c.Fill(note.Grow(2), Toon.Ink);
            c.Fill(note, Col.Hex(0xfff05a));
        });
}
