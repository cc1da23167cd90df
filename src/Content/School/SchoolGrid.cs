using System.Numerics;
using GorvoSchool.Content.Map;

namespace GorvoSchool.Content.School;

/// <summary>Where map cells lie in the scene: row 0 is the north edge (+Z), column 0 the west edge (-X), the floor at Y = 0.</summary>
public sealed class SchoolGrid(int rows)
{
    public Vector3 CellCentre(GridPos p) =>
        new((p.Col + 0.5f) * SchoolDesign.CellSize, 0f, (rows - p.Row - 0.5f) * SchoolDesign.CellSize);

    public Vector3 RectCentre(GridRect r) =>
        new((r.Col + (r.Cols * 0.5f)) * SchoolDesign.CellSize, 0f, (rows - r.Row - (r.Rows * 0.5f)) * SchoolDesign.CellSize);

    /// <summary>A rectangle's footprint in units: X across, Z deep.</summary>
    public static Vector2 RectSize(GridRect r) => new(r.Cols * SchoolDesign.CellSize, r.Rows * SchoolDesign.CellSize);
}
