/*
 * Turns marker cells of the map into empty objects at the cells' centres and stores them in the
 * shared build result. Single points take the first cell of their kind, while teacher points and
 * waypoints take all of theirs, in the order CellsOf gives them. Teacher points and marked
 * waypoints also get a tag and a sphere trigger, so arrival can be noticed by touch. MarkerTag
 * decides which characters have marked waypoints.
 */
using GorvoSchool.Content.Map;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>
/// Named points: the player's start, the teacher's start and the points he runs to (each with the
/// arrival trigger he reacts to), the detention spots, and every character's home and waypoints.
/// </summary>
internal static class PointBuilder
{
    public static void Build(SchoolBuild build)
    {
        var group = build.Group("Points");
        var result = build.Result;
        result.PlayerStart = Point(build, group, CellKind.PlayerStart, "PlayerStart");
        result.TeacherStart = Point(build, group, CellKind.TeacherStart, "GorvoStartPoint");
        result.PrincipalDetentionSpot = Point(build, group, CellKind.PrincipalDetentionSpot, "PrincipalPunishPosition");
        result.PlayerDetentionSpot = Point(build, group, CellKind.PlayerDetentionSpot, "PlayerPunishPosition");
        TeacherPoints(build, group, CellKind.TeacherDoorPoint, result.TeacherDoorPoints);
        TeacherPoints(build, group, CellKind.TeacherSchoolPoint, result.TeacherSchoolPoints);
        foreach (var character in CharacterCells.All)
            result.Characters[character] = Character(build, character);
    }

    private static GameObject? Point(SchoolBuild build, Transform group, CellKind kind, string name)
    {
        // A kind missing from the map yields null, which the result's nullable properties allow;
        // cells after the first are ignored.
        var cells = build.Map.CellsOf(kind);
        return cells.Count == 0 ? null : SchoolBuild.Create(name, group, build.Grid.CellCentre(cells[0]));
    }

    /// <summary>Door points and school points alike: arriving at either makes the teacher pick his next point.</summary>
    private static void TeacherPoints(SchoolBuild build, Transform group, CellKind kind, List<GameObject> into)
    {
        foreach (var cell in build.Map.CellsOf(kind))
        {
            // All teacher points share one name and tag, so only the list they go into tells door
            // points from school points.
            var point = SchoolBuild.Create(SchoolDesign.TeacherPointName, group, build.Grid.CellCentre(cell),
                SchoolDesign.TeacherPointTag, SchoolDesign.IgnoredByTapLayer);
            // AddSphereTrigger lifts the centre by the radius, so this sphere of radius 1 spans
            // heights 0 to 2 and rests on the floor.
            SchoolBuild.AddSphereTrigger(point, SchoolDesign.TeacherPointRadius);
            into.Add(point);
        }
    }

    private static CharacterPoints Character(SchoolBuild build, SchoolCharacter character)
    {
        string name = character.ToString();
        string? tag = MarkerTag(character);
        var group = build.Group(name);
        var homes = build.Map.CellsOf(CharacterCells.Home(character));
        // Unlike Point, a character without a home cell still gets a home object, placed at the
        // default GridPos.
        var homeCell = homes.Count > 0 ? homes[0] : default;
        var home = SchoolBuild.Create(character == SchoolCharacter.Bully ? "BullyParking" : $"{name}Home", group,
            build.Grid.CellCentre(homeCell), layer: SchoolDesign.IgnoredByTapLayer);
        // The sweeper learns it is home by touching a marker there.
        if (character == SchoolCharacter.Sweeper && tag is not null)
            Mark(home, tag);

        // Stays at the group's origin because the waypoints below take grid centres as local
        // positions; moving it would shift them all.
        var parent = SchoolBuild.Create($"{name}Waypoints", group.Transform, System.Numerics.Vector3.Zero);
        var waypoints = new List<GameObject>();
        foreach (var cell in build.Map.CellsOf(CharacterCells.Waypoint(character)))
        {
            var waypoint = SchoolBuild.Create("Waypoint", parent.Transform, build.Grid.CellCentre(cell), layer: SchoolDesign.IgnoredByTapLayer);
            // A null tag leaves the waypoint a bare position, with neither marker tag nor trigger.
            if (tag is not null)
                Mark(waypoint, tag);
            waypoints.Add(waypoint);
        }
        // The tag travels with the points, null for a character whose waypoints are unmarked.
        return new CharacterPoints(character, home, parent, waypoints, tag);
    }

    private static void Mark(GameObject point, string tag)
    {
        // Tag and trigger are set together, since a touch needs the trigger to happen and the tag
        // to be told apart from other characters' markers.
        point.Tag = tag;
        SchoolBuild.AddSphereTrigger(point, SchoolDesign.MarkerRadius);
    }

    /// <summary>The bully jumps between his points, so they carry no marker.</summary>
    private static string? MarkerTag(SchoolCharacter character) => character switch
    {
        SchoolCharacter.Principal => SchoolDesign.PrincipalMarkerTag,
        SchoolCharacter.JumpRopeGirl => SchoolDesign.JumpRopeGirlMarkerTag,
        SchoolCharacter.Robot => SchoolDesign.RobotMarkerTag,
        SchoolCharacter.SockPuppet => SchoolDesign.SockPuppetMarkerTag,
        SchoolCharacter.Sweeper => SchoolDesign.SweeperMarkerTag,
        _ => null,
    };
}
