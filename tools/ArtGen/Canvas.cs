/*
 * Turns shapes and paints into pixels. Fill maps the shape through T and hands it to Raster, once
 * or, in wrap mode, once per shifted copy that reaches the picture. Raster works out how much of
 * each pixel is covered, asks the paint for its colour, and Blend lays that over what is there.
 * Stamp and Composite bring in other canvases through the same Blend. Get, Set and ToRgba convert
 * between the stored premultiplied values and straight colour.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// An RGBA picture held as premultiplied floats. Shapes are drawn through the current
/// transform; pixels near an edge are supersampled on a 4x4 grid for anti-aliasing.
/// In wrap mode every shape is also drawn shifted by the picture size so textures tile.
/// </summary>
public sealed class Canvas
{
    private const int Sub = 4;
    /// <summary>
    /// Four floats a pixel, row by row, with red, green and blue already multiplied by alpha; a new
    /// canvas is fully transparent.
    /// </summary>
    private readonly float[] _px;

    public Canvas(int width, int height, bool wrap = false)
    {
        Width = width;
        Height = height;
        Wrap = wrap;
        _px = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public bool Wrap { get; }

    /// <summary>Maps drawing coordinates to pixels.</summary>
    public Xf T { get; set; } = Xf.Identity;

    /// <summary>
    /// This blends like any other fill, so a translucent paint lets the old picture show through.
    /// </summary>
    public void Clear(Paint p) => Fill(Shapes.Everything(), p);

    public void Fill(Shape s, Paint p) => Fill(s, p, 0);

    /// <summary>Fills with a soft edge <paramref name="feather"/> units wide (shadows, glows).</summary>
    public void Fill(Shape s, Paint p, double feather)
    {
        var t = T;
        var ws = t == Xf.Identity ? s : s.Map(t);
        // The feather is given in drawing units, so it is scaled to pixels like the shape.
        var f = feather * t.S;
        if (!Wrap)
        {
            Raster(ws, p, t, 0, 0, f);
            return;
        }

        var b = ws.Bounds.Expand(f + 1);
        if (b.X0 <= 0 && b.Y0 <= 0 && b.X1 >= Width && b.Y1 >= Height)
        {
            // Covers the whole tile already; drawing shifted copies would blend it twice.
            Raster(ws, p, t, 0, 0, f);
            return;
        }

        // In a picture 256 wide, a shape spanning x 250 to 262 is drawn again at -6 to 6, so the
        // part cut off at the right returns at the left.
        for (var oy = -1; oy <= 1; oy++)
        {
            for (var ox = -1; ox <= 1; ox++)
            {
                var m = b.Move(ox * Width, oy * Height);
                if (m.X1 >= 0 && m.Y1 >= 0 && m.X0 <= Width && m.Y0 <= Height)
                {
                    Raster(ws, p, t, ox * Width, oy * Height, f);
                }
            }
        }
    }

    /// <summary>
    /// Adds to the current transform; a caller who wants the old one back must keep T and restore
    /// it.
    /// </summary>
    public void Translate(double dx, double dy, double scale = 1, double degrees = 0) =>
        T = T.Then(Xf.Make(dx, dy, scale, degrees));

    public Col Get(int x, int y)
    {
        // No range check is made: an x beyond the row lands in a neighbouring row, so callers must
        // clamp.
        var i = ((y * Width) + x) * 4;
        var a = _px[i + 3];
        return a <= 0 ? Col.Clear : new Col(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a);
    }

    public void Set(int x, int y, Col c)
    {
        // Replaces the pixel without blending, and takes no notice of T or wrap mode.
        var i = ((y * Width) + x) * 4;
        _px[i] = (float)(c.R * c.A);
        _px[i + 1] = (float)(c.G * c.A);
        _px[i + 2] = (float)(c.B * c.A);
        _px[i + 3] = (float)c.A;
    }

    /// <summary>Rewrites every pixel, e.g. to recolour a finished picture.</summary>
    public void Recolor(Func<Col, Col> f)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = Get(x, y);
                // Fully transparent pixels are passed over, so f never receives one.
                if (c.A > 0)
                {
                    Set(x, y, f(c));
                }
            }
        }
    }

    /// <summary>Straight-alpha 8-bit RGBA bytes.</summary>
    public byte[] ToRgba()
    {
        var b = new byte[Width * Height * 4];
        for (var i = 0; i < Width * Height; i++)
        {
            var a = _px[(i * 4) + 3];
            if (a <= 0)
            {
                continue;
            }

            var ab = Quant(a);
            // An alpha too faint for one byte step (0.001 * 255 rounds to 0) leaves all four bytes
            // zero.
            if (ab == 0)
            {
                continue;
            }

            // Dividing by alpha restores the straight colour: 0.25 stored at alpha 0.5 is 0.5,
            // written as 128.
            b[i * 4] = Quant(_px[i * 4] / a);
            b[(i * 4) + 1] = Quant(_px[(i * 4) + 1] / a);
            b[(i * 4) + 2] = Quant(_px[(i * 4) + 2] / a);
            b[(i * 4) + 3] = ab;
        }

        return b;
    }

    /// <summary>Copies another canvas onto this one scaled by box filtering (contact sheets).</summary>
    public void Stamp(Canvas src, int x0, int y0, int w, int h)
    {
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Each target pixel averages a block of source pixels: 10 shrunk to 3 takes 0-2,
                // 3-5 and 6-9. The block is at least one pixel, so enlarging repeats pixels.
                var sx0 = x * src.Width / w;
                var sx1 = Math.Max(sx0 + 1, (x + 1) * src.Width / w);
                var sy0 = y * src.Height / h;
                var sy1 = Math.Max(sy0 + 1, (y + 1) * src.Height / h);
                double r = 0, g = 0, bl = 0, a = 0;
                for (var sy = sy0; sy < sy1; sy++)
                {
                    for (var sx = sx0; sx < sx1; sx++)
                    {
                        var i = ((sy * src.Width) + sx) * 4;
                        r += src._px[i];
                        g += src._px[i + 1];
                        bl += src._px[i + 2];
                        a += src._px[i + 3];
                    }
                }

                var n = (sx1 - sx0) * (sy1 - sy0);
                var dx = x0 + x;
                var dy = y0 + y;
                if (dx >= 0 && dy >= 0 && dx < Width && dy < Height)
                {
                    Blend(((dy * Width) + dx) * 4, r / n, g / n, bl / n, a / n);
                }
            }
        }
    }

    /// <summary>Lays a same-sized canvas over this one with extra opacity <paramref name="alpha"/>.</summary>
    public void Composite(Canvas src, double alpha)
    {
        // One index serves both arrays, so the sizes must match. Premultiplied values need all
        // four channels scaled to fade.
        for (var i = 0; i < _px.Length; i += 4)
        {
            Blend(i, src._px[i] * alpha, src._px[i + 1] * alpha, src._px[i + 2] * alpha, src._px[i + 3] * alpha);
        }
    }

    private static byte Quant(double v) => (byte)Math.Clamp((int)Math.Round(v * 255), 0, 255);

    private void Raster(Shape s, Paint p, Xf t, double ox, double oy, double feather)
    {
        var b = s.Bounds.Expand(feather + 1).Move(ox, oy);
        // For a shape wholly outside the picture the range comes out empty and the loops do
        // nothing.
        var x0 = (int)Math.Max(0, Math.Floor(b.X0));
        var y0 = (int)Math.Max(0, Math.Floor(b.Y0));
        var x1 = (int)Math.Min(Width - 1, Math.Ceiling(b.X1));
        var y1 = (int)Math.Min(Height - 1, Math.Ceiling(b.Y1));
        var identity = t == Xf.Identity;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // The pixel's centre is moved back by the copy's shift, so the shape itself is
                // never moved.
                var cx = x + 0.5 - ox;
                var cy = y + 0.5 - oy;
                var d = s.Dist(cx, cy);
                double cov;
                if (feather > 0)
                {
                    // Coverage falls from 1 at half a feather inside the edge to 0 at half a
                    // feather outside, then is smoothed. With feather 8 and d 2 it is 0.25,
                    // smoothed to about 0.16.
                    cov = Math.Clamp(0.5 - (d / feather), 0, 1);
                    cov = cov * cov * (3 - (2 * cov));
                }
                else if (d >= 1)
                {
                    // A pixel's corners are about 0.71 from its centre, so at distance 1 or more
                    // the edge cannot cross it.
                    continue;
                }
                else if (d <= -1)
                {
                    cov = 1;
                }
                else
                {
                    var n = 0;
                    for (var j = 0; j < Sub; j++)
                    {
                        for (var i = 0; i < Sub; i++)
                        {
                            if (s.Dist(x - ox + ((i + 0.5) / Sub), y - oy + ((j + 0.5) / Sub)) <= 0)
                            {
                                n++;
                            }
                        }
                    }

                    // An edge passing straight through the middle covers 8 of 16 points, giving
                    // 0.5.
                    cov = n / (double)(Sub * Sub);
                }

                if (cov <= 0)
                {
                    continue;
                }

                Col c;
                if (p.IsSolid)
                {
                    c = p.Solid;
                }
                else if (identity)
                {
                    c = p.At(cx, cy);
                }
                else
                {
                    // Paints are defined in drawing coordinates, so the transform is undone to
                    // make gradients and patterns move with the shape.
                    var (lx, ly) = t.Inverse(cx, cy);
                    c = p.At(lx, ly);
                }

                var a = c.A * cov;
                if (a <= 0)
                {
                    continue;
                }

                Blend(((y * Width) + x) * 4, c.R * a, c.G * a, c.B * a, a);
            }
        }
    }

    private void Blend(int i, double r, double g, double b, double a)
    {
        // What lies beneath keeps the share the new colour leaves: white at alpha 0.5 over opaque
        // black gives 0.5 grey, and alpha stays 0.5 + 0.5 = 1.
        var k = 1 - a;
        _px[i] = (float)(r + (_px[i] * k));
        _px[i + 1] = (float)(g + (_px[i + 1] * k));
        _px[i + 2] = (float)(b + (_px[i + 2] * k));
        _px[i + 3] = (float)(a + (_px[i + 3] * k));
    }
}
