namespace GorvoSchool.Tools.ArtGen;

/// <summary>Body-building helpers shared by the characters.</summary>
public static class Figure
{
    /// <summary>A limb through the given joints, tapering from r0 to r1.</summary>
    public static Shape Limb(double r0, double r1, params (double X, double Y)[] joints)
    {
        var parts = new List<Shape>();
        var total = 0.0;
        for (var i = 1; i < joints.Length; i++)
        {
            total += Len(joints[i - 1], joints[i]);
        }

        var run = 0.0;
        for (var i = 1; i < joints.Length; i++)
        {
            var l = Len(joints[i - 1], joints[i]);
            var ra = r0 + ((r1 - r0) * run / total);
            var rb = r0 + ((r1 - r0) * (run + l) / total);
            parts.Add(Shapes.Taper(joints[i - 1].X, joints[i - 1].Y, ra, joints[i].X, joints[i].Y, rb));
            run += l;
        }

        return Shape.All(parts);
    }

    /// <summary>A polygon with its corners rounded by growing it outwards.</summary>
    public static Shape Blob(double round, params (double X, double Y)[] pts) => Shapes.Polygon(pts).Grow(round);

    /// <summary>A shoe seen from the front, toe pointing sideways by <paramref name="dir"/>.</summary>
    public static Shape Shoe(double cx, double bottom, double w, double h, double dir) =>
        Shapes.Ellipse(cx + (dir * w * 0.18), bottom - (h * 0.55), w * 0.62, h * 0.55)
            .Union(Shapes.RoundRect(cx - (w * 0.45) + (dir * w * 0.18), bottom - (h * 0.5), cx + (w * 0.45) + (dir * w * 0.18), bottom, h * 0.2));

    /// <summary>Runs <paramref name="draw"/> with the canvas moved to a local frame, then restores it.</summary>
    public static void At(Canvas c, double x, double y, double scale, double degrees, Action draw)
    {
        var saved = c.T;
        c.Translate(x, y, scale, degrees);
        draw();
        c.T = saved;
    }

    private static double Len((double X, double Y) a, (double X, double Y) b) =>
        Math.Sqrt(((a.X - b.X) * (a.X - b.X)) + ((a.Y - b.Y) * (a.Y - b.Y)));
}
