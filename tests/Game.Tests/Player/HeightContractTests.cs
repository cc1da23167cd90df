using GorvoSchool.Content.Play;
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Player;

public class HeightContractTests
{
    [Fact]
    public void TheBuiltPlayer_StandsAtHisBodyHeight_AndPlacingHimOnAMapPointKeepsIt()
    {
        using var run = new PlayRun(endless: false);
        Assert.Equal(PlayDesign.BodyHeight, run.Player.bodyHeight);
        Assert.Equal(PlayDesign.BodyHeight, run.Player.Transform.Position.Y);

        // The teacher's start is a map point on the floor, as a detention office or a robot's spot would be.
        var point = run.Teacher.startPoint!.Position;
        Assert.Equal(0f, point.Y);
        run.Player.rbody!.Velocity = new Vector3(3f, 0f, 0f);
        run.Player.PlaceAt(point);
        Assert.Equal(FloorPlane.AtHeight(point, PlayDesign.BodyHeight), run.Player.Transform.Position);
        Assert.Equal(Vector3.Zero, run.Player.rbody.Velocity);

        run.Engine.StepFrames(10);
        Assert.Equal(FloorPlane.AtHeight(point, PlayDesign.BodyHeight), run.Player.Transform.Position);
    }
}
