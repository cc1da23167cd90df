using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>
/// Exits: a wall that can open (its collider and its look are separate, so each can be switched) and
/// the trigger named after the exit's index, which stays off until the ending arms it.
/// </summary>
internal static class ExitBuilder
{
    public static void Build(SchoolBuild build)
    {
        var group = build.Group("Exits");
        foreach (var cell in build.Map.CellsOf(CellKind.Exit))
        {
            int index = build.Map.SymbolAt(cell) - '0';
            var centre = build.Grid.CellCentre(cell);
            var wall = SchoolBuild.Create($"ExitWall{index}", group, centre, layer: SchoolDesign.SightBlockingLayer);
            var collider = SchoolBuild.AddBox(wall, SchoolDesign.CellSize, SchoolDesign.CellSize, trigger: false);

            var look = SchoolBuild.Create("ExitWallLook", wall.Transform, new Vector3(0f, SchoolDesign.WallHeight * 0.5f, 0f));
            look.Transform.LocalScale = new Vector3(SchoolDesign.CellSize, SchoolDesign.WallHeight, SchoolDesign.CellSize);
            var renderer = look.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Material = build.Materials.WallBrick });

            var triggerObject = SchoolBuild.Create(index.ToString(System.Globalization.CultureInfo.InvariantCulture), group, centre,
                SchoolDesign.ExitTriggerTag, SchoolDesign.SchoolTriggerLayer);
            var trigger = SchoolBuild.AddBox(triggerObject, SchoolDesign.CellSize, SchoolDesign.CellSize, trigger: true);
            trigger.Enabled = false;
            build.Result.Exits[index] = new ExitObjects(index, cell, renderer, collider, trigger);
        }
    }
}
