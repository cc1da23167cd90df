using GorvoSchool.Gameplay.Tests.Npc;

namespace GorvoSchool.Gameplay.Tests.Items;

/// <summary>The soda spray catching the walking characters: the hugging robot in its charge or on its walk, and the others in their rushes.</summary>
public class SprayCarriesCharactersTests
{
    public static TheoryData<bool> Charging => new() { true, false };

    public static TheoryData<string> Rushing => new() { "principal", "girl", "sock", "sweeper" };

    /// <summary>
    /// Caught in its rush (the sweeper on its sweep), a character rides the spray at 0 speed of its own: its rush
    /// and the framework's start of its walk, which every hold's end and every wake go through, leave it riding.
    /// Taken out of the spray it is let go once and walks at its own speed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rushing))]
    public void ACaughtCharacter_RidesTheSpray_WhateverStartsItsWalk_TillItLeaves(string who)
    {
        using var r = ItemRun.Awake();
        NPC_NavMove npc = who switch
        {
            "principal" => r.Principal,
            "girl" => r.Girl,
            "sock" => r.Game.sockNpc!,
            _ => r.Game.mopNpc!,
        };
        r.Hold(Game.DynamicItemType.BSoda);
        r.Run.Teleport(r.Player.Transform.Position, r.OpenSpotInSight(6f) - r.Player.Transform.Position);
        r.Use();
        var spray = Assert.Single(r.Game.bSodaItem, s => s.IsFlying);
        r.Engine.RunSeconds(0.75f);
        npc.tform!.Position = FloorPlane.AtHeight(spray.Transform.Position, npc.tform.Position.Y);
        if (npc is not NPC_Mop)
            npc.NeedPunish();
        Assert.True(r.StepUntil(() => npc.tform.Parent == spray.Transform, 1f), $"The spray never caught the {who}.");
        var offset = npc.tform.Position - spray.Transform.Position;
        var agent = npc.navMeshAgent!;

        for (int i = 0; i < 120; i++)
        {
            if (i == 60)
                npc.EnableMove(true, true);
            r.Engine.StepFrames(1);
            Assert.Same(spray.Transform, npc.tform.Parent);
            Assert.Equal(0f, agent.Speed);
            Assert.Equal(0f, FloorPlane.Distance(spray.Transform.Position + offset, npc.tform.Position), 0.02f);
        }

        npc.tform.Position += spray.Transform.Right * 6f;
        r.Engine.StepFrames(2);
        Assert.Same(npc.startParent, npc.tform.Parent);
        Assert.Equal(npc.navSpeed, agent.Speed);
        npc.tform.Position -= spray.Transform.Right * 0.1f;
        r.Engine.StepFrames(2);
        Assert.Same(npc.startParent, npc.tform.Parent);
        Assert.Equal(npc.navSpeed, agent.Speed);
    }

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
