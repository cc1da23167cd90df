using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>The hugging robot in a real run with the characters awake (see <see cref="PlayTimeRun"/>).</summary>
internal static class RobotRun
{
    public static NPC_1stPrize Robot(this PlayRun run) => run.Game._1stPrizeNpc!;

    public static float Yaw(this NPC_1stPrize robot) => robot.tform!.EulerAngles.Y;

    /// <summary>Degrees between the robot's heading and the player, seen from above.</summary>
    public static float AngleToPlayer(this PlayRun run) =>
        FloorPlane.Angle(run.Robot().tform!.Forward, run.Player.Transform.Position - run.Robot().tform!.Position);

    /// <summary>Degrees turned from <paramref name="before"/> to <paramref name="after"/>, -180 to 180.</summary>
    public static float Turned(float before, float after)
    {
        float d = (after - before) % 360f;
        if (d > 180f)
            d -= 360f;
        if (d < -180f)
            d += 360f;
        return d;
    }

    /// <summary>Stands the player a few steps before the robot, in its zone and sight, and waits for it to notice.</summary>
    public static void GetNoticed(this PlayRun run, float distance = 5f)
    {
        var robot = run.Robot();
        run.StandBefore(robot.tform!, distance);
        Assert.True(run.StepUntil(() => robot.isRush, 1f), $"The robot at {robot.tform!.Position} never noticed the player at {run.Player.Transform.Position}.");
    }

    /// <summary>Lets the noticing robot turn, charge and grab the player.</summary>
    public static void GetGrabbed(this PlayRun run)
    {
        var robot = run.Robot();
        run.GetNoticed();
        Assert.True(run.StepUntil(() => robot.moveState == NPC_1stPrize.CarryingState, 8f), $"The robot never grabbed the player (phase {robot.moveState}).");
        Assert.True(run.Player.is1stPrize);
    }

    /// <summary>The robot's heading turned to point straight away from the player.</summary>
    public static void FaceAway(this PlayRun run)
    {
        var robot = run.Robot().tform!;
        robot.Rotation = Rotations.LookRotation(FloorPlane.Direction(run.Player.Transform.Position, robot.Position));
    }
}
