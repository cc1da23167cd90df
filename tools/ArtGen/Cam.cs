namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// Parallel projection of the robot model: the model turns by <paramref name="Yaw"/>
/// degrees (0 faces the viewer, 90 faces screen-right, 180 shows the back) and is seen
/// from slightly above. Model y is up; screen y is down.
/// </summary>
public readonly record struct Cam(double Yaw, double Pitch, double Scale, double Cx, double BaseY)
{
    /// <summary>View-space vector: X right, Y up, D away from the viewer.</summary>
    public V3 View(V3 p)
    {
        var t = Yaw * Math.PI / 180;
        var f = Pitch * Math.PI / 180;
        var x = (p.X * Math.Cos(t)) + (p.Z * Math.Sin(t));
        var z = (-p.X * Math.Sin(t)) + (p.Z * Math.Cos(t));
        var d = -z;
        return new V3(x, (p.Y * Math.Cos(f)) + (d * Math.Sin(f)), (d * Math.Cos(f)) - (p.Y * Math.Sin(f)));
    }

    public (double X, double Y) Screen(V3 p)
    {
        var v = View(p);
        return (Cx + (v.X * Scale), BaseY - (v.Y * Scale));
    }

    public double Depth(V3 p) => View(p).Z;
}
