using GorvoSchool.Gameplay.Tests.Npc;
namespace GorvoSchool.Gameplay.Tests.Items;

/// <summary>The alarm clock, the soda spray and the lock in the real school: their timings, their carrying and their faults.</summary>
public class ItemBehaviourTests
{
    private const float Margin = 0.1f;

    public static TheoryData<string> Timed => new() { "alarm clock rings", "lock lets go", "spray lands" };

    /// <summary>
    /// Each object's time counts on the game clock: a quiz that freezes time in the middle of it (the characters
    /// are awake) adds nothing, however long it stays open.
    /// </summary>
    [Theory]
    [MemberData(nameof(Timed))]
    public void TheirTimes_RunOnTheGameClock_AndStandStillWhileAQuizFreezesIt(string what)
    {
        using var r = ItemRun.Awake();
        var door = r.DoorOf(Game.DoorType.Yellow);
        var (item, seconds, done) = what switch
        {
            "alarm clock rings" => (Game.DynamicItemType.AlarmClock, 20f, (Func<bool>)(() => r.PlaysSince(0, AUDIO_CLIP_3D.ALARM_BELL) > 0)),
            "lock lets go" => (Game.DynamicItemType.Lock, 10f, () => door.GetUnlock()),
            _ => (Game.DynamicItemType.BSoda, 30f, () => !r.Game.bSodaItem[0].IsFlying),
        };
        if (item == Game.DynamicItemType.Lock)
            r.Face(door);
        r.Hold(item);
        r.Use();
        float start = r.Engine.Clock.Time;
        RunGameSeconds(r, (seconds / 2f) - Margin, start);

        r.Run.StandBefore(r.Run.NearestNotebook().Transform);
        r.Run.Action();
        Assert.Equal(0f, r.Engine.Clock.TimeScale);
        r.Engine.RunSeconds(seconds * 2f);
        Assert.False(done());
        for (int i = 0; i < 3; i++)
            r.Run.Answer(right: true);
        r.Engine.RunSeconds(3.1f);
        Assert.False(r.Run.Quiz.IsOpen);

        RunGameSeconds(r, seconds - Margin, start);
        Assert.False(done());
        RunGameSeconds(r, seconds + Margin, start);
        Assert.True(done());
    }

    [Fact]
    public void TheAlarmRun_TheClockRingsTwentySecondsAfterItIsSetDown_TheTeacherRunsToItAndTakesIt()
    {
        using var r = ItemRun.Awake();
        // Set down on the teacher's side of the start doors, which keep him in until the second notebook. He
        // is held still until the ring, so that his patrol does not take the clock first (tested apart).
        var near = r.OpenSpotInSight(FloorPlane.AtHeight(r.Teacher.tform!.Position, r.Player.Transform.Position.Y), 8f);
        r.Run.Teleport(near, Vector3.UnitZ);
        var clock = r.Game.alarmClockItem!;
        r.Hold(Game.DynamicItemType.AlarmClock);
        r.Use();
        var clockAt = clock.Transform.Position;
        // The player leaves, as far from the teacher as the school's doors go: the clock rings all the same.
        r.Face(r.Run.Live<Door>().OrderByDescending(d => FloorPlane.Distance(d.Transform.Position, r.Teacher.tform!.Position)).First());
        Assert.False(r.Player.CheckGorvoVision(r.Teacher.tform!));

        r.Engine.RunSeconds(20f - Margin);
        Assert.Equal(0, r.PlaysSince(0, AUDIO_CLIP_3D.ALARM_BELL));
        Assert.NotEqual(NPC_Gorvo.TargetStatus.toAlarmClockRun, r.Teacher.gorvoStatus);
        r.Teacher.EnableSpeed(true);
        r.Engine.RunSeconds(2f * Margin);
        Assert.Equal(1, r.PlaysSince(0, AUDIO_CLIP_3D.ALARM_BELL));
        Assert.Same(r.Game.as_Alarm, clock.audioSource);
        Assert.Equal(NPC_Gorvo.TargetStatus.toAlarmClockRun, r.Teacher.gorvoStatus);
        Assert.Same(r.Game.alarmCLockTform, r.Teacher.NextHeading(r.Engine, [r.Game.alarmCLockTform]));

        Assert.True(r.StepUntil(() => !clock.gObject!.ActiveSelf, 30f), "The teacher never reached the clock.");
        Assert.True(FloorPlane.Distance(r.Teacher.tform!.Position, clockAt) < 3f);
        Assert.Equal(1, r.PlaysSince(0, AUDIO_CLIP_3D.ALARM_BELL));
    }

    [Fact]
    public void AClockTheTeacherTakesBeforeItRings_NeverRings_AndASecondClockReplacesTheFirstsRing()
    {
        using var r = ItemRun.Asleep();
        var clock = r.Game.alarmClockItem!;
        r.Hold(Game.DynamicItemType.AlarmClock);
        r.Use();
        r.Engine.RunSeconds(5f);
        clock.GorvoTake();
        r.Engine.RunSeconds(20f);
        Assert.Equal(0, r.PlaysSince(0, AUDIO_CLIP_3D.ALARM_BELL));

        r.Hold(Game.DynamicItemType.AlarmClock);
        r.Use();
        r.Engine.RunSeconds(15f);
        r.Face(r.DoorOf(Game.DoorType.Blue));
        r.Hold(Game.DynamicItemType.AlarmClock);
        r.Use();
        // The first clock's time comes and goes in silence; the clock rings once, 20 seconds after the second.
        r.Engine.RunSeconds(20f - Margin);
        Assert.Equal(0, r.PlaysSince(0, AUDIO_CLIP_3D.ALARM_BELL));
        r.Engine.RunSeconds(5f);
        Assert.Equal(1, r.PlaysSince(0, AUDIO_CLIP_3D.ALARM_BELL));
        Assert.Equal(r.Player.Transform.Position.Flat(), clock.Transform.Position.Flat());
    }

    /// <summary>
    /// The spray flies straight ahead at 4 units a second and carries the teacher and the principal, each with
    /// two colliders in it (as while the sweeper pushes them). Each is let go once: taken out of the spray, the
    /// principal walks on and the teacher steps again with one slap; the teacher carried to the end of the
    /// flight is set down there, again with one slap.
    /// </summary>
    [Fact]
    public void TheSpray_CarriesTheTeacherAndACharacter_AndLetsEachGoOnce()
    {
        using var r = ItemRun.Awake();
        var teacher = r.Teacher;
        var principal = r.Principal;
        r.Hold(Game.DynamicItemType.BSoda);
        var spot = r.OpenSpotInSight(6f);
        r.Run.Teleport(r.Player.Transform.Position, spot - r.Player.Transform.Position);
        var ahead = r.Player.Transform.Forward;
        var from = r.Player.Transform.Position;
        teacher.tform!.Position = FloorPlane.AtHeight(from + (ahead * 3f), teacher.tform.Position.Y);
        principal.tform!.Position = FloorPlane.AtHeight(from + (ahead * 3f) + (r.Player.Transform.Right * 0.8f), principal.tform.Position.Y);
        teacher.ColliderToMopEnable(true);
        principal.ColliderToMopEnable(true);

        r.Use();
        var spray = Assert.Single(r.Game.bSodaItem, s => s.IsFlying);
        float launched = r.Engine.Clock.Time;
        var launchedAt = spray.Transform.Position;
        Assert.True(r.StepUntil(() => teacher.tform.Parent == spray.Transform && principal.tform.Parent == spray.Transform, 1f));
        int slaps = Slaps(r);
        RunGameSeconds(r, 1.5f, launched);
        Assert.Equal(4f * (r.Engine.Clock.Time - launched), FloorPlane.Distance(launchedAt, spray.Transform.Position), 0.1f);
        Assert.Equal(0f, FloorPlane.Angle(ahead, spray.Transform.Forward), 0.01f);
        Assert.Equal(slaps, Slaps(r));
        Assert.Equal(0f, principal.navMeshAgent!.Speed);

        principal.tform.Position += spray.Transform.Right * 6f;
        r.Engine.StepFrames(2);
        Assert.Same(principal.startParent, principal.tform.Parent);
        Assert.Equal(principal.navSpeed, principal.navMeshAgent.Speed);
        Assert.Same(spray.Transform, teacher.tform.Parent);

        teacher.tform.Position -= spray.Transform.Right * 6f;
        r.Engine.StepFrames(2);
        Assert.Same(teacher.startParent, teacher.tform.Parent);
        Assert.Equal(slaps + 1, Slaps(r));

        // Caught again, by his catching trigger alone, he rides to the end of the flight.
        teacher.ColliderToMopEnable(false);
        teacher.tform.Position = FloorPlane.AtHeight(spray.Transform.Position, teacher.tform.Position.Y);
        r.Engine.StepFrames(2);
        Assert.Same(spray.Transform, teacher.tform.Parent);
        slaps = Slaps(r);
        RunGameSeconds(r, 30f - Margin, launched);
        Assert.Equal(slaps, Slaps(r));
        RunGameSeconds(r, 30f + Margin, launched);
        Assert.False(spray.IsFlying);
        Assert.Same(teacher.startParent, teacher.tform.Parent);
        Assert.Equal(slaps + 1, Slaps(r));
    }

    [Fact]
    public void ThePlayerAndTheBully_AreNeverCarried()
    {
        using var r = ItemRun.Awake();
        var bully = r.Game.bullyNpc!;
        r.Hold(Game.DynamicItemType.BSoda);
        r.Use();
        var spray = Assert.Single(r.Game.bSodaItem, s => s.IsFlying);
        bully.tform!.Position = FloorPlane.AtHeight(spray.Transform.Position, bully.tform.Position.Y);
        r.Player.Transform.Position = FloorPlane.AtHeight(spray.Transform.Position, r.Player.Transform.Position.Y);
        r.Engine.RunSeconds(1f);
        Assert.Null(r.Player.Transform.Parent);
        Assert.NotSame(spray.Transform, bully.tform.Parent);
    }

    [Fact]
    public void MoreSodasThanSprays_TakeOneThatHasLanded_AndWithAllInTheAirTheSodaStaysInItsSlot()
    {
        using var r = ItemRun.Asleep();
        var sprays = r.Game.bSodaItem;
        for (int i = 0; i < sprays.Length; i++)
        {
            r.Hold(Game.DynamicItemType.BSoda);
            r.Use();
        }
        Assert.All(sprays, s => Assert.True(s.IsFlying));
        r.Hold(Game.DynamicItemType.BSoda);
        int mark = r.LogMark;
        r.Use();
        Assert.Equal(Game.DynamicItemType.BSoda, r.Held);
        Assert.Empty(r.LinesSince(mark));

        r.Engine.RunSeconds(30f + Margin);
        Assert.All(sprays, s => Assert.False(s.IsFlying));
        r.Use();
        Assert.Equal(Game.DynamicItemType.Empty, r.Held);
        Assert.Single(sprays, s => s.IsFlying);
    }

    [Fact]
    public void TheLock_HoldsAYellowDoorTenSeconds_ThenShowsItUnlockedAndPassable()
    {
        using var r = ItemRun.Asleep();
        var door = r.DoorOf(Game.DoorType.Yellow);
        var lockItem = r.Game.lockItem!;
        r.Face(door);
        r.Hold(Game.DynamicItemType.Lock);
        r.Use();
        Assert.False(door.GetUnlock());
        Assert.True(door.boxCollider!.Enabled);
        Assert.Same(lockItem.lockedImage, door.doorImage!.Sprite);
        Assert.True(lockItem.gObj!.ActiveSelf);
        Assert.Equal(door.Transform.Position, lockItem.Transform.Position);

        r.Engine.RunSeconds(10f + Margin);
        Assert.True(door.GetUnlock());
        Assert.False(door.boxCollider.Enabled);
        Assert.Same(lockItem.unlockedImage, door.doorImage.Sprite);
        Assert.False(lockItem.gObj.ActiveSelf);
    }

    [Fact]
    public void ASecondLockWhileOneHolds_FreesTheFirstDoorAtOnce_AndHoldsTheNewOneItsFullTime()
    {
        using var r = ItemRun.Asleep();
        var yellow = r.Run.Live<Door>().Where(d => d.doorType == Game.DoorType.Yellow && Array.IndexOf(r.Game.story!.startLockDoors, d) < 0).Take(2).ToArray();
        r.Face(yellow[0]);
        r.Hold(Game.DynamicItemType.Lock);
        r.Use();
        r.Engine.RunSeconds(6f);
        r.Face(yellow[1]);
        r.Hold(Game.DynamicItemType.Lock);
        r.Use();

        Assert.True(yellow[0].GetUnlock());
        Assert.Same(r.Game.lockItem!.unlockedImage, yellow[0].doorImage!.Sprite);
        Assert.False(yellow[1].GetUnlock());
        r.Engine.RunSeconds(10f - Margin);
        Assert.False(yellow[1].GetUnlock());
        r.Engine.RunSeconds(2f * Margin);
        Assert.True(yellow[1].GetUnlock());
    }

    public static TheoryData<string> AntiHearing => new() { "tape", "phone" };

    /// <summary>A second tape (or call) within the half-minute starts it over; the first one's end does not cut it short.</summary>
    [Theory]
    [MemberData(nameof(AntiHearing))]
    public void ASecondTapeOrCallWithinThirtySeconds_StartsTheThirtySecondsOver(string what)
    {
        using var r = ItemRun.Asleep();
        bool tape = what == "tape";
        var machine = r.Machine(tape ? Game.StaticItemType.Magnitola : Game.StaticItemType.Phone);
        var renderer = tape ? r.Hud.magnitolaRenderer! : r.Hud.phoneRenderer!;
        var looks = tape ? r.Hud.magnitolaMaterial : r.Hud.phoneMaterial;
        var item = tape ? Game.DynamicItemType.Tape : Game.DynamicItemType.Quarter;
        r.Face(machine);
        r.Hold(item);
        r.Use();
        r.Engine.RunSeconds(20f);
        r.Hold(item);
        r.Use();

        r.Engine.RunSeconds(20f);
        Assert.Same(looks[1], renderer.Sprite);
        Assert.Equal(!tape, r.Player.isPhoneSound);
        r.Engine.RunSeconds(10f + Margin);
        Assert.Same(looks[0], renderer.Sprite);
        Assert.False(r.Player.isPhoneSound);
        Assert.False((tape ? r.Game.as_Magnitola : r.Game.as_Phone)!.IsPlaying);
    }

    /// <summary>When the tape or the call ends with the player in a corridor, the teacher comes after him; in a room he does not.</summary>
    [Theory]
    [InlineData("tape", true)]
    [InlineData("tape", false)]
    [InlineData("phone", true)]
    public void TheEndOfTheTapeOrCall_SendsTheTeacherAfterAPlayerInACorridor(string what, bool inCorridor)
    {
        using var r = ItemRun.Asleep();
        bool tape = what == "tape";
        r.Face(r.Machine(tape ? Game.StaticItemType.Magnitola : Game.StaticItemType.Phone));
        r.Hold(tape ? Game.DynamicItemType.Tape : Game.DynamicItemType.Quarter);
        r.Use();
        r.Teacher.SetAgro(NPC_Gorvo.TargetStatus.scoolRun);
        r.Player.isOnCoridor = inCorridor;
        r.Engine.RunSeconds(30f + Margin);
        var expected = inCorridor ? NPC_Gorvo.TargetStatus.toPlayerRun : NPC_Gorvo.TargetStatus.scoolRun;
        Assert.Equal(expected, r.Teacher.gorvoStatus);
    }

    /// <summary>The name text and the use button show the slot as it now is after a use and after the bully takes the item.</summary>
    [Fact]
    public void AfterAUseOrTheBullysTake_TheNameAndUseButtonShowTheEmptySlot()
    {
        using var r = ItemRun.Awake();
        r.Hold(Game.DynamicItemType.EnergyBar);
        Assert.NotNull(r.Run.FindButton("UseButton"));
        r.Use();
        Assert.Equal("Nothing", r.Hud.itemNameText!.Value);
        Assert.Null(r.Run.FindButton("UseButton"));

        r.Hold(Game.DynamicItemType.Tape);
        Assert.Equal(Game.itemNames[(int)Game.DynamicItemType.Tape], r.Hud.itemNameText.Value);
        r.Game.bullyNpc!.PlayerPunish();
        Assert.Equal(Game.DynamicItemType.Empty, r.Held);
        Assert.Equal("Nothing", r.Hud.itemNameText.Value);
        Assert.Null(r.Run.FindButton("UseButton"));
    }

    private static int Slaps(ItemRun r) => r.PlaysSince(0, AUDIO_CLIP_3D.GORVO_SLAP);

    /// <summary>Steps frames until the game clock is <paramref name="seconds"/> past <paramref name="start"/>.</summary>
    private static void RunGameSeconds(ItemRun r, float seconds, float start)
    {
        while (r.Engine.Clock.Time < start + seconds)
            r.Engine.StepFrames(1);
    }
}
