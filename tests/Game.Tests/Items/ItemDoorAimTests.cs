namespace GorvoSchool.Gameplay.Tests.Items;

/// <summary>
/// Items used on a door that stands open because the player is in its trigger: the lock and the oil reach it as they
/// reach a shut one, but the lock never shuts the leaf on the player or a character standing in it.
/// </summary>
public class ItemDoorAimTests
{
    /// <summary>Near enough to be in the door's trigger (it stands open), clear of its leaf.</summary>
    private const float InTrigger = 1.2f;

    [Theory]
    [InlineData(Game.DoorType.Yellow, Game.DynamicItemType.Lock)]
    [InlineData(Game.DoorType.Blue, Game.DynamicItemType.WDnoSquee)]
    [InlineData(Game.DoorType.Staff, Game.DynamicItemType.WDnoSquee)]
    public void AnOpenDoorAimedAtFromItsTrigger_TakesTheItem(Game.DoorType type, Game.DynamicItemType item)
    {
        using var r = ItemRun.Asleep();
        var door = r.DoorOf(type);
        r.Run.StandBefore(door.Transform, InTrigger);
        Assert.False(door.boxCollider!.Enabled, "The door did not open for the player in its trigger.");
        r.Hold(item);
        r.Use();

        Assert.Equal(Game.DynamicItemType.Empty, r.Held);
        if (item == Game.DynamicItemType.Lock)
        {
            Assert.False(door.GetUnlock());
            Assert.True(door.boxCollider.Enabled);
            Assert.False(r.Player.Overlaps(door.boxCollider));
            // Shut in his face, it holds: walking on does not take him through.
            var toDoor = door.Transform.Position - r.Player.Transform.Position;
            r.Engine.Input.PressKey(Key.W);
            r.Engine.RunSeconds(1f);
            r.Engine.Input.ReleaseKey(Key.W);
            Assert.True(Vector3.Dot(door.Transform.Position - r.Player.Transform.Position, toDoor) > 0f, "The player walked through the locked door.");
        }
        else
        {
            Assert.True(door.IsWD());
        }
    }

    /// <summary>
    /// In the doorway the lock would switch the leaf on around him: he stands in it (looking through the door), or his
    /// body reaches into it as he faces it from a hand's breadth. The lock stays in its slot and the door stays open.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void TheLock_UsedByAPlayerStandingInTheOpenDoorway_StaysInItsSlot(float distance)
    {
        using var r = ItemRun.Asleep();
        var door = r.DoorOf(Game.DoorType.Yellow);
        r.Run.StandBefore(door.Transform, InTrigger);
        var way = door.Transform.Position - r.Player.Transform.Position;
        r.Run.Teleport(FloorPlane.AtHeight(door.Transform.Position, r.Player.Transform.Position.Y) - (FloorPlane.Direction(r.Player.Transform.Position, door.Transform.Position) * distance), way);
        Assert.False(door.boxCollider!.Enabled);
        Assert.True(r.Player.Overlaps(door.boxCollider));
        r.Hold(Game.DynamicItemType.Lock);
        r.Use();

        Assert.Equal(Game.DynamicItemType.Lock, r.Held);
        Assert.True(door.GetUnlock());
        Assert.False(door.boxCollider.Enabled);
    }

    public static TheoryData<string> Characters => new() { "teacher", "principal", "girl", "robot", "bully", "sock", "sweeper" };

    /// <summary>
    /// A character standing in the open doorway would be shut inside the leaf as the player would: the lock stays
    /// in its slot, nothing is heard and the door stays open; once the character has gone the lock takes the door.
    /// </summary>
    [Theory]
    [MemberData(nameof(Characters))]
    public void TheLock_UsedWhileACharacterStandsInTheOpenDoorway_StaysInItsSlot_TillItHasGone(string who)
    {
        using var r = ItemRun.Awake();
        var game = r.Game;
        var body = who switch
        {
            "teacher" => r.Teacher.tform!,
            "principal" => r.Principal.tform!,
            "girl" => r.Girl.tform!,
            "robot" => r.Robot.tform!,
            "bully" => game.bullyNpc!.tform!,
            "sock" => game.sockNpc!.tform!,
            _ => game.mopNpc!.tform!,
        };
        // A hand's breadth from the player, the teacher would end the run: his catching trigger is off.
        r.Teacher.sphereCollider!.Enabled = false;
        var door = r.DoorOf(Game.DoorType.Yellow);
        r.Run.StandBefore(door.Transform, InTrigger);
        body.Position = FloorPlane.AtHeight(door.Transform.Position, body.Position.Y);
        r.Hold(Game.DynamicItemType.Lock);
        int mark = r.LogMark;
        r.Use();

        Assert.Equal(Game.DynamicItemType.Lock, r.Held);
        Assert.Empty(r.LinesSince(mark));
        Assert.True(door.GetUnlock(), $"The door was locked around the {who}.");
        Assert.False(door.boxCollider!.Enabled);
        Assert.False(game.lockItem!.gObj!.ActiveSelf);

        body.Position = FloorPlane.AtHeight(door.Transform.Position + (FloorPlane.Direction(r.Player.Transform.Position, door.Transform.Position) * 5f), body.Position.Y);
        r.Use();
        Assert.Equal(Game.DynamicItemType.Empty, r.Held);
        Assert.False(door.GetUnlock());
    }

    /// <summary>The door's aim shape is for items alone: a tap through the open doorway still takes what lies beyond it.</summary>
    [Fact]
    public void ATapThroughAnOpenDoorway_ReachesThePickupBeyondIt()
    {
        using var r = ItemRun.Asleep();
        var door = r.DoorOf(Game.DoorType.Yellow);
        r.Run.StandBefore(door.Transform, InTrigger);
        var pickup = r.Run.Live<ClickableItem_Dynamic>().First();
        var through = FloorPlane.Direction(r.Player.Transform.Position, door.Transform.Position);
        pickup.Transform.Position = FloorPlane.AtHeight(door.Transform.Position + (through * InTrigger), pickup.Transform.Position.Y);
        r.Engine.StepFrames(2);

        Assert.False(door.boxCollider!.Enabled);
        Assert.Same(pickup, r.Player.AimedClickable());
    }
}
