/*
 * Turns map cells into trigger boxes in three passes and appends them to the lists in
 * build.Result. The corridor and noisy passes read only the map and its topology, merging matching
 * cells into rectangles so that each rectangle needs one box. The entry pass walks
 * build.Result.Doors, so DoorBuilder must have filled that list first; with an empty list it would
 * create no entries.
 */
using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>
/// The area triggers the player's location rules read: corridor areas that cover every corridor and
/// hall cell, an entry area inside each door of a room (its parent will carry the marker naming that
/// door), and the sweeper's noisy area. All sit on the school's trigger layer, which the stealth boost leaves alone.
/// </summary>
internal static class AreaBuilder
{
    public static void Build(SchoolBuild build)
    {
        BuildCorridors(build);
        BuildRoomEntries(build);
        BuildNoisyAreas(build);
    }

    private static void BuildCorridors(SchoolBuild build)
    {
        var group = build.Group("CorridorAreas");
        var map = build.Map;
        // Door cells are left out even where the topology gives them a corridor floor, so corridor
        // areas stop at the doors.
        bool IsCorridor(int c, int r)
        {
            var p = new GridPos(c, r);
            return !CellKinds.IsDoor(map.KindAt(p)) && CellKinds.IsCorridorFloor(build.Topology.FloorAt(p));
        }
        foreach (var rect in RectMerger.Merge(map.Width, map.Height, IsCorridor))
            build.Result.CorridorAreas.Add(AreaBox(group, build.Grid.RectCentre(rect), SchoolGrid.RectSize(rect), SchoolDesign.CorridorAreaTag, "CoridorArea"));
    }

    private static void BuildRoomEntries(SchoolBuild build)
    {
        var group = build.Group("RoomEntries");
        foreach (var door in build.Result.Doors)
        {
            // The two cells one steps between when passing through the door, found along its axis.
            var (first, second) = build.Topology.SidesOf(door.Cell, build.Topology.AxisOf(door.Cell));
            foreach (var side in new[] { first, second })
            {
                // A side outside any room gets no entry. A door between two rooms therefore yields
                // two entries, and a room with two doors gets one at each.
                if (build.Topology.RoomAt(side) is not { } room)
                    continue;
                string tag = room.Floor == CellKind.StaffRoom ? SchoolDesign.StaffRoomAreaTag : SchoolDesign.RoomAreaTag;
                var parent = SchoolBuild.Create("RoomEntry", group, build.Grid.CellCentre(side), layer: SchoolDesign.SchoolTriggerLayer);
                var cell = new Vector2(SchoolDesign.CellSize, SchoolDesign.CellSize);
                // The parent already stands at the cell's centre, so the trigger sits at zero
                // offset and covers that one cell.
                var trigger = AreaBox(parent.Transform, Vector3.Zero, cell, tag, tag);
                build.Result.RoomEntries.Add(new RoomEntryObjects(parent, trigger, door, room));
            }
        }
    }

    private static void BuildNoisyAreas(SchoolBuild build)
    {
        var group = build.Group("NoisyAreas");
        var map = build.Map;
        // The sweeper's home cell counts as noisy too, so it merges with the noisy cells around
        // it.
        bool IsNoisy(int c, int r) => map.KindAt(new GridPos(c, r)) is CellKind.SweeperNoisyArea or CellKind.SweeperHome;
        foreach (var rect in RectMerger.Merge(map.Width, map.Height, IsNoisy))
            build.Result.SweeperNoisyAreas.Add(AreaBox(group, build.Grid.RectCentre(rect), SchoolGrid.RectSize(rect), SchoolDesign.NoisyAreaTag, "SweeperNoisyArea"));
    }

    /// <summary>
    /// The size is a floor footprint: its Y is the depth along the world's Z, not a height.
    /// </summary>
    private static BoxCollider AreaBox(Transform parent, Vector3 position, Vector2 size, string tag, string name)
    {
        var go = SchoolBuild.Create(name, parent, position, tag, SchoolDesign.SchoolTriggerLayer);
        return SchoolBuild.AddBox(go, size.X, size.Y, trigger: true);
    }
}
