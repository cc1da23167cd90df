/*
 * Covers what the player can reach, what he touches, and which hold a skip ends. Tests that need
 * real rooms, notebooks or the rope game open a run of the school, while the rest build a small
 * PlayerScene holding only the objects they need, with probes that count the calls made on a
 * character. Trigger contacts are found by physics steps, so a test places things, steps, and only
 * then reads the player's state. The helpers at the end search the school for a spot with the
 * wanted geometry and throw when there is none, so that a case cannot pass on the wrong layout.
 */
using GorvoSchool.Gameplay;
using GorvoSchool.Gameplay.Tests.Npc;
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Player;

/// <summary>
/// The school's runs are disposed by each test, and nothing is kept between tests in fields here.
/// </summary>
public class InteractionTests
{
    /// <summary>
    /// Chooses how the floor between player and notebook is laid out, and with it which helper
    /// finds the spot.
    /// </summary>
    public enum Between
    {
        /// <summary>
        /// A clear line: the distance alone decides whether the quiz opens.
        /// </summary>
        Nothing,
        /// <summary>
        /// A room area is moved onto the line. It is a collider, yet the tap has to look through
        /// it, so the quiz still opens.
        /// </summary>
        ATriggerTheTapPasses,
        /// <summary>
        /// The notebook itself is moved behind a wall, and must stay out of reach there.
        /// </summary>
        AWall,
    }

    [Theory]
    // how far before a notebook the player stands, what lies between -> the take key opens its quiz
    [InlineData(2.5f, Between.Nothing, true)]
    [InlineData(PlayerDesign.TakeRadius + 1f, Between.Nothing, false)]
    [InlineData(PlayerDesign.TakeDistance + 1f, Between.Nothing, false)]
    [InlineData(2.5f, Between.ATriggerTheTapPasses, true)]
    [InlineData(3.4f, Between.AWall, false)] // a wall is a cell thick
    public void TheTakeKey_OpensOnlyANotebookWithinReach(float distance, Between between, bool opens)
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        // The school keeps its notebooks in open rooms, clear of walls and of the areas the tap looks across:
        // for those cases one of its own notebooks is set behind a wall, or one of its own room areas on the line.
        var (spot, facing) = between == Between.AWall ? SpotFacingAWall(run, distance) : SpotBeforeANotebook(run, distance);
        if (between == Between.ATriggerTheTapPasses)
        {
            // Any room area will do, so the first is taken. Its centre goes 1.4 ahead of the
            // player, which for a distance of 2.5 is 1.1 short of the notebook, and it keeps its
            // own height.
            var area = run.Live<BoxCollider>().First(c => c.CompareTag(Tags.RoomArea));
            area.Transform.Position = FloorPlane.AtHeight(spot + (facing * 1.4f), area.Transform.Position.Y);
        }
        // The layout must be finished before the player is put in place and acts, as the key looks
        // at the world as it is at that moment.
        run.Teleport(spot, facing);
        run.Action();
        Assert.Equal(opens, run.Quiz.IsOpen);
    }

    [Theory]
    [InlineData(Game.StaticItemType.Phone, true)]
    [InlineData(Game.StaticItemType.Magnitola, false)]
    public void TheSchoolsPhone_IsFoundOnlyWhenAPhoneIsAskedFor(Game.StaticItemType asked, bool found)
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        // Single also checks that the school holds exactly one phone, so the item found below can
        // be no other.
        var phone = run.Live<ClickableItem_Static>().Single(m => m.itemType == Game.StaticItemType.Phone);
        run.StandBefore(phone.Transform);
        // He stands before the phone in both cases; asking for the other item must give null
        // rather than the nearest thing at hand.
        Assert.Equal(found ? phone : null, run.Player.CheckNeedStaticItem(asked));
        Assert.Null(run.Player.CheckNeedDoor(Game.DoorType.Blue));
    }

    [Fact]
    public void SweepersIntroduction_PlaysAtTheFirstSweepersAreaOnly()
    {
        var scene = new PlayerScene(build: _ => PlayerScene.Thing("MopArea", Tags.MopSoundArea, 0, Vector3.Zero, trigger: true, radius: 2f));
        scene.StepPhysics();
        var voice = scene.Game.as_Mop!;
        Assert.True(voice.IsPlaying);
        Assert.Equal(AudioManager.This.GetClip3D(AUDIO_CLIP_3D.MOP_INTRO), voice.Clip);
        Assert.False(voice.Loop);
        // The voice is silenced by hand so that a second introduction would show. Left playing,
        // the first would hide it.
        voice.Stop();
        // Ten units off is well outside the area's radius of 2, so the step ends the contact and
        // the return to the centre is a fresh entry.
        scene.Player.Transform.Position = new Vector3(0f, 0f, 10f);
        scene.StepPhysics();
        scene.Player.Transform.Position = Vector3.Zero;
        scene.StepPhysics();
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void StealthBoost_LeavesTheSweepersIntroButNoSlowingAndNoCharacterReacts()
    {
        // Assigned inside the build callback, which runs while the scene is being constructed, so
        // it is set by the time the test reads it.
        PlayTimeProbe girl = null!;
        var scene = new PlayerScene(stealth: true, build: s =>
        {
            PlayerScene.Thing("MopArea", Tags.MopSoundArea, 0, Vector3.Zero, trigger: true, radius: 2f);
            // On the default layer, so only the boost's own rule keeps her from reacting.
            girl = PlayerScene.Thing("Girl", Tags.PlayTime, 0, new Vector3(0f, 0f, 0.5f), trigger: true).AddComponent<PlayTimeProbe>();
            s.Game.playTimeNpc = girl;
        });
        scene.StepPhysics(3);
        Assert.True(scene.Game.as_Mop!.IsPlaying);
        scene.HoldJoystick(Vector2.UnitY);
        scene.StepPhysics(2);
        // Inside a sweeper's area the walk is otherwise a fifth of MoveSpeed; the full speed shows
        // that the slowing is left out.
        Assert.Equal(PlayerDesign.MoveSpeed, scene.Walked.Length(), 1e-3f);
        Assert.Equal(0, girl.Punished);
        Assert.False(scene.Player.isPlayTime);
    }

    [Fact]
    public void GirlsBody_HoldsThePlayerWhileInside_AndLeavingItEndsTheHold()
    {
        PlayTimeProbe girl = null!;
        var scene = new PlayerScene(build: s =>
        {
            // Here she is on her own layer and the boost is off, so the contact must start the
            // hold and punish him once.
            girl = PlayerScene.Thing("Girl", Tags.PlayTime, Layers.PlayTime, new Vector3(0f, 0f, 0.5f), trigger: true).AddComponent<PlayTimeProbe>();
            s.Game.playTimeNpc = girl;
        });
        scene.StepPhysics();
        Assert.True(scene.Player.isPlayTime);
        Assert.Equal(1, girl.Punished);
        // Moving him out of her trigger is enough to end the hold; nobody calls the release.
        scene.Player.Transform.Position = new Vector3(0f, 0f, -5f);
        scene.StepPhysics();
        Assert.False(scene.Player.isPlayTime);
    }

    [Fact]
    public void Skip_InTheRopeGameAndTheRobotsHold_ReleasesTheRopeGameOnly()
    {
        using var run = PlayTimeRun.Awake();
        run.GetCaughtByGirl();
        // The robot comes up behind him and grabs him where he stands, still in her game.
        var robot = run.Robot();
        var at = run.Player.Transform;
        // With the agent off, navigation cannot move the robot from the place it is about to be
        // given.
        robot.navMeshAgent!.Enabled = false;
        // The robot carries a player 0.2 ahead of itself, so standing 0.2 behind him and facing
        // his way, it grabs him without shifting him out of the girl's reach.
        robot.tform!.Position = FloorPlane.AtHeight(at.Position - (at.Forward * 0.2f), robot.tform.Position.Y);
        robot.tform.Rotation = at.Rotation;
        run.Player.Set1stPrize(true);
        Assert.True(run.Rope().IsPlaying);

        // With two holds at once, a skip ends one only. The rope game goes first, he stays the
        // robot's child, and the skip button has to remain for the second hold.
        run.Player.SkipCurrentPunish();
        Assert.False(run.Rope().IsPlaying);
        Assert.Same(robot.tform, run.Player.Transform.Parent);
        Assert.True(run.Game.gameCanvas!.skipButtonObject!.ActiveSelf);
        // Her game is over while he still stands by her: the next skip is the robot's.
        run.Player.SkipCurrentPunish();
        Assert.Null(run.Player.Transform.Parent);
        Assert.False(run.Player.is1stPrize);
    }

    [Fact]
    public void Skip_AgainstTheSweeper_LetsThePlayerPassForExactlyOneSecond()
    {
        var scene = new PlayerScene();
        // The skip picks its target from the player's state, so the sweeper's push is set first.
        scene.Player.SetMop(true);
        scene.Player.SkipCurrentPunish();
        Assert.True(scene.Sphere.IsTrigger);
        // The two waits close in on one second from both sides: the sphere is still a trigger at
        // 0.95 and solid again by 1.05. While it is a trigger it does not block.
        scene.Engine.RunSeconds(0.95f);
        Assert.True(scene.Sphere.IsTrigger);
        scene.Engine.RunSeconds(0.1f);
        Assert.False(scene.Sphere.IsTrigger);
    }

    [Fact]
    public void Skip_InDetentionOnly_ReleasesThePrincipal()
    {
        var scene = new PlayerScene();
        var principal = Character<PrincipalProbe>(scene, "Principal");
        scene.Game.principalNpc = principal;
        // With no punishment on, a skip must not reach the principal, even though he is registered
        // with the game.
        scene.Player.SkipCurrentPunish();
        Assert.Equal(0, principal.Skipped);
        scene.Player.SetPrincipalPunish(true);
        scene.Player.SkipCurrentPunish();
        Assert.Equal(1, principal.Skipped);
    }

    [Fact]
    public void RobotsHold_CarriesThePlayerJustInFrontOfIt_AtHisBodyHeight_AndLettingGoLeavesHimThere()
    {
        var scene = new PlayerScene();
        var robot = Character<FirstPrizeProbe>(scene, "Robot");
        robot.Transform.Position = new Vector3(5f, 0f, 5f);
        // A yaw of 90 degrees turns the robot's front to +X, so 0.2 ahead of (5, 0, 5) is x = 5.2.
        robot.Transform.Rotation = Rotations.Euler(new Vector3(0f, 90f, 0f));
        scene.Game._1stPrizeNpc = robot;
        // The player is given some speed so that the hold can be seen to clear it.
        scene.Body.Velocity = new Vector3(2f, 0f, 0f);
        scene.Player.Set1stPrize(true);
        Assert.Same(robot.Transform, scene.Player.Transform.Parent);
        // The robot stands on the floor; the player it carries keeps his body height.
        float height = scene.Player.bodyHeight;
        AssertNear(new Vector3(5.2f, height, 5f), scene.Player.Transform.Position);
        Assert.Equal(Vector3.Zero, scene.Body.Velocity);
        // The joystick pushed does not walk him off the robot's front.
        scene.HoldJoystick(Vector2.UnitY);
        scene.StepPhysics(2);
        Assert.Equal(0f, scene.Walked.Length(), 1e-3f);
        AssertNear(new Vector3(5.2f, height, 5f), scene.Player.Transform.Position);
        // As a child he moves along with the robot, and letting go must keep his place in the
        // world: 8.2, not the 5.2 where he was grabbed.
        robot.Transform.Position = new Vector3(8f, 0f, 5f);
        scene.Player.Set1stPrize(false);
        Assert.Null(scene.Player.Transform.Parent);
        AssertNear(new Vector3(8.2f, height, 5f), scene.Player.Transform.Position);
        // The joystick is still pushed from before, so one step is enough to show that he walks
        // again at full speed.
        scene.StepPhysics();
        Assert.Equal(PlayerDesign.MoveSpeed, scene.Walked.Length(), 1e-3f);
    }

    [Fact]
    public void TeacherCheck_RunsByNameUntilStopped_AndAStartRestartsIt()
    {
        var scene = new PlayerScene();
        scene.Engine.Build(() => scene.Game.gorvoNpc = new GameObject("Gorvo").AddComponent<NPC_Gorvo>());
        scene.Player.StartGorvoCheck();
        // The second start must replace the first. If it added another check, the single stop
        // below would leave one running.
        scene.Player.StartGorvoCheck();
        scene.Engine.RunSeconds(2.5f);
        Assert.True(scene.Player.IsRoutineRunning("CheckGorvoAgro"));
        scene.Player.StopGorvoCheck();
        Assert.False(scene.Player.IsRoutineRunning("CheckGorvoAgro"));
    }

    [Theory]
    [InlineData("4")]
    [InlineData("Exit")]
    public void ExitTrigger_WithABadName_SaysWhichAndDoesNothing(string name)
    {
        // The exit's number is read from the object's name. One case is a number out of range and
        // the other no number at all, and both have to end in the logged error.
        var scene = new PlayerScene(build: _ => PlayerScene.Thing(name, Tags.ExitLockTrigger, 0, Vector3.Zero, trigger: true));
        scene.StepPhysics();
        Assert.True(scene.Engine.Log.Contains(LogLevel.Error, $"'{name}' must be named 0 to 3"));
    }

    /// <summary>Open floor <paramref name="distance"/> before one of the school's notebooks, facing it, with nothing on the eye's line to it.</summary>
    private static (Vector3 Spot, Vector3 Facing) SpotBeforeANotebook(PlayRun run, float distance)
    {
        // The first fit is returned, so the result depends on the order of the notebooks and
        // headings.
        foreach (var notebook in run.Notebooks())
        {
            for (int i = 0; i < 16; i++)
            {
                var facing = Way(i);
                // Stepping back against the facing leaves the notebook exactly the distance ahead.
                // The sight check that follows runs 1 short of it, 1.5 for a distance of 2.5, so
                // the distance has to be above 1, and it leaves out the player's layer so that his
                // own body does not count.
                var spot = FloorPlane.AtHeight(notebook.Transform.Position - (facing * distance), run.Player.Transform.Position.Y);
                // Short of the notebook's tap box, which reaches most of a metre round it.
                if (IsOpen(run, spot, 0.6f) && !run.Engine.Physics.Raycast(Eye(run, spot, facing), out _, distance - 1f, ~(1 << Layers.Player)))
                    return (spot, facing);
            }
        }
        throw new InvalidOperationException($"No open line {distance} long before a notebook.");
    }

    /// <summary>Open floor facing a wall a step ahead, with one of the school's notebooks moved onto the floor beyond it.</summary>
    private static (Vector3 Spot, Vector3 Facing) SpotFacingAWall(PlayRun run, float distance)
    {
        var notebook = run.Notebooks()[0];
        var from = notebook.Transform.Position;
        // The grid runs 20 cells of 0.3 each way, so spots up to 6 units from the notebook along
        // each axis are tried.
        for (int x = -20; x <= 20; x++)
        {
            for (int z = -20; z <= 20; z++)
            {
                var spot = FloorPlane.AtHeight(from + new Vector3(x * 0.3f, 0f, z * 0.3f), run.Player.Transform.Position.Y);
                if (!IsOpen(run, spot, 0.6f))
                    continue;
                for (int i = 0; i < 16; i++)
                {
                    var facing = Way(i);
                    // The ray ahead sees only solid colliders on the sight-blocking layer and must
                    // meet one within 0.9. At a distance of 3.4 that leaves at least 2.5 for the
                    // wall's thickness before the open floor where the notebook goes.
                    var beyond = spot + (facing * distance);
                    if (run.Engine.Physics.Raycast(Eye(run, spot, facing), out var wall, 1.5f, 1 << Layers.SightBlocking, hitTriggers: false)
                        && wall.Distance < 0.9f && IsOpen(run, beyond, 0.3f))
                    {
                        // This moves one of the school's own notebooks for the rest of the run,
                        // and only once a fitting spot has been found.
                        notebook.Transform.Position = FloorPlane.AtHeight(beyond, notebook.Transform.Position.Y);
                        return (spot, facing);
                    }
                }
            }
        }
        throw new InvalidOperationException($"No wall with open floor {distance} beyond it near {from}.");
    }

    /// <summary>
    /// A level unit vector at a multiple of 22.5 degrees, clockwise from +Z: 0 gives (0, 0, 1) and
    /// 4 gives (1, 0, 0). Being of length one, it can be multiplied by a distance directly.
    /// </summary>
    private static Vector3 Way(int sixteenth) => new(MathF.Sin(sixteenth * MathF.PI / 8f), 0f, MathF.Cos(sixteenth * MathF.PI / 8f));

    /// <summary>
    /// The ray starts at the camera's height over the spot, because low furniture that the eye
    /// looks over should not count as an obstacle.
    /// </summary>
    private static Ray Eye(PlayRun run, Vector3 spot, Vector3 facing) => new(FloorPlane.AtHeight(spot, run.Player.camTform!.Position.Y), facing);

    private static bool IsOpen(PlayRun run, Vector3 at, float radius) =>
        run.Engine.Physics.OverlapSphere(at, radius, new List<Collider>(), 1 << Layers.SightBlocking) == 0;

    /// <summary>
    /// The component is created inside the engine's Build, which runs the callback before
    /// returning, so the result is never null here.
    /// </summary>
    private static T Character<T>(PlayerScene scene, string name) where T : Component, new()
    {
        T character = null!;
        scene.Engine.Build(() => character = new GameObject(name).AddComponent<T>());
        return character;
    }

    /// <summary>
    /// Compared axis by axis with a small tolerance, since a position that went through a parent's
    /// rotation picks up rounding.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 1e-4f);
        Assert.Equal(expected.Y, actual.Y, 1e-4f);
        Assert.Equal(expected.Z, actual.Z, 1e-4f);
    }
}
