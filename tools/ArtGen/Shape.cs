namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// A filled region described by a signed distance (negative inside, in pixels of its own
/// space). Distances let the rasteriser supersample only near edges and make outlines,
/// soft shadows and glows a matter of offsetting the distance.
/// </summary>
public sealed class Shape
{
    private readonly Func<double, double, double> _sdf;

    public Shape(Func<double, double, double> sdf, Bounds bounds)
    {
        _sdf = sdf;
        Bounds = bounds;
    }

    public Bounds Bounds { get; }

    public double Dist(double x, double y) => _sdf(x, y);

    /// <summary>
    /// The union of many parts. A part is skipped when its bounds are already farther than
    /// the nearest part found so far, which keeps long texts and strand bundles cheap.
    /// </summary>
    public static Shape All(IEnumerable<Shape> parts)
    {
        var list = parts.ToArray();
        var b = list[0].Bounds;
        foreach (var p in list)
        {
            b = b.Union(p.Bounds);
        }

        return new((x, y) =>
        {
            var d = double.MaxValue;
            foreach (var p in list)
            {
                var pb = p.Bounds;
                var dx = Math.Max(Math.Max(pb.X0 - x, x - pb.X1), 0);
                var dy = Math.Max(Math.Max(pb.Y0 - y, y - pb.Y1), 0);
                var bd2 = (dx * dx) + (dy * dy);
                if (d <= 0 ? bd2 > 0 : bd2 >= d * d)
                {
                    continue;
                }

                var e = p._sdf(x, y);
                if (e < d)
                {
                    d = e;
                }
            }

            return d;
        }, b);
    }

    public Shape Union(Shape o)
    {
        var a = _sdf;
        var b = o._sdf;
        return new((x, y) => Math.Min(a(x, y), b(x, y)), Bounds.Union(o.Bounds));
    }

    public Shape Minus(Shape o)
    {
        var a = _sdf;
        var b = o._sdf;
        return new((x, y) => Math.Max(a(x, y), -b(x, y)), Bounds);
    }

    public Shape Intersect(Shape o)
    {
        var a = _sdf;
        var b = o._sdf;
        return new((x, y) => Math.Max(a(x, y), b(x, y)), Bounds.Intersect(o.Bounds));
    }

    public Shape Grow(double r)
    {
        var a = _sdf;
        return new((x, y) => a(x, y) - r, Bounds.Expand(Math.Max(r, 0)));
    }

    /// <summary>The band of width <paramref name="w"/> centred on the edge.</summary>
    public Shape Ring(double w)
    {
        var a = _sdf;
        var h = w / 2;
        return new((x, y) => Math.Abs(a(x, y)) - h, Bounds.Expand(h));
    }

    public Shape Move(double dx, double dy)
    {
        var a = _sdf;
        return new((x, y) => a(x - dx, y - dy), Bounds.Move(dx, dy));
    }

    public Shape Rotate(double degrees, double cx, double cy) =>
        Map(Xf.Make(cx, cy, 1, degrees).Then(Xf.Make(-cx, -cy)));

    /// <summary>Mirror image about the vertical line x = <paramref name="cx"/>.</summary>
    public Shape Flip(double cx)
    {
        var a = _sdf;
        var b = Bounds;
        return new((x, y) => a((2 * cx) - x, y), new Bounds((2 * cx) - b.X1, b.Y0, (2 * cx) - b.X0, b.Y1));
    }

    /// <summary>The shape together with its mirror image, for symmetric faces.</summary>
    public Shape Mirror(double cx) => Union(Flip(cx));

    public Shape Map(Xf t)
    {
        var a = _sdf;
        return new((x, y) =>
        {
            var (lx, ly) = t.Inverse(x, y);
            return a(lx, ly) * t.S;
        }, Bounds.Map(t));
    }

    /// <summary>
    /// Maps through a general affine map (u, v) to (a u + b v + tx, c u + d v + ty), as a flat
    /// face seen in parallel projection. Distances are scaled by the map's smallest
    /// stretch, so they stay a safe underestimate.
    /// </summary>
    public Shape Affine(double a, double b, double c, double d, double tx, double ty)
    {
        var det = (a * d) - (b * c);
        var sdf = _sdf;
        var ia = d / det;
        var ib = -b / det;
        var ic = -c / det;
        var id = a / det;
        var t = (a * a) + (b * b) + (c * c) + (d * d);
        var sMin = Math.Sqrt(Math.Max(0, (t / 2) - Math.Sqrt(Math.Max(0, (t * t / 4) - (det * det)))));
        var bb = Bounds;
        (double X, double Y)[] corners = [(bb.X0, bb.Y0), (bb.X1, bb.Y0), (bb.X0, bb.Y1), (bb.X1, bb.Y1)];
        var mapped = corners.Select(p => ((a * p.X) + (b * p.Y) + tx, (c * p.X) + (d * p.Y) + ty)).ToArray();
        var nb = new Bounds(mapped.Min(p => p.Item1), mapped.Min(p => p.Item2), mapped.Max(p => p.Item1), mapped.Max(p => p.Item2));
        return new((x, y) =>
        {
            var dx = x - tx;
            var dy = y - ty;
            return sdf((ia * dx) + (ib * dy), (ic * dx) + (id * dy)) * sMin;
        }, nb);
    }
}
