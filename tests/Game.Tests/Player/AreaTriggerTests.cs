/*
 * Checks what the school's room, staff room and corridor triggers do to the player's flags, the
 * teacher's chase and the principal's rule zone. Chased prepares a scene with the teacher chasing
 * but held far away, Area finds a trigger by its tag, and WalkInto puts the player at its centre.
 * The tests set a condition first, such as a ringing phone, running or an oiled door, and then
 * enter, because the triggers decide on entry.
 */
using GorvoSchool.Gameplay;
using GorvoSchool.Gameplay.Tests.Npc;
using GorvoSchool.Gameplay.Tests.Quiz;

namespace GorvoSchool.Gameplay.Tests.Player;

/// <summary>The school's area triggers as the player walks into them, with the teacher on the chase.</summary>
public class AreaTriggerTests
{
    /// <summary>Two notebooks done: the start doors are open and the teacher chases; he is held still, far off.</summary>
    private static QuizScene Chased()
    {
        // The status is checked before he is stopped, so a scene that did not reach the chase
        // fails here and not in a later check. Stopping him comes before moving him, so he does
        // not run back from the far point.
        var s = new QuizScene();
        s.Notebook(true, true, true);
        s.Notebook(true, true, true);
        Assert.Equal(NPC_Gorvo.TargetStatus.toPlayerRun, s.Teacher.gorvoStatus);
        s.Teacher.EnableSpeed(false);
        // The farthest of his own school points from the player; OfType also leaves out empty
        // entries.
        var far = s.Teacher.schoolMoveTforms.OfType<Transform>()
            .OrderByDescending(p => Vector3.Distance(p.Position, s.Player.Transform.Position)).First();
        s.Teacher.Transform.Position = far.Position;
        return s;
    }

    /// <summary>
    /// Takes the first match and throws if the school has no trigger with that tag.
    /// </summary>
    private static BoxCollider Area(QuizScene s, string tag) =>
        s.Run.Live<BoxCollider>().First(c => c.IsTrigger && c.GameObject.Tag == tag);

    private static void WalkInto(QuizScene s, BoxCollider area)
    {
        // The centre is local to the trigger's transform and has to be turned into world space.
        // The player's own height is kept, so only his place on the floor changes.
        var centre = area.Transform.TransformPoint(area.Center);
        s.Run.Teleport(new Vector3(centre.X, s.Player.Transform.Position.Y, centre.Z), Vector3.UnitZ);
    }

    [Fact]
    public void ACorridor_SetsAWanderingTeacherOnThePlayer_AndARoomEnteredLoudlyKeepsTheChase()
    {
        var s = Chased();
        WalkInto(s, Area(s, Tags.RoomArea));
        Assert.False(s.Player.isOnCoridor);
        Assert.Equal(NPC_Gorvo.TargetStatus.toPlayerRun, s.Teacher.gorvoStatus);

        // Set by hand to wandering, so that the chase seen after the corridor must come from
        // entering it.
        s.Teacher.SetAgro(NPC_Gorvo.TargetStatus.scoolRun);
        WalkInto(s, Area(s, Tags.CoridorArea));
        Assert.True(s.Player.isOnCoridor);
        Assert.Equal(NPC_Gorvo.TargetStatus.toPlayerRun, s.Teacher.gorvoStatus);
        // Let go, he makes for the player.
        s.Teacher.EnableSpeed(true);
        Assert.Same(s.Player.tform, s.Teacher.NextHeading(s.Engine, [s.Player.tform]));
    }

    [Theory]
    [InlineData(Tags.RoomArea)]
    [InlineData(Tags.StaffRoomArea)]
    public void ARoomEnteredWhileThePhoneRings_AndOutOfHisSight_SendsTheTeacherWandering(string room)
    {
        var s = Chased();
        s.Player.isPhoneSound = true;
        WalkInto(s, Area(s, room));
        Assert.False(s.Player.isOnCoridor);
        // Both kinds of room end the chase, but only the staff room sets the staff flag.
        Assert.Equal(room == Tags.StaffRoomArea, s.Player.isStaffArea);
        Assert.Equal(NPC_Gorvo.TargetStatus.scoolRun, s.Teacher.gorvoStatus);
    }

    [Fact]
    public void TheStaffRoom_ArmsThePrincipalsRuleZone_AndACorridorDisarmsItForAWalker()
    {
        var s = Chased();
        var zone = s.Game.principalNpc!.punishZoneCollider!;
        WalkInto(s, Area(s, Tags.StaffRoomArea));
        Assert.True(s.Player.isStaffArea);
        Assert.True(zone.Enabled);
        // The player neither runs nor has escaped detention, so the corridor turns the zone off
        // again.
        WalkInto(s, Area(s, Tags.CoridorArea));
        Assert.False(s.Player.isStaffArea);
        Assert.False(zone.Enabled);
    }

    /// <summary>
    /// The zone is armed if either condition holds, so only the row with both false expects it off.
    /// </summary>
    public static TheoryData<bool, bool, bool> CorridorZoneCases => new()
    {
        // running, escaped from detention -> the principal's rule zone armed in the corridor
        { false, false, false },
        { true, false, true },
        { false, true, true },
        { true, true, true },
    };

    [Theory]
    [MemberData(nameof(CorridorZoneCases))]
    public void ACorridor_ArmsThePrincipalsRuleZone_ForARunnerOrAnEscapee(bool running, bool escapee, bool armed)
    {
        var s = Chased();
        var zone = s.Game.principalNpc!.punishZoneCollider!;
        // The staff room arms the zone first, so the case that expects it off proves that the
        // corridor disarmed it.
        WalkInto(s, Area(s, Tags.StaffRoomArea));
        // Both flags are set before the corridor is entered, where they are read.
        s.Player.EnableRun(running);
        s.Player.SetPrincipalPunish(escapee);
        WalkInto(s, Area(s, Tags.CoridorArea));
        Assert.True(s.Player.isOnCoridor);
        Assert.Equal(armed, zone.Enabled);
    }

    [Theory]
    [InlineData(true, NPC_Gorvo.TargetStatus.scoolRun)]
    [InlineData(false, NPC_Gorvo.TargetStatus.toPlayerRun)]
    public void ARoomEnteredThroughItsOiledDoor_AndOutOfHisSight_SendsTheTeacherWandering(bool oiled, NPC_Gorvo.TargetStatus after)
    {
        var s = Chased();
        // A classroom's entry and the door the school names for it.
        var entry = s.Run.Live<BoxCollider>().First(c => c.IsTrigger && c.GameObject.Tag == Tags.RoomArea);
        var door = entry.Transform.Parent!.GetComponent<AreaSwitcher>()!.currentDoor!;
        // Makes sure the door belongs to this entry: it may be no more than one cell away.
        Assert.True(FloorPlane.Distance(door.Transform.Position, entry.Transform.Position) <= GorvoSchool.Content.School.SchoolDesign.CellSize + 0.01f);
        // Starts from the corridor, so that leaving it and losing the chase are real changes when
        // the room is entered.
        WalkInto(s, Area(s, Tags.CoridorArea));
        // This call is the only difference between the two cases; without it the same entry leaves
        // him chasing.
        if (oiled)
            door.SetWD();
        WalkInto(s, entry);
        Assert.False(s.Player.isOnCoridor);
        Assert.Equal(after, s.Teacher.gorvoStatus);
    }
}
