using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Player;

public class InteractionTests
{
    [Theory]
    // the item's distance ahead, something in front of it (none, on the untappable layer, a plain wall) -> clicked
    [InlineData(2.5f, "none", 1)]
    [InlineData(PlayerDesign.TakeRadius + 1f, "none", 0)]
    [InlineData(PlayerDesign.TakeDistance + 1f, "none", 0)]
    [InlineData(2.5f, "untappable", 1)]
    [InlineData(2.5f, "wall", 0)]
    public void Tap_ClicksOnlyAClickableWithinReach(float distance, string inFront, int expected)
    {
        ClickProbe item = null!;
        var scene = new PlayerScene(build: _ =>
        {
            item = PlayerScene.Clickable("Notebook", Tags.ClickableItem, new Vector3(0f, 0f, distance)).AddComponent<ClickProbe>();
            if (inFront == "untappable")
                PlayerScene.Thing("Zone", "RoomArea", Layers.NoTap, new Vector3(0f, 0f, 1.2f), trigger: true);
            else if (inFront == "wall")
                PlayerScene.Wall(1.2f);
        });
        scene.Player.ItemClick();
        Assert.Equal(expected, item.Clicks);
    }

    [Theory]
    [InlineData(Game.StaticItemType.Phone, true)]
    [InlineData(Game.StaticItemType.Magnitola, false)]
    public void AimedStaticObject_IsFoundOnlyForItsOwnKind(Game.StaticItemType asked, bool found)
    {
        ClickableItem_Static phone = null!;
        var scene = new PlayerScene(build: _ =>
        {
            phone = PlayerScene.Clickable("Phone", Tags.ClickableItemStatic, new Vector3(0f, 0f, 2f)).AddComponent<ClickableItem_Static>();
            phone.itemType = Game.StaticItemType.Phone;
        });
        Assert.Equal(found ? phone : null, scene.Player.CheckNeedStaticItem(asked));
        Assert.Null(scene.Player.CheckNeedDoor(Game.DoorType.Blue));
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
        voice.Stop();
        scene.Player.Transform.Position = new Vector3(0f, 0f, 10f);
        scene.StepPhysics();
        scene.Player.Transform.Position = Vector3.Zero;
        scene.StepPhysics();
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void StealthBoost_LeavesTheSweepersIntroButNoSlowingAndNoCharacterReacts()
    {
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
        Assert.Equal(PlayerDesign.MoveSpeed, scene.Player.CurrentSpeed);
        Assert.Equal(0, girl.Punished);
        Assert.False(scene.Player.isPlayTime);
    }

    [Fact]
    public void GirlsBody_HoldsThePlayerWhileInside_AndLeavingItEndsTheHold()
    {
        PlayTimeProbe girl = null!;
        var scene = new PlayerScene(build: s =>
        {
            girl = PlayerScene.Thing("Girl", Tags.PlayTime, Layers.PlayTime, new Vector3(0f, 0f, 0.5f), trigger: true).AddComponent<PlayTimeProbe>();
            s.Game.playTimeNpc = girl;
        });
        scene.StepPhysics();
        Assert.True(scene.Player.isPlayTime);
        Assert.Equal(1, girl.Punished);
        scene.Player.Transform.Position = new Vector3(0f, 0f, -5f);
        scene.StepPhysics();
        Assert.False(scene.Player.isPlayTime);
    }

    [Fact]
    public void Skip_InTheRopeGameAndTheRobotsHold_ReleasesTheRopeGameOnly()
    {
        var scene = new PlayerScene();
        var girl = Character<PlayTimeProbe>(scene, "Girl");
        var robot = Character<FirstPrizeProbe>(scene, "Robot");
        scene.Game.playTimeNpc = girl;
        scene.Game._1stPrizeNpc = robot;
        // Her turning rope is what makes standing by her a hold.
        scene.Engine.Build(() => girl.playTimeRope = new GameObject("Rope"));
        scene.Player.isPlayTime = true;
        scene.Player.is1stPrize = true;
        scene.Player.SkipCurrentPunish();
        Assert.Equal((1, 0), (girl.Skipped, robot.Skipped));
        // Her game is over while he still stands by her: the next skip is the robot's.
        girl.playTimeRope!.SetActive(false);
        scene.Player.SkipCurrentPunish();
        Assert.Equal(1, robot.Skipped);
    }

    [Fact]
    public void Skip_AgainstTheSweeper_LetsThePlayerPassForExactlyOneSecond()
    {
        var scene = new PlayerScene();
        scene.Player.SetMop(true);
        scene.Player.SkipCurrentPunish();
        Assert.True(scene.Sphere.IsTrigger);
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
        robot.Transform.Rotation = Rotations.Euler(new Vector3(0f, 90f, 0f));
        scene.Game._1stPrizeNpc = robot;
        scene.Body.Velocity = new Vector3(2f, 0f, 0f);
        scene.Player.Set1stPrize(true);
        Assert.Same(robot.Transform, scene.Player.Transform.Parent);
        // The robot stands on the floor; the player it carries keeps his body height.
        float height = scene.Player.bodyHeight;
        AssertNear(new Vector3(5.2f, height, 5f), scene.Player.Transform.Position);
        Assert.Equal(Vector3.Zero, scene.Body.Velocity);
        Assert.Equal(0f, scene.Player.CurrentSpeed);
        robot.Transform.Position = new Vector3(8f, 0f, 5f);
        scene.Player.Set1stPrize(false);
        Assert.Null(scene.Player.Transform.Parent);
        AssertNear(new Vector3(8.2f, height, 5f), scene.Player.Transform.Position);
        Assert.Equal(PlayerDesign.MoveSpeed, scene.Player.CurrentSpeed);
    }

    [Fact]
    public void TeacherCheck_RunsByNameUntilStopped_AndAStartRestartsIt()
    {
        var scene = new PlayerScene();
        scene.Engine.Build(() => scene.Game.gorvoNpc = new GameObject("Gorvo").AddComponent<NPC_Gorvo>());
        scene.Player.StartGorvoCheck();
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
        var scene = new PlayerScene(build: _ => PlayerScene.Thing(name, Tags.ExitLockTrigger, 0, Vector3.Zero, trigger: true));
        scene.StepPhysics();
        Assert.True(scene.Engine.Log.Contains(LogLevel.Error, $"'{name}' must be named 0 to 3"));
    }

    private static T Character<T>(PlayerScene scene, string name) where T : Component, new()
    {
        T character = null!;
        scene.Engine.Build(() => character = new GameObject(name).AddComponent<T>());
        return character;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 1e-4f);
        Assert.Equal(expected.Y, actual.Y, 1e-4f);
        Assert.Equal(expected.Z, actual.Z, 1e-4f);
    }
}
