using GorvoSchool.Gameplay.Tests.Items;

namespace GorvoSchool.Gameplay.Tests.Player;

/// <summary>
/// A notebook at hand when a character takes hold of the player, taken with the HUD's action button: its quiz
/// opens, and its end leaves the hold as it found it, for the hold's own end to let him go.
/// </summary>
public class TakingInAHoldTests
{
    private sealed record Hold(Action<ItemRun, Vector3> Start, Func<ItemRun, bool> Holds);

    private static readonly Dictionary<string, Hold> Holds = new()
    {
        ["the girl's rope game"] = new(CaughtByGirlOnTheNotebook, r => r.Girl.playTimeRope!.ActiveSelf && r.Player.isPlayTime),
        ["the robot's hug"] = new(CarriedOntoTheNotebook, r => r.Player.is1stPrize),
    };

    public static TheoryData<string> HoldNames() => new(Holds.Keys);

    [Theory]
    [MemberData(nameof(HoldNames))]
    public void ANotebookTakenInAHold_OpensItsQuiz_AndTheHoldOutlastsTheQuiz_UntilItsSkip(string hold)
    {
        using var r = ItemRun.Awake(touch: true);
        Shop.This!.Gorvok = 100;
        var notebook = r.Run.NearestNotebook();
        Holds[hold].Start(r, notebook.Transform.Position);
        Assert.Same(notebook, r.Player.AimedClickable());

        r.Run.Press("ActionButton");
        Assert.True(r.Run.Quiz.IsOpen, "The notebook underfoot did not open its quiz.");
        for (int problem = 0; problem < 3; problem++)
            r.Run.Answer(right: true);
        r.Engine.RunSeconds(3.1f);
        Assert.False(r.Run.Quiz.IsOpen);
        Assert.Equal(1f, r.Engine.Clock.TimeScale);

        // Still held, he goes nowhere by himself, whatever the robot's carry does with him.
        float walked = WalkedByJoystick(r);
        Assert.True(Holds[hold].Holds(r), $"The quiz's end let go of {hold}.");
        Assert.True(walked < 0.05f, $"Held in {hold}, the player walked {walked:F2} after the quiz.");

        r.Run.Press("SkipButton2");
        Assert.False(Holds[hold].Holds(r));
        Assert.True(WalkedByJoystick(r) > 0.5f * PlayerDesign.MoveSpeed, $"Let go of {hold}, the player still cannot walk.");
    }

    /// <summary>How far a second's push of the joystick takes him within whatever carries him.</summary>
    private static float WalkedByJoystick(ItemRun r)
    {
        var from = new Vector2(200f, 150f);
        var to = new Vector2(200f, 260f);
        var before = r.Player.Transform.LocalPosition;
        r.Engine.Ui.PointerDown(0, from);
        r.Engine.StepFrames(1);
        r.Engine.Ui.PointerMove(0, to);
        r.Engine.RunSeconds(1f);
        Assert.True(r.Game.screenJoystick!.isDrag);
        float walked = FloorPlane.Distance(before, r.Player.Transform.LocalPosition);
        r.Engine.Ui.PointerUp(0, to);
        r.Engine.StepFrames(1);
        return walked;
    }

    /// <summary>He stands on the notebook, his eye inside its box; she is stood in his sight and runs into him there.</summary>
    private static void CaughtByGirlOnTheNotebook(ItemRun r, Vector3 notebook)
    {
        r.Run.Teleport(FloorPlane.AtHeight(notebook, r.Player.Transform.Position.Y), Vector3.UnitZ);
        r.BringIntoSight(r.Girl.tform!, 4f);
        Assert.True(r.StepUntil(() => r.Girl.playTimeRope!.ActiveSelf, 6f), "The girl never caught the player.");
    }

    /// <summary>The robot grabs him and carries him onto the notebook, where it is stood still.</summary>
    private static void CarriedOntoTheNotebook(ItemRun r, Vector3 notebook)
    {
        r.CarriedByRobot();
        var robot = r.Robot.tform!;
        robot.Position = FloorPlane.AtHeight(notebook - (robot.Forward * 0.2f), robot.Position.Y);
    }
}
