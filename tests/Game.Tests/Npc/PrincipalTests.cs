/*
 * Runs the principal through whole scenes of the real game and checks his rush, his catch, the
 * detention and his whistle. PrincipalRun.Awake answers the first notebook wrong, which wakes the
 * characters; a test then breaks a rule in his sight, or calls NeedPunish and PlayerPunish
 * directly to reach the same point sooner. The engine advances only when a test steps it, so the
 * seconds in the checks are game time. Spoken lines are read from a growing play log, which is why
 * tests take a mark or a starting count before the part they measure.
 */
using GorvoSchool.Content.Play;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class PrincipalTests
{
    [Fact]
    public void ACatch_PutsBothInTheOffice_AndTheFirstSecondOfDetentionIsQuiet()
    {
        using var p = PrincipalRun.Awake();
        Assert.True(p.Principal.gObject!.ActiveSelf);
        p.FaceToFace(5f);
        // The count runs from the start of the run, so this zero is what lets the check for
        // exactly one line below mean that the running caused it.
        Assert.Equal(0, p.Heard(AUDIO_CLIP_2D.PRINCIPAL_NO_RUNNING));
        // Walking in his sight is allowed.
        p.Engine.RunSeconds(0.5f);
        Assert.False(p.Principal.isRush);

        p.Player.EnableRun(true);
        Assert.True(p.RunUntil(() => p.Principal.isRush, 0.5f));
        Assert.Equal(1, p.Heard(AUDIO_CLIP_2D.PRINCIPAL_NO_RUNNING));
        // The rush starts with the zone off, so a touch could not count yet; the run key released
        // and pressed again below is what arms it.
        Assert.False(p.Principal.punishZoneCollider!.Enabled);
        // Running on (or entering a corridor) during the rush arms his zone again, as it stands at the catch.
        p.Player.EnableRun(false);
        p.Player.EnableRun(true);
        Assert.True(p.Principal.punishZoneCollider.Enabled);
        Assert.True(p.RunUntil(() => p.Principal.IsPlayerPunish, 10f));

        var office = p.Principal.playerPunishPosition!.Position;
        // Floor position and height are compared separately, because the player's body is held at
        // BodyHeight whatever the height of the office marker.
        Assert.Equal(office.Flat(), p.Player.Transform.Position.Flat());
        Assert.Equal(PlayDesign.BodyHeight, p.Player.Transform.Position.Y);
        Assert.Equal(p.Principal.principalPunishPosition!.Position.Flat(), p.Principal.tform!.Position.Flat());
        Assert.False(p.Principal.directorDoor!.GetUnlock());
        Assert.Equal("15", p.Countdown);

        // The 0.02 over a full second lets the first tick land, taking the notice from 15 to 14
        // without coming near the next tick.
        p.Engine.RunSeconds(1.02f);
        // Just moved into the office in his sight, the player has not escaped.
        Assert.Equal(0, p.Heard(AUDIO_CLIP_2D.PRINCIPAL_NO_ESCAPING));
        Assert.False(p.Principal.isRush);
        Assert.False(p.Principal.navMeshAgent!.Enabled);
        Assert.Equal("14", p.Countdown);
        Assert.Equal(1, p.Heard(AUDIO_CLIP_2D.PRINCIPAL_15_SEC));
        Assert.Equal(office.Flat(), p.Player.Transform.Position.Flat());

        // The countdown ends exactly at 0: the door unlocked but still shut, the player free.
        p.Engine.RunSeconds(13f);
        // 1.02 and 13 seconds make 14 ticks, so 15 has come down to 1. One second more ends the
        // detention, and the notice is hidden rather than showing 0.
        Assert.Equal("1", p.Countdown);
        Assert.True(p.Player.isPrincipalPunish);
        p.Engine.RunSeconds(1f);
        Assert.Null(p.Countdown);
        Assert.True(p.Principal.directorDoor.GetUnlock());
        Assert.Same(p.Principal.directorDoor.closeDoorSprite, p.Principal.directorDoor.doorImage!.Sprite);
        Assert.False(p.Player.isPrincipalPunish);
    }

    /// <summary>
    /// These two lines close the announcement in every row below, also where the length has no line
    /// of its own.
    /// </summary>
    private const AUDIO_CLIP_2D ForYou = AUDIO_CLIP_2D.PRINCIPAL_DETENTION_FOR_YOU;
    private const AUDIO_CLIP_2D WhenLearn = AUDIO_CLIP_2D.PRINCIPAL_WHEN_LEARN;

    /// <summary>Catch by catch over a run: the detention's length and its announcement (none has a line for 75 or 90).</summary>
    private static readonly (int Seconds, AUDIO_CLIP_2D[] Lines)[] Detentions =
    [
        (15, [AUDIO_CLIP_2D.PRINCIPAL_15_SEC, ForYou, WhenLearn]),
        (30, [AUDIO_CLIP_2D.PRINCIPAL_30_SEC, ForYou, WhenLearn]),
        (45, [AUDIO_CLIP_2D.PRINCIPAL_45_SEC, ForYou, WhenLearn]),
        (60, [AUDIO_CLIP_2D.PRINCIPAL_60_SEC, ForYou, WhenLearn]),
        (75, [ForYou, WhenLearn]),
        (90, [ForYou, WhenLearn]),
        (99, [AUDIO_CLIP_2D.PRINCIPAL_99_SEC, ForYou, WhenLearn]),
        (99, [AUDIO_CLIP_2D.PRINCIPAL_99_SEC, ForYou, WhenLearn]),
    ];

    /// <summary>
    /// All the catches share one run, because the length grows with the count of catches: 15 times
    /// the catch number, held at 99. The sixth gives 90, the seventh would give 105 and gives 99,
    /// and the eighth shows that the limit holds.
    /// </summary>
    [Fact]
    public void EachDetentionOfTheRun_Is15SecondsLonger_UpTo99_WithItsAnnouncement()
    {
        using var p = PrincipalRun.Awake();
        for (int i = 0; i < Detentions.Length; i++)
        {
            var (seconds, lines) = Detentions[i];
            // The player's side reports the rule broken in his sight, then the touch.
            p.Principal.NeedPunish();
            // Marked after NeedPunish, so that anything he says as the rush starts falls before
            // the mark and only the announcement is compared.
            int mark = p.LogMark;
            p.Principal.PlayerPunish();
            Assert.True(p.Principal.IsPlayerPunish, $"catch {i + 1}");
            Assert.Equal(seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), p.Countdown);
            // Long enough for the whole announcement to have started, yet shorter than the
            // shortest detention of 15 seconds, so the skip below still has something to end.
            p.Engine.RunSeconds(10f);
            Assert.Equal(lines, p.LinesSince(mark));
            // The catch was made through the principal's own methods, so the player's flag is set
            // by hand before the skip instead of being relied on.
            p.Player.SetPrincipalPunish(true);
            p.Player.SkipCurrentPunish();
            Assert.Null(p.Countdown);
        }
    }

    [Fact]
    public void SeenLeavingTheOffice_IsAnEscape_AndTheReCatchRestartsTheCountdownLonger_WithoutANewAnnouncement()
    {
        using var p = PrincipalRun.Awake();
        p.GetCaught();
        var zone = p.Principal.punishZoneCollider!;
        // The player's side cannot arm the zone during detention; the principal arms it 5 seconds in.
        p.Engine.RunSeconds(4.9f);
        p.Principal.EnablePunishZone(true);
        Assert.False(zone.Enabled);
        Assert.True(p.Principal.navMeshAgent!.Enabled);
        // 4.9 and 0.2 seconds step across the five second point, where he arms the zone himself.
        p.Engine.RunSeconds(0.2f);
        Assert.True(zone.Enabled);
        Assert.True(p.Hud.skipButtonObject!.ActiveSelf || p.Hud.skipButtonObject2!.ActiveSelf);

        // Out of the office (the principal's keys, say) and into his sight.
        int mark = p.LogMark;
        p.FaceToFace(5f);
        Assert.True(p.RunUntil(() => p.Principal.isRush, 0.5f));
        // The first catch has already set IsPlayerPunish, so the second is recognised by his agent
        // going off, as it does when a detention begins.
        Assert.True(p.RunUntil(() => p.Principal.navMeshAgent.Enabled == false, 10f));
        Assert.Equal([AUDIO_CLIP_2D.PRINCIPAL_NO_ESCAPING], p.LinesSince(mark));
        // The second catch gives the full second length, 30, and not the ten or so seconds left of
        // the first with something added.
        Assert.Equal("30", p.Countdown);
        // An announcement would have started well within six seconds, so an unchanged list shows
        // that there is none.
        p.Engine.RunSeconds(6f);
        Assert.Equal([AUDIO_CLIP_2D.PRINCIPAL_NO_ESCAPING], p.LinesSince(mark));

        // The countdown runs out: the door opens but stays shut, and the whistle comes back.
        int whistles = p.Whistles;
        // Six of the 30 seconds have passed, so about 24 remain and the limit of 25 leaves one to
        // spare.
        Assert.True(p.RunUntil(() => p.Countdown is null, 25f));
        Assert.Equal(whistles, p.Whistles);
        Assert.True(p.Principal.directorDoor!.GetUnlock());
        Assert.False(zone.Enabled);
        Assert.False(p.Player.isPrincipalPunish);
        Assert.False(p.Principal.IsPlayerPunish);
        // The whistle's 20 seconds count from the end of the detention: none sounds at that
        // moment, and just one has by 20.1 seconds.
        p.Engine.RunSeconds(20.1f);
        Assert.Equal(whistles + 1, p.Whistles);
    }

    [Fact]
    public void ASkipInTheFirstSeconds_FreesThePlayer_AndSendsThePrincipalWalking_TheNextDetentionLonger()
    {
        using var p = PrincipalRun.Awake();
        p.GetCaught();
        p.Engine.RunSeconds(0.5f);
        p.Player.SkipCurrentPunish();
        Assert.Null(p.Countdown);
        Assert.True(p.Principal.directorDoor!.GetUnlock());
        Assert.False(p.Player.isPrincipalPunish);
        Assert.True(p.Principal.navMeshAgent!.Enabled);
        // The zone would have been armed five seconds into the detention. By now 6.5 seconds have
        // passed since the catch, so a zone still off shows that the skip cancelled that step too.
        p.Engine.RunSeconds(6f);
        Assert.False(p.Principal.punishZoneCollider!.Enabled);

        int mark = p.LogMark;
        // GetCaught left the player running. He has to stop first, so that the next GetCaught
        // places him in sight at a walk and then breaks the rule afresh.
        p.Player.EnableRun(false);
        p.GetCaught();
        // A skipped detention still counts towards the length of the next.
        Assert.Equal("30", p.Countdown);
        p.Engine.RunSeconds(8f);
        Assert.Equal([AUDIO_CLIP_2D.PRINCIPAL_NO_RUNNING, AUDIO_CLIP_2D.PRINCIPAL_30_SEC, ForYou, WhenLearn], p.LinesSince(mark));
    }

    [Fact]
    public void TouchingACalmPrincipal_IsHarmless()
    {
        using var p = PrincipalRun.Awake();
        p.FaceToFace(5f);
        // Puts the player 0.3 units from him, close enough to touch, with no rule broken; without
        // a rush the touch must not become a catch.
        p.Run.Teleport(p.Principal.tform!.Position + new Vector3(0f, PlayDesign.BodyHeight, 0.3f), Vector3.UnitZ);
        p.Engine.RunSeconds(1f);
        Assert.False(p.Principal.IsPlayerPunish);
        Assert.Null(p.Countdown);
    }

    [Fact]
    public void APrincipalRemovedBeforeTheRun_DoesNothingAtAll()
    {
        // Uses PlayRun directly, because PrincipalRun.Awake would answer the first notebook before
        // the principal could be taken out.
        using var run = new Runs.PlayRun(endless: false);
        var principal = run.Game.principalNpc!;
        // What the loadout does to a character taken out of the run.
        principal.GameObject.SetActive(false);
        int Whistles() => run.Engine.Audio.PlayLog.CountOf(AudioEventKind.Play, AudioManager.This.GetClip3D(AUDIO_CLIP_3D.PRINCIPAL_WHISTLE)!.Name);
        int whistles = Whistles();
        int warnings = run.Engine.Log.Count(LogLevel.Warning) + run.Engine.Log.Count(LogLevel.Error);

        run.SolveNotebook(run.NearestNotebook(), right: false);
        run.Player.EnableRun(true);
        // At one whistle every 20 seconds, 45 seconds would hold at least two, and the running
        // player would be a rule broken.
        run.Engine.RunSeconds(45f);

        Assert.False(principal.gObject!.ActiveInHierarchy);
        Assert.False(principal.navMeshAgent!.Enabled);
        Assert.Equal(whistles, Whistles());
        Assert.Equal(warnings, run.Engine.Log.Count(LogLevel.Warning) + run.Engine.Log.Count(LogLevel.Error));
        Assert.False(run.Engine.Log.Contains(LogLevel.Info, "Principal"));
    }

    [Fact]
    public void SentToTheOffice_ThePlayerIsFoundThereByTheTeacher_AndTheRunEndsOnTheDeathScreen()
    {
        using var p = PrincipalRun.Awake();
        // The second notebook opens the start doors and sets the teacher on the player.
        p.Run.SolveNotebook(p.Run.NearestNotebook(), right: true);
        Assert.Equal(NPC_Gorvo.TargetStatus.toPlayerRun, p.Run.Teacher.gorvoStatus);
        p.GetCaught();
        // The player is not moved after the catch, so the teacher has to come to him; that also
        // lets his position be compared exactly below.
        Assert.True(p.RunUntil(() => p.Run.Story.screamer!.ActiveSelf, 90f), "the teacher never reached the office");
        // The player waited where the principal had put him.
        Assert.Equal(p.Principal.playerPunishPosition!.Position.Flat(), p.Player.Transform.Position.Flat());
        p.Engine.RunSeconds(2.1f);
        Assert.True(p.Run.Story.deathScreenCanvas!.ActiveSelf);
    }

    [Fact]
    public void StandingInTheStaffRoomInHisSight_IsARuleBroken_EvenWalking()
    {
        using var p = PrincipalRun.Awake();
        var entry = p.Run.Live<BoxCollider>().First(b => b.CompareTag(Tags.StaffRoomArea)).Transform.Position;
        // The direction from the staff door to the middle of the area points into the room. The
        // principal stands six units further along it and the player faces him, so that they see
        // each other.
        var inside = FloorPlane.Direction(p.Run.Live<Door>().First(d => d.doorType == Game.DoorType.Staff).Transform.Position, entry);
        p.Principal.tform!.Position = FloorPlane.AtHeight(entry + (inside * 6f), 0f);
        int mark = p.LogMark;
        p.Run.Teleport(FloorPlane.AtHeight(entry, PlayDesign.BodyHeight), inside);

        Assert.True(p.Player.isStaffArea);
        Assert.True(p.RunUntil(() => p.Principal.isRush, 0.5f));
        Assert.Equal([AUDIO_CLIP_2D.PRINCIPAL_NO_FACULTY], p.LinesSince(mark));
        // The flag is already up when the rush begins; the test has not waited for a catch.
        Assert.True(p.Player.isPrincipalPunish);
    }

    /// <summary>An item misused in his sight: the line for the item, then (unless he already rushes) the rule and the rush.</summary>
    [Theory]
    [InlineData(false, 1, new[] { AUDIO_CLIP_2D.PRINCIPAL_NO_BULLYING, AUDIO_CLIP_2D.PRINCIPAL_NO_RUNNING })]
    [InlineData(false, 2, new[] { AUDIO_CLIP_2D.PRINCIPAL_NO_LOCKERS, AUDIO_CLIP_2D.PRINCIPAL_NO_RUNNING })]
    [InlineData(false, 7, new[] { AUDIO_CLIP_2D.PRINCIPAL_NO_RUNNING })]
    [InlineData(true, 1, new[] { AUDIO_CLIP_2D.PRINCIPAL_NO_BULLYING })]
    public void BullingPunish_SaysTheItemsLine_ThenRushes(bool alreadyRushing, int type, AUDIO_CLIP_2D[] lines)
    {
        using var p = PrincipalRun.Awake();
        // Called before the mark, so its own line is left out. With the rush already on, only the
        // item's line may follow; type 7 is the opposite case, with no item line and only the
        // rule.
        if (alreadyRushing)
            p.Principal.NeedPunish();
        int mark = p.LogMark;
        p.Principal.BullingPunish(type);
        p.Engine.StepFrames(1);
        Assert.Equal(lines, p.LinesSince(mark));
        Assert.True(p.Principal.isRush);
    }

    [Fact]
    public void TheWhistle_SoundsEvery20Seconds()
    {
        using var p = PrincipalRun.Awake();
        int whistles = p.Whistles;
        // Whistles 20 seconds apart fall three times in this window; the extra 0.1 keeps the third
        // from being lost to frame rounding.
        p.Engine.RunSeconds(60.1f);
        Assert.Equal(whistles + 3, p.Whistles);
    }

    [Fact]
    public void ACatchWhileTheRobotCarriesThePlayer_ReleasesTheCarryFirst_AndTheRobotLeavesHimInTheOffice()
    {
        using var p = PrincipalRun.Awake();
        var robot = p.Run.Game._1stPrizeNpc!;
        p.FaceToFace(5f);
        p.Principal.NeedPunish();
        // The robot rushes and grabs him as the player's side reports them.
        robot.NeedPunish();
        robot.PlayerPunish();
        Assert.True(p.Player.is1stPrize);

        p.Principal.PlayerPunish();
        Assert.False(p.Player.is1stPrize);
        Assert.Null(p.Player.Transform.Parent);
        // A carry left alone drops the player after five seconds. Waiting six shows that nothing
        // left over from it moves him out of the office.
        p.Engine.RunSeconds(6f);
        Assert.Equal(p.Principal.playerPunishPosition!.Position.Flat(), p.Player.Transform.Position.Flat());
        Assert.Equal(PlayDesign.BodyHeight, p.Player.Transform.Position.Y);
        Assert.False(p.Player.is1stPrize);
    }
}
