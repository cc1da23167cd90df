/*
 * Describes ten door pictures as jobs whose callbacks paint once a canvas is handed to them. Every
 * state begins with Casing, which repaints the entire canvas; Closed adds the leaf over it, Open
 * cuts the opening out and then adds the swung leaf, and Locked lays a hasp and padlock over a
 * closed door. The look comes from the style table, where Leaf tests Panels before Porthole and
 * falls back to a window.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// Doors as flat 128 x 256 quads. Closed shows the leaf in its casing; open shows the
/// casing around a see-through opening, with the leaf swung in against the hinge side.
/// </summary>
public static class Doors
{
    public const int W = 128;
    public const int H = 256;
    private const double Side = 11;

    /// <summary>
    /// The locked and unlocked pictures pick the yellow door by position, as Styles[1], so its
    /// place in the list matters.
    /// </summary>
    private static readonly DoorStyle[] Styles =
    [
        new("blue", Col.Hex(0x3c74c6), Col.Hex(0xe8e4da), "CLASS", false, false, Col.Hex(0xc9ced6)),
        new("yellow", Col.Hex(0xf0bf2e), Col.Hex(0x8a8f98), string.Empty, true, false, Col.Hex(0xc9ced6)),
        new("staff", Col.Hex(0x8c4a2e), Col.Hex(0xe8e4da), "STAFF", false, true, Col.Hex(0xd8b04a)),
        new("director", Col.Hex(0x5a2c1c), Col.Hex(0x3a2016), "PRINCIPAL", false, true, Col.Hex(0xe2bb52)),
    ];

    public static IEnumerable<Job> Jobs()
    {
        foreach (var s in Styles)
        {
            yield return new Job($"doors/door_{s.Name}_closed.png", W, H, c => Closed(c, s));
            yield return new Job($"doors/door_{s.Name}_open.png", W, H, c => Open(c, s));
        }

        yield return new Job("doors/door_yellow_locked.png", W, H, c => Locked(c, Styles[1], true));
        yield return new Job("doors/door_yellow_unlocked.png", W, H, c => Locked(c, Styles[1], false));
    }

    private static void Closed(Canvas c, DoorStyle s)
    {
        Casing(c, s);
        Leaf(c, s);
    }

    private static void Open(Canvas c, DoorStyle s)
    {
        Casing(c, s);
        // The opening is see-through: the room beyond shows inside the frame.
        int side = (int)Side;
        // Cuts columns 11 to 116 and rows 11 to 255. It must follow Casing, which paints this
        // area, and come before the sliver, which starts at the same x and would be erased.
        for (int y = side; y < H; y++)
        {
            for (int x = side; x < W - side; x++)
            {
                c.Set(x, y, Col.Clear);
            }
        }

        // The open leaf spans only x 11 to 37; its far edge runs from y 29 to 234 against 11 to
        // 256 at the hinge, which gives the perspective. The strip filled after it is the leaf's
        // thickness.
        var sliver = Shapes.Polygon((Side, Side), (Side + 26, Side + 18), (Side + 26, H - 22), (Side, H));
        Toon.Part(c, sliver, s.Leaf.Dark(0.45), 2.5, 0.2, 4);
        c.Fill(Shapes.Polygon((Side + 26, Side + 18), (Side + 30, Side + 19), (Side + 30, H - 23), (Side + 26, H - 22)), s.Leaf.Dark(0.2));
    }

    private static void Locked(Canvas c, DoorStyle s, bool locked)
    {
        Closed(c, s);
        var hasp = Shapes.RoundRect(44, 160, 84, 170, 3);
        Toon.Part(c, hasp, Col.Hex(0x8e96a4), 2.5, 0.3, 3);
        c.Fill(Shapes.Circle(50, 165, 1.6).Union(Shapes.Circle(78, 165, 1.6)), Toon.Ink);
        var k = 0.46;
        // The unlocked lock hangs lower, further right and turned by 18 degrees.
        var (cx, cy) = locked ? (64.0, 180.0) : (70.0, 192.0);
        Figure.At(c, cx, cy, k, locked ? 0 : 18, () =>
        {
            // Brings the lock drawing's point (64, 64) to the origin of the local frame, so it
            // lands on (cx, cy) and is scaled and turned about that point.
            c.Translate(-64, -64);
            Items.Padlock(c, !locked);
        });
    }

    private static void Casing(Canvas c, DoorStyle s)
    {
        c.Clear(s.Casing);
        c.Fill(Shapes.Rect(0, 0, W, 3), s.Casing.Light(0.3));
        c.Fill(Shapes.Rect(0, 0, 3, H), s.Casing.Light(0.2));
        c.Fill(Shapes.Rect(W - 3, 0, W, H), s.Casing.Dark(0.2));
        c.Fill(Shapes.Rect(Side - 3, Side - 3, W - Side + 3, H).Ring(1.6), s.Casing.Dark(0.3));
        // Reaches 1.5 pixels beyond the leaf or opening on the left, top and right, and that rim
        // is what stays visible as the outline. There is none at the floor.
        c.Fill(Shapes.Rect(Side - 1.5, Side - 1.5, W - Side + 1.5, H), Toon.Ink);
    }

    private static void Leaf(Canvas c, DoorStyle s)
    {
        var leaf = Shapes.Rect(Side, Side, W - Side, H);
        c.Fill(leaf, Paint.Linear(Side, 0, W - Side, 0, s.Leaf.Light(0.08), s.Leaf.Dark(0.12)));
        // Subtracting a copy moved down and right leaves a 3-pixel strip along the top and left
        // edges; the opposite move leaves the bottom and right ones.
        c.Fill(leaf.Minus(leaf.Move(3, 3)), s.Leaf.Light(0.3));
        c.Fill(leaf.Minus(leaf.Move(-3, -3)), s.Leaf.Dark(0.3));
        if (s.Panels)
        {
            foreach (var (y0, y1) in new[] { (58.0, 140.0), (152.0, 236.0) })
            {
                var p = Shapes.RoundRect(26, y0, W - 26, y1, 3);
                c.Fill(p.Grow(3), s.Leaf.Dark(0.3));
                c.Fill(p.Grow(3).Minus(p.Grow(3).Move(2, 2)), s.Leaf.Light(0.2));
                c.Fill(p, s.Leaf.Light(0.04));
                c.Fill(p.Minus(p.Move(-2, -2)), s.Leaf.Light(0.25));
            }
        }
        else if (s.Porthole)
        {
            var ring = Shapes.Circle(64, 82, 26);
            Toon.Part(c, ring, s.Metal, 2.5, 0.3, 4);
            Glass(c, Shapes.Circle(64, 82, 20));
            var plate = Shapes.RoundRect(28, 132, 100, 152, 4);
            Toon.Part(c, plate, s.Metal, 2, 0.3, 3);
            c.Fill(Shapes.Rect(Side, 224, W - Side, 250), s.Metal.Dark(0.15));
            c.Fill(Shapes.Rect(Side, 224, W - Side, 226), s.Metal.Light(0.4));
        }
        else
        {
            var win = Shapes.Rect(44, 40, 84, 120);
            c.Fill(win.Grow(4), s.Leaf.Dark(0.35));
            Glass(c, win);
            c.Fill(Shapes.Rect(62.8, 40, 65.2, 120), s.Leaf.Dark(0.35));
            c.Fill(Shapes.Rect(Side, 214, W - Side, 250), s.Metal.Dark(0.1));
            c.Fill(Shapes.Rect(Side, 214, W - Side, 216), s.Metal.Light(0.5));
        }

        if (!s.Porthole)
        {
            var rose = Shapes.RoundRect(96, 136, 106, 160, 4);
            Toon.Part(c, rose, s.Metal, 2, 0.3, 2);
            var lever = Shapes.Capsule(101, 144, 84, 146, 3.4);
            Toon.Part(c, lever, s.Metal, 2, 0.3, 2);
            c.Fill(Shapes.Circle(101, 154, 1.6), Toon.Ink);
        }

        if (s.Sign.Length > 0)
        {
            var w = Math.Max(44, StrokeFont.Width(s.Sign, 7) + 14);
            // Keeps the sign clear of what is below it: y 28 to 44 above the panel surround at 55,
            // or 16 to 32 above the window surround at 36.
            var y = s.Panels ? 36.0 : 24.0;
            var sign = Shapes.RoundRect(64 - (w / 2), y - 8, 64 + (w / 2), y + 8, 3);
            Toon.Part(c, sign, s.Panels ? s.Metal : Col.Hex(0xf6f2e6), 2, 0.25, 3);
            c.Fill(StrokeFont.Centered(s.Sign, 64, y, 7, 1.6), s.Panels ? Col.Hex(0x3a2410) : Col.Hex(0x24324e));
        }
    }

    private static void Glass(Canvas c, Shape s)
    {
        c.Fill(s.Grow(1.5), Toon.Ink);
        var b = s.Bounds;
        c.Fill(s, Paint.Linear(0, b.Y0, 0, b.Y1, Col.Hex(0x9cc7e6), Col.Hex(0x4a6a90)));
        // Intersect clips the slanted highlight to the pane, which the round porthole needs.
        c.Fill(s.Intersect(Shapes.Polygon((b.X0, b.Y0 + (b.H * 0.55)), (b.X0, b.Y0 + (b.H * 0.75)), (b.X1, b.Y0 + (b.H * 0.25)), (b.X1, b.Y0 + (b.H * 0.05)))), Col.White.WithA(0.3));
        c.Fill(s.Minus(s.Move(3, 3)), Col.Black.WithA(0.25));
    }
}
