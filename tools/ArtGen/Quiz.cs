/*
 * Lists the quiz screen's pictures as jobs and paints them. Keypad keys and portraits come from
 * small tables whose entries supply both the file name and the drawing's variant; the panel, the
 * two marks and the garbled problem are single pictures. Each painter works in fixed coordinates
 * that match the size given in its job. The garbled picture takes its disorder from generators
 * built with constant numbers, and the portrait is assembled on a canvas of its own before it is
 * clipped into the badge.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>The quiz: a notebook-page panel, keypad keys, marks, the garbled problem and the teacher's portraits.</summary>
public static class Quiz
{
    /// <summary>
    /// Name ends up in the file name and also selects the colour in Key, so a renamed entry needs
    /// the same change in that switch. Label is the text on the cap; enter has none because Key
    /// paints an arrow for it.
    /// </summary>
    private static readonly (string Name, string Label)[] Keys =
    [
        ("0", "0"), ("1", "1"), ("2", "2"), ("3", "3"), ("4", "4"), ("5", "5"), ("6", "6"), ("7", "7"), ("8", "8"), ("9", "9"),
        ("minus", "-"), ("clear", "C"), ("enter", string.Empty),
    ];

    public static IEnumerable<Job> Jobs()
    {
        yield return new Job("quiz/panel.png", 900, 560, Panel);
        foreach (var (name, label) in Keys)
        {
            // The lambda runs later, when the job is rendered, so it has to hold the values of its
            // own entry.
            var n = name;
            var l = label;
            yield return new Job($"quiz/key_{n}.png", 96, 96, c => Key(c, n, l));
        }

        yield return new Job("quiz/mark_right.png", 128, 128, Right);
        yield return new Job("quiz/mark_wrong.png", 128, 128, Wrong);
        yield return new Job("quiz/garbled.png", 512, 128, Garbled);
        (string File, GorvoFace Face)[] states = [("m1", GorvoFace.Neutral), ("0", GorvoFace.Asking), ("1", GorvoFace.Pleased), ("2", GorvoFace.Angry)];
        foreach (var (file, face) in states)
        {
            var f = face;
            yield return new Job($"quiz/gorvo_state_{file}.png", 256, 256, c => Portrait(c, f));
        }
    }

    private static void Panel(Canvas c)
    {
        // The lower-right corner is folded over along the line x + y = 1386.
        var page = Shapes.RoundRect(14, 18, 886, 548, 14).Intersect(Shapes.HalfPlane(1, 1, 1386));
        c.Fill(page.Move(6, 8), Col.Black.WithA(0.4), 14);
        c.Fill(page.Grow(4), Toon.Ink);
        var fibre = new Noise(701, 0);
        c.Fill(page, Paint.Field((x, y) => Col.Hex(0xfbf7ea).Scale(0.97 + (0.04 * fibre.Fbm(x / 40, y / 40, 3)))));
        // The lines run from 96 to 538 in steps of 34. Cutting them to the page matters near the
        // fold: the one at 538 must stop at x = 848.
        for (var y = 96.0; y < 540; y += 34)
        {
            c.Fill(Shapes.Rect(14, y - 0.9, 886, y + 0.9).Intersect(page), Col.Hex(0x8fb4e0));
        }

        c.Fill(Shapes.Rect(96, 18, 98.5, 548), Col.Hex(0xe26a6a));
        c.Fill(Shapes.Rect(101, 18, 102, 548), Col.Hex(0xe26a6a).WithA(0.6));
        for (var x = 60.0; x < 860; x += 44)
        {
            c.Fill(Shapes.Circle(x, 36, 7).Grow(2), Toon.Ink);
            c.Fill(Shapes.Circle(x, 36, 7), Col.Hex(0x3a3446));
            // The wire starts inside the hole, at y = 40, and ends at y = 2, above the page's top
            // edge at 18, so it appears to wrap around the paper.
            var coil = Shapes.Polyline(3.2, (x - 4, 40), (x - 2, 14), (x + 6, 2));
            c.Fill(coil.Grow(2), Toon.Ink);
            c.Fill(coil, Col.Hex(0xc8ccd4));
        }

        // Subtracting a copy moved down and right leaves a strip 8 wide along the top and left
        // edges, which gets a faint tint.
        c.Fill(page.Minus(page.Move(8, 8)), Col.Hex(0x8a7a5a).WithA(0.18), 10);
        // Two corners lie on the fold line, as 838 + 548 and 886 + 500 both make 1386. The third,
        // (838, 500), is the page corner (886, 548) reflected across that line. If the fold moves,
        // these points, the half plane and the gradient below must move together.
        var flap = Shapes.Polygon((838, 548), (886, 500), (838, 500));
        c.Fill(flap.Move(-4, -4), Col.Black.WithA(0.25), 8);
        c.Fill(flap.Grow(3), Toon.Ink);
        // The gradient ends at (862, 524), the middle of the crease, so the paper darkens towards
        // the fold.
        c.Fill(flap, Paint.Linear(838, 500, 862, 524, Col.Hex(0xfffcf2), Col.Hex(0xd8d0b8)));

        // A doodle of the teacher in the margin, as a pupil would draw him.
        var doodle = Col.Hex(0x4a6aa8).WithA(0.7);
        c.Fill(Shapes.Ellipse(52, 470, 22, 28).Ring(2.4), doodle);
        c.Fill(Shapes.Circle(44, 462, 5).Ring(2).Union(Shapes.Circle(60, 462, 5).Ring(2)), doodle);
        c.Fill(Shapes.Curve(2, (34, 478), (52, 498), (70, 478)), doodle);
        c.Fill(Shapes.Polyline(1.6, (34, 452), (40, 440), (46, 446), (52, 436), (58, 446), (64, 440), (70, 452)), doodle);
    }

    private static void Key(Canvas c, string name, string label)
    {
        var face = name switch
        {
            "clear" => Col.Hex(0xe85a4a),
            "enter" => Col.Hex(0x3ac06a),
            "minus" => Col.Hex(0xf2c232),
            _ => Col.Hex(0xf4f0e6),
        };
        var cap = Shapes.RoundRect(6, 6, 90, 90, 16);
        c.Fill(cap.Grow(3.5), Toon.Ink);
        c.Fill(cap, face.Dark(0.3));
        // The lighter top ends at 80 while the cap ends at 90, which leaves a thick dark edge
        // below and makes the key look raised.
        var top = Shapes.RoundRect(10, 8, 86, 80, 13);
        c.Fill(top, Paint.Linear(0, 8, 0, 80, face.Light(0.2), face));
        c.Fill(top.Intersect(Shapes.Rect(0, 8, 96, 26)), Col.White.WithA(0.25));
        // White is used on the red and green caps, dark ink on the yellow and cream ones.
        var ink = name is "clear" or "enter" ? Col.White : Toon.Ink;
        if (name == "enter")
        {
            var arrow = Shapes.Polyline(5.5, (66, 24), (66, 52), (34, 52));
            c.Fill(arrow, ink);
            // The head overlaps the end of the shaft at x = 34. Both use the same solid ink, so
            // the join doesn't show.
            c.Fill(Shapes.Polygon((22, 52), (38, 38), (38, 66)).Grow(1.5), ink);
        }
        else
        {
            c.Fill(StrokeFont.Centered(label, 48, 44, 38, 8.5), ink);
        }
    }

    private static void Right(Canvas c)
    {
        var tick = Shapes.Polyline(11, (22, 66), (50, 96), (106, 26));
        // The ink is the same stroke grown by 4.5 and has to go first, or it would cover the
        // colour.
        c.Fill(tick.Grow(4.5), Toon.Ink);
        c.Fill(tick, Col.Hex(0x3ac06a));
        c.Fill(Shapes.Polyline(3, (26, 64), (48, 87)).Union(Shapes.Polyline(3, (58, 82), (100, 30))), Col.White.WithA(0.45));
    }

    private static void Wrong(Canvas c)
    {
        var cross = Shapes.Curve(10.5, (24, 24), (62, 60), (104, 106)).Union(Shapes.Curve(10.5, (104, 22), (70, 58), (24, 104)));
        c.Fill(cross.Grow(4.5), Toon.Ink);
        c.Fill(cross, Col.Hex(0xe0303a));
        c.Fill(Shapes.Curve(2.6, (28, 26), (56, 50), (70, 66)).Union(Shapes.Curve(2.6, (100, 26), (76, 48), (62, 62))), Col.White.WithA(0.4));
    }

    private static void Garbled(Canvas c)
    {
        // The random choices below come from this one sequence in the order they are written,
        // arguments included. Adding, removing or swapping a call changes everything drawn after
        // it.
        var rng = new Rng(801);
        var known = StrokeFont.Known;
        var smear = new Noise(802, 0);
        c.Fill(Shapes.RoundRect(6, 20, 506, 108, 30), Paint.Field((x, y) =>
            Col.Hex(0x5a1020).WithA(0.18 * smear.Fbm(x / 30, y / 12, 4))), 14);
        for (var i = 0; i < 46; i++)
        {
            var ch = known[rng.Int(known.Count)].ToString();
            // The 46 glyphs advance by only 10.4 but are 26 to 58 in size, so they pile up several
            // deep; the unshifted positions run from 20 to 488.
            var x = 20 + (i * 10.4) + rng.Range(-6, 6);
            var y = 64 + rng.Range(-22, 22);
            var size = rng.Range(26, 58);
            var deg = rng.Range(-50, 50);
            var col = rng.Unit() < 0.25 ? Col.Hex(0xc0202c) : Toon.Ink;
            var glyph = StrokeFont.Centered(ch, 0, 0, size, rng.Range(3, 7), rng.Range(-0.5, 0.5));
            var shape = glyph.Map(Xf.Make(x, y, 1, deg));
            if (rng.Unit() < 0.5)
            {
                // Flipping about the glyph's own x keeps it in place; flipping about 0 would throw
                // it off the canvas.
                shape = shape.Flip(x);
            }

            c.Fill(shape, col.WithA(rng.Range(0.35, 0.8)));
        }

        for (var i = 0; i < 7; i++)
        {
            var y = 64 + rng.Range(-30, 30);
            c.Fill(Shapes.Curve(rng.Range(1.5, 4), (rng.Range(0, 80), y), (256, y + rng.Range(-60, 60)), (rng.Range(430, 512), y + rng.Range(-20, 20)), 30), Toon.Ink.WithA(0.35));
        }

        c.Fill(Shapes.RoundRect(16, 26, 496, 102, 30), Paint.Field((x, y) =>
        {
            // The speckle depends on the pixel's position and not on rng, so the order in which
            // points are painted doesn't matter. Whole coordinates give points within one pixel
            // the same value.
            var n = Rng.Hash((int)x, (int)y, 803);
            return n > 0.96 ? Toon.Ink.WithA(0.45) : Col.Clear;
        }));
    }

    private static void Portrait(Canvas c, GorvoFace face)
    {
        var halo = face switch
        {
            GorvoFace.Angry => Col.Hex(0xe0303a),
            GorvoFace.Pleased => Col.Hex(0x3ac06a),
            GorvoFace.Asking => Col.Hex(0xf2c232),
            _ => Col.Hex(0x8fb4e0),
        };
        var disc = Shapes.Circle(128, 128, 120);
        c.Fill(disc.Grow(5), Toon.Ink);
        c.Fill(disc, Paint.Radial(128, 110, 140, halo.Light(0.45), halo));
        // Shoulders stay inside the disc; the head may rise out of it.
        var clip = disc.Union(Shapes.Rect(0, 0, 256, 150));
        // The bust gets a separate canvas so that one clip trims its fills, outlines and shading
        // together. Below y = 150 only the disc shows; above it the head may pass the rim.
        var body = new Canvas(256, 256);
        Toon.Part(body, Figure.Blob(30, (60, 220), (196, 220), (220, 300), (36, 300)), Gorvo.Shirt, 5);
        body.Fill(Shapes.Polygon((96, 196), (128, 214), (112, 240)).Mirror(128), Gorvo.Shirt.Light(0.35));
        Toon.Part(body, Figure.Blob(2, (128, 210), (118, 224), (124, 270), (132, 270), (138, 224)), Col.Hex(0xb8323a), 4, 0.2, 4);
        Toon.Part(body, Shapes.Capsule(128, 170, 128, 210, 16), Toon.Skin.Dark(0.08), 5);
        // The callback has to draw on body, not c, or the head would escape the clip. Only the
        // asking face is tilted, by -6 degrees.
        Figure.At(body, 128, 112, 2.55, face == GorvoFace.Asking ? -6 : 0, () => GorvoHead.Draw(body, face));
        c.Fill(clip.Intersect(Shapes.Rect(0, 0, 256, 256)), Paint.Sample(body));
        // The pale rim comes after the bust and so crosses in front of it.
        c.Fill(disc.Ring(6), Col.White.WithA(0.9));
        if (face == GorvoFace.Asking)
        {
            // The ink copy and the white one must share the same position, size and stroke, or the
            // outline becomes uneven.
            c.Fill(StrokeFont.Centered("?", 214, 46, 46, 10).Grow(4), Toon.Ink);
            c.Fill(StrokeFont.Centered("?", 214, 46, 46, 10), Col.White);
        }
    }
}
