/*
 * Draws the collectable items as world sprites and inventory icons, plus the notebook, the
 * empty-slot icon and the soda's spray cloud. World and the icon jobs go through DrawAt, which
 * places and scales a 128 unit box, and then Draw, which picks the routine for a name. Hands uses
 * the same DrawAt for held items, so a change to an item's drawing shows in its sprite, icon and
 * hand picture alike.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// The nine items and the notebook. Each is drawn in a 128 x 128 box centred on (64, 64);
/// world sprites stand on the bottom edge with a soft shadow, icons fill the box.
/// </summary>
public static class Items
{
    /// <summary>
    /// These names are both the switch keys in Draw and parts of the output file names, here and in
    /// Hands. A new entry needs a case in Draw, or its pictures throw when drawn. The notebook is
    /// left out, so it gets a world sprite but no icon or hand picture.
    /// </summary>
    public static readonly string[] Names = ["alarmclock", "bsoda", "keys", "energybar", "lock", "tape", "quarter", "scissors", "wdnosquee"];

    public static IEnumerable<Job> Jobs()
    {
        yield return new Job("items/notebook.png", 128, 128, c => World(c, "notebook"));
        foreach (var n in Names)
        {
            var name = n;
            yield return new Job($"items/world_{name}.png", 128, 128, c => World(c, name));
            yield return new Job($"items/icon_{name}.png", 128, 128, c => DrawAt(c, name, 64, 64, 118, 0));
        }

        yield return new Job("items/icon_empty.png", 128, 128, Empty);
        yield return new Job("items/spray_cloud.png", 256, 160, SprayCloud);
    }

    /// <summary>The soda's spray as it rolls down a corridor: a fizzing blue cloud standing on the bottom edge.</summary>
    private static void SprayCloud(Canvas c)
    {
        (double X, double Y, double R)[] puffs = [(48, 112, 40), (96, 90, 52), (150, 84, 56), (204, 108, 42), (128, 124, 34), (72, 128, 28), (184, 130, 28)];
        var cloud = Shapes.Circle(puffs[0].X, puffs[0].Y, puffs[0].R);
        foreach (var (x, y, r) in puffs)
        {
            cloud = cloud.Union(Shapes.Circle(x, y, r));
        }

        // Cuts the cloud flat at y = 156. The puffs at (128, 124) and (184, 130) would reach 158,
        // and the 4 pixels left below make room for the outline.
        cloud = cloud.Intersect(Shapes.Rect(0, 0, 256, 156));
        Toon.Part(c, cloud, Col.Hex(0x7fc4ff), 4, 0.3, 12);
        foreach (var (x, y, r) in puffs)
        {
            c.Fill(Shapes.Ellipse(x - (r * 0.3), y - (r * 0.45), r * 0.35, r * 0.2), Col.White.WithA(0.55), 3);
        }

        (double X, double Y, double R)[] bubbles = [(60, 60, 7), (118, 30, 9), (176, 22, 6), (222, 58, 8), (30, 84, 5), (140, 58, 5), (94, 52, 4)];
        foreach (var (x, y, r) in bubbles)
        {
            var bubble = Shapes.Circle(x, y, r);
            c.Fill(bubble.Grow(1.6), Toon.Ink);
            c.Fill(bubble, Col.Hex(0xd8f0ff));
            c.Fill(Shapes.Circle(x - (r * 0.35), y - (r * 0.35), r * 0.3), Col.White);
        }
    }

    /// <summary>Draws item <paramref name="name"/> with its 128 box centred on (cx, cy) at <paramref name="size"/> pixels.</summary>
    public static void DrawAt(Canvas c, string name, double cx, double cy, double size, double degrees)
    {
        Figure.At(c, cx, cy, size / 128, degrees, () =>
        {
            // Item routines draw in 0 to 128 coordinates, so shifting by half the box makes
            // scaling and turning act about the item's middle.
            c.Translate(-64, -64);
            Draw(c, name);
        });
    }

    /// <summary>
    /// Draws at the canvas's current transform without placing or scaling; an unknown name throws
    /// instead of leaving a blank picture.
    /// </summary>
    public static void Draw(Canvas c, string name)
    {
        switch (name)
        {
            case "alarmclock": Supplies.AlarmClock(c); break;
            case "bsoda": Supplies.Soda(c); break;
            case "energybar": Supplies.EnergyBar(c); break;
            case "wdnosquee": Supplies.OilCan(c); break;
            case "notebook": Supplies.Notebook(c); break;
            case "keys": Pocket.Keys(c); break;
            case "lock": Padlock(c, false); break;
            case "tape": Pocket.Tape(c); break;
            case "quarter": Pocket.Quarter(c); break;
            case "scissors": Pocket.Scissors(c); break;
            default: throw new ArgumentException("unknown item " + name, nameof(name));
        }
    }

    /// <summary>A brass padlock, shackle shut or sprung open.</summary>
    public static void Padlock(Canvas c, bool open)
    {
        var lift = open ? 14 : 0;
        // Opening raises the arc by 14 and ends the right leg at y = 50, clear of the body's top
        // at 60, while the left leg still reaches 70 and stays in the lock.
        var arc = Shapes.Polyline(7, [.. Shapes.ArcPoints(64, 44 - lift, 20, 20, 180, 360, 20)]).Union(Shapes.Capsule(44, 44 - lift, 44, 70, 7)).Union(Shapes.Capsule(84, 44 - lift, 84, open ? 50 : 70, 7));
        Toon.Part(c, arc, Col.Hex(0xc3cad4), 3.5, 0.3, 4);
        var body = Shapes.RoundRect(28, 60, 100, 114, 10);
        // Painted after the shackle so that it hides the leg ends.
        Toon.Part(c, body, Col.Hex(0xe8b23a), 3.5, 0.28, 10);
        c.Fill(Shapes.RoundRect(34, 66, 94, 72, 3), Col.White.WithA(0.35));
        var hole = Shapes.Circle(64, 84, 7).Union(Shapes.Polygon((60, 86), (68, 86), (70, 102), (58, 102)));
        c.Fill(hole.Grow(1.5), Col.Hex(0x8a5c14));
        c.Fill(hole, Toon.Ink);
    }

    private static void World(Canvas c, string name)
    {
        c.Fill(Shapes.Ellipse(64, 120, 42, 6), Col.Black.WithA(0.35), 8);
        // A 104 box centred on y = 66 ends at 118, inside the shadow's span of 114 to 126, so the
        // item appears to stand on it.
        DrawAt(c, name, 64, 66, 104, 0);
    }

    private static void Empty(Canvas c)
    {
        var ring = Shapes.Circle(64, 64, 34).Ring(5);
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30.0;
            // Each strip reaches outward from the origin on one side only, so it cuts one dash
            // from the ring. It must be turned before it is moved, since the turn is about (0, 0).
            // Twelve dashes about 10 wide on a circumference near 214 leave gaps of about 8.
            c.Fill(ring.Intersect(Shapes.Rect(-5, -200, 5, 0).Rotate(a, 0, 0).Move(64, 64)), Col.White.WithA(0.35));
        }
    }
}
