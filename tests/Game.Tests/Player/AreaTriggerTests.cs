using GorvoSchool.Gameplay;
using GorvoSchool.Gameplay.Tests.Quiz;

namespace GorvoSchool.Gameplay.Tests.Player;

/// <summary>The school's area triggers as the player walks into them, with the teacher on the chase.</summary>
public class AreaTriggerTests
{
    /// <summary>Two notebooks done: the start doors are open and the teacher chases; he is held still, far off.</summary>
    private static QuizScene Chased()
    {
        var s = new QuizScene();
        s.Notebook(true, true, true);
        s.Notebook(true, true, true);
        Assert.Equal(NPC_Gorvo.TargetStatus.toPlayerRun, s.Teacher.gorvoStatus);
        s.Teacher.EnableSpeed(false);
        var far = s.Teacher.schoolMoveTforms.OfType<Transform>()
            .OrderByDescending(p => Vector3.Distance(p.Position, s.Player.Transform.Position)).First();
        s.Teacher.Transform.Position = far.Position;
        return s;
    }

    private static BoxCollider Area(QuizScene s, string tag) =>
        s.Run.Live<BoxCollider>().First(c => c.IsTrigger && c.GameObject.Tag == tag);

    private static void WalkInto(QuizScene s, BoxCollider area)
    {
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

        s.Teacher.SetAgro(NPC_Gorvo.TargetStatus.scoolRun);
        WalkInto(s, Area(s, Tags.CoridorArea));
        Assert.True(s.Player.isOnCoridor);
        Assert.Equal(NPC_Gorvo.TargetStatus.toPlayerRun, s.Teacher.gorvoStatus);
        Assert.Same(s.Player.tform, s.Teacher.TargetTform);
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
        WalkInto(s, Area(s, Tags.CoridorArea));
        Assert.False(s.Player.isStaffArea);
        Assert.False(zone.Enabled);
    }
}
