/*
 * Keeps a cheap box around a shape, which Canvas shifts, widens and clamps to limit its pixel
 * loops.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>An axis-aligned box used to skip pixels a shape cannot touch.</summary>
public readonly record struct Bounds(double X0, double Y0, double X1, double Y1)
{
    public static Bounds Huge => new(-1e7, -1e7, 1e7, 1e7);

    public double W => X1 - X0;

    public double H => Y1 - Y0;

    public Bounds Union(Bounds o) => new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

    /// <summary>
    /// Boxes that do not meet give a negative W or H.
    /// </summary>
    public Bounds Intersect(Bounds o) => new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));

    public Bounds Expand(double r) => new(X0 - r, Y0 - r, X1 + r, Y1 + r);

    public Bounds Move(double dx, double dy) => new(X0 + dx, Y0 + dy, X1 + dx, Y1 + dy);

    public Bounds Map(Xf t)
    {
        // Huge is 2e7 across, so an unbounded shape stays unbounded whatever the transform.
        if (W > 1e6 || H > 1e6)
        {
            return Huge;
        }

        // A rotation can make any corner the outermost, so all four are mapped and the new box
        // encloses them.
        var (ax, ay) = t.Apply(X0, Y0);
        var (bx, by) = t.Apply(X1, Y0);
        var (cx, cy) = t.Apply(X0, Y1);
        var (dx, dy) = t.Apply(X1, Y1);
        return new(
            Math.Min(Math.Min(ax, bx), Math.Min(cx, dx)),
            Math.Min(Math.Min(ay, by), Math.Min(cy, dy)),
            Math.Max(Math.Max(ax, bx), Math.Max(cx, dx)),
            Math.Max(Math.Max(ay, by), Math.Max(cy, dy)));
    }
}
