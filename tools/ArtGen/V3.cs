/*
 * Immutable vector arithmetic in which each operator returns a new V3, and Unit builds on Length
 * and the division operator.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>A 3-vector for the robot's little box model.</summary>
public readonly record struct V3(double X, double Y, double Z)
{
    public double Length => Math.Sqrt((X * X) + (Y * Y) + (Z * Z));

    /// <summary>
    /// Needs a non-zero vector: (0, 0, 0) has Length 0, and 0 / 0 makes each component NaN.
    /// </summary>
    public V3 Unit => this / Length;

    public static V3 operator +(V3 a, V3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static V3 operator -(V3 a, V3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static V3 operator -(V3 a) => new(-a.X, -a.Y, -a.Z);

    public static V3 operator *(V3 a, double k) => new(a.X * k, a.Y * k, a.Z * k);

    public static V3 operator /(V3 a, double k) => new(a.X / k, a.Y / k, a.Z / k);

    public static double Dot(V3 a, V3 b) => (a.X * b.X) + (a.Y * b.Y) + (a.Z * b.Z);

    /// <summary>
    /// Order matters: (1, 0, 0) with (0, 1, 0) gives (0, 0, 1), and swapping them flips the sign.
    /// </summary>
    public static V3 Cross(V3 a, V3 b) => new((a.Y * b.Z) - (a.Z * b.Y), (a.Z * b.X) - (a.X * b.Z), (a.X * b.Y) - (a.Y * b.X));
}
