/*
 * Projects one box of the model through a Cam and paints it on a Canvas as flat polygons. Each box
 * keeps a centre, three unit axes and a half size along each, index by index, so a tilted arm from
 * Along draws by the same path as an upright box. Draw paints only this box; Depth and Bottom give
 * a caller its distance and its lowest screen point.
 */
namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// A flat-shaded box (or ball) of the robot model, drawn with a bold silhouette outline.
/// Front and back faces may carry decals drawn in face space: u to the right and v down
/// from the face's top-left corner as seen when looking straight at that face.
/// </summary>
public sealed class Box3
{
    /// <summary>
    /// In view space, where negative Z points to the viewer: the light comes from the upper left,
    /// in front.
    /// </summary>
    private static readonly V3 Light = new V3(-0.45, 0.75, -0.55).Unit;

    public Box3(V3 center, V3 size, Col color)
        : this(center, new V3(1, 0, 0), new V3(0, 1, 0), new V3(0, 0, 1), size / 2, color)
    {
    }

    private Box3(V3 center, V3 ex, V3 ey, V3 ez, V3 half, Col color)
    {
        Center = center;
        Axes = [ex, ey, ez];
        Half = [half.X, half.Y, half.Z];
        Color = color;
    }

    public V3 Center { get; }

    public Col Color { get; }

    public bool Ball { get; init; }

    public Action<Canvas, Func<Shape, Shape>>? Front { get; init; }

    public Action<Canvas, Func<Shape, Shape>>? Back { get; init; }

    private V3[] Axes { get; }

    private double[] Half { get; }

    /// <summary>A long box from <paramref name="a"/> to <paramref name="b"/>, for arms.</summary>
    public static Box3 Along(V3 a, V3 b, double thick, Col color)
    {
        // The box's y axis runs from a to b. Model X, less its part along that axis, gives the
        // second, so the line must have length and must not run along X.
        var ey = (b - a).Unit;
        var ex = new V3(1, 0, 0);
        ex = (ex - (ey * V3.Dot(ex, ey))).Unit;
        var ez = V3.Cross(ex, ey);
        return new Box3((a + b) / 2, ex, ey, ez, new V3(thick / 2, (b - a).Length / 2, thick / 2), color);
    }

    public void Draw(Canvas c, Cam cam, double ow)
    {
        if (Ball)
        {
            // A ball takes its radius from the X half size alone and has no decals.
            var (x, y) = cam.Screen(Center);
            Toon.Part(c, Shapes.Circle(x, y, Half[0] * cam.Scale), Color, ow);
            return;
        }

        var faces = new List<(Shape Poly, Col Col, int Axis, int Sign, double Facing)>();
        for (var k = 0; k < 3; k++)
        {
            foreach (var s in new[] { 1, -1 })
            {
                var n = Axes[k] * s;
                var nv = cam.View(n);
                // View Z grows away from the viewer, so only faces whose normal points towards him
                // are kept.
                if (nv.Z > -1e-6)
                {
                    continue;
                }

                var a = Axes[(k + 1) % 3] * Half[(k + 1) % 3];
                var b = Axes[(k + 2) % 3] * Half[(k + 2) % 3];
                var fc = Center + (n * Half[k]);
                // The corners go round the face in order; swapping two would cross the polygon's
                // edges.
                var poly = Shapes.Polygon(cam.Screen(fc + a + b), cam.Screen(fc + a - b), cam.Screen(fc - a - b), cam.Screen(fc - a + b));
                // Brightness runs from 0.62 for a face turned from the light to 1.07 for one
                // square to it.
                var lit = 0.62 + (0.45 * Math.Max(0, V3.Dot(nv, Light)));
                faces.Add((poly, Color.Scale(lit), k, s, -nv.Z));
            }
        }

        if (faces.Count == 0)
        {
            return;
        }

        var sil = Shape.All(faces.Select(f => f.Poly));
        // Ink goes under all the faces, so only a rim of width ow shows round the silhouette.
        c.Fill(sil.Grow(ow), Toon.Ink);
        foreach (var f in faces)
        {
            c.Fill(f.Poly, f.Col);
        }

        // Edge lines wait until every face is filled, or a neighbour's fill could cover them.
        foreach (var f in faces)
        {
            c.Fill(f.Poly.Ring(ow * 0.45), Toon.Ink);
        }

        // Only the two faces across axis 2 carry decals, and only within about 75 degrees of
        // facing the viewer (cosine above 0.25).
        foreach (var f in faces.Where(f => f.Axis == 2 && f.Facing > 0.25))
        {
            var decal = f.Sign > 0 ? Front : Back;
            if (decal is null)
            {
                continue;
            }

            // Right is reversed on the back face, because it is seen from behind.
            var u = Axes[0] * f.Sign;
            var v = -Axes[1];
            var o = Center + (Axes[2] * (Half[2] * f.Sign)) - (u * Half[0]) - (v * Half[1]);
            // The projection is parallel, so the corner and one unit step along u and v fix the
            // whole mapping; decals are thus measured in model units.
            var (ox, oy) = cam.Screen(o);
            var (ux, uy) = cam.Screen(o + u);
            var (vx, vy) = cam.Screen(o + v);
            decal(c, shape => shape.Affine(ux - ox, vx - ox, uy - oy, vy - oy, ox, oy));
        }
    }

    public double Depth(Cam cam) => cam.Depth(Center);

    /// <summary>The lowest point of the box on screen (largest y).</summary>
    public double Bottom(Cam cam)
    {
        if (Ball)
        {
            return cam.Screen(Center).Y + (Half[0] * cam.Scale);
        }

        // Turn and pitch decide which corner is lowest, so all eight are projected.
        var max = double.MinValue;
        foreach (var sx in new[] { -1, 1 })
        {
            foreach (var sy in new[] { -1, 1 })
            {
                foreach (var sz in new[] { -1, 1 })
                {
                    var p = Center + (Axes[0] * (Half[0] * sx)) + (Axes[1] * (Half[1] * sy)) + (Axes[2] * (Half[2] * sz));
                    max = Math.Max(max, cam.Screen(p).Y);
                }
            }
        }

        return max;
    }
}
