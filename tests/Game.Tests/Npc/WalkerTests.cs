using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class WalkerTests
{
    [Fact]
    public void TwoWaypoints_AreWalkedInTurnForever_NeverChoosingThePointJustReached()
    {
        var s = WalkerScene.Create();
        s.Npc.EnableObject(true);
        Assert.True(s.BodyObject.ActiveSelf);
        Assert.True(s.Agent.Enabled);
        Assert.Equal(4f, s.Agent.Speed);

        var reached = new List<Vector3>();
        for (int leg = 0; leg < 8; leg++)
        {
            var target = s.Npc.currentTarget;
            Assert.Equal(target, s.Agent.Destination);
            s.WalkUntilArrived();
            Assert.True(Vector3.Distance(target.Flat(), s.Npc.tform!.Position.Flat()) < 0.01f, $"leg {leg} stopped short of {target}");
            reached.Add(target);
            // What the waypoint's trigger does on arrival.
            s.Npc.SetNewRandomTarget();
        }
        for (int i = 1; i < reached.Count; i++)
            Assert.NotEqual(reached[i - 1], reached[i]);
    }

    [Fact]
    public void Waypoints_AreTakenOnceAtCreation_InChildOrder()
    {
        var s = WalkerScene.CreateWith(new Vector3(-8f, 0f, 0f), new Vector3(8f, 0f, 0f), new Vector3(8f, 0f, 8f));
        s.Points.GetChild(0).Position = new Vector3(-8f, 0f, -8f);
        var seen = new HashSet<Vector3>();
        s.Npc.EnableObject(true);
        for (int i = 0; i < 30; i++)
        {
            seen.Add(s.Npc.currentTarget);
            s.Npc.SetNewRandomTarget();
        }
        Assert.Equal([new Vector3(-8f, 0f, 0f), new Vector3(8f, 0f, 0f), new Vector3(8f, 0f, 8f)], seen.OrderBy(p => p.Z).ThenBy(p => p.X));
    }

    [Fact]
    public void EnableMove_OnACharacterWhoseBodyIsOff_DoesNothing()
    {
        var s = WalkerScene.Create();
        s.BodyObject.SetActive(false);
        s.Npc.EnableMove(true, true);
        s.Engine.RunSeconds(1f);
        Assert.False(s.Agent.Enabled);
        Assert.Equal(Vector3.Zero, s.Npc.currentTarget);

        s.Npc.EnableObject(false);
        Assert.False(s.BodyObject.ActiveSelf);
        Assert.False(s.Agent.Enabled);
    }

    [Fact]
    public void SetNewTarget_WithTheAgentDisabled_OnlyStoresThePoint_UntilALaterCallSetsIt()
    {
        var s = WalkerScene.Create();
        var point = new Vector3(8f, 0f, 0f);
        s.Npc.SetNewTarget(point);
        Assert.Equal(point, s.Npc.currentTarget);
        s.Npc.EnableMove(true, false);
        s.Engine.RunSeconds(2f);
        Assert.Equal(new Vector3(0f, 0f, -6f), s.Npc.tform!.Position);

        s.Npc.SetNewTarget(point);
        s.WalkUntilArrived();
        Assert.True(Vector3.Distance(point.Flat(), s.Npc.tform.Position.Flat()) < 0.01f);
    }

    [Fact]
    public void EnableSpeedOff_StandsStillKeepingTheDestination_AndOnWalksOnToIt()
    {
        var s = WalkerScene.Create();
        s.Npc.EnableObject(true);
        var target = s.Npc.currentTarget;
        s.Engine.RunSeconds(0.5f);
        s.Npc.EnableSpeed(false);
        s.Engine.StepFrames(1);
        var stoodAt = s.Npc.tform!.Position;
        s.Engine.RunSeconds(2f);
        Assert.Equal(stoodAt, s.Npc.tform.Position);
        Assert.True(s.Agent.Enabled);
        Assert.Equal(target, s.Agent.Destination);

        s.Npc.EnableSpeed(true);
        Assert.Equal(4f, s.Agent.Speed);
        s.WalkUntilArrived();
        Assert.True(Vector3.Distance(target.Flat(), s.Npc.tform.Position.Flat()) < 0.01f);
    }

    [Fact]
    public void RefreshParent_GoesWithTheCarrierAtMopSpeed_AndBackToItsParentAtWalkingSpeed()
    {
        var s = WalkerScene.Create();
        s.Npc.EnableObject(true);
        var spray = new GameObject("Spray").Transform;
        s.Npc.RefreshParent(spray);
        Assert.Same(spray, s.Npc.tform!.Parent);
        Assert.Equal(0.5f, s.Agent.Speed);
        s.Npc.EnableSpeed(false);
        Assert.Equal(0f, s.Agent.Speed);

        s.Npc.RefreshParent(null);
        Assert.Same(s.School, s.Npc.tform.Parent);
        Assert.Equal(4f, s.Agent.Speed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SweeperPush_SwitchesTheSolidCollider_AndLettingGoStopsTheBody_LeavingTheSpeed(bool on)
    {
        var s = WalkerScene.Create();
        s.Npc.EnableObject(true);
        s.Npc.ColliderToMopEnable(!on);
        s.Body.Velocity = new Vector3(2f, 0f, 0f);
        s.Npc.ColliderToMopEnable(on);
        Assert.Equal(on, s.Npc.colliderToMop!.Enabled);
        Assert.Equal(on ? new Vector3(2f, 0f, 0f) : Vector3.Zero, s.Body.Velocity);
        Assert.Equal(4f, s.Agent.Speed);
    }

    [Fact]
    public void TurnsToFaceThePlayerEveryFrame_EvenBeforeItMoves()
    {
        var s = WalkerScene.Create();
        s.Engine.StepFrames(1);
        Assert.True(Vector3.Dot(s.Npc.Transform.Forward, -Vector3.UnitZ) > 0.999f);
    }

    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 5f })]
    [InlineData(new[] { 5f, 5f })]
    public void AListWithoutAnotherWaypoint_KeepsTheTarget_AndWarnsOnce(float[] xs)
    {
        var s = WalkerScene.CreateWith(xs.Select(x => new Vector3(x, 0f, 0f)).ToArray());
        s.Npc.EnableObject(true);
        var target = s.Npc.currentTarget;
        s.Npc.SetNewRandomTarget();
        s.Npc.SetNewRandomTarget();
        Assert.Equal(target, s.Npc.currentTarget);
        Assert.Equal(1, s.Engine.Log.Count(LogLevel.Warning, "no waypoint"));
    }

    [Fact]
    public void ACharacterRemovedBeforeTheRun_IgnoresItsWaking_AndStaysSilent()
    {
        var s = WalkerScene.Create();
        s.BodyObject.SetActive(false);
        s.Npc.GameObject.SetActive(false);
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
        var s = WalkerScene.CreateWith(new Vector3(-8f, 0f, -10f), new Vector3(-8f, 0f, 10f));
        s.Npc.EnableMove(true, false);
        var destinations = new HashSet<Vector3>();
        var point = new Vector3(-8f, 0f, -6f);
        int frames = (int)(1f / GameEngineStepping.HeadlessFrame);
        for (int i = 0; i < frames; i++)
        {
            point += new Vector3(0f, 0f, 0.05f);
            s.Npc.SetNewTarget(point);
            s.Engine.StepFrames(1);
            destinations.Add(s.Agent.Destination);
        }
        Assert.InRange(destinations.Count, 4, 6);
        Assert.Equal(point, s.Npc.currentTarget);

        s.Engine.RunSeconds(0.25f);
        Assert.Equal(point, s.Agent.Destination);
        s.WalkUntilArrived();
        Assert.True(Vector3.Distance(point.Flat(), s.Npc.tform!.Position.Flat()) < 0.01f);

        var far = new Vector3(8f, 0f, 0f);
        s.Npc.SetNewTarget(far);
        s.Npc.SetNewTarget(far + new Vector3(0f, 0f, 4f));
        Assert.Equal(far + new Vector3(0f, 0f, 4f), s.Agent.Destination);
    }
}
