using GorvoSchool.Gameplay.Tests.Npc;

namespace GorvoSchool.Gameplay.Tests.Items;

/// <summary>The soda spray catching the hugging robot, in the middle of its charge or on its walk.</summary>
public class SprayCarriesRobotTests
{
    public static TheoryData<bool> Charging => new() { true, false };

    /// <summary>
    /// Caught, the robot rides the spray at its 4 units a second and its own charge neither drives it nor
    /// starts its speed again; taken out of the spray it is let go, once, and walks on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Charging))]
    public void ACaughtRobot_RidesTheSpray_AndItsChargeDoesNotDriveIt_TillItLeaves(bool charging)
    {
        using var r = ItemRun.Awake();
        var robot = r.Robot;
        r.Hold(Game.DynamicItemType.BSoda);
        if (charging)
        {
            r.Run.GetNoticed();
            Assert.True(r.StepUntil(() => robot.moveState == NPC_1stPrize.ChargingState, 8f));
        }
        else
        {
            r.Run.Teleport(r.Player.Transform.Position, r.OpenSpotInSight(6f) - r.Player.Transform.Position);
        }
        r.Use();
        var spray = Assert.Single(r.Game.bSodaItem, s => s.IsFlying);
        r.Engine.RunSeconds(0.75f);
        // Ahead of the spray, facing back at the player: a charging robot wants to close on him.
        robot.tform!.Position = FloorPlane.AtHeight(spray.Transform.Position, robot.tform.Position.Y);
        if (charging)
            robot.tform.Rotation = Rotations.LookRotation(FloorPlane.Direction(robot.tform.Position, r.Player.Transform.Position));
        Assert.True(r.StepUntil(() => robot.tform.Parent == spray.Transform, 1f));
        var offset = robot.tform.Position - spray.Transform.Position;
        var sprayFrom = spray.Transform.Position;
        float toPlayer = FloorPlane.Distance(robot.tform.Position, r.Player.Transform.Position);
        float from = r.Engine.Clock.Time;

        for (int i = 0; i < 120; i++)
        {
            r.Engine.StepFrames(1);
            Assert.Same(spray.Transform, robot.tform.Parent);
            Assert.Equal(0f, robot.navMeshAgent!.Speed);
            Assert.Equal(0f, FloorPlane.Distance(spray.Transform.Position + offset, robot.tform.Position), 0.02f);
        }
        Assert.Equal(4f * (r.Engine.Clock.Time - from), FloorPlane.Distance(sprayFrom, spray.Transform.Position), 0.1f);
        Assert.True(FloorPlane.Distance(robot.tform.Position, r.Player.Transform.Position) > toPlayer, "The carried robot closed on the player.");
        Assert.False(r.Player.is1stPrize);

        // Its rush switches its catcher off and on again; that is no leaving, and once it gives up it still rides.
        Assert.True(r.StepUntil(() => !robot.isRush && robot.sphereCollider!.Enabled, 4f));
        r.Engine.StepFrames(2);
        Assert.Same(spray.Transform, robot.tform.Parent);
        Assert.Equal(0f, robot.navMeshAgent!.Speed);

        robot.tform.Position += spray.Transform.Right * 6f;
        r.Engine.StepFrames(2);
        Assert.Same(robot.startParent, robot.tform.Parent);
        Assert.Equal(robot.navSpeed, robot.navMeshAgent.Speed);
        robot.tform.Position -= spray.Transform.Right * 0.1f;
        r.Engine.StepFrames(2);
        Assert.Same(robot.startParent, robot.tform.Parent);
    }
}
