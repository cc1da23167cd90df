/*
 * Carries one immutable colour through the drawing code, with each helper returning a new value.
 * Scale clamps its channels; Mix, Dark and Light do not, so their factors must stay within 0..1 to
 * keep results in range.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>A straight-alpha colour with components in 0..1.</summary>
public readonly record struct Col(double R, double G, double B, double A = 1)
{
    public static Col Clear => new(0, 0, 0, 0);

    public static Col White => new(1, 1, 1);

    public static Col Black => new(0, 0, 0);

    public double Luma => (0.299 * R) + (0.587 * G) + (0.114 * B);

    public static Col Hex(uint rgb, double a = 1) =>
        new(((rgb >> 16) & 255) / 255.0, ((rgb >> 8) & 255) / 255.0, (rgb & 255) / 255.0, a);

    public Col WithA(double a) => this with { A = a };

    /// <summary>
    /// Alpha is blended as well: t = 0 gives this colour, t = 1 gives o.
    /// </summary>
    public Col Mix(Col o, double t) =>
        new(R + ((o.R - R) * t), G + ((o.G - G) * t), B + ((o.B - B) * t), A + ((o.A - A) * t));

    /// <summary>Darkens towards black while keeping alpha.</summary>
    public Col Dark(double f) => new(R * (1 - f), G * (1 - f), B * (1 - f), A);

    /// <summary>Lightens towards white while keeping alpha.</summary>
    public Col Light(double f) => new(R + ((1 - R) * f), G + ((1 - G) * f), B + ((1 - B) * f), A);

    public Col Scale(double f) => new(Math.Clamp(R * f, 0, 1), Math.Clamp(G * f, 0, 1), Math.Clamp(B * f, 0, 1), A);
}
