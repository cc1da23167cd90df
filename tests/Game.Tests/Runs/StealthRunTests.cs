using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

/// <summary>A story run with the stealth boost: the characters pass through the player, the school's doors and exits do not.</summary>
public class StealthRunTests
{
    /// <summary>A story run started as the menu starts one with the stealth boost chosen.</summary>
    private static PlayRun StealthRun()
    {
        var run = new PlayRun(endless: false);
        UserSettings.This.isStealthBonus = true;
        run.Engine.Scenes.LoadScene(SceneNames.Game);
        run.Engine.StepFrames(2);
        Assert.Equal(SceneNames.Game, run.Scene);
        Assert.True(run.Engine.Physics.GetIgnoreLayerCollision(Layers.Player, Layers.Gorvo));
        return run;
    }

    /// <summary>Walks the player with the W key from three units before <paramref name="door"/> to well past it.</summary>
    private static void WalkThrough(PlayRun run, Door door)
    {
        var through = door.Transform.Forward.Flat().Normalized();
        var hits = new List<Collider>();
        var from = door.Transform.Position - (through * 3f);
        if (run.Engine.Physics.OverlapSphere(FloorPlane.AtHeight(from, run.Player.bodyHeight), 0.5f, hits, 1 << Layers.SightBlocking) > 0)
        {
            through = -through;
            from = door.Transform.Position - (through * 3f);
        }
        run.Player.PlaceAt(from);
        run.Player.Transform.Rotation = Rotations.LookRotation(through);
        run.Engine.StepFrames(2);

        run.Engine.Input.PressKey(Key.W);
        run.Engine.RunSeconds(2f);
        run.Engine.Input.ReleaseKey(Key.W);
        run.Engine.StepFrames(2);

        float past = Vector3.Dot(run.Player.Transform.Position - door.Transform.Position, through);
        Assert.True(past > 1.5f, $"the {door.doorType} door at {door.Transform.Position} stopped the player {past:F2} from its far side");
    }

    private static Door NearestDoor(PlayRun run, bool start) => run.Live<Door>()
        .Where(d => run.Story.startLockDoors.Contains(d) == start)
        .OrderBy(d => FloorPlane.Distance(d.Transform.Position, run.Player.Transform.Position))
        .First();

    [Fact]
    public void WithTheStealthBoost_TheDoorsOpen_TheTeacherCannotCatch_AndTheFourthExitWins()
    {
        using var run = StealthRun();
        run.SolveNotebook(run.NearestNotebook(), right: false);
        WalkThrough(run, NearestDoor(run, start: false));

        // The teacher is out and walks through the player.
        Assert.True(run.Teacher.sphereCollider!.Enabled);
        run.TouchTeacher();
        Assert.Equal(1f, run.Engine.Clock.TimeScale);
        Assert.False(run.Story.screamer!.ActiveSelf);

        run.SolveNotebook(run.NearestNotebook(), right: true);
        Assert.True(run.Story.isDoorsUnlocked);
        // Every chase the teacher is set on turns into wandering.
        Assert.Equal(NPC_Gorvo.TargetStatus.scoolRun, run.Teacher.gorvoStatus);
        WalkThrough(run, NearestDoor(run, start: true));

        while (run.Notebooks().Count > 0)
            run.SolveNotebook(run.NearestNotebook(), right: true);
        Assert.True(run.Story.isEnding);
        run.PassAllExits();
        run.Engine.StepFrames(2);
        Assert.Equal(SceneNames.GameWin, run.Scene);
    }

    [Fact]
    public void AStealthRunWithEveryAnswerWrong_ReachesTheSecretRoom_WhoseTriggerStillMeetsThePlayer()
    {
        using var run = StealthRun();
        while (run.Notebooks().Count > 0)
            run.SolveNotebook(run.NearestNotebook(), right: false);
        run.PassAllExits();
        run.Engine.StepFrames(2);
        Assert.Equal(SceneNames.Secret, run.Scene);

        run.Engine.StepFrames(3);
        Assert.True(run.Engine.Log.Contains(LogLevel.Info, "WIN"));
    }
}
