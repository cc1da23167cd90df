/*
 * Holds either one flat colour or a function from a point to a colour, and At gives the answer for
 * both kinds. The gradient factories reduce a point to a position t clamped to 0..1, then blend
 * two colours or hand t to Ramp, so points beyond a gradient's ends keep the end colours.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>What a shape is filled with: a flat colour or a colour field over its space.</summary>
public sealed class Paint
{
    private readonly Func<double, double, Col>? _field;

    private Paint(Col solid, Func<double, double, Col>? field)
    {
        Solid = solid;
        _field = field;
    }

    public Col Solid { get; }

    public bool IsSolid => _field is null;

    /// <summary>
    /// Lets callers pass a plain Col wherever a Paint is expected.
    /// </summary>
    public static implicit operator Paint(Col c) => new(c, null);

    /// <summary>
    /// Solid is left at its default here, so check IsSolid before relying on it.
    /// </summary>
    public static Paint Field(Func<double, double, Col> f) => new(default, f);

    public Col At(double x, double y) => _field is null ? Solid : _field(x, y);

    /// <summary>The pixels of another canvas, edges held for points that fall outside it.</summary>
    public static Paint Sample(Canvas src) =>
        Field((x, y) => src.Get(Math.Clamp((int)x, 0, src.Width - 1), Math.Clamp((int)y, 0, src.Height - 1)));

    /// <summary>
    /// Projects the point onto the line between the ends and divides by the squared length, so the
    /// two ends must differ. From (10, 0) to (310, 0), x = 160 gives 150 * 300 / 90000 = 0.5.
    /// </summary>
    public static Paint Linear(double x0, double y0, double x1, double y1, Col c0, Col c1)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var l2 = (dx * dx) + (dy * dy);
        return Field((x, y) => c0.Mix(c1, Math.Clamp((((x - x0) * dx) + ((y - y0) * dy)) / l2, 0, 1)));
    }

    /// <summary>A multi-stop gradient; stops are (position 0..1, colour) in increasing order.</summary>
    public static Paint Stops(double x0, double y0, double x1, double y1, params (double T, Col C)[] stops)
    {
        var dx = x1 - x0;
        var dy = y1 - y0;
        var l2 = (dx * dx) + (dy * dy);
        return Field((x, y) => Ramp(Math.Clamp((((x - x0) * dx) + ((y - y0) * dy)) / l2, 0, 1), stops));
    }

    public static Paint Radial(double cx, double cy, double r, Col c0, Col c1) =>
        Field((x, y) => c0.Mix(c1, Math.Clamp(Math.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) / r, 0, 1)));

    public static Paint RadialStops(double cx, double cy, double r, params (double T, Col C)[] stops) =>
        Field((x, y) => Ramp(Math.Clamp(Math.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) / r, 0, 1), stops));

    /// <summary>
    /// Needs at least one stop, in increasing order. With stops at 0, 0.5 and 1, t = 0.75 lands in
    /// the last segment with u = 0.5, an even mix of its two colours.
    /// </summary>
    public static Col Ramp(double t, (double T, Col C)[] stops)
    {
        if (t <= stops[0].T)
        {
            return stops[0].C;
        }

        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].T)
            {
                var u = (t - stops[i - 1].T) / Math.Max(1e-9, stops[i].T - stops[i - 1].T);
                return stops[i - 1].C.Mix(stops[i].C, u);
            }
        }

        return stops[^1].C;
    }
}
