using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>
/// Doors: the tapped object (sight-blocking while shut) with its solid leaf and flat picture, a trigger
/// child on the school's trigger layer (taps pass triggers, and the stealthy player still opens the door), and for each start door the static
/// box that keeps navigation out until the doors unlock. Doors themselves are not static: navigation
/// walks through them.
/// </summary>
internal static class DoorBuilder
{
    public static void Build(SchoolBuild build)
    {
        var group = build.Group("Doors");
        var sprites = new Dictionary<string, (Sprite Open, Sprite Closed)>(StringComparer.Ordinal);
        for (var kind = CellKind.BlueDoor; kind <= CellKind.StartDoor; kind++)
        {
            string style = Style(kind);
            if (!sprites.ContainsKey(style))
                sprites[style] = (DoorSprite(style, "open"), DoorSprite(style, "closed"));
        }
        build.Result.YellowLockPictures = (DoorSprite("yellow", "locked"), DoorSprite("yellow", "unlocked"));
        // Map order, row by row, keeps the door list stable for the story's tint table.
        for (int row = 0; row < build.Map.Height; row++)
        {
            for (int col = 0; col < build.Map.Width; col++)
            {
                var cell = new GridPos(col, row);
                var kind = build.Map.KindAt(cell);
                if (!CellKinds.IsDoor(kind))
                    continue;
                var (open, closed) = sprites[Style(kind)];
                var door = BuildDoor(build, group, cell, kind, open, closed);
                build.Result.Doors.Add(door);
                if (kind == CellKind.StartDoor)
                {
                    build.Result.StartDoors.Add(door);
                    build.Result.StartDoorBlockers.Add(BuildBlocker(build, group, cell));
                }
            }
        }
    }

    private static DoorObjects BuildDoor(SchoolBuild build, Transform group, GridPos cell, CellKind kind, Sprite open, Sprite closed)
    {
        var root = SchoolBuild.Create(kind.ToString(), group,
            build.Grid.CellCentre(cell), SchoolDesign.ClickableTag, SchoolDesign.SightBlockingLayer);
        // The picture and the leaf lie across the way through: along X when one walks north-south.
        if (build.Topology.AxisOf(cell) == DoorAxis.WestEast)
            root.Transform.LocalRotation = SchoolBuild.Yaw(90f);
        var body = SchoolBuild.AddBox(root, SchoolDesign.CellSize, SchoolDesign.DoorLeafThickness, trigger: false);
        var image = root.AddComponent(new SpriteRenderer { Sprite = closed, Billboard = false });

        // The leaf is off while the door stands open; the lock and the oil are aimed at this shape, open or shut.
        var aim = SchoolBuild.Create("DoorAim", root.Transform, Vector3.Zero, SchoolDesign.ClickableTag, SchoolDesign.DoorAimLayer);
        SchoolBuild.CollidesWithNothing(SchoolDesign.DoorAimLayer);
        SchoolBuild.AddBox(aim, SchoolDesign.CellSize, SchoolDesign.DoorLeafThickness, trigger: false);

        var volume = SchoolBuild.Create("DoorTrigger", root.Transform, Vector3.Zero, layer: SchoolDesign.SchoolTriggerLayer);
        var trigger = SchoolBuild.AddBox(volume, SchoolDesign.DoorTriggerWidth, SchoolDesign.DoorTriggerDepth, trigger: true);
        return new DoorObjects(kind, cell, root, body, trigger, image, open, closed);
    }

    private static GameObject BuildBlocker(SchoolBuild build, Transform group, GridPos cell)
    {
        var blocker = SchoolBuild.Create("StartDoorBlocker", group, build.Grid.CellCentre(cell), layer: SchoolDesign.IgnoredByTapLayer);
        blocker.IsStatic = true;
        SchoolBuild.AddBox(blocker, SchoolDesign.CellSize, SchoolDesign.CellSize, trigger: false);
        return blocker;
    }

    /// <summary>Start doors close corridor sections, so they look like the yellow ones.</summary>
    private static string Style(CellKind kind) => kind switch
    {
        CellKind.BlueDoor => "blue",
        CellKind.StaffDoor => "staff",
        CellKind.DirectorDoor => "director",
        _ => "yellow",
    };

    private static Sprite DoorSprite(string style, string state) =>
        Pictures.World($"doors/door_{style}_{state}", SchoolDesign.CellSize, SchoolDesign.WallHeight);
}
