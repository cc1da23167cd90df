using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Items;

/// <summary>
/// The lock holds a yellow door against the walkers as well as against the player: their bodies are triggers
/// that the door's leaf does not stop, so it is the walk grid that must be shut at the doorway while the lock holds.
/// </summary>
public class LockHoldsWalkersTests
{
    private const float PlayerBeyond = ItemRun.AimDistance;
    private const float WalkersBehind = 6f;

    /// <summary>
    /// The player locks a yellow door in the face of the chasing teacher and of the principal walking to a point
    /// beyond it. For the lock's ten seconds neither passes the door's plane, and the way through the doorway is
    /// gone from the walk grid (a path goes the long way round the school); once the lock lets go both come through.
    /// </summary>
    [Fact]
    public void TheLockedDoor_KeepsTheChasingTeacherAndAWalkingCharacterOnTheirSide_TillTheLockLetsGo()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        run.SolveNotebook(run.NearestNotebook(), right: false);
        run.SolveNotebook(run.NearestNotebook(), right: false);
        var game = run.Game;
        var teacher = run.Teacher;
        var principal = game.principalNpc!;
        Assert.Equal(NPC_Gorvo.TargetStatus.toPlayerRun, teacher.gorvoStatus);
        // He would end the run on reaching the player; here only where he goes counts.
        teacher.sphereCollider!.Enabled = false;

        var door = run.Live<Door>().First(d => d.doorType == Game.DoorType.Yellow && Array.IndexOf(run.Story.startLockDoors, d) < 0);
        var at = door.Transform.Position.Flat();
        var through = door.Transform.Forward.Flat().Normalized();
        float Side(Transform t) => Vector3.Dot(t.Position.Flat() - at, through);

        run.Teleport(FloorPlane.AtHeight(at + (through * PlayerBeyond), run.Player.Transform.Position.Y), -through);
        game.gameCanvas!.AddItemByIndex(Game.DynamicItemType.Lock, 0);
        game.gameCanvas.SelectItem(0);
        run.Press("UseButton");
        Assert.False(door.GetUnlock(), "The lock did not take the door.");
        float lockedAt = run.Engine.Clock.Time;

        Put(teacher.navMeshAgent!, at - (through * WalkersBehind));
        Put(principal.navMeshAgent!, at - (through * WalkersBehind) + Vector3.Cross(through, Vector3.UnitY));
        var goal = FloorPlane.AtHeight(at + (through * WalkersBehind), principal.Transform.Position.Y);
        principal.SetNewTarget(goal);

        var corners = new List<Vector3>();
        var behind = FloorPlane.AtHeight(at - (through * 2f), 0f);
        var beyond = FloorPlane.AtHeight(at + (through * 2f), 0f);
        Assert.True(run.Engine.Navigation.FindPath(behind, beyond, corners));
        Assert.True(Length(corners) > 40f, $"While locked, a walk from one side to the other is {Length(corners):F1} units: the doorway is open on the walk grid.");

        for (int frame = 0; !door.GetUnlock(); frame++)
        {
            Assert.True(frame < 11 * 60, "The lock never let go.");
            run.Engine.StepFrames(1);
            Assert.True(Side(teacher.tform!) < 0f, $"The teacher passed the locked door {run.Engine.Clock.Time - lockedAt:F2} s into the lock.");
            Assert.True(Side(principal.tform!) < 0f, $"The principal passed the locked door {run.Engine.Clock.Time - lockedAt:F2} s into the lock.");
        }

        Assert.True(run.Engine.Navigation.FindPath(behind, beyond, corners));
        Assert.True(Length(corners) < 5f, $"Unlocked, the walk through the doorway is still {Length(corners):F1} units.");
        bool TeacherThrough() => Side(teacher.tform!) > 0f;
        bool PrincipalThrough() => Side(principal.tform!) > 0f;
        for (int frame = 0; frame < 40 * 60 && !(TeacherThrough() && PrincipalThrough()); frame++)
            run.Engine.StepFrames(1);
        Assert.True(TeacherThrough(), "The teacher did not come through the door once the lock let go.");
        Assert.True(PrincipalThrough(), "The principal did not come through the door once the lock let go.");
    }

    /// <summary>
    /// Every yellow door of the school, whichever way it faces, is shut on the walk grid while the lock holds it: a
    /// walk from the cell before it to the cell beyond goes the long way round (or nowhere). Moved on to the next
    /// door, the lock lets the last one go, and its doorway is open again.
    /// </summary>
    [Fact]
    public void EachYellowDoor_HeldByTheLock_IsShutOnTheWalkGrid_AndOpenAgainOnceLetGo()
    {
        var engine = ShippedGame.Load();
        var game = Game.This!;
        var doors = ShippedGame.Live<Door>(engine).Where(d => d.doorType == Game.DoorType.Yellow && Array.IndexOf(game.story!.startLockDoors, d) < 0).ToList();
        Assert.NotEmpty(doors);
        var corners = new List<Vector3>();
        float Walk(Door door, float sign)
        {
            var at = door.Transform.Position.Flat();
            var through = door.Transform.Forward.Flat().Normalized() * 2f;
            return engine.Navigation.FindPath(at - (through * sign), at + (through * sign), corners) ? Length(corners) : float.PositiveInfinity;
        }

        Door? last = null;
        foreach (var door in doors)
        {
            Assert.True(Walk(door, 1f) < 5f, $"The yellow door at {door.Transform.Position} is shut on the walk grid before it is locked.");
            game.lockItem!.LockDoor(door);
            if (last is not null)
                Assert.True(Walk(last, 1f) < 5f, $"The yellow door at {last.Transform.Position} stays shut on the walk grid once the lock has moved on.");
            Assert.True(Walk(door, 1f) > 20f && Walk(door, -1f) > 20f,
                $"The locked yellow door at {door.Transform.Position} leaves a way of {Walk(door, 1f):F1} units through it on the walk grid.");
            last = door;
        }
    }

    /// <summary>Stands a walker at <paramref name="floor"/> as the characters' own teleports do: agent off, moved, agent on.</summary>
    private static void Put(NavMeshAgent agent, Vector3 floor)
    {
        agent.Enabled = false;
        agent.Transform.Position = FloorPlane.AtHeight(floor, agent.Transform.Position.Y);
        agent.Enabled = true;
    }

    private static float Length(List<Vector3> corners)
    {
        float length = 0f;
        for (int i = 1; i < corners.Count; i++)
            length += FloorPlane.Distance(corners[i - 1], corners[i]);
        return length;
    }
}
