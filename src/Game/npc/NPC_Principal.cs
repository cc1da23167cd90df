using System.Collections;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The principal, who walks the school whistling and sends a player breaking the school's rules in his
/// sight to detention in his office: each detention of the run 15 seconds longer, up to 99.
/// </summary>
public partial class NPC_Principal : NPC_NavMove
{
    public Transform? principalPunishPosition;
    public Transform? playerPunishPosition;
    public SphereCollider? punishZoneCollider;
    public Door? directorDoor;

    private int punishTimer;
    private bool isPlayerPunish;
    private bool _isPunishSay;
    private bool _isPunishTime;

    // One body for every rush, restarted on each sighting, so a sighting allocates nothing.
    private readonly SteppedRoutine _rush;

    public NPC_Principal()
    {
        navSpeed = 3.5f;
        mopSpeed = 0.35f;
        _rush = new SteppedRoutine(RushStep);
    }

    protected override void Start() => InvokeRepeating(_Whistle, 0f, WhistlePeriod);

    /// <summary>The player broke a rule in his sight: he names it and rushes at him (once per rush).</summary>
    public override void NeedPunish()
    {
        if (isRush || IsRemoved)
            return;
        var player = Game.This?.playerController;
        var rule = isPlayerPunish ? AUDIO_CLIP_2D.PRINCIPAL_NO_ESCAPING
            : player is { isStaffArea: true } ? AUDIO_CLIP_2D.PRINCIPAL_NO_FACULTY
            : AUDIO_CLIP_2D.PRINCIPAL_NO_RUNNING;
        AudioManager.This.MY_Play2D(rule, 1f, false, false);
        if (punishZoneCollider is not null)
            punishZoneCollider.Enabled = false;
        isRush = true;
        StopRoutine(RushToPlayerRoutine);
        StartRoutine(RushToPlayerRoutine, _rush.Restart());
    }

    /// <summary>Touching a rushing principal means detention; a calm one is harmless.</summary>
    public override void PlayerPunish()
    {
        if (!isRush)
            return;
        var game = Game.This;
        var player = game?.playerController;
        EnablePunishZone(false);
        // The robot lets go first, or it would carry the player back out of the office.
        if (player is { is1stPrize: true })
        {
            game?._1stPrizeNpc?.LetGoOfPlayer();
            if (player.is1stPrize)
                player.Set1stPrize(false);
        }
        if (player is not null && playerPunishPosition is not null)
            player.PlaceAt(playerPunishPosition.Position);
        if (tform is not null && principalPunishPosition is not null)
            tform.Position = FloorPlane.AtHeight(principalPunishPosition.Position, tform.Position.Y);
        EnableMove(false, true);
        StopRoutine(RushToPlayerRoutine);
        isRush = false;
        StopRoutine(PunishTimeRoutine);
        StartRoutine(PunishTimeRoutine, PunishTime());
        StopRoutine(GetOutRoutine);
        StartRoutine(GetOutRoutine, GetOut());
        Log.Info($"Principal: detention for {punishTimer} s.");
    }

    /// <summary>The skip button ends detention at once; the next one is still longer.</summary>
    public override void PlayerSkipPunish()
    {
        StopRoutine(PunishTimeRoutine);
        StopRoutine(GetOutRoutine);
        EndDetention();
        // Skipped while he still held the player in the office: he walks off as the hold's end would have sent him.
        if (navMeshAgent is { Enabled: false })
            EnableMove(true, true);
    }

    /// <summary>The player's side arms or disarms the rule zone; during detention the principal keeps it himself.</summary>
    public void EnablePunishZone(bool _isOn)
    {
        if (!isPlayerPunish && punishZoneCollider is not null)
            punishZoneCollider.Enabled = _isOn;
    }

    /// <summary>An item misused in his sight: the matching line, then the rush.</summary>
    public void BullingPunish(int _type)
    {
        if (IsRemoved)
            return;
        if (_type == BullyingScissors)
            AudioManager.This.MY_Play2D(AUDIO_CLIP_2D.PRINCIPAL_NO_BULLYING, 1f, false, false);
        else if (_type == BullyingLock)
            AudioManager.This.MY_Play2D(AUDIO_CLIP_2D.PRINCIPAL_NO_LOCKERS, 1f, false, false);
        NeedPunish();
    }

    /// <summary>Heads for the player again five times a second, until he touches him.</summary>
    /// <summary>One step of his rush: he heads for where the player is now, and looks again later.</summary>
    private object? RushStep()
    {
        if (playerTform is not null)
            SetNewTarget(playerTform.Position);
        return _rushWait;
    }

    private IEnumerator GetOut()
    {
        if (directorDoor is not null)
        {
            directorDoor.SetUnlock(true);
            directorDoor.CloseDoor();
            directorDoor.SetUnlock(false);
        }
        isPlayerPunish = true;
        yield return _heldWait;
        EnableMove(true, true);
        yield return _releasedWait;
        Game.This?.gameCanvas?.SkipButtonEnable(true);
        // From now on being seen in his zone is escaping.
        if (punishZoneCollider is not null)
            punishZoneCollider.Enabled = true;
    }

    private IEnumerator PunishTime()
    {
        var hud = Game.This?.gameCanvas;
        hud?.EnablePrincipalPunishText(true);
        punishTimer = NextDetention(punishTimer);
        int left = punishTimer;
        hud?.UpdatePunishTime(left);
        _isPunishTime = true;
        if (!_isPunishSay)
        {
            AudioManager.This.MY_PlayConsistent(Announcement(punishTimer), true);
            _isPunishSay = true;
        }
        while (left > 0)
        {
            yield return _secondWait;
            left--;
            hud?.UpdatePunishTime(left);
        }
        EndDetention();
    }

    /// <summary>What the countdown's end and the skip share: the door opens (still shut) and the player is free.</summary>
    private void EndDetention()
    {
        var game = Game.This;
        game?.gameCanvas?.SkipButtonEnable(false);
        _isPunishSay = false;
        _isPunishTime = false;
        directorDoor?.SetUnlock(true);
        isPlayerPunish = false;
        if (punishZoneCollider is not null)
            punishZoneCollider.Enabled = false;
        game?.gameCanvas?.EnablePrincipalPunishText(false);
        game?.playerController?.SetPrincipalPunish(false);
    }

    private void _Whistle()
    {
        // The loadout may take him out after his start; a removed principal is never heard.
        if (IsRemoved)
        {
            CancelInvoke(nameof(_Whistle));
            return;
        }
        if (!_isPunishTime && Game.This?.as_Principal is { } source)
            AudioManager.This.MY_Play3D(source, AUDIO_CLIP_3D.PRINCIPAL_WHISTLE, false);
    }
}
