/*
 * Holds the shipped map file to the lint rules and to counts of its own, some tighter than the
 * lint's. The map is parsed once into a static field that the tests only read, so a map that fails
 * to parse fails them all.
 */
using GorvoSchool.Content.Map;

namespace GorvoSchool.Gameplay.Tests.Map;

public class RealMapTests
{
    private static readonly SchoolMap Map = MapParser.Parse(File.ReadAllText(SchoolMapFile.FullPath), SchoolMapFile.RelativePath);

    [Fact]
    public void ShippedMap_ParsesAndLintsClean()
    {
        Assert.Equal([], MapLint.Check(Map).Select(p => p.ToString()));
    }

    /// <summary>
    /// Both bounds are inclusive; equal bounds, as for the start doors, demand an exact count.
    /// </summary>
    [Theory]
    [InlineData(CellKind.StartDoor, 3, 3)]
    [InlineData(CellKind.StaffDoor, 1, 1)]
    [InlineData(CellKind.DirectorDoor, 1, 1)]
    [InlineData(CellKind.YellowDoor, 2, 26)]
    [InlineData(CellKind.BlueDoor, 9, 26)]
    [InlineData(CellKind.Quarter, 2, 99)]
    [InlineData(CellKind.TeacherSchoolPoint, 4, 99)]
    [InlineData(CellKind.SweeperNoisyArea, 4, 99)]
    public void ShippedMap_HoldsWhatTheGameNeeds(CellKind kind, int atLeast, int atMost)
    {
        Assert.InRange(Map.CellsOf(kind).Count, atLeast, atMost);
    }

    [Fact]
    public void ShippedMap_HasAllPickupsAndMachines_NineClassrooms_AndFiveWaypointsPerCharacter()
    {
        var topology = new MapTopology(Map);
        Assert.All(Enum.GetValues<CellKind>().Where(k => CellKinds.IsPickup(k) || CellKinds.IsMachine(k)), k => Assert.NotEmpty(Map.CellsOf(k)));
        Assert.All(CharacterCells.All, c => Assert.True(Map.CellsOf(CharacterCells.Waypoint(c)).Count >= 5, c.ToString()));
        // A classroom with two blue doors still counts once, since rooms are counted here and not
        // doors.
        Assert.True(topology.Rooms.Count(r => r.Floor == CellKind.Classroom && r.Doors.Any(d => Map.KindAt(d) == CellKind.BlueDoor)) >= 9);
        int doors = Enum.GetValues<CellKind>().Where(CellKinds.IsDoor).Sum(k => Map.CellsOf(k).Count);
        // The lint accepts 26 doors or more, so adding a door to the map fails here alone.
        Assert.Equal(26, doors);
    }
}
