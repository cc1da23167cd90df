using GorvoSchool.Gameplay;
using Status = GorvoSchool.Gameplay.NPC_Gorvo.TargetStatus;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class TeacherStatusTests
{
    [Fact]
    public void DoorPatrol_WalksFromDoorToDoor_NeverPickingTheDoorJustReached()
    {
        var s = TeacherScene.Create();
        s.Gorvo.StartGorvo();
        s.Gorvo.SetStartDoorStatus(false);
        s.Gorvo.currentDelay = 0.2f;
        var reached = new List<Transform>();
        var target = s.Gorvo.TargetTform!;
        Assert.Contains(target, s.Doors);
        for (int i = 0; i < 60 * 120 && reached.Count < 12; i++)
        {
            s.Engine.StepFrames(1);
            if (s.Gorvo.TargetTform == target)
                continue;
            // He changed his mind only on arriving, and never for the door he stands at.
            Assert.True(Vector3.Distance(s.Gorvo.tform!.Position.Flat(), target.Position.Flat()) < 1.1f, "retargeted away from the door");
            reached.Add(target);
            target = s.Gorvo.TargetTform!;
            Assert.NotSame(reached[^1], target);
            Assert.Contains(target, s.Doors);
        }
        Assert.Equal(12, reached.Count);
        Assert.Equal(3, reached.Distinct().Count());
        Assert.Equal(Status.toDoorRun, s.Gorvo.gorvoStatus);
    }

    [Fact]
    public void DoorDraw_UsesOnlyTheFirstThreeEntries()
    {
        var s = TeacherScene.Create();
        var fourth = new GameObject("FarDoor").Transform;
        s.Gorvo.doorMoveTforms = [.. s.Doors, fourth];
        for (int i = 0; i < 50; i++)
        {
            s.Gorvo.SetStartDoorStatus(false);
            Assert.Contains(s.Gorvo.TargetTform!, s.Doors);
        }
    }

    [Fact]
    public void Wandering_AlternatesBetweenTwoSchoolPoints_OnEachArrival()
    {
        var s = TeacherScene.Create();
        s.Gorvo.StartGorvo();
        s.Gorvo.currentDelay = 0.2f;
        s.Gorvo.SetAgro(Status.scoolRun);
        var visits = new List<Transform> { s.Gorvo.TargetTform! };
        for (int i = 0; i < 60 * 60 && visits.Count < 5; i++)
        {
            s.Engine.StepFrames(1);
            if (s.Gorvo.TargetTform != visits[^1])
                visits.Add(s.Gorvo.TargetTform!);
        }
        Assert.Equal(5, visits.Count);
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
        var s = TeacherScene.Create();
        if (doorsOpen)
            s.Gorvo.SetStartDoorStatus(true);
        s.Gorvo.SetAgro(before);
        var target = s.Gorvo.TargetTform;
        s.Gorvo.NoSqueeWalk(quiet);
        Assert.Equal(after, s.Gorvo.gorvoStatus);
        if (after == before)
            Assert.Same(target, s.Gorvo.TargetTform);
        else
            Assert.Contains(s.Gorvo.TargetTform!, after == Status.toPlayerRun ? [s.Player.tform!] : s.SchoolPoints);
    }

    [Fact]
    public void StealthBoost_TurnsEveryChaseIntoWandering()
    {
        var s = TeacherScene.Create(stealth: true);
        s.Gorvo.StartGorvo();
        Assert.Same(s.Player.tform, s.Gorvo.TargetTform); // the start alone does not retarget

        s.Gorvo.SetStartDoorStatus(true);
        Assert.Equal(Status.scoolRun, s.Gorvo.gorvoStatus);
        Assert.Contains(s.Gorvo.TargetTform!, s.SchoolPoints);
        s.Gorvo.SetAgro(Status.toPlayerRun);
        Assert.Equal(Status.scoolRun, s.Gorvo.gorvoStatus);
        s.Gorvo.NoSqueeWalk(false);
        Assert.Equal(Status.scoolRun, s.Gorvo.gorvoStatus);
        Assert.Contains(s.Gorvo.TargetTform!, s.SchoolPoints);
    }

    [Fact]
    public void EndlessMode_IgnoresTheBoosts()
    {
        var s = TeacherScene.Create(endless: true, slow: true, stealth: true);
        s.Gorvo.SetAgro(Status.toPlayerRun);
        Assert.Equal(Status.toPlayerRun, s.Gorvo.gorvoStatus);
        Assert.Same(s.Player.tform, s.Gorvo.TargetTform);
        s.Gorvo.GorvoAngrySpeed(0);
        Assert.Equal(2.0f, s.Gorvo.currentDelay, 5);
    }

    [Fact]
    public void AlarmClock_DrawsHimToItsPoint_AndReachingItKeepsThatTarget()
    {
        var s = TeacherScene.Create();
        s.Gorvo.StartGorvo();
        s.Gorvo.currentDelay = 0.2f;
        s.Gorvo.SetAgro(Status.toAlarmClockRun);
        Assert.Same(s.AlarmPoint, s.Gorvo.TargetTform);
        NpcWorld.Marker(Tags.AlarmPointName, Tags.GorvoDoorMove, s.AlarmPoint.Position, s.AlarmPoint);
        s.Engine.RunSeconds(12f);
        Assert.True(Vector3.Distance(s.Gorvo.tform!.Position.Flat(), s.AlarmPoint.Position.Flat()) < 0.01f);
        Assert.Equal(Status.toAlarmClockRun, s.Gorvo.gorvoStatus);
        Assert.Same(s.AlarmPoint, s.Gorvo.TargetTform);
    }

    [Theory]
    [InlineData(Tags.GorvoDoorMove, Tags.StartDoorPointName, true)]
    [InlineData(Tags.GorvoDoorMove, Tags.AlarmPointName, true)]
    [InlineData(Tags.GorvoDoorMove, "Window", false)]
    [InlineData(Tags.RoomArea, Tags.StartDoorPointName, false)]
    public void ArrivalTriggers_RetargetByTheirName_AndOnlyWithTheirTag(string tag, string name, bool retargets)
    {
        var s = TeacherScene.Create();
        s.Gorvo.StartGorvo();
        s.Gorvo.SetAgro(Status.scoolRun);
        var target = s.Gorvo.TargetTform;
        s.Area(name, tag, s.Gorvo.tform!.Position);
        s.Engine.StepFrames(3);
        Assert.Equal(retargets, target != s.Gorvo.TargetTform);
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
        var s = TeacherScene.Create();
        var only = s.SchoolPoints[0];
        s.Gorvo.schoolMoveTforms = count == 1 ? [only] : [only, copy ? only : null];
        s.Gorvo.SetAgro(Status.scoolRun);
        Assert.Same(only, s.Gorvo.TargetTform);
        s.Gorvo.SetAgro(Status.scoolRun);
        s.Gorvo.SetAgro(Status.scoolRun);
        Assert.Same(only, s.Gorvo.TargetTform);
        Assert.Equal(1, s.Engine.Log.Count(LogLevel.Warning, "NPC_Gorvo"));
    }
}
