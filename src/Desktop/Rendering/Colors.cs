/*
 * Turns float engine colours into byte ones; products are taken in floats, so rounding and
 * clamping happen once, at the end.
 */
namespace GorvoSchool.Desktop;

internal static class Colors
{
    public static Raylib_cs.Color ToRaylib(Engine.Color c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Raylib_cs.Color Multiply(Engine.Color a, Engine.Color b) =>
        ToRaylib(new Engine.Color(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A));

    /// <summary>
    /// 0.5 becomes 127.5, rounded to 128; 1.2 becomes 306, clamped to 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
