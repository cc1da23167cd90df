/*
 * Turns the map's solid cells into wall objects in two separate passes over the same grid: one
 * makes the boxes that block, the other the quads that are seen. Neither pass reads what the other
 * made, so a box may span several materials and a face several boxes. Both leave their results in
 * the shared SchoolBuild, boxes in Result.Walls and face renderers in Result.StaticRenderers. For
 * the faces, FaceMaterial answers cell by cell and AddFace makes one quad of each run of equal
 * answers.
 */
using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>
/// The walls: merged solid boxes on the sight-blocking layer, and a face toward every open cell, drawn
/// with the material of the place it faces, so one wall can be tiles on the corridor side and a
/// classroom on the other.
/// </summary>
internal static class WallBuilder
{
    // Faces toward each neighbour, with the yaw that turns a quad's front (-Z) toward it.
    private static readonly (int DCol, int DRow, float Yaw)[] Sides = [(0, 1, 0f), (0, -1, 180f), (-1, 0, 90f), (1, 0, 270f)];

    public static void Build(SchoolBuild build)
    {
        BuildColliders(build);
        BuildFaces(build);
    }

    private static void BuildColliders(SchoolBuild build)
    {
        var map = build.Map;
        var group = build.Group("Walls");
        // Cells are joined on solidity alone, so a window and the wall beside it can share one
        // box.
        foreach (var rect in RectMerger.Merge(map.Width, map.Height, (c, r) => CellKinds.IsSolid(map.KindAt(new GridPos(c, r)))))
        {
            var size = SchoolGrid.RectSize(rect);
            var go = SchoolBuild.Create("Wall", group, build.Grid.RectCentre(rect), layer: SchoolDesign.SightBlockingLayer);
            go.IsStatic = true;
            build.Result.Walls.Add(SchoolBuild.AddBox(go, size.X, size.Y, trigger: false));
        }
    }

    private static void BuildFaces(SchoolBuild build)
    {
        var map = build.Map;
        var group = build.Group("WallFaces");
        foreach (var (dCol, dRow, yaw) in Sides)
        {
            // Faces toward the next or previous row run along a row, so line is a row and i a
            // column; for the other two sides they swap.
            bool alongRow = dRow != 0;
            int lines = alongRow ? map.Height : map.Width;
            int length = alongRow ? map.Width : map.Height;
            for (int line = 0; line < lines; line++)
            {
                int runStart = 0;
                Material? runMaterial = null;
                // The extra step at i == length yields null, which closes a run that reaches the
                // map's edge. With tiles in cells 1 to 3 of a line, the run opens at i = 1 and is
                // drawn at i = 4.
                for (int i = 0; i <= length; i++)
                {
                    var cell = alongRow ? new GridPos(i, line) : new GridPos(line, i);
                    var material = i < length ? FaceMaterial(build, cell, new GridPos(cell.Col + dCol, cell.Row + dRow)) : null;
                    if (material == runMaterial)
                        continue;
                    if (runMaterial is not null)
                        AddFace(build, group, alongRow, line, runStart, i - 1, dCol, dRow, yaw, runMaterial);
                    runStart = i;
                    runMaterial = material;
                }
            }
        }
    }

    /// <summary>
    /// Null means no face. The order of the checks matters: a window keeps its material whatever it
    /// faces, and a wall beside a door or exit is plain even on the map's edge, where brick would
    /// otherwise win.
    /// </summary>
    private static Material? FaceMaterial(SchoolBuild build, GridPos wall, GridPos facing)
    {
        var map = build.Map;
        var kind = map.KindAt(wall);
        var facingKind = map.KindAt(facing);
        bool open = CellKinds.IsWalkable(facingKind) || facingKind == CellKind.Exit;
        if (!CellKinds.IsSolid(kind) || !map.Contains(facing) || !open)
            return null;
        var materials = build.Materials;
        if (kind == CellKind.Window)
            return materials.Window;
        if (CellKinds.IsDoor(facingKind) || facingKind == CellKind.Exit)
            return materials.WallPlain;
        if (map.IsOnEdge(wall))
            return materials.WallBrick;
        return build.Topology.FloorAt(facing) switch
        {
            CellKind.Corridor => materials.WallTiles,
            CellKind.Classroom => materials.WallClassroom,
            CellKind.StaffRoom => materials.WallStaffRoom,
            CellKind.Office => materials.WallOffice,
            _ => materials.WallPlain,
        };
    }

    private static void AddFace(SchoolBuild build, Transform group, bool alongRow, int line, int first, int last, int dCol, int dRow, float yaw, Material material)
    {
        var a = alongRow ? new GridPos(first, line) : new GridPos(line, first);
        var b = alongRow ? new GridPos(last, line) : new GridPos(line, last);
        var centre = (build.Grid.CellCentre(a) + build.Grid.CellCentre(b)) * 0.5f;
        // Step half a cell toward the open side; rows grow southward, which is -Z.
        var offset = new Vector3(dCol, 0f, -dRow) * (SchoolDesign.CellSize * 0.5f);
        var go = SchoolBuild.Create("WallFace", group, centre + offset + new Vector3(0f, SchoolDesign.WallHeight * 0.5f, 0f));
        go.IsStatic = true;
        go.Transform.LocalRotation = SchoolBuild.Yaw(yaw);
        // The yaw has turned the quad's width along the run, so X is the run's length on all four
        // sides: cells 1 to 3 make it 3 cells wide.
        go.Transform.LocalScale = new Vector3((last - first + 1) * SchoolDesign.CellSize, SchoolDesign.WallHeight, 1f);
        build.Result.StaticRenderers.Add(go.AddComponent(new MeshRenderer { Shape = MeshShape.Quad, Material = material, IsStaticGeometry = true }));
    }
}
