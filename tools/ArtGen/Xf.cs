namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// A similarity transform (uniform scale, rotation, translation). Uniform scale keeps
/// signed distances exact, which the rasteriser relies on for its edge test.
/// </summary>
public readonly record struct Xf(double S, double Cos, double Sin, double Tx, double Ty)
{
    public static Xf Identity => new(1, 1, 0, 0, 0);

    public static Xf Make(double tx, double ty, double scale = 1, double degrees = 0)
    {
        var a = degrees * Math.PI / 180;
        return new(scale, Math.Cos(a), Math.Sin(a), tx, ty);
    }

    public (double X, double Y) Apply(double x, double y) =>
        (Tx + (S * ((Cos * x) - (Sin * y))), Ty + (S * ((Sin * x) + (Cos * y))));

    public (double X, double Y) Inverse(double px, double py)
    {
        var dx = px - Tx;
        var dy = py - Ty;
        return (((Cos * dx) + (Sin * dy)) / S, ((-Sin * dx) + (Cos * dy)) / S);
    }

    /// <summary>Applies <paramref name="inner"/> first, then this transform.</summary>
    public Xf Then(Xf inner)
    {
        var (tx, ty) = Apply(inner.Tx, inner.Ty);
        return new(
            S * inner.S,
            (Cos * inner.Cos) - (Sin * inner.Sin),
            (Sin * inner.Cos) + (Cos * inner.Sin),
            tx,
            ty);
    }
}
