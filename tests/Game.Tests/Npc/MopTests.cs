/*
 * Plays the sweeping character through a headless run of the school and checks its resting, its
 * rounds, its pushing and its slowing area. A test usually takes a woken run from Awake, steps the
 * engine with RunUntil or a counted loop, and reads the sweeper's fields, colliders and agent as
 * they change. The thread through the tests is currentMovePoint, which tells resting from
 * sweeping, and StraightStretch finds the moment and direction in which a body can be put in its
 * way. The test with adjoining waypoints builds its own engine, because its map has to be
 * registered before the scene loads.
 */
using GorvoSchool.Content.Play;
using GorvoSchool.Content.School;
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class MopTests
{
    /// <summary>
    /// Longest wait for a sweep to begin: the longest rest plus one frame, since a rest that runs
    /// out between two frames is only seen at the next one.
    /// </summary>
    private static readonly float Rest = CharacterDesign.SweeperRestMax + GameEngineStepping.HeadlessFrame;

    /// <summary>Its arrival trigger meets a marker this far off, give or take a frame's walk.</summary>
    private const float Arrived = CharacterDesign.BodyRadius + SchoolDesign.MarkerRadius + 0.15f;

    /// <summary>
    /// Gives a run with its characters awake and the sweeper still in its first rest. The caller
    /// owns the run and disposes of it, which the tests do with a using on the returned value.
    /// </summary>
    private static (PlayRun Run, NPC_Mop Mop) Awake(bool stealth = false)
    {
        var run = new PlayRun(endless: false);
        if (stealth)
        {
            // The boost as the loadout leaves it for the run: read by the player when the school is built.
            UserSettings.This.isStealthBonus = true;
            run.Engine.Scenes.LoadScene(SceneNames.Game);
            run.Engine.StepFrames(2);
        }
        run.WakeCharacters();
        // Emptied after the waking, so that Sweeps and the greeting count start from zero and hear
        // only what the test itself brings about.
        run.Engine.Audio.PlayLog.Clear();
        return (run, run.Game.mopNpc!);
    }

    private static int Sweeps(PlayRun run) => run.Played(AUDIO_CLIP_3D.MOP_GOTTA_SWEEP, run.Game.as_Mop!);

    /// <summary>
    /// Steps one frame at a time until the condition holds or the limit, counted at 60 frames a
    /// second, is spent; 1.5 seconds allow 90 frames. The condition is asked before each step and
    /// once more on return, so it runs again after it has first held and must bear that.
    /// </summary>
    private static bool RunUntil(PlayRun run, Func<bool> done, float limitSeconds)
    {
        for (int i = 0; i < (int)(limitSeconds * 60f) && !done(); i++)
            run.Engine.StepFrames(1);
        return done();
    }

    /// <summary>
    /// The move point is 0 before the first sweep, 1 to 5 on the way to that waypoint, 6 on the way
    /// home and 7 when resting there after a sweep. Only 1 to 6 count as sweeping.
    /// </summary>
    private static bool Sweeping(NPC_Mop mop) => mop.currentMovePoint is > 0 and <= 6;

    [Fact]
    public void ItRestsAtHome_ThenAnnouncesASweep_VisitsFiveWaypoints_GoesHome_AndRestsAgain()
    {
        var (run, mop) = Awake();
        using var _ = run;
        var home = mop.startPosition!.Position;
        var waypoints = BullySockMopRun.Waypoints(mop);
        Assert.Equal(0, mop.currentMovePoint);
        Assert.True(mop.mopAreaCollider!.Enabled);
        Assert.False(mop.colliderToMop!.Enabled);

        // The second lap starts from the rest at move point 7 instead of 0, which shows that a
        // finished sweep leads into another full one.
        for (int sweep = 1; sweep <= 2; sweep++)
        {
            // Taken as the rest begins: at waking on the first lap, on the frame that reported
            // move point 7 on the second.
            float restStart = run.Engine.Clock.Time;
            Assert.True(RunUntil(run, () => Sweeps(run) == sweep, Rest), $"sweep {sweep} was never announced");
            Assert.InRange(run.Engine.Clock.Time - restStart, CharacterDesign.SweeperRestMin - 0.05f, Rest);
            // Resting and sweeping swap the two colliders: the noisy area is on at rest, the
            // pushing collider during a sweep, when the agent is on too.
            Assert.True(mop.colliderToMop.Enabled && !mop.mopAreaCollider.Enabled && mop.navMeshAgent!.Enabled);

            var visited = new List<Vector3>();
            // Each pass follows one leg. The target is noted first, and the leg is over when the
            // target changes or the point number passes 5, which marks the turn for home after the
            // fifth waypoint.
            while (mop.currentMovePoint <= 5)
            {
                var target = mop.currentTarget;
                Assert.True(RunUntil(run, () => mop.currentTarget != target || mop.currentMovePoint > 5, 90f), $"stuck on its way to {target}");
                if (mop.currentTarget != target || mop.currentMovePoint > 5)
                    visited.Add(target);
                // It turned for the next point because it stood on this one.
                Assert.True(FloorPlane.Distance(mop.Transform.Position, target) < Arrived, $"turned {FloorPlane.Distance(mop.Transform.Position, target):F2} short of {target}");
            }
            Assert.Equal(5, visited.Count);
            Assert.All(visited, v => Assert.Contains(v, waypoints));
            // Compares neighbours only, pairs 0 and 1 up to 3 and 4: a waypoint may come up again
            // later in the sweep, but not twice running.
            Assert.All(Enumerable.Range(1, 4), i => Assert.NotEqual(visited[i - 1], visited[i]));
            Assert.Equal(home, mop.currentTarget);

            Assert.True(RunUntil(run, () => mop.currentMovePoint == 7, 90f), "never got home");
            Assert.True(FloorPlane.Distance(mop.Transform.Position, home) < Arrived);
            Assert.False(mop.navMeshAgent.Enabled);
            Assert.False(mop.colliderToMop.Enabled);
            Assert.True(mop.mopAreaCollider.Enabled);
        }
    }

    [Fact]
    public void WithItsTwoWaypointsSideBySide_ItStillSweepsFromOneToTheOther_AndGoesHomeToRest()
    {
        // A map may put a character's waypoints a cell apart: the next one is already inside the sweeper's wide
        // trigger as it arrives at the first, so no entering ever reports that arrival.
        using var folder = new TempDataFolder();
        string map = Path.Combine(folder.Path, "side-by-side.map");
        File.WriteAllText(map, GorvoSchool.Gameplay.Tests.Map.EditedSchoolMap.Text("w>.|12,39=w|13,39=w"));
        var school = GorvoSchool.Content.Map.PlayedSchool.Read(map, "side-by-side.map");
        Assert.Null(school.Problem);
        var engine = new GameEngine(new EngineOptions { Seed = 4 });
        engine.Scenes.SetBuildList(GorvoSchool.Content.SceneCatalog.Scenes);
        // Has to precede the scene load, so that the edited school is there when the scene is
        // built.
        engine.Singletons.Set(school);
        engine.Scenes.LoadScene(SceneNames.Game);
        engine.StepFrames(2);
        Assert.True(GorvoSchool.Content.Proof.EveryoneAwake.Wake());
        var mop = Game.This!.mopNpc!;
        var waypoints = BullySockMopRun.Waypoints(mop);
        Assert.Equal(2, waypoints.Count);
        // Confirms the premise: the two points lie closer than the sweeper's reach and a marker's
        // radius together, so at the first it already touches the second one's marker.
        Assert.True(FloorPlane.Distance(waypoints[0], waypoints[1]) < CharacterDesign.SweeperReachRadius + SchoolDesign.MarkerRadius);

        bool Home() => mop.currentMovePoint == 7;
        // At most 5400 frames, or 90 seconds, for the opening rest and the whole sweep together.
        for (int i = 0; i < 90 * 60 && !Home(); i++)
            engine.StepFrames(1);
        Assert.True(Home(), $"stuck at {mop.Transform.Position} after {mop.currentMovePoint - 1} of its five waypoints");
        Assert.True(FloorPlane.Distance(mop.Transform.Position, mop.startPosition!.Position) < Arrived);
        // Resting on its home marker, home still its target, it has arrived once and not again every step.
        engine.RunSeconds(CharacterDesign.SweeperRestMin - 1f);
        Assert.Equal(7, mop.currentMovePoint);
    }

    /// <summary>
    /// Waits for the sweeper to walk a straight, open stretch at least <paramref name="length"/> long and returns
    /// its way along it, so that something can be put in its path.
    /// </summary>
    private static Vector3 StraightStretch(PlayRun run, NPC_Mop mop, float length)
    {
        for (int i = 0; i < 120 * 60; i++)
        {
            run.Engine.StepFrames(1);
            var agent = mop.navMeshAgent!;
            // Passes over frames in which it rests, stands or barely moves. The speed floor also
            // keeps the velocity long enough to give a dependable direction when normalized.
            if (!Sweeping(mop) || !agent.Enabled || agent.Velocity.Flat().Length() < 1f)
                continue;
            var way = agent.Velocity.Flat().Normalized();
            var at = FloorPlane.AtHeight(mop.Transform.Position, PlayDesign.BodyHeight);
            var corners = agent.PathCorners;
            foreach (var corner in corners)
            {
                var to = corner - mop.Transform.Position;
                // A dot product of 0.999 allows about 2.5 degrees between its heading and the
                // corner, so the corner lies on the line it is walking and at least the asked
                // length away.
                if (Vector3.Dot(FloorPlane.Direction(Vector3.Zero, to), way) < 0.999f || to.Flat().Length() < length)
                    continue;
                var hits = new List<Collider>();
                // The ray proves the middle line free of sight-blocking colliders; the sphere asks
                // for 1.2 units of room around the far end as well.
                if (!run.Engine.Physics.Raycast(new Ray(at, way), out _, length, 1 << Layers.SightBlocking)
                    && run.Engine.Physics.OverlapSphere(at + (way * length), 1.2f, hits, 1 << Layers.SightBlocking) == 0)
                    return way;
            }
        }
        throw new InvalidOperationException("The sweeper never walked a long enough straight stretch.");
    }

    /// <summary>
    /// False both when there is no such button and when it or a parent is switched off.
    /// </summary>
    private static bool SkipShown(PlayRun run) => run.FindButton("SkipButton") is { } b && b.GameObject.ActiveInHierarchy;

    [Fact]
    public void APlayerInItsPath_IsPushedAhead_WithTheSkipShown_AndTheSkipLetsHimThroughForOneSecond()
    {
        var (run, mop) = Awake();
        using var _ = run;
        var way = StraightStretch(run, mop, 8f);
        var pusher = mop.colliderToMop!;
        // Set down 2.5 units ahead and facing the sweeper, well inside the 8 units of clear floor,
        // which leaves room to be pushed.
        run.Teleport(FloorPlane.AtHeight(mop.Transform.Position + (way * 2.5f), PlayDesign.BodyHeight), -way);

        float closest = float.MaxValue;
        var from = run.Player.Transform.Position;
        for (int i = 0; i < 60; i++)
        {
            run.Engine.StepFrames(1);
            closest = MathF.Min(closest, FloorPlane.Distance(mop.Transform.Position, run.Player.Transform.Position));
        }
        float touching = CharacterDesign.SweeperBodyRadius + PlayDesign.BodyRadius;
        // Touching, give or take the frames the sweeper walks between two physics steps.
        Assert.InRange(closest, touching - 0.15f, touching + 0.1f);
        // The dot product keeps only the movement along the sweeper's heading, so sliding off
        // sideways does not count as being pushed.
        Assert.True(Vector3.Dot(run.Player.Transform.Position - from, way) > 1f, "the player was not pushed along");
        Assert.True(SkipShown(run));
        Assert.True(pusher.Enabled);

        // What the HUD's skip asks of the player.
        run.Player.SkipCurrentPunish();
        run.Engine.StepFrames(2);
        Assert.True(run.Player.sphereCollider!.IsTrigger);
        Assert.False(SkipShown(run));
        // With the two frames above this comes to about 0.93 seconds, just inside the one second
        // of passage; the further 0.1 below brings it to about 1.03, just past it.
        run.Engine.RunSeconds(0.9f);
        Assert.True(run.Player.sphereCollider.IsTrigger);
        // It has gone through him: he is behind its middle.
        Assert.True(Vector3.Dot(run.Player.Transform.Position - mop.Transform.Position, way) < 0f);
        run.Engine.RunSeconds(0.1f);
        Assert.False(run.Player.sphereCollider.IsTrigger);
        Assert.False(SkipShown(run));
    }

    [Fact]
    public void SweptAheadOfIt_ThePlayerIsPushedIntoTheTeacher_AndTheDeathScreenFollows()
    {
        var (run, mop) = Awake();
        using var _ = run;
        // The second notebook sets the teacher on the player.
        run.SolveNotebook(run.NearestNotebook(), right: false);
        // The teacher must already be hunting the player, or meeting him would not show that a
        // push can lead to a capture.
        Assert.Equal(NPC_Gorvo.TargetStatus.toPlayerRun, run.Teacher.gorvoStatus);
        var way = StraightStretch(run, mop, 8f);
        run.Teleport(FloorPlane.AtHeight(mop.Transform.Position + (way * 2.5f), PlayDesign.BodyHeight), -way);
        Assert.True(RunUntil(run, () => SkipShown(run), 1f), "the sweeper never took hold of the player");
        // The teacher steps into the sweeper's straight line, out of the player's reach until the push brings him.
        var teacher = run.Teacher.tform!;
        teacher.Position = FloorPlane.AtHeight(run.Player.Transform.Position + (way * 2.5f), teacher.Position.Y);

        // Holds whether the skip was shown on the last frame before the screamer. The condition
        // returns before writing it once the screamer is on, so RunUntil's closing call cannot
        // overwrite it.
        bool sweptToTheEnd = false;
        Assert.True(RunUntil(run, () =>
        {
            if (run.Story.screamer!.ActiveSelf)
                return true;
            sweptToTheEnd = SkipShown(run);
            return false;
        }, 3f), "the pushed player never met the teacher");
        Assert.True(sweptToTheEnd, "the sweeper had let go before the teacher caught him");
        run.Engine.RunSeconds(2.05f);
        Assert.True(run.Story.deathScreenCanvas!.ActiveSelf);
        Assert.Single(run.Story.deathScreens, d => d!.ActiveSelf);
    }

    [Fact]
    public void ACharacterWalkingIntoIt_IsPushedBack_ThenLetGoOnce_AndStopsWhereItWasLeft()
    {
        var (run, mop) = Awake();
        using var _ = run;
        var principal = run.Game.principalNpc!;
        var way = StraightStretch(run, mop, 8f);
        // Head-on: the principal put ahead of it, walking to a point behind it.
        principal.tform!.Position = mop.Transform.Position + (way * 4f);
        // The target lies 6 units behind the sweeper and the principal starts 4 ahead, so his
        // straight way leads through its body.
        principal.SetNewTarget(mop.Transform.Position - (way * 6f));
        var pushed = principal.colliderToMop!;

        int grabs = 0, releases = 0;
        bool was = pushed.Enabled;
        float closest = float.MaxValue;
        Vector3 letGo = default;
        float apartAtRelease = 0f;
        // Runs until he has been grabbed and let go, or for 900 frames, which is 15 seconds.
        for (int i = 0; i < 15 * 60 && (grabs == 0 || pushed.Enabled); i++)
        {
            run.Engine.StepFrames(1);
            if (pushed.Enabled)
                closest = MathF.Min(closest, FloorPlane.Distance(mop.Transform.Position, principal.Transform.Position));
            // Counts changes of the collider's state, not frames: switching on is a grab,
            // switching off a release. The position and gap are overwritten at each change, so
            // after the loop they belong to the release.
            if (pushed.Enabled != was)
            {
                grabs += pushed.Enabled ? 1 : 0;
                releases += pushed.Enabled ? 0 : 1;
                was = pushed.Enabled;
                letGo = principal.Transform.Position;
                apartAtRelease = FloorPlane.Distance(mop.Transform.Position, letGo);
            }
        }
        Assert.Equal(1, grabs);
        Assert.Equal(1, releases);
        // Never walked through its body while it had him; both walk by frames, the push comes by physics steps.
        Assert.True(closest > CharacterDesign.SweeperBodyRadius + CharacterDesign.BodyRadius - 0.3f, $"came within {closest:F2}");
        // Let go only once the last of his colliders is out of its reach, not when the first one is.
        Assert.True(apartAtRelease > CharacterDesign.SweeperReachRadius + CharacterDesign.BodyRadius - 0.3f, $"let go {apartAtRelease:F2} apart");
        Assert.Equal(Vector3.Zero, principal.rbody!.Velocity);
        Assert.True(FloorPlane.Distance(letGo, principal.Transform.Position) < 0.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the boost keeps the greeting and drops the slowing
    public void ItsNoisyArea_SlowsThePlayerWhileItRests_AndGreetsHimOncePerRun(bool stealth)
    {
        var (run, mop) = Awake(stealth);
        using var _ = run;
        var area = mop.mopAreaCollider!;
        area.GetWorldBounds(out var min, out var max);
        // Worked out while it rests, so this stays the spot of the resting area even after the
        // sweeper has moved off.
        var inside = FloorPlane.AtHeight((min + max) / 2f, PlayDesign.BodyHeight);
        var outside = run.Player.Transform.Position;
        float walk = run.Player.moveSpeed;
        int Greetings() => run.Played(AUDIO_CLIP_3D.MOP_INTRO, run.Game.as_Mop!);

        run.Teleport(inside, Vector3.UnitX);
        // Without the boost the area cuts walking to a fifth; with it the speed is unchanged,
        // while the greeting below is expected either way.
        Assert.Equal(stealth ? walk : walk / 5f, run.WalkingSpeed(), 1e-3f);
        Assert.Equal(1, Greetings());
        run.Teleport(outside, Vector3.UnitX);
        Assert.Equal(walk, run.WalkingSpeed(), 1e-3f);
        run.Teleport(inside, Vector3.UnitX);
        Assert.Equal(1, Greetings());
        run.Teleport(outside, Vector3.UnitX);

        // Sweeping, its area is quiet.
        Assert.True(RunUntil(run, () => Sweeping(mop), Rest));
        run.Teleport(inside, Vector3.UnitX);
        Assert.Equal(walk, run.WalkingSpeed(), 1e-3f);
    }

    [Fact]
    public void ItsNoisyArea_SlowsTheTeachersSteps_UntilHeLeavesIt()
    {
        var (run, mop) = Awake();
        using var _ = run;
        var teacher = run.Teacher;
        var area = mop.mopAreaCollider!;
        area.GetWorldBounds(out var min, out var max);
        var away = teacher.Transform.Position;

        // Only the floor position changes; his own height is kept, so he is not lifted or sunk to
        // the middle of the area's box.
        teacher.Transform.Position = ((min + max) / 2f) with { Y = away.Y };
        run.Engine.StepFrames(2);
        Assert.Equal(teacher.gorvoMopSpeed, teacher.currentSpeed);
        teacher.Transform.Position = away;
        run.Engine.StepFrames(2);
        Assert.Equal(teacher.gorvoNavSpeed, teacher.currentSpeed);
    }

    /// <summary>
    /// The agent's state after a release depends on whether a sweep has begun: off again during the
    /// first rest, left on once it is sweeping.
    /// </summary>
    [Fact]
    public void CarriedByASpray_ItsAgentIsOn_LetGoBeforeItsFirstSweepItStandsAgain_AndStoppingItNeverCutsASweepShort()
    {
        var (run, mop) = Awake();
        using var _ = run;
        var spray = new GameObject("Spray").Transform;
        spray.Position = mop.Transform.Position;
        var agent = mop.navMeshAgent!;

        mop.RefreshParent(spray);
        Assert.True(agent.Enabled);
        Assert.Equal(mop.mopSpeed, agent.Speed);
        mop.RefreshParent(null);
        Assert.False(agent.Enabled);
        Assert.Equal(mop.startParent, mop.Transform.Parent);

        // Once it has swept, a spray letting go leaves it walking; and a stop request leaves the sweep running.
        Assert.True(RunUntil(run, () => Sweeping(mop), Rest));
        mop.RefreshParent(spray);
        mop.RefreshParent(null);
        Assert.True(agent.Enabled);
        mop.EnableMove(false, true);
        // Read when the sweep has only just begun, so the next point is another waypoint and not
        // home, where arrival would switch the agent off.
        int point = mop.currentMovePoint;
        Assert.True(RunUntil(run, () => mop.currentMovePoint > point, 90f));
        Assert.True(agent.Enabled);
    }
}
