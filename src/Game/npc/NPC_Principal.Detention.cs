using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The principal's timings, detention lengths and announcements.</summary>
public partial class NPC_Principal
{
    private const string RushToPlayerRoutine = "RushToPlayer";
    private const string GetOutRoutine = "GetOut";
    private const string PunishTimeRoutine = "PunishTime";

    private const float WhistlePeriod = 20f;
    private const float RushRetargetSeconds = 0.2f;
    private const float HeldSeconds = 2f;
    private const float ReleasedSeconds = 3f;

    private const int DetentionStep = 15;
    private const int LongestDetention = 99;

    public const int BullyingScissors = 1;
    public const int BullyingLock = 2;

    private readonly WaitForSeconds _rushWait = new(RushRetargetSeconds);
    private readonly WaitForSeconds _heldWait = new(HeldSeconds);
    private readonly WaitForSeconds _releasedWait = new(ReleasedSeconds);
    private readonly WaitForSeconds _secondWait = new(1f);

    /// <summary>Length of the latest detention in seconds; it only grows during a run.</summary>
    internal int PunishTimer => punishTimer;

    /// <summary>The player is in detention, from the catch until its end or its skip.</summary>
    internal bool IsPlayerPunish => isPlayerPunish;

    /// <summary>Each detention is 15 seconds longer than the one before, and never longer than 99.</summary>
    internal static int NextDetention(int previous) => Math.Min(previous + DetentionStep, LongestDetention);

    /// <summary>The time line where one exists (none for 75 and 90), then the two lines every detention gets.</summary>
    internal static List<Clip_ForConsistentPlaying> Announcement(int seconds)
    {
        var lines = new List<Clip_ForConsistentPlaying>(3);
        if (TimeLine(seconds) is { } time)
            lines.Add(Line(time));
        lines.Add(Line(AUDIO_CLIP_2D.PRINCIPAL_DETENTION_FOR_YOU));
        lines.Add(Line(AUDIO_CLIP_2D.PRINCIPAL_WHEN_LEARN));
        return lines;
    }

    private static AUDIO_CLIP_2D? TimeLine(int seconds) => seconds switch
    {
        15 => AUDIO_CLIP_2D.PRINCIPAL_15_SEC,
        30 => AUDIO_CLIP_2D.PRINCIPAL_30_SEC,
        45 => AUDIO_CLIP_2D.PRINCIPAL_45_SEC,
        60 => AUDIO_CLIP_2D.PRINCIPAL_60_SEC,
        99 => AUDIO_CLIP_2D.PRINCIPAL_99_SEC,
        _ => null,
    };

    private static Clip_ForConsistentPlaying Line(AUDIO_CLIP_2D clip) => new(true, clip, default, null);
}
