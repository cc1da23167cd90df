using GorvoSchool.Content.Map;

namespace GorvoSchool.Gameplay.Tests.Map;

public class MapLintTests
{
    [Theory]
    // Start doors: one walled up, one too many.
    [InlineData("29,14=#", "map start-doors: 1 start door(s) missing: found 2 of 3")]
    [InlineData("15,7=S", "(15, 7) start-doors: 4 start doors where the map holds 3")]
    // Exits: missing, doubled, named out of range, inside the school.
    [InlineData("59,21=%", "map exits: exit 1 is missing")]
    [InlineData("59,21=0", "(59, 21) exits: exit 0 appears twice, first at (0, 20)")]
    [InlineData("+7 = exit|59,21=7", "(59, 21) exit-name: exit '7' is not named 0 to 3")]
    [InlineData("59,21=%|56,19=1", "(56, 19) exit-outer-wall: exit '1' must stand in the school's outer wall")]
    // Notebooks: missing, doubled in a room, lying in a corridor, too few inside the start doors.
    [InlineData("18,3=,", "map notebooks: 1 notebook(s) missing: found 6 of 7")]
    [InlineData("20,3=N", "(20, 3) notebooks: a second notebook in the room of the one at (18, 3)")]
    [InlineData("18,3=,|5,7=N", "(5, 7) notebooks: a notebook must lie in a room, not in a corridor")]
    [InlineData("35,30=,|52,11=N", "(29, 22) start-notebooks: 1 notebook(s) reachable before the start doors open, the story needs 2")]
    // Doors: too few, not in a wall line, onto the wrong room.
    [InlineData("17,34=#", "map door-count: 25 doors, the school needs at least 26")]
    [InlineData("28,20=B", "(28, 20) door-wall-line: blue door needs walls on two opposite sides and floor on the other two")]
    [InlineData("15,7=B", "(15, 7) door-room: blue door must open onto classroom floor")]
    // Reachability with every door open.
    [InlineData("21,6=#", "(18, 3) reachable: notebook cannot be reached from the player's start with every door open")]
    [InlineData("30,32=q", "(30, 32) reachable: quarter cannot be reached from the player's start with every door open")]
    [InlineData("30,32=u", "(30, 32) reachable: bully waypoint cannot be reached from the player's start with every door open")]
    [InlineData("29,1=#|30,1=#", "(29, 0) reachable: exit cannot be reached from the player's start with every door open")]
    // Characters' waypoints.
    [InlineData("w>.|14,35=w", "(14, 35) waypoints: the sweeper has 1 distinct waypoint(s), it needs at least 2")]
    [InlineData("j>.", "(15, 40) waypoints: the jump-rope girl has 0 distinct waypoint(s), it needs at least 2")]
    // Single markers, the teacher's points, the sweeper's area.
    [InlineData("P>_", "map only-one: 1 player start(s) missing: found 0 of 1")]
    [InlineData("40,40=U", "(40, 40) only-one: 2 bully parking places where the map holds 1")]
    [InlineData("29,11=.", "map teacher-points: 1 teacher door point(s) missing: found 2 of 3")]
    [InlineData("h>.|2,10=h", "map teacher-points: 1 teacher school point(s), the teacher needs at least 2 to wander")]
    [InlineData("*>.", "(5, 40) sweeper-area: the sweeper's home must lie in its noisy area")]
    // Every principal waypoint in the hall: from his office he would only walk out once the start doors open.
    [InlineData("i>.|25,16=i|30,16=i", "(25, 16) waypoint-start-doors: principal waypoint lies beyond a start door from the principal home at (44, 12)")]
    [InlineData("i>.|25,16=i|30,16=i", "(30, 16) waypoint-start-doors: principal waypoint lies beyond a start door from the principal detention spot at (43, 11)")]
    [InlineData("25,17=j", "(25, 17) waypoint-start-doors: jump-rope girl waypoint lies beyond a start door from the jump-rope girl home at (15, 40)")]
    public void BrokenMap_NamesTheCellAndTheRule(string edits, string expected)
    {
        Assert.Contains(expected, EditedSchoolMap.Problems(edits));
    }

    [Theory]
    [InlineData("")]
    // The bully jumps between his places, so the shut start doors never hold him.
    [InlineData("25,17=u")]
    public void TheShippedSchool_AndABullyPlaceInTheHall_PassTheStartDoorRule(string edits)
    {
        Assert.DoesNotContain(EditedSchoolMap.Problems(edits), p => p.Contains(MapRules.WaypointsBeforeStartDoors, StringComparison.Ordinal));
    }

    [Fact]
    public void EveryFaultIsReported_NotOnlyTheFirst()
    {
        var problems = EditedSchoolMap.Problems("29,14=#|18,3=,|30,32=q");
        Assert.Contains("map start-doors: 1 start door(s) missing: found 2 of 3", problems);
        Assert.Contains("map notebooks: 1 notebook(s) missing: found 6 of 7", problems);
        Assert.Contains("(30, 32) reachable: quarter cannot be reached from the player's start with every door open", problems);
    }

    [Fact]
    public void LoadingABrokenMap_StopsWithEveryProblemInTheMessage()
    {
        var error = Assert.Throws<InvalidMapException>(() => SchoolMapFile.LoadChecked(EditedSchoolMap.Text("17,34=#|30,32=q"), "broken.map"));
        Assert.Contains("map door-count: 25 doors", error.Message);
        Assert.Contains("(30, 32) reachable: quarter", error.Message);
        Assert.StartsWith("broken.map: 2 problem(s):", error.Message);
    }
}
