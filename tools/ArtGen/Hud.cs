/*
 * Draws the heads-up display: joystick, stamina bar, run, skip, pause, action and look-back
 * buttons, and inventory slots. Jobs pairs each file name and pixel size with a drawing method,
 * and the coordinates inside that method are fixed to that size, so the two must change together.
 * Pictures with two states share one method and a flag, which keeps their outlines identical when
 * one replaces the other. The round buttons call Button for their face and then paint an icon over
 * it.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>On-screen controls sized for a 1280 x 720 screen: dark translucent discs with white icons.</summary>
public static class Hud
{
    private static readonly Col Disc = Col.Hex(0x1c1226, 0.55);

    public static IEnumerable<Job> Jobs()
    {
        yield return new Job("hud/joystick_base.png", 256, 256, JoystickBase);
        yield return new Job("hud/joystick_stick.png", 128, 128, JoystickStick);
        yield return new Job("hud/stamina_frame.png", 320, 48, StaminaFrame);
        yield return new Job("hud/stamina_fill.png", 320, 48, StaminaFill);
        yield return new Job("hud/run_off.png", 128, 128, c => Run(c, false));
        yield return new Job("hud/run_on.png", 128, 128, c => Run(c, true));
        yield return new Job("hud/slot.png", 96, 96, c => Slot(c, false));
        yield return new Job("hud/slot_selected.png", 96, 96, c => Slot(c, true));
        yield return new Job("hud/skip_video.png", 256, 96, c => Skip(c, false));
        yield return new Job("hud/skip_coins.png", 256, 96, c => Skip(c, true));
        yield return new Job("hud/pause.png", 96, 96, Pause);
        yield return new Job("hud/action.png", 160, 160, Action);
        yield return new Job("hud/lookback.png", 128, 128, LookBack);
    }

    /// <summary>A round button face: dark glassy disc with a white rim.</summary>
    public static void Button(Canvas c, double cx, double cy, double r, Col? tint = null)
    {
        var d = Shapes.Circle(cx, cy, r);
        // Opacity has a floor of 0.55, so a fainter tint is raised to it while the running
        // button's 0.8 is kept. A null tint falls back to Disc.
        c.Fill(d, (tint ?? Disc).WithA(Math.Max(0.55, (tint ?? Disc).A)));
        // The sheen reaches from 0.95r to 0.15r above the centre, so it stays in the upper half.
        c.Fill(d.Intersect(Shapes.Ellipse(cx, cy - (r * 0.55), r * 0.75, r * 0.4)), Col.White.WithA(0.12), r * 0.2);
        c.Fill(d.Ring(r * 0.07), Col.White.WithA(0.85));
    }

    private static void JoystickBase(Canvas c)
    {
        var d = Shapes.Circle(128, 128, 118);
        c.Fill(d, Paint.Radial(128, 128, 118, Col.White.WithA(0.05), Col.White.WithA(0.22)));
        c.Fill(d.Ring(6), Col.White.WithA(0.6));
        c.Fill(Shapes.Circle(128, 128, 70).Ring(2.5), Col.White.WithA(0.25));
        for (var i = 0; i < 4; i++)
        {
            // One chevron is drawn at the top and turned about the disc's centre in quarter turns,
            // so all four tips lie 104 from the centre, inside the 118 radius.
            var chevron = Shapes.Polyline(4, (112, 40), (128, 24), (144, 40)).Rotate(i * 90, 128, 128);
            c.Fill(chevron, Col.White.WithA(0.55));
        }
    }

    private static void JoystickStick(Canvas c)
    {
        var d = Shapes.Circle(64, 64, 56);
        c.Fill(Shapes.Circle(64, 68, 56), Col.Black.WithA(0.18), 8);
        // The gradient's centre sits up and left of the disc's, on the same side as the highlight
        // below, so both suggest one light.
        c.Fill(d, Paint.Radial(50, 46, 80, Col.White.WithA(0.75), Col.White.WithA(0.4)));
        c.Fill(d.Ring(4), Col.White.WithA(0.9));
        c.Fill(Shapes.Ellipse(50, 40, 22, 12).Rotate(-25, 50, 40), Col.White.WithA(0.5), 8);
    }

    /// <summary>
    /// Frame and fill both take the trough from here and have the same 320 x 48 size, so the fill
    /// lines up when laid over the frame. A change moves both.
    /// </summary>
    private static Shape StaminaInner() => Shapes.RoundRect(10, 10, 310, 38, 12);

    private static void StaminaFrame(Canvas c)
    {
        var outer = Shapes.RoundRect(3, 3, 317, 45, 20);
        c.Fill(outer, Toon.Ink.WithA(0.7));
        c.Fill(StaminaInner().Grow(1), Col.Black.WithA(0.35));
        c.Fill(outer.Ring(3), Col.White.WithA(0.9));
        c.Fill(StaminaInner().Ring(1.5), Col.White.WithA(0.35));
    }

    private static void StaminaFill(Canvas c)
    {
        var inner = StaminaInner();
        // Colour depends on x alone, from yellow at the left end of the trough to green at the
        // right; x = 160 is halfway and gets the middle stop.
        c.Fill(inner, Paint.Stops(10, 0, 310, 0, (0, Col.Hex(0xf2c232)), (0.5, Col.Hex(0x8fd83a)), (1, Col.Hex(0x3ac06a))));
        c.Fill(inner.Intersect(Shapes.Rect(0, 10, 320, 20)), Col.White.WithA(0.35));
        c.Fill(inner.Intersect(Shapes.Rect(0, 31, 320, 38)), Col.Black.WithA(0.15));
        // Ticks fall at 40, 70 and so on to 280, cutting the 300 wide trough into ten equal parts.
        // The limit leaves out 310, the trough's own edge.
        for (var x = 40; x < 310; x += 30)
        {
            c.Fill(Shapes.Rect(x - 0.8, 10, x + 0.8, 38).Intersect(inner), Col.Black.WithA(0.12));
        }
    }

    private static void Run(Canvas c, bool on)
    {
        Button(c, 64, 64, 58, on ? Col.Hex(0xe0603a, 0.8) : null);
        var shoe = Col.White.WithA(on ? 1 : 0.55);
        Figure.At(c, 66, 70, 1, -8, () =>
        {
            var upper = Shapes.Polygon((-30, 10), (-26, -14), (-12, -16), (-4, -6), (22, 0), (34, 8), (34, 14), (-30, 14)).Grow(2);
            c.Fill(upper, shoe);
            c.Fill(Shapes.RoundRect(-34, 14, 38, 22, 4), shoe);
            // Laces and sole line take the button's own hue, so they read as gaps cut through the
            // white shoe.
            c.Fill(Shapes.Polyline(1.8, (-8, -8), (-2, -2)).Union(Shapes.Polyline(1.8, (-2, -4), (4, 2))), on ? Col.Hex(0xe0603a) : Disc);
            c.Fill(Shapes.Rect(-32, 15.5, 36, 17.5), on ? Col.Hex(0xe0603a) : Disc);
        });
        if (on)
        {
            foreach (var (y, l) in new[] { (48.0, 16.0), (62.0, 22.0), (76.0, 14.0) })
            {
                // Speed lines share their right end at x = 34, just behind the heel, and differ in
                // length to the left: a length of 22 starts at x = 12.
                c.Fill(Shapes.Capsule(34 - l, y, 34, y, 2.6), Col.White);
            }
        }
    }

    private static void Slot(Canvas c, bool selected)
    {
        var box = Shapes.RoundRect(6, 6, 90, 90, 14);
        c.Fill(box, Toon.Ink.WithA(0.5));
        if (selected)
        {
            // The wide soft glow goes down first so that the crisp border stays sharp on top of
            // it.
            c.Fill(box.Ring(12), Col.Hex(0xffd23a).WithA(0.5), 8);
            c.Fill(box.Ring(5), Col.Hex(0xffd23a));
        }
        else
        {
            c.Fill(box.Ring(3.5), Col.White.WithA(0.8));
        }
    }

    private static void Skip(Canvas c, bool coins)
    {
        var pill = Shapes.RoundRect(6, 8, 250, 88, 40);
        var tint = coins ? Col.Hex(0xe8a82a) : Col.Hex(0x7a4ad0);
        // The shadow is the pill moved 4 down, ending at 92 before softening, within the 96 high
        // picture.
        c.Fill(pill.Move(0, 4), Col.Black.WithA(0.3), 6);
        Toon.Part(c, pill, tint, 4, 0.25, 16);
        c.Fill(pill.Intersect(Shapes.Rect(0, 8, 256, 34)), Col.White.WithA(0.18));
        // The outline is the same text grown by 3 and painted beneath, so both calls must keep
        // equal text arguments or the letters drift off their outline.
        c.Fill(StrokeFont.Text("SKIP", 100, 30, 34, 7).Grow(3), Toon.Ink);
        c.Fill(StrokeFont.Text("SKIP", 100, 30, 34, 7), Col.White);
        if (coins)
        {
            Shop.Coin(c, 56, 48, 30);
        }
        else
        {
            // The screen's centre is (56, 48), the point also given to the coin, so both variants
            // balance the same way against the text that starts at x = 100.
            var screen = Shapes.RoundRect(28, 22, 84, 74, 8);
            Toon.Flat(c, screen, Col.White, 3);
            c.Fill(Shapes.Polygon((48, 34), (48, 62), (70, 48)), tint);
        }
    }

    private static void Pause(Canvas c)
    {
        Button(c, 48, 48, 42);
        c.Fill(Shapes.RoundRect(32, 28, 43, 68, 3).Union(Shapes.RoundRect(53, 28, 64, 68, 3)), Col.White);
    }

    private static void Action(Canvas c)
    {
        Button(c, 80, 80, 74);
        Figure.At(c, 80, 84, 1.5, -10, () =>
        {
            var palm = Shapes.RoundRect(-18, -8, 18, 26, 10);
            // Each pair is a finger's x and its reach above the origin. Multiplying x by 1.1 at
            // the tip fans the fingers out, 13.5 becoming 14.85, and starting at y = -4, inside
            // the palm whose top is -8, leaves no gap.
            var fingers = Shape.All(new[] { (-13.5, 26.0), (-4.5, 30.0), (4.5, 30.0), (13.5, 26.0) }.Select(f => Shapes.Capsule(f.Item1, -4, f.Item1 * 1.1, -f.Item2, 4.2)));
            var thumb = Shapes.Capsule(-16, 14, -30, -2, 4.6);
            c.Fill(palm.Union(fingers).Union(thumb), Col.White);
            c.Fill(Shapes.Curve(1.1, (-12, 6), (-4, 12), (2, 22)), Disc.WithA(0.6));
        });
    }

    private static void LookBack(Canvas c)
    {
        Button(c, 64, 64, 58);
        // The arc starts at 40 degrees, passes over the top and ends at -180 degrees, which is
        // (40, 62). The arrowhead below is centred on x = 40 and points down, so moving the arc
        // means moving it too.
        var arc = Shapes.Polyline(7, Shapes.ArcPoints(64, 62, 24, 22, 40, -180, 30));
        c.Fill(arc, Col.White);
        c.Fill(Shapes.Polygon((24, 58), (56, 58), (40, 82)).Grow(1.5), Col.White);
        var eye = Shapes.Ellipse(66, 64, 10, 6.5).Ring(2.8).Union(Shapes.Circle(66, 64, 3.2));
        c.Fill(eye, Col.White);
    }
}
