/*
 * Checks how the principal walks: choosing waypoints, following a given target, stopping, being
 * carried or pushed, and staying inert while hidden or removed. Each test gets a fresh school from
 * WalkerRun, wakes him with EnableObject or, to have him stand without a target, by switching his
 * body on and calling EnableMove(true, false). Npc.currentTarget is the point he wants and
 * Agent.Destination the one the agent was given; they can differ while the agent is off or a new
 * plan is held back. Arrival shows as a change of currentTarget, made when he touches a waypoint's
 * marker.
 */
using GorvoSchool.Content.Map;
using GorvoSchool.Content.Play;
using GorvoSchool.Content.School;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class WalkerTests
{
    /// <summary>How near a waypoint a character stands when its touch trigger first meets the waypoint's marker.</summary>
    private const float Arrival = CharacterDesign.BodyRadius + SchoolDesign.MarkerRadius + 0.1f;

    [Fact]
    public void Waypoints_AreWalkedInTurnForever_ArrivingAtEach_NeverChoosingThePointJustReached()
    {
        var s = WalkerRun.Create();
        s.Npc.EnableObject(true);
        Assert.True(s.BodyObject.ActiveSelf);
        Assert.True(s.Agent.Enabled);
        Assert.Equal(WalkerRun.Walk, s.Agent.Speed);

        var reached = new List<Vector3>();
        for (int leg = 0; leg < 8; leg++)
        {
            // Read before walking, because arriving replaces it with the next target.
            var target = s.Npc.currentTarget;
            Assert.Contains(target, WalkerRun.Waypoints);
            Assert.Equal(target, s.Agent.Destination);
            // The waypoint's own marker, met by the character's body, picks the next one.
            Assert.True(s.WalkUntilArrived(), $"leg {leg} never arrived at {target} (stood at {s.Npc.tform!.Position})");
            // The change of target alone would not prove arrival, so his distance to the old
            // target is checked too.
            Assert.True(FloorPlane.Distance(target, s.Npc.tform!.Position) < Arrival, $"leg {leg} turned {FloorPlane.Distance(target, s.Npc.tform.Position):F2} short of {target}");
            reached.Add(target);
        }
        for (int i = 1; i < reached.Count; i++)
            Assert.NotEqual(reached[i - 1], reached[i]);
    }

    [Fact]
    public void Waypoints_AreTakenOnceAtCreation_InChildOrder()
    {
        var s = WalkerRun.Create();
        var first = s.Points.GetChild(0).Position;
        // Moved after the character was created: the old position must still be among his targets
        // and the new one must not.
        s.Points.GetChild(0).Position = first + new Vector3(0f, 0f, 1f);
        var seen = new HashSet<Vector3>();
        s.Npc.EnableObject(true);
        // The choice is random, so 300 draws are made to let every waypoint turn up.
        for (int i = 0; i < 300; i++)
        {
            seen.Add(s.Npc.currentTarget);
            s.Npc.SetNewRandomTarget();
        }
        // A set has no order of its own, so both sides are sorted by Z and then X before they are
        // compared.
        Assert.Equal(WalkerRun.Waypoints.OrderBy(p => p.Z).ThenBy(p => p.X), seen.OrderBy(p => p.Z).ThenBy(p => p.X));
        Assert.Contains(first, seen);
    }

    [Fact]
    public void EnableMove_OnACharacterWhoseBodyIsOff_DoesNothing()
    {
        var s = WalkerRun.Create();
        // As the scene builds him: hidden, agent off, until the story wakes him.
        Assert.False(s.BodyObject.ActiveSelf);
        s.Npc.EnableMove(true, true);
        s.Engine.RunSeconds(1f);
        Assert.False(s.Agent.Enabled);
        // Zero is the value before any choice, so no target was picked.
        Assert.Equal(Vector3.Zero, s.Npc.currentTarget);

        // Hiding a character who is already hidden must leave both switches off.
        s.Npc.EnableObject(false);
        Assert.False(s.BodyObject.ActiveSelf);
        Assert.False(s.Agent.Enabled);
    }

    [Fact]
    public void SetNewTarget_WithTheAgentDisabled_OnlyStoresThePoint_UntilALaterCallSetsIt()
    {
        var s = WalkerRun.Create();
        var point = WalkerRun.Waypoints[0];
        s.Npc.SetNewTarget(point);
        Assert.Equal(point, s.Npc.currentTarget);
        s.BodyObject.SetActive(true);
        // This turns the agent on but does not send it to the point stored earlier, so he still
        // stands at home two seconds later.
        s.Npc.EnableMove(true, false);
        s.Engine.RunSeconds(2f);
        Assert.Equal(s.BuiltAt, s.Npc.tform!.Position);
        Assert.Equal(ShippedGame.MapCells(CellKind.PrincipalHome)[0], s.BuiltAt.Flat());

        // The same point again: being equal to the stored target must not keep it from reaching
        // the agent.
        s.Npc.SetNewTarget(point);
        Assert.True(s.WalkUntilArrived());
        Assert.True(FloorPlane.Distance(point, s.Npc.tform.Position) < Arrival);
    }

    [Fact]
    public void EnableSpeedOff_StandsStillKeepingTheDestination_AndOnWalksOnToIt()
    {
        var s = WalkerRun.Create();
        s.Npc.EnableObject(true);
        var target = s.Npc.currentTarget;
        s.Engine.RunSeconds(0.5f);
        s.Npc.EnableSpeed(false);
        // One frame passes before his place is noted, so the two seconds that follow are measured
        // from where he came to rest.
        s.Engine.StepFrames(1);
        var stoodAt = s.Npc.tform!.Position;
        s.Engine.RunSeconds(2f);
        Assert.Equal(stoodAt, s.Npc.tform.Position);
        Assert.True(s.Agent.Enabled);
        // Stopping only takes away the speed; the agent stays on and keeps its goal, so no new
        // target is needed to walk on.
        Assert.Equal(target, s.Agent.Destination);

        s.Npc.EnableSpeed(true);
        Assert.Equal(WalkerRun.Walk, s.Agent.Speed);
        Assert.True(s.WalkUntilArrived());
        Assert.True(FloorPlane.Distance(target, s.Npc.tform.Position) < Arrival);
    }

    [Fact]
    public void RefreshParent_GoesWithTheCarrierAtMopSpeed_AndBackToItsParentAtWalkingSpeed()
    {
        var s = WalkerRun.Create();
        s.Npc.EnableObject(true);
        // One of the school's sprays, as a spray in flight catches him.
        var spray = Game.This!.bSodaItem[0]!.Transform;
        s.Npc.RefreshParent(spray);
        Assert.Same(spray, s.Npc.tform!.Parent);
        // Carried speed is 0.35, a tenth of his walking speed of 3.5.
        Assert.Equal(WalkerRun.Carried, s.Agent.Speed);
        s.Npc.EnableSpeed(false);
        Assert.Equal(0f, s.Agent.Speed);

        // Letting go restores the walking speed by itself, even after EnableSpeed(false); no
        // EnableSpeed(true) is called here.
        s.Npc.RefreshParent(null);
        // Keeps the next check from passing on two null parents.
        Assert.NotNull(s.BuiltParent);
        Assert.Same(s.BuiltParent, s.Npc.tform.Parent);
        Assert.Equal(WalkerRun.Walk, s.Agent.Speed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SweeperPush_SwitchesTheSolidCollider_AndLettingGoStopsTheBody_LeavingTheSpeed(bool on)
    {
        var s = WalkerRun.Create();
        s.Npc.EnableObject(true);
        // The school's principal is pushed by a collider that starts off.
        Assert.False(s.Npc.colliderToMop!.Enabled);
        // Begins from the opposite state, so that the second call has something to switch; the
        // velocity set between them shows what that call alone does to it.
        s.Npc.ColliderToMopEnable(!on);
        s.Body.Velocity = new Vector3(2f, 0f, 0f);
        s.Npc.ColliderToMopEnable(on);
        Assert.Equal(on, s.Npc.colliderToMop.Enabled);
        Assert.Equal(on ? new Vector3(2f, 0f, 0f) : Vector3.Zero, s.Body.Velocity);
        // Unlike the teacher, he keeps his speed while pushed.
        Assert.Equal(WalkerRun.Walk, s.Agent.Speed);
    }

    [Fact]
    public void TurnsToFaceThePlayerEveryFrame_EvenBeforeItMoves()
    {
        var s = WalkerRun.Create();
        s.Engine.StepFrames(1);
        // He was never woken, so the turning does not depend on his agent or his body being on.
        Assert.True(Vector3.Dot(s.Npc.Transform.Forward, FloorPlane.Direction(s.BuiltAt, s.Player.Transform.Position)) > 0.999f);
    }

    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 5f })]
    [InlineData(new[] { 5f, 5f })]
    public void AListWithoutAnotherWaypoint_KeepsTheTarget_AndWarnsOnce(float[] xs)
    {
        // A fault the map's lint keeps out of a played school, laid out on the shipped one.
        var home = ShippedGame.MapCells(CellKind.PrincipalHome)[0];
        // The cases are no waypoint, one, and two on the same spot. The last shows that waypoints
        // are told apart by position: a second entry at 5 is no other place to go.
        var s = WalkerRun.CreateWith(xs.Select(x => home + new Vector3(x, 0f, 0f)).ToArray());
        s.Npc.EnableObject(true);
        var target = s.Npc.currentTarget;
        s.Npc.SetNewRandomTarget();
        s.Npc.SetNewRandomTarget();
        Assert.Equal(target, s.Npc.currentTarget);
        // Repeated choices that find nothing must not fill the log, so one warning stands for them
        // all.
        Assert.Equal(1, s.Engine.Log.Count(LogLevel.Warning, "no waypoint"));
    }

    [Fact]
    public void ACharacterRemovedBeforeTheRun_IgnoresItsWaking_AndStaysSilent()
    {
        var s = WalkerRun.Create();
        // As the loadout removes a character: his own object is switched off.
        s.Npc.GameObject.SetActive(false);
        // Counts entries of every level. The count is taken again at the end and compared, so
        // whatever loading wrote does not matter.
        int Logged() => Enum.GetValues<LogLevel>().Sum(level => s.Engine.Log.Count(level));
        int logged = Logged();
        s.Npc.EnableObject(true);
        s.Npc.EnableMove(true, true);
        s.Engine.RunSeconds(3f);
        Assert.False(s.BodyObject.ActiveSelf);
        Assert.False(s.Agent.Enabled);
        Assert.Equal(Vector3.Zero, s.Npc.currentTarget);
        Assert.Equal(logged, Logged());
    }

    [Fact]
    public void FollowingATargetThatKeepsMovingALittle_PlansAtMostFiveTimesASecond_AndEndsAtTheLatestPoint()
    {
        var s = WalkerRun.Create();
        // Awake but without a waypoint to walk to, so the destinations collected below come from
        // SetNewTarget.
        s.BodyObject.SetActive(true);
        s.Npc.EnableMove(true, false);
        var destinations = new HashSet<Vector3>();
        // Across his office, away from his home.
        var point = s.BuiltAt.Flat() + new Vector3(-4f, 0f, -2f);
        int frames = (int)(1f / GameEngineStepping.HeadlessFrame);
        for (int i = 0; i < frames; i++)
        {
            // The target creeps 0.05 units a frame, and each position is passed on as a new
            // target.
            point += new Vector3(0.05f, 0f, 0f);
            s.Npc.SetNewTarget(point);
            s.Engine.StepFrames(1);
            destinations.Add(s.Agent.Destination);
        }
        // One plan every 0.2 s makes five destinations in a second, with one more or less allowed
        // for where the second begins and ends.
        Assert.InRange(destinations.Count, 4, 6);
        Assert.Equal(point, s.Npc.currentTarget);

        // Longer than the 0.2 s between plans, so the latest point reaches the agent without
        // another call to SetNewTarget.
        s.Engine.RunSeconds(0.25f);
        Assert.Equal(point, s.Agent.Destination);
        // Waits for the agent's path to end, since this stop is not marked by a change of target.
        s.WalkUntilStopped();
        Assert.True(FloorPlane.Distance(point, s.Npc.tform!.Position) < 0.01f);

        var far = WalkerRun.Waypoints[0];
        // Two distant targets with no frame between them: the second must reach the agent at once,
        // not wait for the next plan.
        s.Npc.SetNewTarget(far);
        s.Npc.SetNewTarget(WalkerRun.Waypoints[1]);
        Assert.Equal(WalkerRun.Waypoints[1], s.Agent.Destination);
    }
}
