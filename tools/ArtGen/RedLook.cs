namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// The ending's look: the same picture recoloured along a blood-red ramp by brightness.
/// Brightness is first stretched to the picture's own range so dark and light materials
/// alike keep a readable pattern while the whole school turns red.
/// </summary>
public static class RedLook
{
    private static readonly (double T, Col C)[] Ramp =
    [
        (0.0, Col.Hex(0x070103)),
        (0.3, Col.Hex(0x2a0306)),
        (0.6, Col.Hex(0x66080f)),
        (0.85, Col.Hex(0x9c1418)),
        (1.0, Col.Hex(0xcf3b2b)),
    ];

    public static void Apply(Canvas c)
    {
        var lumas = new List<double>();
        for (var y = 0; y < c.Height; y++)
        {
            for (var x = 0; x < c.Width; x++)
            {
                var p = c.Get(x, y);
                if (p.A > 0.5)
                {
                    lumas.Add(p.Luma);
                }
            }
        }

        if (lumas.Count == 0)
        {
            return;
        }

        lumas.Sort();
        var lo = lumas[(int)(lumas.Count * 0.02)];
        var hi = lumas[(int)(lumas.Count * 0.98)];
        var span = Math.Max(0.3, hi - lo);
        c.Recolor(col =>
        {
            var stretched = 0.1 + (0.85 * Math.Clamp((col.Luma - lo) / span, 0, 1));
            var l = Math.Clamp((0.45 * col.Luma) + (0.55 * stretched), 0, 1);
            return Paint.Ramp(l, Ramp).WithA(col.A);
        });
    }
}
