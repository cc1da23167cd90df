using GorvoSchool.Content.Play;
using GorvoSchool.Content.School;
using GorvoSchool.Gameplay;
using Status = GorvoSchool.Gameplay.NPC_Gorvo.TargetStatus;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class TeacherStatusTests
{
    /// <summary>How near a point he stands when his catching trigger first meets the point's arrival trigger.</summary>
    private const float Arrival = PlayDesign.TeacherCatchRadius + SchoolDesign.TeacherPointRadius + 0.1f;

    [Fact]
    public void DoorPatrol_WalksFromDoorToDoor_NeverPickingTheDoorJustReached()
    {
        var s = TeacherRun.Create();
        s.Gorvo.StartGorvo();
        s.Gorvo.SetStartDoorStatus(false);
        s.Gorvo.currentDelay = 0.2f;
        var reached = new List<Transform>();
        var target = s.Heading()!;
        Assert.Contains(target, s.Doors);
        for (int i = 0; i < 60 * 600 && reached.Count < 12; i++)
        {
            s.Engine.StepFrames(1);
            if (s.HeadingNow() == target)
                continue;
            // He changed his mind only on arriving (his catching trigger meeting the point's), and never for the door he stands at.
            Assert.True(Vector3.Distance(s.Gorvo.tform!.Position.Flat(), target.Position.Flat()) < Arrival, $"retargeted {FloorPlane.Distance(s.Gorvo.tform.Position, target.Position):F1} away from the door at {target.Position}");
            reached.Add(target);
            target = s.HeadingNow()!;
            Assert.NotSame(reached[^1], target);
            Assert.Contains(target, s.Doors);
        }
        Assert.Equal(12, reached.Count);
        Assert.Equal(3, reached.Distinct().Count());
        Assert.Equal(3, s.Doors.Count);
        Assert.Equal(Status.toDoorRun, s.Gorvo.gorvoStatus);
    }

    [Fact]
    public void DoorDraw_UsesOnlyTheFirstThreeEntries()
    {
        var s = TeacherRun.Create();
        // A fourth entry the school does not give him: the patrol must still keep to the first three.
        var fourth = s.SchoolPoints[0];
        s.Gorvo.doorMoveTforms = [.. s.Doors, fourth];
        s.Gorvo.StartGorvo();
        s.Gorvo.currentDelay = 0.2f;
        for (int i = 0; i < 50; i++)
        {
            s.Gorvo.SetStartDoorStatus(false);
            Assert.Contains(s.Heading()!, s.Doors);
        }
    }

    [Fact]
    public void Wandering_GoesFromSchoolPointToSchoolPoint_NeverTheSameTwiceInARow()
    {
        var s = TeacherRun.Create();
        s.Gorvo.StartGorvo();
        s.Gorvo.currentDelay = 0.2f;
        s.Gorvo.SetAgro(Status.scoolRun);
        var visits = new List<Transform> { s.Heading()! };
        for (int i = 0; i < 60 * 120 && visits.Count < 5; i++)
        {
            s.Engine.StepFrames(1);
            if (s.HeadingNow() is { } heading && heading != visits[^1])
                visits.Add(heading);
        }
        Assert.Equal(5, visits.Count);
        Assert.All(visits, v => Assert.Contains(v, s.SchoolPoints));
        for (int i = 1; i < visits.Count; i++)
            Assert.NotSame(visits[i - 1], visits[i]);
    }

    public static TheoryData<Status, bool, bool, Status> NoSqueeCases => new()
    {
        // status before, start-door phase over, quiet entry, status after
        { Status.toDoorRun, false, false, Status.toDoorRun },
        { Status.toPlayerRun, false, true, Status.toPlayerRun },
        { Status.toPlayerRun, true, true, Status.scoolRun },
        { Status.toDoorRun, true, true, Status.toDoorRun },
        { Status.toAlarmClockRun, true, true, Status.toAlarmClockRun },
        { Status.scoolRun, true, false, Status.toPlayerRun },
        { Status.toAlarmClockRun, true, false, Status.toPlayerRun },
        { Status.toPlayerRun, true, false, Status.toPlayerRun },
    };

    [Theory]
    [MemberData(nameof(NoSqueeCases))]
    public void NoSqueeWalk_IsIgnoredInTheStartDoorPhase_AndAfterItSwitchesChaseAndWandering(
        Status before, bool doorsOpen, bool quiet, Status after)
    {
        var s = TeacherRun.Create();
        s.Gorvo.StartGorvo();
        if (doorsOpen)
            s.Gorvo.SetStartDoorStatus(true);
        s.Gorvo.SetAgro(before);
        var target = s.Heading();
        s.Gorvo.NoSqueeWalk(quiet);
        Assert.Equal(after, s.Gorvo.gorvoStatus);
        var heading = s.Heading();
        if (after == before)
            Assert.Same(target, heading);
        else
            Assert.Contains(heading!, after == Status.toPlayerRun ? [s.Player.tform!] : s.SchoolPoints);
    }

    [Fact]
    public void StealthBoost_TurnsEveryChaseIntoWandering()
    {
        var s = TeacherRun.Create(stealth: true);
        s.Gorvo.StartGorvo();
        Assert.Same(s.Player.tform, s.Heading()); // the start alone does not retarget

        s.Gorvo.SetStartDoorStatus(true);
        Assert.Equal(Status.scoolRun, s.Gorvo.gorvoStatus);
        Assert.Contains(s.Heading()!, s.SchoolPoints);
        s.Gorvo.SetAgro(Status.toPlayerRun);
        Assert.Equal(Status.scoolRun, s.Gorvo.gorvoStatus);
        s.Gorvo.NoSqueeWalk(false);
        Assert.Equal(Status.scoolRun, s.Gorvo.gorvoStatus);
        Assert.Contains(s.Heading()!, s.SchoolPoints);
    }

    [Fact]
    public void EndlessMode_IgnoresTheBoosts()
    {
        var s = TeacherRun.Create(endless: true, slow: true, stealth: true);
        s.Gorvo.StartGorvo();
        s.Gorvo.SetAgro(Status.scoolRun);
        Assert.Contains(s.Heading()!, s.SchoolPoints);
        s.Gorvo.SetAgro(Status.toPlayerRun);
        Assert.Equal(Status.toPlayerRun, s.Gorvo.gorvoStatus);
        Assert.Same(s.Player.tform, s.Heading());
        s.Gorvo.GorvoAngrySpeed(0);
        Assert.Equal(2.0f, s.Gorvo.currentDelay, 5);
    }

    [Fact]
    public void AlarmClock_DrawsHimToItsPoint_AndReachingItKeepsThatTarget()
    {
        var s = TeacherRun.Create();
        s.Gorvo.StartGorvo();
        s.Gorvo.currentDelay = 0.2f;
        // The player sets the clock down in the corridor a few cells from the teacher's start, and goes back to the hall.
        var clock = s.Game.alarmClockItem!;
        var hall = s.Player.tform!.Position;
        s.Player.PlaceAt(s.StartAt + new Vector3(0f, 0f, -8f));
        clock.SpawnMe();
        s.Player.PlaceAt(hall);
        s.Engine.StepFrames(1);
        s.Gorvo.SetAgro(Status.toAlarmClockRun);
        Assert.Same(s.AlarmPoint, s.Heading());
        Assert.Equal(clock.Transform.Position, s.AlarmPoint.Position);
        s.Engine.RunSeconds(12f);
        Assert.True(Vector3.Distance(s.Gorvo.tform!.Position.Flat(), s.AlarmPoint.Position.Flat()) < 0.01f);
        Assert.Equal(Status.toAlarmClockRun, s.Gorvo.gorvoStatus);
        Assert.Same(s.AlarmPoint, s.HeadingNow());
        // Reaching it, he took the clock.
        Assert.False(clock.gObject!.ActiveSelf);
    }

    [Theory]
    [InlineData(Tags.GorvoDoorMove, Tags.StartDoorPointName, true)]
    [InlineData(Tags.GorvoDoorMove, Tags.AlarmPointName, true)]
    [InlineData(Tags.GorvoDoorMove, "Window", false)]
    [InlineData(Tags.RoomArea, Tags.StartDoorPointName, false)]
    public void ArrivalTriggers_RetargetByTheirName_AndOnlyWithTheirTag(string tag, string name, bool retargets)
    {
        var s = TeacherRun.Create();
        s.Gorvo.StartGorvo();
        s.Gorvo.SetAgro(Status.scoolRun);
        var target = s.Heading();
        Assert.Contains(target!, s.SchoolPoints);
        // The school's own triggers where it has them: a door point, the set-down clock's arrival. The school has no
        // point-tagged trigger without a point's name, nor a point's name under another tag: those two are made, to
        // show that the name alone or the tag alone retargets nothing.
        if (name == Tags.StartDoorPointName && tag == Tags.GorvoDoorMove)
            s.PutTeacher(s.Doors.First(d => d != target).Position);
        else if (name == Tags.AlarmPointName)
        {
            // Set down in the hall, then carried onto him: its arrival trigger goes with it.
            var clock = s.Game.alarmClockItem!;
            clock.SpawnMe();
            clock.Transform.Position = s.Gorvo.tform!.Position;
        }
        else
            TeacherRun.Area(name, tag, s.Gorvo.tform!.Position);
        s.Engine.StepFrames(3);
        Assert.Equal(retargets, target != s.Heading());
        Assert.Equal(Status.scoolRun, s.Gorvo.gorvoStatus);
    }

    public static TheoryData<int, bool> ShortListCases => new()
    {
        // school points given, whether the second is a copy of the first (else a gap)
        { 1, false },
        { 2, true },
        { 2, false },
    };

    [Theory]
    [MemberData(nameof(ShortListCases))]
    public void AListWithoutAnotherPoint_KeepsTheTarget_AndWarnsOnce(int count, bool copy)
    {
        var s = TeacherRun.Create();
        var only = s.SchoolPoints[0];
        s.Gorvo.schoolMoveTforms = count == 1 ? [only] : [only, copy ? only : null];
        s.Gorvo.StartGorvo();
        s.Gorvo.SetAgro(Status.scoolRun);
        Assert.Same(only, s.Heading());
        s.Gorvo.SetAgro(Status.scoolRun);
        s.Gorvo.SetAgro(Status.scoolRun);
        Assert.Same(only, s.Heading());
        Assert.Equal(1, s.Engine.Log.Count(LogLevel.Warning, "NPC_Gorvo"));
    }
}
