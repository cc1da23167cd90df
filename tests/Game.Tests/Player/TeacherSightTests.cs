using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Gameplay.Tests.Npc;
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Player;

/// <summary>The player's sight of the teacher in the shipped school, with the player and the teacher its builders made.</summary>
public class TeacherSightTests
{
    private static readonly SchoolGrid Grid = new(SchoolMapFile.Load().Height);

    /// <summary>The middle of the west corridor (columns 1 and 2) at a map row; it runs straight from row 10 to row 27.</summary>
    private static Vector3 WestCorridor(int row) => Grid.CellCentre(new GridPos(1, row)) + new Vector3(SchoolDesign.CellSize / 2f, 0f, 0f);

    /// <summary>A run whose first quiz had a wrong answer, so the teacher is out and can be seen and can catch.</summary>
    private static PlayRun RunWithTheTeacherOut(int notebooks = 1)
    {
        var run = new PlayRun(endless: false);
        for (int i = 0; i < notebooks; i++)
            run.SolveNotebook(run.NearestNotebook(), right: false);
        Assert.True(run.Teacher.sphereCollider!.Enabled);
        return run;
    }

    private static void Put(PlayRun run, Vector3 player, Vector3 teacher)
    {
        run.Player.PlaceAt(player);
        run.Teacher.tform!.Position = teacher;
    }

    [Theory]
    // how far north of the player the teacher stands in the corridor -> seen (the sight reaches 20 units)
    [InlineData(4f, true)]
    [InlineData(8f, true)]
    [InlineData(12f, true)]
    [InlineData(19f, true)]
    [InlineData(21f, false)]
    public void DownAStraightCorridor_TheTeacherIsSeenWithinTwentyUnits(float distance, bool seen)
    {
        using var run = RunWithTheTeacherOut();
        var player = WestCorridor(27);
        Put(run, player, player + new Vector3(0f, 0f, distance));
        Assert.Equal(seen, run.Player.CheckGorvoVision(run.Teacher.tform!));
    }

    [Fact]
    public void AWallOrAShutDoor_HidesTheTeacherInTheRoomBehindIt()
    {
        using var run = RunWithTheTeacherOut();
        // Row 13: the corridor's east wall, then a classroom.
        var player = WestCorridor(13);
        Put(run, player, player + new Vector3(8f, 0f, 0f));
        Assert.False(run.Player.CheckGorvoVision(run.Teacher.tform!));

        // Row 25: the blue door in that wall, shut while nobody stands in its trigger.
        player = WestCorridor(25);
        var door = run.Live<Door>().Single(d => FloorPlane.Distance(d.Transform.Position, Grid.CellCentre(new GridPos(3, 25))) < 0.1f);
        Put(run, player, player + new Vector3(8f, 0f, 0f));
        Assert.True(door.boxCollider!.Enabled);
        Assert.False(run.Player.CheckGorvoVision(run.Teacher.tform!));

        // The same spots with the door open: he is in plain sight.
        door.OpenDoor();
        Assert.True(run.Player.CheckGorvoVision(run.Teacher.tform!));
    }

    [Theory]
    // the teacher 5 units into the room in plain sight, or behind the wall beside the door -> he still chases
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AQuietEntryIntoARoom_SendsAChasingTeacherWanderingOnlyWhenHeCannotSeeThePlayer(bool inSight, bool keepsChasing)
    {
        using var run = RunWithTheTeacherOut(notebooks: 2);
        Assert.Equal(NPC_Gorvo.TargetStatus.toPlayerRun, run.Teacher.gorvoStatus);
        // The classroom east of the blue door of row 25; the phone's ringing makes the entry quiet.
        var entry = Grid.CellCentre(new GridPos(4, 25));
        var teacher = inSight ? entry + new Vector3(5f, 0f, 0f) : WestCorridor(19);
        run.Player.PlaceAt(WestCorridor(25));
        run.Engine.StepFrames(2);
        Assert.True(run.Player.isOnCoridor);
        run.Teacher.tform!.Position = teacher;
        run.Player.isPhoneSound = true;

        run.Player.PlaceAt(entry);
        run.Engine.StepFrames(2);
        Assert.False(run.Player.isOnCoridor);
        Assert.Equal(keepsChasing ? NPC_Gorvo.TargetStatus.toPlayerRun : NPC_Gorvo.TargetStatus.scoolRun, run.Teacher.gorvoStatus);
    }

    [Fact]
    public void AWanderingTeacher_WhoComesIntoThePlayersSight_ChasesHimAgainWithinASecond()
    {
        using var run = RunWithTheTeacherOut(notebooks: 2);
        // Pinned where the test puts him, so only the sight check can change his course.
        run.Teacher.navMeshAgent!.Enabled = false;
        var player = WestCorridor(13);
        run.Player.PlaceAt(player);
        run.Engine.StepFrames(2);
        Assert.True(run.Player.isOnCoridor);
        // Behind the corridor's wall, the tape sends him wandering and starts the player's once-a-second look for him.
        run.Teacher.tform!.Position = player + new Vector3(8f, 0f, 0f);
        run.Teacher.SetAgro(NPC_Gorvo.TargetStatus.scoolRun);
        run.Engine.RunSeconds(2.5f);
        Assert.Equal(NPC_Gorvo.TargetStatus.scoolRun, run.Teacher.gorvoStatus);

        // He comes out into the corridor 12 units down from the player, who has not moved.
        run.Teacher.tform.Position = player - new Vector3(0f, 0f, 12f);
        run.Engine.RunSeconds(1.05f);
        Assert.Equal(NPC_Gorvo.TargetStatus.toPlayerRun, run.Teacher.gorvoStatus);
        // Let go, he makes for the player.
        run.Teacher.navMeshAgent.Enabled = true;
        Assert.Same(run.Player.tform, run.Teacher.NextHeading(run.Engine, [run.Player.tform]));
    }
}
