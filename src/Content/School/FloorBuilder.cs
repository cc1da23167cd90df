/*
 * Lays the school's horizontal surfaces. For each floor material, and then for the ceiling,
 * RectMerger covers the matching cells with rectangles, and AddPlane turns each rectangle into one
 * scaled static plane. FloorMaterial decides both a cell's material and, by returning null, that
 * it gets no plane at all, so floor and ceiling cover the same cells.
 */
using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>Floors merged into rectangles per material, and one ceiling over every open cell.</summary>
internal static class FloorBuilder
{
    public static void Build(SchoolBuild build)
    {
        var map = build.Map;
        var group = build.Group("Floors");
        var materials = build.Materials;
        // Must name each material FloorMaterial can return; one left out would give its cells a
        // ceiling but no floor.
        foreach (var material in new[] { materials.FloorCorridor, materials.FloorClassroom, materials.FloorWood })
        {
            foreach (var rect in RectMerger.Merge(map.Width, map.Height, (c, r) => FloorMaterial(build, new GridPos(c, r)) == material))
                AddPlane(build, group, rect, material, 0f, Quaternion.Identity, "Floor");
        }
        // Upside down, so the ceiling's face looks at the floor.
        var down = Rotations.Euler(new Vector3(180f, 0f, 0f));
        foreach (var rect in RectMerger.Merge(map.Width, map.Height, (c, r) => FloorMaterial(build, new GridPos(c, r)) is not null))
            AddPlane(build, group, rect, materials.Ceiling, SchoolDesign.WallHeight, down, "Ceiling");
    }

    private static Material? FloorMaterial(SchoolBuild build, GridPos p)
    {
        // Exits are read from the map before the topology is asked, so they get corridor floor
        // whatever FloorAt would answer.
        if (build.Map.KindAt(p) == CellKind.Exit)
            return build.Materials.FloorCorridor;
        return build.Topology.FloorAt(p) switch
        {
            CellKind.Corridor or CellKind.Closet => build.Materials.FloorCorridor,
            CellKind.Classroom => build.Materials.FloorClassroom,
            CellKind.Hall or CellKind.StaffRoom or CellKind.Office => build.Materials.FloorWood,
            _ => null,
        };
    }

    private static void AddPlane(SchoolBuild build, Transform group, GridRect rect, Material material, float height, Quaternion rotation, string name)
    {
        // With 2-unit cells, a rectangle of 3 by 2 cells is scaled to 6 by 4.
        var size = SchoolGrid.RectSize(rect);
        var go = SchoolBuild.Create(name, group, build.Grid.RectCentre(rect) + new Vector3(0f, height, 0f));
        go.IsStatic = true;
        go.Transform.LocalRotation = rotation;
        go.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        build.Result.StaticRenderers.Add(go.AddComponent(new MeshRenderer { Shape = MeshShape.Plane, Material = material, IsStaticGeometry = true }));
    }
}
