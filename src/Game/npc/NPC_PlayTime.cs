using System.Collections;
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The jump-rope girl: runs to where she saw the player and, if she touches him on the way, holds him for a
/// game of jump rope; after each game she leaves him alone for a while.
/// </summary>
public class NPC_PlayTime : NPC_NavMove
{
    public const string RushRoutine = "RushPlayer";
    public const string LaughRoutine = "PlayTimeLaught";
    public const float ArriveDistance = 0.5f;
    public const float RelaxSeconds = 30f;
    public const float CutLookSeconds = 10f;
    private const float ArriveCheckPeriod = 0.2f;
    private const float LaughPeriod = 40f;

    public GameObject? playTimeRope;
    public SphereCollider? sphereColliderZone;
    public SpriteRenderer? meshRenderer;

    /// <summary>Entry 0: her normal look; entry 1: her look with the rope cut.</summary>
    public Sprite?[] playTimeMaterials = [];

    private Vector3 playerPos;

    /// <summary>Her rope game holds the player: he stays where he stands until it ends.</summary>
    public bool IsHoldingPlayer => playTimeRope is { ActiveSelf: true };

    private readonly WaitForSeconds _arriveWait = new(ArriveCheckPeriod);
    private readonly WaitForSeconds _laughWait = new(LaughPeriod);

    // Made once: a method group makes a new delegate each time a call is scheduled.
    private readonly Action _playBack;
    private readonly Action _punishRelax;
    private readonly Action _resetMaterial;
    // One body for every rush, restarted on each sighting, so a sighting allocates nothing.
    private readonly SteppedRoutine _rush;

    public NPC_PlayTime()
    {
        navSpeed = 3.5f;
        mopSpeed = 0.35f;
        _playBack = _PlayBack;
        _punishRelax = PunishRelax;
        _resetMaterial = ResetMaterial;
        _rush = new SteppedRoutine(RushStep);
    }

    protected override void Awake()
    {
        base.Awake();
        SetLook(0);
        StartRoutine(LaughRoutine, PlayTimeLaught());
    }

    /// <summary>She saw the player from her zone; a zone switched off in the same physics step no longer counts.</summary>
    public override void NeedPunish()
    {
        if (playerTform is null || sphereColliderZone is { Enabled: false })
            return;
        if (!isRush)
        {
            isRush = true;
            StopRoutine(RushRoutine);
            StartRoutine(RushRoutine, _rush.Restart());
        }
        playerPos = playerTform.Position;
        SetNewTarget(playerPos);
    }

    public override void PlayerPunish()
    {
        if (!isRush)
            return;
        StopRoutine(LaughRoutine);
        if (sphereColliderZone is not null)
            sphereColliderZone.Enabled = false;
        EnableMove(false, true);
        var game = Game.This;
        if (game?.gloabalUpdate is { } driver)
            driver.Enabled = false;
        game?.playerController?.PlayerStop();
        playTimeRope?.SetActive(true);
        StopRoutine(RushRoutine);
        isRush = false;
        // A rest left over from an earlier end (the player stepping away from her) would arm her zone mid-game,
        // and after this game she would catch him again at once.
        CancelInvoke(nameof(PunishRelax));
    }

    /// <summary>Ends the game (or nothing, if none runs) and lets the player go; her zone comes back 30 seconds later.</summary>
    public void PlayerWin()
    {
        playTimeRope?.SetActive(false);
        // Ending no game while she runs at him (he was at her side when she saw him), she runs on to where she
        // saw him: a fresh waypoint would leave the rush on as she wanders, and any later touch would catch him.
        EnableMove(true, !isRush);
        var game = Game.This;
        if (game?.gloabalUpdate is { } driver)
            driver.Enabled = true;
        // The rope's skip is gone with the rope; another hold still on the player keeps its buttons.
        game?.gameCanvas?.RefreshSkipButtons();
        Invoke(_punishRelax, RelaxSeconds, nameof(PunishRelax));
    }

    /// <summary>The scissors cut her rope: the game ends, and she looks sad for a while.</summary>
    public override void PlayerAction()
    {
        SetLook(1);
        Invoke(_resetMaterial, CutLookSeconds, nameof(ResetMaterial));
        StopRoutine(LaughRoutine);
        StartRoutine(LaughRoutine, PlayTimeLaught());
        PlayerWin();
        if (Game.This?.as_Playtime is not { } voice)
            return;
        var audio = AudioManager.This;
        audio.MY_Play3D(voice, AUDIO_CLIP_3D.PLAYTIME_SAD, false);
        Invoke(_playBack, audio.GetClip3D(AUDIO_CLIP_3D.PLAYTIME_SAD)?.Length ?? 0f, nameof(_PlayBack));
    }

    public override void PlayerSkipPunish() => PlayerWin();

    private void ResetMaterial() => SetLook(0);

    private void _PlayBack()
    {
        if (Game.This?.as_Playtime is { } voice)
            AudioManager.This.MY_Play3D(voice, AUDIO_CLIP_3D.PLAYTIME_MUSIC, true);
    }

    private void PunishRelax()
    {
        if (sphereColliderZone is not null)
            sphereColliderZone.Enabled = true;
    }

    /// <summary>
    /// One look of her rush: arrived where she saw the player, she goes back to her rounds. Arrival is judged
    /// on the floor, since the player's body floats above her feet.
    /// </summary>
    private object? RushStep()
    {
        var self = tform ?? Transform;
        if (FloorPlane.Distance(self.Position, playerPos) < ArriveDistance)
        {
            isRush = false;
            SetNewRandomTarget();
            return SteppedRoutine.End;
        }
        return _arriveWait;
    }

    /// <summary>Now and then a wandering girl laughs, so the player hears her coming; her music follows the laugh.</summary>
    private IEnumerator PlayTimeLaught()
    {
        while (true)
        {
            yield return _laughWait;
            bool playing = playTimeRope is { ActiveSelf: true };
            if (!IsBodyOn || isRush || playing || Game.This?.as_Playtime is not { } voice)
                continue;
            var audio = AudioManager.This;
            audio.MY_Play3D(voice, AUDIO_CLIP_3D.PLAYTIME_LAUGH, false);
            Invoke(_playBack, audio.GetClip3D(AUDIO_CLIP_3D.PLAYTIME_LAUGH)?.Length ?? 0f, nameof(_PlayBack));
        }
    }

    private void SetLook(int index)
    {
        if (meshRenderer is not null && index < playTimeMaterials.Length && playTimeMaterials[index] is { } look)
            meshRenderer.Sprite = look;
    }
}
