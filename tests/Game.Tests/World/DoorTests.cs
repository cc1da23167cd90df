using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.World;

public class DoorTests
{
    private static readonly Vector3 Inside = new(0f, 0f, 0.6f);
    private static readonly Vector3 Away = new(0f, 0f, 6f);

    [Theory]
    [InlineData(Game.DoorType.Blue, false, "ac_DoorOpen", "ac_DoorClose")]
    [InlineData(Game.DoorType.Yellow, false, "ac_DoorsYellowOpen", "ac_DoorClose")]
    [InlineData(Game.DoorType.Staff, false, "ac_DoorOpen", "ac_DoorClose")]
    [InlineData(Game.DoorType.Director, false, "ac_DoorOpen", "ac_DoorClose")]
    [InlineData(Game.DoorType.Blue, true, null, null)]
    [InlineData(Game.DoorType.Staff, true, null, null)]
    [InlineData(Game.DoorType.Yellow, true, null, null)]
    public void WalkingThrough_OpensThenShuts_WithTheTypesSoundOnTheDoorsOwnSource(
        Game.DoorType type, bool oiled, string? openClip, string? closeClip)
    {
        var scene = WorldScene.Create();
        var rig = scene.AddDoor(type, Vector3.Zero);
        if (oiled)
            rig.Door.SetWD();
        var walker = scene.AddWalker(Tags.Player, Away);

        scene.MoveTo(walker, Inside);
        Assert.True(rig.LooksOpen);
        Assert.False(rig.Body.Enabled);
        Assert.Equal(openClip, rig.Source.IsPlaying ? rig.Source.Clip?.Name : null);
        Assert.False(rig.Source.Loop);

        scene.MoveTo(walker, Away);
        Assert.False(rig.LooksOpen);
        Assert.True(rig.Body.Enabled);
        Assert.Equal(closeClip, rig.Source.IsPlaying ? rig.Source.Clip?.Name : null);
        Assert.Equal(oiled ? 0 : 2, scene.PlaysOn(rig.Source.Name));
    }

    [Theory]
    [InlineData("PrincipalPunishZone")]
    [InlineData("1stPrizePunishZone")]
    [InlineData("SockPunishZone")]
    [InlineData("SomeZoneOfAnotherKind")]
    public void ADetectionZonePassingThrough_NeitherOpensNorShutsTheDoor(string zoneTag)
    {
        var scene = WorldScene.Create();
        var rig = scene.AddDoor(Game.DoorType.Blue, Vector3.Zero);
        var player = scene.AddWalker(Tags.Player, Away);
        var zone = scene.AddWalker(zoneTag, Away);

        scene.MoveTo(zone, Inside);
        Assert.False(rig.LooksOpen);
        Assert.True(rig.Body.Enabled);

        scene.MoveTo(player, Inside);
        scene.MoveTo(zone, Away);
        Assert.True(rig.LooksOpen);
        Assert.False(rig.Body.Enabled);
        Assert.Equal(1, scene.Plays("ac_DoorOpen"));
        Assert.Equal(0, scene.Plays("ac_DoorClose"));
    }

    [Fact]
    public void ALockedDoor_RemindsOfTheTwoNotebooksAtEveryBump_UntilTheStartDoorsOpen_ThenStaysSilent()
    {
        var scene = WorldScene.Create();
        var rig = scene.AddDoor(Game.DoorType.Blue, Vector3.Zero);
        rig.Door.SetUnlock(false);
        var player = scene.AddWalker(Tags.Player, Away);

        for (int bump = 1; bump <= 3; bump++)
        {
            scene.MoveTo(player, Inside);
            scene.MoveTo(player, Away);
            Assert.Equal(bump, scene.Plays("ac_Gorvo_NeedTwoNotebooks"));
        }
        Assert.False(rig.LooksOpen);
        Assert.True(rig.Body.Enabled);
        Assert.False(rig.Door.GetUnlock());

        scene.Story.isDoorsUnlocked = true;
        scene.MoveTo(player, Inside);
        scene.MoveTo(player, Away);
        Assert.Equal(3, scene.Plays("ac_Gorvo_NeedTwoNotebooks"));
        Assert.Equal(0, scene.Plays("ac_DoorOpen") + scene.Plays("ac_DoorClose"));
        Assert.True(rig.Body.Enabled);
    }

    [Fact]
    public void UnlockingAShutDoor_LeavesItLookingShutButPassable_UntilTheNextLeaverShutsItProperly()
    {
        var scene = WorldScene.Create();
        var rig = scene.AddDoor(Game.DoorType.Director, Vector3.Zero);
        rig.Door.SetUnlock(false);
        Assert.True(rig.Body.Enabled);

        rig.Door.SetUnlock(true);
        Assert.True(rig.Door.GetUnlock());
        Assert.False(rig.LooksOpen);
        Assert.False(rig.Body.Enabled);

        var player = scene.AddWalker(Tags.Player, Away);
        scene.MoveTo(player, Inside);
        scene.MoveTo(player, Away);
        Assert.False(rig.LooksOpen);
        Assert.True(rig.Body.Enabled);
        Assert.Equal(1, scene.Plays("ac_DoorClose"));
    }

    [Fact]
    public void LockingAnOpenDoor_BlocksAtOnce_KeepsTheOpenPicture_AndTheLeaverDoesNotTouchIt()
    {
        var scene = WorldScene.Create();
        var rig = scene.AddDoor(Game.DoorType.Yellow, Vector3.Zero);
        var player = scene.AddWalker(Tags.Player, Away);
        scene.MoveTo(player, Inside);

        rig.Door.SetUnlock(false);
        Assert.True(rig.Body.Enabled);
        Assert.True(rig.LooksOpen);

        scene.MoveTo(player, Away);
        Assert.True(rig.LooksOpen);
        Assert.Equal(0, scene.Plays("ac_DoorClose"));
    }

    [Fact]
    public void TheFirstLeaverShutsTheDoor_EvenWithAnotherBodyStillInside()
    {
        var scene = WorldScene.Create();
        var rig = scene.AddDoor(Game.DoorType.Blue, Vector3.Zero);
        var player = scene.AddWalker(Tags.Player, Away);
        var teacher = scene.AddWalker(Tags.Gorvo, -Away);

        scene.MoveTo(player, Inside);
        scene.MoveTo(teacher, -Inside);
        scene.MoveTo(player, Away);
        Assert.False(rig.LooksOpen);
        Assert.True(rig.Body.Enabled);
        Assert.Equal(2, scene.Plays("ac_DoorOpen"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void OilingIsReported_ByTheDoorAndByTheAreaThatNamesIt(bool oiled, bool expected)
    {
        var scene = WorldScene.Create();
        var rig = scene.AddDoor(Game.DoorType.Staff, Vector3.Zero);
        AreaSwitcher? area = null;
        AreaSwitcher? bare = null;
        scene.Engine.Build(() =>
        {
            area = new GameObject("RoomEntry").AddComponent<AreaSwitcher>();
            area.currentDoor = rig.Door;
            bare = new GameObject("AreaWithoutDoor").AddComponent<AreaSwitcher>();
        });
        if (oiled)
            rig.Door.SetWD();
        Assert.Equal(expected, rig.Door.IsWD());
        Assert.Equal(expected, area!.isNoSqueeDoor());
        Assert.False(bare!.isNoSqueeDoor());
    }
}
