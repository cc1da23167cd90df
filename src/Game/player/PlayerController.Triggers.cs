using System.Collections;
using System.Numerics;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

public sealed partial class PlayerController
{
    private const string GorvoCheckRoutine = "CheckGorvoAgro";
    private const float GorvoCheckPeriod = 1f;
    private const float MopPassSeconds = 1f;

    /// <summary>Where the robot carries the player: just in front of its centre.</summary>
    private static readonly Vector3 FirstPrizeHold = new(0f, 0f, 0.2f);

    private readonly WaitForSeconds _gorvoCheckWait = new(GorvoCheckPeriod);

    protected override void OnTriggerEnter(Collider other)
    {
        var obj = other.GameObject;
        if (isStealthBonus)
        {
            // The boost hides the player from every rule; only the exits and the sweeper's greeting remain.
            if (obj.CompareTag(Tags.ExitLockTrigger))
                ExitEnter(obj);
            else if (obj.CompareTag(Tags.MopSoundArea))
                PlayMopIntroOnce();
            return;
        }
        var game = Game.This;
        switch (obj.Tag)
        {
            case Tags.ExitLockTrigger:
                ExitEnter(obj);
                break;
            case Tags.StaffRoomArea:
                isOnCoridor = false;
                isStaffArea = true;
                game?.principalNpc?.EnablePunishZone(true);
                if (isPhoneSound || IsOiledArea(other))
                    QuietEntry();
                break;
            case Tags.RoomArea:
                isOnCoridor = false;
                if (isPhoneSound || IsOiledArea(other))
                    QuietEntry();
                break;
            case Tags.CoridorArea:
                isStaffArea = false;
                isOnCoridor = true;
                game?.principalNpc?.EnablePunishZone(isRun || isPrincipalPunish);
                game?.gorvoNpc?.NoSqueeWalk(false);
                break;
            case Tags.MopSoundArea:
                isMopArea = true;
                EnableRun(isRun);
                PlayMopIntroOnce();
                break;
            case Tags.PlayTime:
                isPlayTime = true;
                game?.playTimeNpc?.PlayerPunish();
                // Only a game she starts is a hold: brushing past a wandering girl offers no skip that does nothing.
                gameCanvas?.RefreshSkipButtons();
                break;
            case Tags.Principal:
                game?.principalNpc?.PlayerPunish();
                break;
            case Tags.FirstPrize:
                game?._1stPrizeNpc?.PlayerPunish();
                break;
            case Tags.Sock:
                if (IsEnding)
                    game?.sockNpc?.PlayerPunish();
                break;
            case Tags.Bully:
                var bully = game?.bullyNpc;
                if (bully is not null && CheckBullyVision(other.Transform))
                    bully.PlayerPunish();
                break;
            case Tags.Gorvo:
                game?.story?.GameOver();
                break;
            case Tags.SockPunishZone:
                if (!IsEnding)
                    game?.sockNpc?.EnableRender(false);
                break;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (isStealthBonus)
            return;
        var game = Game.This;
        if (game is null)
            return;
        var zone = other.Transform;
        switch (other.GameObject.Tag)
        {
            case Tags.PlayTimePunishZone:
                if (game.playTimeNpc is { } playTime && CheckPlayTimeVision(zone))
                    playTime.NeedPunish();
                break;
            case Tags.PrincipalPunishZone:
                if (game.principalNpc is { } principal && CheckPrincipalVision(zone))
                {
                    isPrincipalPunish = true;
                    principal.NeedPunish();
                }
                break;
            case Tags.FirstPrizePunishZone:
                if (game._1stPrizeNpc is { } robot && Check1stPrizeVision(zone))
                    robot.NeedPunish();
                break;
            case Tags.SockPunishZone:
                if (IsEnding && game.sockNpc is { } sock && CheckSockVision(zone))
                    sock.NeedPunish();
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (isStealthBonus)
            return;
        var game = Game.This;
        switch (other.GameObject.Tag)
        {
            case Tags.PlayTime:
                isPlayTime = false;
                gameCanvas?.SkipButtonEnable(false);
                game?.playTimeNpc?.PlayerWin();
                break;
            case Tags.FirstPrizePunishZone:
                game?._1stPrizeNpc?.DisableRush();
                break;
            case Tags.SockPunishZone:
                if (!IsEnding)
                    game?.sockNpc?.EnableRender(true);
                break;
            case Tags.MopSoundArea:
                isMopArea = false;
                EnableRun(isRun);
                break;
        }
    }

    /// <summary>The robot holds (true) or lets go of (false) the player, carrying him just in front of itself.</summary>
    public void Set1stPrize(bool _isOn)
    {
        // Letting go of a player it does not hold changes nothing: the rope game's skip button stays.
        if (!_isOn && !is1stPrize)
            return;
        is1stPrize = _isOn;
        gameCanvas?.SkipButtonEnable(_isOn);
        var body = Body;
        var robot = Game.This?._1stPrizeNpc;
        if (_isOn && robot is not null)
        {
            body.SetParent(robot.tform ?? robot.Transform);
            body.LocalPosition = FirstPrizeHold;
            // The robot stands on the floor; carried at its height the player would sink to it.
            body.Position = FloorPlane.AtHeight(body.Position, bodyHeight);
            // Carried facing the way the robot drives: turned to it, 0.2 away, he would see nothing but its picture.
            body.LocalRotation = Quaternion.Identity;
            // A slide left over from the joystick would carry him off the robot's front.
            PlayerStop();
        }
        else if (!_isOn)
        {
            body.SetParent(null);
        }
        EnableRun(isRun);
    }

    public void SetPrincipalPunish(bool _isOn) => isPrincipalPunish = _isOn;

    /// <summary>Starts the once-a-second look for the teacher; a running one starts over.</summary>
    public void StartGorvoCheck()
    {
        StopRoutine(GorvoCheckRoutine);
        StartRoutine(GorvoCheckRoutine, CheckGorvoAgro());
    }

    public void StopGorvoCheck() => StopRoutine(GorvoCheckRoutine);

    /// <summary>Frees the player from the hold he is in now: the rope game, the robot, the sweeper, then detention.</summary>
    public void SkipCurrentPunish()
    {
        var game = Game.This;
        if (IsInRopeGame)
        {
            game?.playTimeNpc?.PlayerSkipPunish();
        }
        else if (is1stPrize)
        {
            game?._1stPrizeNpc?.PlayerSkipPunish();
        }
        else if (isMop)
        {
            if (sphereCollider is null)
                return;
            sphereCollider.IsTrigger = true;
            // A second skip inside the second gives a full second from the latest one.
            CancelInvoke(nameof(UnsetTrigger));
            Invoke(UnsetTrigger, MopPassSeconds);
        }
        else if (isPrincipalPunish)
        {
            game?.principalNpc?.PlayerSkipPunish();
        }
    }

    /// <summary>
    /// Whether <see cref="SkipCurrentPunish"/> would free the player from a hold that holds him now: the girl's
    /// rope game (not a wandering girl merely touched), the robot's carry, the sweeper's push, or detention (not
    /// the principal's rush toward him). Read in the same order, so a skip is paid for only when it frees him.
    /// </summary>
    public bool CanSkipPunish()
    {
        if (IsInRopeGame || is1stPrize || isMop)
            return true;
        var game = Game.This;
        return isPrincipalPunish && game?.principalNpc is { IsPlayerPunish: true };
    }

    /// <summary>
    /// Held in her rope game; standing by her after it ended (the scissors, a skip) is no hold, so another that
    /// holds him then (the robot, the sweeper) is the one a skip ends.
    /// </summary>
    public bool IsInRopeGame => isPlayTime && Game.This?.playTimeNpc?.playTimeRope is { ActiveInHierarchy: true };

    private void UnsetTrigger()
    {
        if (sphereCollider is not null)
            sphereCollider.IsTrigger = false;
    }

    private IEnumerator CheckGorvoAgro()
    {
        var gorvo = Game.This?.gorvoNpc;
        if (gorvo is null)
            yield break;
        var gorvoTform = gorvo.tform ?? gorvo.Transform;
        while (true)
        {
            if (CheckGorvoVision(gorvoTform))
                gorvo.SetAgro(NPC_Gorvo.TargetStatus.toPlayerRun);
            yield return _gorvoCheckWait;
        }
    }

    /// <summary>Entering a room unheard: a teacher who cannot see the player loses him.</summary>
    private void QuietEntry()
    {
        var gorvo = Game.This?.gorvoNpc;
        if (gorvo is not null && !CheckGorvoVision(gorvo.tform ?? gorvo.Transform))
            gorvo.NoSqueeWalk(true);
    }

    private static bool IsOiledArea(Collider area)
    {
        var parent = area.Transform.Parent;
        var switcher = parent?.GameObject.GetComponent<AreaSwitcher>();
        if (switcher is null)
        {
            Log.Warning($"Area trigger '{area.GameObject.Name}' has no AreaSwitcher on its parent; its door counts as not oiled.");
            return false;
        }
        return switcher.isNoSqueeDoor();
    }

    private void ExitEnter(GameObject exit)
    {
        if (!int.TryParse(exit.Name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index) || index >= Story.ExitCount)
        {
            Log.Error($"Exit trigger '{exit.Name}' must be named 0 to {Story.ExitCount - 1} (its exit's index); passing it does nothing.");
            return;
        }
        Game.This?.story?.ExitDoorMove(index);
    }

    private void PlayMopIntroOnce()
    {
        if (mopAreaSound)
            return;
        mopAreaSound = true;
        var source = Game.This?.as_Mop;
        if (source is not null)
            AudioManager.This.MY_Play3D(source, AUDIO_CLIP_3D.MOP_INTRO, false);
    }

    private static bool IsEnding => Game.This?.story?.isEnding ?? false;
}
