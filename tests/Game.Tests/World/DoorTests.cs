/*
 * Walks bodies through doors of the loaded school and checks picture, solid body, lock and sounds.
 * Each test loads its own DoorRun, picks a door with open floor on both sides, and places bodies
 * at points measured from it: 3 units away is clear of the trigger, 0.6 is inside it. A door
 * reacts to entering and leaving, so a body is first stood outside and then moved in. DoorRun
 * steps frames after each move, which is why the assertions can follow at once.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.World;

public class DoorTests
{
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
        var scene = DoorRun.Create();
        var rig = scene.Door(type);
        Assert.True(rig.LooksShut);
        // With one shared sprite the door would look open and shut at the same time, and the
        // picture checks below would prove nothing.
        Assert.NotSame(rig.Door.openDoorSprite, rig.Door.closeDoorSprite);
        Assert.True(rig.Body.Enabled);
        if (oiled)
            rig.Door.SetWD();
        scene.PlayerTo(rig.Away);

        scene.PlayerTo(rig.Inside);
        Assert.True(rig.LooksOpen);
        Assert.False(rig.Body.Enabled);
        // A source that is not playing yields null, which is what the oiled rows expect; a clip
        // merely left on the source does not count as sound.
        Assert.Equal(openClip, rig.Source.IsPlaying ? rig.Source.Clip?.Name : null);
        Assert.False(rig.Source.Loop);

        scene.PlayerTo(rig.Away);
        Assert.False(rig.LooksOpen);
        Assert.True(rig.Body.Enabled);
        Assert.Equal(closeClip, rig.Source.IsPlaying ? rig.Source.Clip?.Name : null);
        // An unoiled pass makes two plays on this source, one for opening and one for shutting.
        Assert.Equal(oiled ? 0 : 2, scene.PlaysOn(rig.Source.Name));
    }

    [Fact]
    public void WithTheStealthBoost_ThePlayerStillOpensAndShutsTheDoors()
    {
        var scene = DoorRun.Create(stealth: true);
        // The boost makes the player's layer and the teacher's ignore each other, so this confirms
        // it is in force before showing that doors still notice the player.
        Assert.True(scene.Engine.Physics.GetIgnoreLayerCollision(Layers.Player, Layers.Gorvo));
        var rig = scene.Door(Game.DoorType.Blue);
        scene.PlayerTo(rig.Away);
        scene.PlayerTo(rig.Inside);
        Assert.True(rig.LooksOpen);
        Assert.False(rig.Body.Enabled);
        scene.PlayerTo(rig.Away);
        Assert.True(rig.LooksShut);
        Assert.True(rig.Body.Enabled);
    }

    [Theory]
    [InlineData(Tags.PrincipalPunishZone)]
    [InlineData(Tags.FirstPrizePunishZone)]
    [InlineData(Tags.SockPunishZone)]
    [InlineData(Tags.PlayTimePunishZone)]
    [InlineData("SomeZoneOfAnotherKind")]
    public void ADetectionZonePassingThrough_NeitherOpensNorShutsTheDoor(string zoneTag)
    {
        var scene = DoorRun.Create();
        var rig = scene.Door(Game.DoorType.Blue);
        scene.PlayerTo(rig.Away);
        // A character's own zone, its edge swept through the doorway while its body stays far off. The school
        // has no zone of another kind; that one is made, on the layer the characters' zones stand on, to show
        // the tag's marker is what the door goes by.
        var zone = zoneTag == "SomeZoneOfAnotherKind"
            ? scene.AddWalker(zoneTag, Layers.NoTap, rig.OtherSide)
            : scene.CharacterZone(zoneTag);
        // The principal's zone is armed only while the player breaks a rule; it is armed as a run arms it.
        if (zoneTag == Tags.PrincipalPunishZone)
            scene.Game.principalNpc!.EnablePunishZone(true);
        // The zone's centre is set back by its radius so that its leading edge lands on the chosen
        // point. With a radius of 10, the centre goes to -13 and then -10.6 along the way through,
        // putting the edge at -3 and then -0.6.
        float reach = zone.GetComponent<SphereCollider>()!.Radius;
        var edgeAway = rig.OtherSide - (rig.Through * reach);
        var edgeInside = rig.OtherInside - (rig.Through * reach);
        scene.MoveTo(zone, edgeAway);

        scene.MoveTo(zone, edgeInside);
        Assert.False(rig.LooksOpen);
        Assert.True(rig.Body.Enabled);

        // The player opens the door while the zone is inside, so the zone's departure can be
        // tested as well: a leaving body that counted would shut the door.
        scene.PlayerTo(rig.Inside);
        scene.MoveTo(zone, edgeAway);
        Assert.True(rig.LooksOpen);
        Assert.False(rig.Body.Enabled);
        // The one opening belongs to the player; the zone caused no sound on its way in or out.
        Assert.Equal(1, scene.Plays("ac_DoorOpen"));
        Assert.Equal(0, scene.Plays("ac_DoorClose"));
    }

    [Fact]
    public void ALockedDoor_RemindsOfTheTwoNotebooksAtEveryBump_UntilTheStartDoorsOpen_ThenStaysSilent()
    {
        var scene = DoorRun.Create();
        var rig = scene.Door(Game.DoorType.Blue);
        rig.Door.SetUnlock(false);
        scene.PlayerTo(rig.Away);

        // Each round is one entry and one exit. The count rises by exactly one per round, so
        // leaving a locked door gives no reminder.
        for (int bump = 1; bump <= 3; bump++)
        {
            scene.PlayerTo(rig.Inside);
            scene.PlayerTo(rig.Away);
            Assert.Equal(bump, scene.Plays("ac_Gorvo_NeedTwoNotebooks"));
        }
        Assert.False(rig.LooksOpen);
        Assert.True(rig.Body.Enabled);
        Assert.False(rig.Door.GetUnlock());

        // This sets the story's flag and leaves the door's own lock alone. The door still blocks,
        // but the reminder count stays at 3.
        scene.Story.isDoorsUnlocked = true;
        scene.PlayerTo(rig.Inside);
        scene.PlayerTo(rig.Away);
        Assert.Equal(3, scene.Plays("ac_Gorvo_NeedTwoNotebooks"));
        Assert.Equal(0, scene.Plays("ac_DoorOpen") + scene.Plays("ac_DoorClose"));
        Assert.True(rig.Body.Enabled);
    }

    [Fact]
    public void UnlockingAShutDoor_LeavesItLookingShutButPassable_UntilTheNextLeaverShutsItProperly()
    {
        var scene = DoorRun.Create();
        var rig = scene.Door(Game.DoorType.Director);
        rig.Door.SetUnlock(false);
        Assert.True(rig.Body.Enabled);

        // Unlocking switches the solid body off at once without touching the picture, so look and
        // passability disagree until somebody walks through.
        rig.Door.SetUnlock(true);
        Assert.True(rig.Door.GetUnlock());
        Assert.False(rig.LooksOpen);
        Assert.False(rig.Body.Enabled);

        // A full pass from the far side brings them back in step: entering opens the door, and
        // leaving restores the body and plays the closing sound once.
        scene.PlayerTo(rig.OtherSide);
        scene.PlayerTo(rig.OtherInside);
        scene.PlayerTo(rig.OtherSide);
        Assert.False(rig.LooksOpen);
        Assert.True(rig.Body.Enabled);
        Assert.Equal(1, scene.Plays("ac_DoorClose"));
    }

    [Fact]
    public void LockingAnOpenDoor_BlocksAtOnce_KeepsTheOpenPicture_AndTheLeaverDoesNotTouchIt()
    {
        var scene = DoorRun.Create();
        var rig = scene.Door(Game.DoorType.Yellow);
        scene.PlayerTo(rig.Away);
        scene.PlayerTo(rig.Inside);

        // Locking restores the solid body straight away, even with the player in the doorway, and
        // leaves the picture as it was.
        rig.Door.SetUnlock(false);
        Assert.True(rig.Body.Enabled);
        Assert.True(rig.LooksOpen);

        // The exit handling is skipped for a locked door, so the open picture remains and no
        // closing sound is played.
        scene.PlayerTo(rig.Away);
        Assert.True(rig.LooksOpen);
        Assert.Equal(0, scene.Plays("ac_DoorClose"));
    }

    [Fact]
    public void TheFirstLeaverShutsTheDoor_EvenWithAnotherBodyStillInside()
    {
        var scene = DoorRun.Create();
        var rig = scene.Door(Game.DoorType.Blue);
        scene.PlayerTo(rig.Away);
        // The teacher waits outside the trigger first, so that his later move is an entry of its
        // own.
        scene.TeacherTo(rig.OtherSide);

        scene.PlayerTo(rig.Inside);
        // Inside the door's trigger on the far side, out of the reach that would catch the player.
        scene.TeacherTo(rig.Door.Transform.Position.Flat() - (rig.Through * 1.4f));
        // The door keeps no count of who is inside: the player's exit shuts it although the
        // teacher still stands in the trigger.
        scene.PlayerTo(rig.Away);
        Assert.False(rig.LooksOpen);
        Assert.True(rig.Body.Enabled);
        // Both entries play the opening sound, the teacher's too, although the door was already
        // open when he came in.
        Assert.Equal(2, scene.Plays("ac_DoorOpen"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void OilingIsReported_ByTheDoorAndByTheAreaThatNamesIt(bool oiled, bool expected)
    {
        // The staff room's one door, and the area the player enters the staff room by.
        var scene = DoorRun.Create();
        var rig = scene.Door(Game.DoorType.Staff);
        // Single makes the test fail unless exactly one box collider carries this tag. The
        // AreaSwitcher is looked up on the parent of that collider.
        var staffRoom = ShippedGame.Live<BoxCollider>(scene.Engine).Single(b => b.CompareTag(Tags.StaffRoomArea));
        var area = staffRoom.Transform.Parent!.GetComponent<AreaSwitcher>();
        // Every area of the school names its door; one without is made to show it reports no oiling.
        AreaSwitcher? bare = null;
        scene.Engine.Build(() => bare = new GameObject("AreaWithoutDoor").AddComponent<AreaSwitcher>());
        if (oiled)
            rig.Door.SetWD();
        Assert.Equal(expected, rig.Door.IsWD());
        Assert.NotNull(area);
        // The area passes on the state of the door it names; with no door set it answers false
        // instead of failing.
        Assert.Equal(expected, area.isNoSqueeDoor());
        Assert.False(bare!.isNoSqueeDoor());
    }
}
