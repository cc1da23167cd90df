/*
 * Creates the basic Shape values, each pairing a distance function with bounds. Distances are
 * negative inside and positive outside, and the bounds must enclose the filled region because
 * Shape.All uses them to skip parts. Curved and pointed outlines are reduced to point lists:
 * CurvePoints feeds Polyline through Curve, and Star feeds Polygon. Capsule and Polyline both rest
 * on SegDist. The distance functions run later, for each queried point, so whatever can be worked
 * out once is computed before the lambda.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>Primitive signed-distance shapes.</summary>
public static class Shapes
{
    /// <summary>
    /// The distance is deeply negative everywhere, so no point comes near an edge.
    /// </summary>
    public static Shape Everything() => new((_, _) => -1e6, Bounds.Huge);

    public static Shape Circle(double cx, double cy, double r) =>
        new((x, y) => Math.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - r, new Bounds(cx - r, cy - r, cx + r, cy + r));

    public static Shape Ellipse(double cx, double cy, double rx, double ry)
    {
        // Nearly equal radii use the exact circle distance instead of the estimate below.
        if (Math.Abs(rx - ry) < 1e-9)
        {
            return Circle(cx, cy, rx);
        }

        return new((x, y) =>
        {
            var px = x - cx;
            var py = y - cy;
            var k0 = Math.Sqrt(((px / rx) * (px / rx)) + ((py / ry) * (py / ry)));
            var k1 = Math.Sqrt(((px / (rx * rx)) * (px / (rx * rx))) + ((py / (ry * ry)) * (py / (ry * ry))));
            // This is an estimate that is zero on the outline and exact along the axes: with radii
            // 4 and 2, the point (6, 0) gives k0 = 1.5, k1 = 0.375 and a distance of 2. At the
            // centre both terms vanish, so the smaller radius is returned in place of 0 / 0.
            return k1 < 1e-12 ? -Math.Min(rx, ry) : k0 * (k0 - 1) / k1;
        }, new Bounds(cx - rx, cy - ry, cx + rx, cy + ry));
    }

    public static Shape Rect(double x0, double y0, double x1, double y1) => RoundRect(x0, y0, x1, y1, 0);

    public static Shape RoundRect(double x0, double y0, double x1, double y1, double r)
    {
        var cx = (x0 + x1) / 2;
        var cy = (y0 + y1) / 2;
        var hx = Math.Abs(x1 - x0) / 2;
        var hy = Math.Abs(y1 - y0) / 2;
        // A radius above half the shorter side would turn the box inside out, so it is capped
        // there, which gives a pill shape.
        r = Math.Min(r, Math.Min(hx, hy));
        return new((x, y) =>
        {
            // Absolute values fold the plane into one quarter, so a single corner stands for all
            // four. Swapped corners are accepted too, as the half sizes are absolute.
            var qx = Math.Abs(x - cx) - hx + r;
            var qy = Math.Abs(y - cy) - hy + r;
            var ox = Math.Max(qx, 0);
            var oy = Math.Max(qy, 0);
            // The root measures points outside and the Min term those inside. For a square from 0
            // to 10 with r = 0, the point (13, 14) gives 3 and 4, hence 5, while the centre gives
            // -5.
            return Math.Sqrt((ox * ox) + (oy * oy)) + Math.Min(Math.Max(qx, qy), 0) - r;
        }, new Bounds(Math.Min(x0, x1), Math.Min(y0, y1), Math.Max(x0, x1), Math.Max(y0, y1)));
    }

    /// <summary>
    /// Equal end points give a circle, since SegDist copes with a segment of no length.
    /// </summary>
    public static Shape Capsule(double x0, double y0, double x1, double y1, double r) =>
        new((x, y) => SegDist(x, y, x0, y0, x1, y1) - r,
            new Bounds(Math.Min(x0, x1) - r, Math.Min(y0, y1) - r, Math.Max(x0, x1) + r, Math.Max(y0, y1) + r));

    /// <summary>A capsule whose radius changes from r0 to r1 along its length (limbs, horns).</summary>
    public static Shape Taper(double x0, double y0, double r0, double x1, double y1, double r1)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var h = Math.Sqrt((dx * dx) + (dy * dy));
        // Without a length there is no direction to divide by, so the larger end circle stands in.
        if (h < 1e-9)
        {
            return Circle(x0, y0, Math.Max(r0, r1));
        }

        var ux = dx / h;
        var uy = dy / h;
        // b and a are the sine and cosine of the slant of the straight sides. Radii 4 and 2 over a
        // length of 10 give b = 0.2; equal radii give 0 and a plain capsule. Max keeps the root
        // real if the radii differ by more than the length.
        var b = (r0 - r1) / h;
        var a = Math.Sqrt(Math.Max(0, 1 - (b * b)));
        var rm = Math.Max(r0, r1);
        return new((x, y) =>
        {
            var px = x - x0;
            var py = y - y0;
            // qy runs along the axis from the first end and qx is the distance from it, folded so
            // that one side serves for both.
            var qy = (px * ux) + (py * uy);
            var qx = Math.Abs((px * -uy) + (py * ux));
            // k tells which piece is nearest: below 0 the first end circle, above a * h the
            // second, and in between the slanted side.
            var k = (-b * qx) + (a * qy);
            if (k < 0)
            {
                return Math.Sqrt((qx * qx) + (qy * qy)) - r0;
            }

            if (k > a * h)
            {
                return Math.Sqrt((qx * qx) + ((qy - h) * (qy - h))) - r1;
            }

            return (a * qx) + (b * qy) - r0;
        }, new Bounds(Math.Min(x0, x1) - rm, Math.Min(y0, y1) - rm, Math.Max(x0, x1) + rm, Math.Max(y0, y1) + rm));
    }

    /// <summary>A thick open polyline through the given points.</summary>
    public static Shape Polyline(double r, params (double X, double Y)[] pts)
    {
        // The bounds start from the first point, so at least one is required.
        var b = new Bounds(pts[0].X, pts[0].Y, pts[0].X, pts[0].Y);
        foreach (var p in pts)
        {
            b = b.Union(new Bounds(p.X, p.Y, p.X, p.Y));
        }

        // With one point the loop below would have no segment to measure and the distance would
        // stay at its maximum.
        if (pts.Length == 1)
        {
            return Circle(pts[0].X, pts[0].Y, r);
        }

        return new((x, y) =>
        {
            var d = double.MaxValue;
            // The array is read on each query and not copied here, so a caller that passes its own
            // array must leave it unchanged afterwards.
            for (var i = 1; i < pts.Length; i++)
            {
                var e = SegDist(x, y, pts[i - 1].X, pts[i - 1].Y, pts[i].X, pts[i].Y);
                if (e < d)
                {
                    d = e;
                }
            }

            return d - r;
        }, b.Expand(r));
    }

    /// <summary>A thick quadratic curve from p0 through control c to p1.</summary>
    public static Shape Curve(double r, (double X, double Y) p0, (double X, double Y) c, (double X, double Y) p1, int steps = 20) =>
        Polyline(r, CurvePoints(p0, c, p1, steps));

    /// <summary>
    /// Returns steps + 1 points including both ends, and steps must be at least 1. The curve is
    /// only pulled toward c: halfway, it weighs the ends by 0.25 each and c by 0.5.
    /// </summary>
    public static (double X, double Y)[] CurvePoints((double X, double Y) p0, (double X, double Y) c, (double X, double Y) p1, int steps = 20)
    {
        var pts = new (double X, double Y)[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (double)steps;
            var u = 1 - t;
            pts[i] = ((u * u * p0.X) + (2 * u * t * c.X) + (t * t * p1.X), (u * u * p0.Y) + (2 * u * t * c.Y) + (t * t * p1.Y));
        }

        return pts;
    }

    /// <summary>Points along a circular arc, angles in degrees with 0 = right, 90 = down.</summary>
    public static (double X, double Y)[] ArcPoints(double cx, double cy, double rx, double ry, double a0, double a1, int steps = 24)
    {
        // Running from a0 to a1 with a1 smaller simply reverses the order. A full turn repeats the
        // first point at the end.
        var pts = new (double X, double Y)[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (a0 + ((a1 - a0) * i / steps)) * Math.PI / 180;
            pts[i] = (cx + (rx * Math.Cos(a)), cy + (ry * Math.Sin(a)));
        }

        return pts;
    }

    public static Shape Polygon(params (double X, double Y)[] v)
    {
        var b = new Bounds(v[0].X, v[0].Y, v[0].X, v[0].Y);
        foreach (var p in v)
        {
            b = b.Union(new Bounds(p.X, p.Y, p.X, p.Y));
        }

        return new((x, y) =>
        {
            // Distances stay squared through the loop, so one root at the end is enough.
            var d = ((x - v[0].X) * (x - v[0].X)) + ((y - v[0].Y) * (y - v[0].Y));
            var s = 1.0;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var ex = v[j].X - v[i].X;
                var ey = v[j].Y - v[i].Y;
                var wx = x - v[i].X;
                var wy = y - v[i].Y;
                // The tiny addend lets two equal neighbouring points pass as an edge of no length,
                // as happens where two curves are joined end to end.
                var t = Math.Clamp(((wx * ex) + (wy * ey)) / ((ex * ex) + (ey * ey) + 1e-12), 0, 1);
                var bx = wx - (ex * t);
                var by = wy - (ey * t);
                d = Math.Min(d, (bx * bx) + (by * by));
                var c1 = y >= v[i].Y;
                var c2 = y < v[j].Y;
                var c3 = ex * wy > ey * wx;
                // The sign flips for each edge crossed by a ray going right from the point, so an
                // odd count means inside, whichever way the points wind. One end of the edge
                // counts and the other doesn't, so a ray through a shared corner isn't counted
                // twice.
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                {
                    s = -s;
                }
            }

            return s * Math.Sqrt(d);
        }, b);
    }

    public static Shape Star(double cx, double cy, double r0, double r1, int n, double degrees = -90)
    {
        var v = new (double X, double Y)[n * 2];
        for (var i = 0; i < n * 2; i++)
        {
            // Corners alternate between r0 and r1 at steps of half a point: n = 5 makes ten
            // corners 36 degrees apart. The default of -90 puts the first one at the top, as Y
            // grows downward.
            var a = (degrees * Math.PI / 180) + (i * Math.PI / n);
            var r = i % 2 == 0 ? r0 : r1;
            v[i] = (cx + (r * Math.Cos(a)), cy + (r * Math.Sin(a)));
        }

        return Polygon(v);
    }

    /// <summary>The half plane on the side the normal points away from: n·p &lt; c.</summary>
    public static Shape HalfPlane(double nx, double ny, double c)
    {
        var l = Math.Sqrt((nx * nx) + (ny * ny));
        nx /= l;
        ny /= l;
        // Scaling c together with the normal keeps the line in place and makes the result a true
        // distance: (3, 4) with 10 becomes (0.6, 0.8) with 2. The normal must not be zero.
        c /= l;
        return new((x, y) => (x * nx) + (y * ny) - c, Bounds.Huge);
    }

    public static double SegDist(double x, double y, double x0, double y0, double x1, double y1)
    {
        var px = x - x0;
        var py = y - y0;
        var bx = x1 - x0;
        var by = y1 - y0;
        // h is the fraction along the segment nearest to the point, clamped so that points past an
        // end measure to that end. From (0, 0) to (10, 0), the point (13, 4) gives h = 1 and a
        // distance of 5.
        var h = Math.Clamp(((px * bx) + (py * by)) / ((bx * bx) + (by * by) + 1e-12), 0, 1);
        var dx = px - (bx * h);
        var dy = py - (by * h);
        return Math.Sqrt((dx * dx) + (dy * dy));
    }
}
