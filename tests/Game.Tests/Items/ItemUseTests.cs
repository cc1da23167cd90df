/*
 * Runs a table of named item cases through one theory, each in a fresh ItemRun. A case says which
 * item to hold, whether the characters are awake, how to arrange the scene, whether the item
 * should act, what the slot should hold afterwards and what else to check. The theory holds the
 * item, arranges the scene, marks the play log, presses the button, then compares the slot, the
 * lines heard and the case's own check. Cases share no run, so their order does not matter.
 */
namespace GorvoSchool.Gameplay.Tests.Items;

/// <summary>
/// Each of the nine items used with the use button in the real school, with its need met and not met, in and
/// out of the principal's sight. An item that cannot act stays in its slot and nothing is heard.
/// </summary>
public class ItemUseTests
{
    /// <summary>
    /// A constant rather than a static field because it is the default of the record's Left
    /// parameter, and C# accepts only compile-time constants there.
    /// </summary>
    private const Game.DynamicItemType E = Game.DynamicItemType.Empty;

    /// <param name="Acts">The item acts and leaves its slot; otherwise it stays and no line of <see cref="ItemRun.UseLines"/> is heard.</param>
    /// <param name="Then">What the use did, read after the press (with the play-log mark taken before it).</param>
    /// <param name="Left">What the slot holds after an item that acts: empty, or what a machine gave for it.</param>
    private sealed record UseCase(Game.DynamicItemType Item, bool Awake, Action<ItemRun> Arrange, bool Acts, Action<ItemRun, int>? Then = null, Game.DynamicItemType Left = E);

    /// <summary>
    /// Each key doubles as the theory's argument, so the delegates stay out of the test data. Keys
    /// must differ: the indexer form of the initializer lets a repeated key replace the earlier
    /// case without an error.
    /// </summary>
    private static readonly Dictionary<string, UseCase> Cases = new()
    {
        ["nothing held"] = new(E, false, _ => { }, false),
        ["alarm clock, anywhere"] = new(Game.DynamicItemType.AlarmClock, false, _ => { }, true, (r, _) =>
        {
            var clock = r.Game.alarmClockItem!;
            Assert.True(clock.gObject!.ActiveSelf);
            Assert.Equal(r.Player.Transform.Position.Flat(), clock.Transform.Position.Flat());
            Assert.Equal(clock.Transform.Position.Flat(), r.Game.alarmCLockTform!.Position.Flat());
        }),
        ["soda, anywhere"] = new(Game.DynamicItemType.BSoda, false, _ => { }, true, (r, mark) =>
        {
            // Passes only if exactly one soda is in flight, so a press that launched two would
            // fail as well as one that launched none.
            Assert.Single(r.Game.bSodaItem, s => s.IsFlying);
            Assert.Equal([AUDIO_CLIP_2D.SODA], r.LinesSince(mark));
        }),
        ["soda, the principal watching: his line, no rush"] = new(Game.DynamicItemType.BSoda, true, r => r.PrincipalWatches(), true, (r, mark) =>
        {
            // The whole list is compared, so order counts: the soda's own sound first, then the
            // principal's remark, and no other line of UseLines.
            Assert.Equal([AUDIO_CLIP_2D.SODA, AUDIO_CLIP_2D.PRINCIPAL_NO_DRINKING], r.LinesSince(mark));
            Assert.False(r.Principal.isRush);
        }),
        ["keys, a locked director's door"] = new(Game.DynamicItemType.DirectorKeys, false, r => LockedOffice(r), true, (r, _) =>
            Assert.True(r.DoorOf(Game.DoorType.Director).GetUnlock())),
        ["keys, an unlocked director's door"] = new(Game.DynamicItemType.DirectorKeys, false, r => r.Face(r.DoorOf(Game.DoorType.Director)), false),
        ["keys, a locked yellow door"] = new(Game.DynamicItemType.DirectorKeys, false, r => LockedYellow(r), false),
        ["energy bar, anywhere"] = new(Game.DynamicItemType.EnergyBar, false, _ => { }, true, (r, _) =>
        {
            Assert.Equal(2f, r.Player.runForce);
            Assert.True(r.Hud.runImage!.FillAmount >= 1f);
        }),
        ["energy bar, the principal watching: nothing said"] = new(Game.DynamicItemType.EnergyBar, true, r => r.PrincipalWatches(), true, (r, mark) =>
            Assert.Empty(r.LinesSince(mark))),
        ["lock, a yellow door"] = new(Game.DynamicItemType.Lock, false, r => r.Face(r.DoorOf(Game.DoorType.Yellow)), true, (r, _) =>
        {
            // Looking the door up again finds the one the arrangement faced, because DoorOf picks
            // the first match in the school's order.
            var door = r.DoorOf(Game.DoorType.Yellow);
            Assert.False(door.GetUnlock());
            Assert.Same(r.Game.lockItem!.lockedImage, door.doorImage!.Sprite);
        }),
        ["lock, a yellow door, the principal watching: his line and a rush"] = new(Game.DynamicItemType.Lock, true, r =>
        {
            // Facing the door moves the player, so it comes first: PrincipalWatches picks the
            // principal's spot 5 units from where the player then stands and asserts that he sees
            // him.
            r.Face(r.DoorOf(Game.DoorType.Yellow));
            r.PrincipalWatches();
        }, true, (r, mark) =>
        {
            // Only the first line is pinned to the remark; lines that follow it do not fail the
            // case.
            Assert.Equal(AUDIO_CLIP_2D.PRINCIPAL_NO_LOCKERS, r.LinesSince(mark)[0]);
            Assert.True(r.Principal.isRush);
        }),
        ["lock, a blue door"] = new(Game.DynamicItemType.Lock, false, r => r.Face(r.DoorOf(Game.DoorType.Blue)), false),
        ["lock, a start door the story keeps locked"] = new(Game.DynamicItemType.Lock, false, r => r.Run.StandBefore(r.Game.story!.startLockDoors[0]!.Transform, ItemRun.AimDistance), false),
        ["tape, at the tape player, the teacher away"] = new(Game.DynamicItemType.Tape, false, r => r.Face(r.Machine(Game.StaticItemType.Magnitola)), true, (r, mark) =>
        {
            Assert.Equal(NPC_Gorvo.TargetStatus.scoolRun, r.Teacher.gorvoStatus);
            Assert.Same(r.Hud.magnitolaMaterial[1], r.Hud.magnitolaRenderer!.Sprite);
            Assert.Equal(1, r.PlaysSince(mark, AUDIO_CLIP_3D.ANTI_HEARING));
        }),
        ["tape, at the tape player, the teacher in sight"] = new(Game.DynamicItemType.Tape, true, r =>
        {
            // The player is placed first because the teacher's spot is measured from him. The
            // check after the press counts ANTI_HEARING separately, since it is a 3D clip and
            // LinesSince reports only 2D ones.
            r.Face(r.Machine(Game.StaticItemType.Magnitola));
            r.BringIntoSight(r.Teacher.tform!, 8f);
        }, false, (r, mark) => Assert.Equal(0, r.PlaysSince(mark, AUDIO_CLIP_3D.ANTI_HEARING))),
        ["tape, at the phone"] = new(Game.DynamicItemType.Tape, false, r => r.Face(r.Machine(Game.StaticItemType.Phone)), false),
        ["quarter, at the phone"] = new(Game.DynamicItemType.Quarter, false, r => r.Face(r.Machine(Game.StaticItemType.Phone)), true, (r, mark) =>
        {
            Assert.True(r.Player.isPhoneSound);
            Assert.Same(r.Hud.phoneMaterial[1], r.Hud.phoneRenderer!.Sprite);
            Assert.Equal(1, r.PlaysSince(mark, AUDIO_CLIP_3D.ANTI_HEARING));
        }),
        ["quarter, at the soda machine: a soda in the slot it leaves"] = new(Game.DynamicItemType.Quarter, false, r => r.Face(r.Machine(Game.StaticItemType.BSodaBox)), true, Left: Game.DynamicItemType.BSoda),
        ["quarter, at the snack machine"] = new(Game.DynamicItemType.Quarter, false, r => r.Face(r.Machine(Game.StaticItemType.EnergyBarBox)), true, Left: Game.DynamicItemType.EnergyBar),
        ["quarter, at the tape player"] = new(Game.DynamicItemType.Quarter, false, r => r.Face(r.Machine(Game.StaticItemType.Magnitola)), false),
        ["scissors, the girl's rope game"] = new(Game.DynamicItemType.Scissors, true, r => r.CaughtByGirl(), true, (r, _) =>
            Assert.False(r.Girl.playTimeRope!.ActiveSelf)),
        ["scissors, the robot's hug"] = new(Game.DynamicItemType.Scissors, true, r => r.CarriedByRobot(), true, (r, _) =>
        {
            Assert.False(r.Player.is1stPrize);
            // Ending the hug must also detach the player's transform, not just clear the flag;
            // otherwise he would go on moving with a parent.
            Assert.Null(r.Player.Transform.Parent);
        }),
        ["scissors, the robot's hug, the principal watching: his line and a rush"] = new(Game.DynamicItemType.Scissors, true, r =>
        {
            r.CarriedByRobot();
            r.PrincipalWatches();
        }, true, (r, mark) =>
        {
            Assert.False(r.Player.is1stPrize);
            Assert.Equal(AUDIO_CLIP_2D.PRINCIPAL_NO_BULLYING, r.LinesSince(mark)[0]);
            Assert.True(r.Principal.isRush);
        }),
        ["scissors, the girl in sight and the robot hugging: the girl's rope is cut"] = new(Game.DynamicItemType.Scissors, true, r =>
        {
            // Both targets are present at once. The slot must end up empty while is1stPrize stays
            // true, which shows that the scissors were not spent on the robot.
            r.CarriedByRobot();
            r.BringIntoSight(r.Girl.tform!, 5f);
        }, true, (r, _) => Assert.True(r.Player.is1stPrize)),
        ["scissors, no one near"] = new(Game.DynamicItemType.Scissors, true, _ => { }, false),
        ["door oil, a blue door"] = new(Game.DynamicItemType.WDnoSquee, false, r => r.Face(r.DoorOf(Game.DoorType.Blue)), true, (r, mark) =>
        {
            Assert.True(r.DoorOf(Game.DoorType.Blue).IsWD());
            Assert.Equal([AUDIO_CLIP_2D.WD], r.LinesSince(mark));
        }),
        ["door oil, the staff-room door"] = new(Game.DynamicItemType.WDnoSquee, false, r => r.Face(r.DoorOf(Game.DoorType.Staff)), true, (r, _) =>
            Assert.True(r.DoorOf(Game.DoorType.Staff).IsWD())),
        ["door oil, a yellow door"] = new(Game.DynamicItemType.WDnoSquee, false, r => r.Face(r.DoorOf(Game.DoorType.Yellow)), false, (r, _) =>
            Assert.False(r.DoorOf(Game.DoorType.Yellow).IsWD())),
        ["door oil, the director's door"] = new(Game.DynamicItemType.WDnoSquee, false, r => r.Face(r.DoorOf(Game.DoorType.Director)), false),
    };

    /// <summary>
    /// Public and static because MemberData reads it by name; a new entry in the table becomes a
    /// test without further change.
    /// </summary>
    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void TheUseButton(string name)
    {
        var c = Cases[name];
        using var r = c.Awake ? ItemRun.Awake() : ItemRun.Asleep();
        r.Hold(c.Item);
        c.Arrange(r);
        // Taken after the arrangement, so sounds made while setting up are not counted. With 12
        // entries logged by then, only those from index 12 on belong to the press.
        int mark = r.LogMark;

        if (c.Item == E)
        {
            // An empty slot shows no use button; the operation behind it does nothing either.
            Assert.Null(r.Run.FindButton("UseButton"));
            // Called directly because Press would have no button to find; the slot and silence
            // checks below then apply to this case too.
            r.Hud.UseItem();
        }
        else
            r.Use();

        // A quarter at the soda machine acts, so BSoda is expected; keys at a locked yellow door
        // do not, so DirectorKeys must still be there.
        Assert.Equal(c.Acts ? c.Left : c.Item, r.Held);
        if (!c.Acts)
            Assert.Empty(r.LinesSince(mark));
        // Runs for refused items too, which lets a case check that its target was left unchanged,
        // as the door oil on a yellow door does.
        c.Then?.Invoke(r, mark);
    }

    private static void LockedOffice(ItemRun r)
    {
        var office = r.DoorOf(Game.DoorType.Director);
        r.Face(office);
        // This is the only difference from the unlocked case, where the same keys at the same door
        // must stay in the slot.
        office.SetUnlock(false);
    }

    /// <summary>
    /// Locked just as the office is, yet the keys are refused here, so the pair shows that the
    /// door's type decides and not only its lock.
    /// </summary>
    private static void LockedYellow(ItemRun r)
    {
        var door = r.DoorOf(Game.DoorType.Yellow);
        r.Face(door);
        door.SetUnlock(false);
    }
}
