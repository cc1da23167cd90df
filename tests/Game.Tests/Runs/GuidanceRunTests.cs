using GorvoSchool.Content.Hud;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

/// <summary>What the screen tells a new player in the real school: the counts, the story's lines and the take prompt.</summary>
public class GuidanceRunTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheNotebookCount_ReadsNOfSevenInAStoryRun_AndTheCountAloneInAnEndlessOne(bool endless, bool showsTotal)
    {
        using var run = new PlayRun(endless, onDisk: false);
        var count = run.Quiz.notebookNumsText!;
        var total = FindText(run, "NotebookTotal");
        Assert.Equal("0", count.Value);
        Assert.Equal(showsTotal, total.Enabled);
        Assert.Equal("/7", total.Value);

        run.SolveNotebook(run.NearestNotebook(), right: true);
        Assert.Equal("1", count.Value);
        Assert.Equal(showsTotal, total.Enabled);
    }

    [Fact]
    public void ALockedStartDoor_ShowsWhatOpensIt_ForAFewSeconds()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var line = run.Live<StoryLine>().Single();
        Assert.False(line.IsShowing);

        run.StandBefore(run.Story.startLockDoors[0]!.Transform, distance: 2.2f);
        run.Engine.Input.PressKey(Key.W);
        run.Engine.RunSeconds(1f);
        run.Engine.Input.ReleaseKey(Key.W);
        Assert.True(line.IsShowing);
        Assert.Equal(StoryLine.DoorRefused, line.text!.Value);

        run.Engine.RunSeconds(StoryLine.ShowSeconds + 0.1f);
        Assert.False(line.IsShowing);
    }

    /// <summary>
    /// A yellow door held by the player's own lock still has the teacher say his two-notebooks line when it is
    /// bumped before the start doors open, but the screen's line, which names the start doors, stays off.
    /// </summary>
    [Fact]
    public void AYellowDoorHeldByTheLock_DoesNotShowTheStartDoorsLine()
    {
        using var r = Items.ItemRun.Asleep();
        var run = r.Run;
        var line = run.Live<StoryLine>().Single();
        var door = r.DoorOf(Game.DoorType.Yellow);
        r.Hold(Game.DynamicItemType.Lock);
        r.Face(door);
        r.Use();
        Assert.False(door.GetUnlock());
        int mark = r.LogMark;

        run.Engine.Input.PressKey(Key.W);
        run.Engine.RunSeconds(1f);
        run.Engine.Input.ReleaseKey(Key.W);

        Assert.Equal(1, r.PlaysSince(mark, AudioManager.This.GetClip2D(AUDIO_CLIP_2D.GORVO_NEED_TWO_NOTEBOOKS)));
        Assert.False(line.IsShowing);
    }

    // A door refused during detention or the rope game: the line keeps clear of the notice's title and the count,
    // and of the aiming dot, from the full window to a small one, a tall one and a wide phone.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 450)]
    [InlineData(800, 600)]
    [InlineData(2400, 1080)]
    public void TheStoryLine_NeverCoversTheDetentionNotice_TheRopeCount_OrTheAimingDot(int width, int height)
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        run.Engine.Ui.ScreenWidth = width;
        run.Engine.Ui.ScreenHeight = height;
        run.StandBefore(run.Story.startLockDoors[0]!.Transform, distance: 2.2f);
        run.Engine.Input.PressKey(Key.W);
        run.Engine.RunSeconds(1f);
        run.Engine.Input.ReleaseKey(Key.W);
        run.Game.gameCanvas!.EnablePrincipalPunishText(true);
        run.Engine.AllObjects.Single(o => o.Name == "RopeJumpPanel").SetActive(true);
        run.Engine.StepFrames(1);
        var line = run.Live<StoryLine>().Single();
        Assert.True(line.IsShowing);

        var lineRect = line.plate!.GetComponent<RectTransform>()!.GetScreenRect();
        foreach (string name in new[] { "DetentionNotice", "JumpCount" })
        {
            var other = run.Live<RectTransform>().Single(r => r.GameObject.Name == name).GetScreenRect();
            Assert.True(lineRect.Y >= other.Y + other.Height || other.Y >= lineRect.Y + lineRect.Height, $"the story line {lineRect} covers {name} {other} at {width}x{height}");
        }
        Assert.True(lineRect.Y > height / 2f, $"the story line {lineRect} reaches the aiming dot at {width}x{height}");
    }

    [Fact]
    public void ACharacterWalkingIntoALockedStartDoor_SaysNothing_TheRefusalIsForThePlayer()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var line = run.Live<StoryLine>().Single();
        run.Story.EnableNPC();
        var principal = run.Game.principalNpc!;
        principal.EnableMove(false, false);

        principal.tform!.Position = FloorPlane.AtHeight(run.Story.startLockDoors[0]!.Transform.Position, 0f);
        run.Engine.RunSeconds(1f);

        Assert.False(line.IsShowing);
    }

    [Fact]
    public void TheSeventhNotebook_SaysTheExitsAreOpen_AndCountsTheExitsPassed()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var line = run.Live<StoryLine>().Single();
        var counters = run.Live<RunCounters>().Single();
        var (exitsPlate, exits) = (counters.exitsPlate!, counters.exitsText!);
        while (run.Notebooks().Count > 1)
        {
            run.Teacher.Transform.Position = run.Teacher.startPoint!.Position;
            run.SolveNotebook(run.NearestNotebook(), right: true);
        }
        Assert.False(exitsPlate.ActiveSelf);
        Assert.NotEqual(StoryLine.ExitsOpen, line.text!.Value);

        run.Teacher.Transform.Position = run.Teacher.startPoint!.Position;
        run.SolveNotebook(run.NearestNotebook(), right: true);
        Assert.True(line.IsShowing);
        Assert.Equal(StoryLine.ExitsOpen, line.text.Value);
        Assert.True(exitsPlate.ActiveSelf);
        Assert.Equal("0/4", exits.Value);

        var exit = run.Story.exitLockWallsTrigger[2]!;
        var centre = exit.Transform.TransformPoint(exit.Center);
        run.Teleport(new Vector3(centre.X, run.Player.Transform.Position.Y, centre.Z), run.Player.Transform.Forward);
        run.Engine.StepFrames(3);
        Assert.Equal("1/4", exits.Value);
    }

    [Theory]
    // the notebook's floor distance: within the tap's reach, and one unit beyond it (still on the aim ray)
    [InlineData(PlayerDesign.TakeRadius - 0.1f, true)]
    // standing on it, the eye inside its tap box, where the aim ray starts and so cannot meet it
    [InlineData(0f, true)]
    [InlineData(PlayerDesign.TakeRadius + 1f, false)]
    public void TheTakePrompt_ShowsExactlyWhereATapTakes(float distance, bool inReach)
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var prompt = run.Live<InteractionPrompt>().Single();
        var notebook = run.NearestNotebook();
        run.StandBefore(notebook.Transform, distance);
        Assert.Equal(CursorLockMode.Locked, run.Engine.Ui.CursorLockState);

        Assert.Equal(inReach, prompt.plate!.ActiveSelf);
        if (inReach)
            Assert.Equal("E  take Notebook", prompt.text!.Value);
        new MouseAndKeys(run).Tap(Key.E);
        Assert.Equal(inReach, run.Quiz.IsOpen);
        // The quiz frees the pointer, and the prompt goes with the dot.
        Assert.False(prompt.plate.ActiveSelf && run.Quiz.IsOpen);
    }

    [Fact]
    public void TheTakePrompt_NamesTheItem_AndTheKeyThePlayerBoundToTaking()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        var prompt = run.Live<InteractionPrompt>().Single();
        var pickup = run.Live<ClickableItem_Dynamic>()
            .OrderBy(c => FloorPlane.Distance(c.Transform.Position, run.Player.Transform.Position))
            .First();
        run.StandBefore(pickup.Transform, distance: 2f);
        Assert.Equal("E  take " + Game.itemNames[(int)pickup.itemType], prompt.text!.Value);

        DesktopSettings.This.Rebind(ControlAction.Act, Key.G);
        run.Engine.StepFrames(1);
        Assert.Equal("G  take " + Game.itemNames[(int)pickup.itemType], prompt.text.Value);
        new MouseAndKeys(run).Tap(Key.G);
        Assert.False(pickup.GameObject.ActiveSelf);
        Assert.False(prompt.plate!.ActiveSelf);
    }

    private static Text FindText(PlayRun run, string name) => run.Live<Text>().Single(t => t.GameObject.Name == name);
}
