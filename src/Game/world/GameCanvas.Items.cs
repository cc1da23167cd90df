using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// What the use button does with the selected item. An item whose target is missing stays in its slot and
/// nothing is heard; one that acts is taken from the slot, and the slot's name and use button follow.
/// </summary>
public sealed partial class GameCanvas
{
    /// <summary>How long the tape plays and the phone rings.</summary>
    public const float AntiHearingSeconds = 30f;

    public const float EnergyBarForce = 2f;

    public void UseItem()
    {
        var game = Game.This;
        var player = game?.playerController;
        if (game is null || player is null)
            return;
        switch (inventoryType[currentItemIndex])
        {
            case Game.DynamicItemType.AlarmClock:
                if (game.alarmClockItem is { } clock)
                {
                    Consume();
                    clock.SpawnMe();
                }
                break;
            case Game.DynamicItemType.BSoda:
                UseSoda(game, player);
                break;
            case Game.DynamicItemType.DirectorKeys:
                if (player.CheckNeedDoor(Game.DoorType.Director) is { } office && !office.GetUnlock())
                {
                    Consume();
                    office.SetUnlock(true);
                }
                break;
            case Game.DynamicItemType.EnergyBar:
                Consume();
                player.runForce = EnergyBarForce;
                RunForceUpdate(EnergyBarForce);
                break;
            case Game.DynamicItemType.Lock:
                UseLock(game, player);
                break;
            case Game.DynamicItemType.Tape:
                UseTape(game, player);
                break;
            case Game.DynamicItemType.Quarter:
                UseQuarter(game, player);
                break;
            case Game.DynamicItemType.Scissors:
                UseScissors(game, player);
                break;
            case Game.DynamicItemType.WDnoSquee:
                if ((player.CheckNeedDoor(Game.DoorType.Blue) ?? player.CheckNeedDoor(Game.DoorType.Staff)) is { } door)
                {
                    door.SetWD();
                    Consume();
                    Say(AUDIO_CLIP_2D.WD);
                }
                break;
        }
    }

    /// <summary>
    /// A spray that is not on its flight, looked for from the next in the registry's order: more sodas than
    /// sprays reuse one that has landed, and with all of them flying the soda stays in its slot.
    /// </summary>
    private void UseSoda(Game game, PlayerController player)
    {
        var sprays = game.bSodaItem;
        for (int k = 0; k < sprays.Length; k++)
        {
            var spray = sprays[(bsodaLounchNum + k) % sprays.Length];
            if (!IsAlive(spray) || spray.IsFlying)
                continue;
            spray.LaunchBSoda();
            bsodaLounchNum++;
            Consume();
            Say(AUDIO_CLIP_2D.SODA);
            if (PrincipalSees(game, player))
                Say(AUDIO_CLIP_2D.PRINCIPAL_NO_DRINKING);
            return;
        }
        Log.Warning($"All {sprays.Length} soda sprays are in flight; the soda stays in its slot.");
    }

    /// <summary>
    /// Only a yellow door that is open to all takes the lock: one locked by the story (the start doors) or by
    /// the lock itself would be unlocked by the lock's release. An open door locks too, its leaf switching on at
    /// once, so not while the player's body or a character's stands in the leaf: it would be shut inside it.
    /// </summary>
    private void UseLock(Game game, PlayerController player)
    {
        if (game.lockItem is not { } lockItem || player.CheckNeedDoor(Game.DoorType.Yellow) is not { } door || !door.GetUnlock())
            return;
        if (door.boxCollider is { } leaf && (player.Overlaps(leaf) || CharacterStandsIn(game, leaf)))
            return;
        Consume();
        lockItem.LockDoor(door);
        if (PrincipalSees(game, player))
            game.principalNpc!.BullingPunish(NPC_Principal.BullyingLock);
    }

    private static bool CharacterStandsIn(Game game, Collider leaf) =>
        game.gorvoNpc?.StandsIn(leaf) == true
        || game.principalNpc?.StandsIn(leaf) == true
        || game.playTimeNpc?.StandsIn(leaf) == true
        || game._1stPrizeNpc?.StandsIn(leaf) == true
        || game.bullyNpc?.StandsIn(leaf) == true
        || game.sockNpc?.StandsIn(leaf) == true
        || game.mopNpc?.StandsIn(leaf) == true;

    private void UseTape(Game game, PlayerController player)
    {
        if (player.CheckNeedStaticItem(Game.StaticItemType.Magnitola) is null || GorvoSeen(game, player))
            return;
        Consume();
        SetLook(magnitolaRenderer, magnitolaMaterial, 1);
        game.gorvoNpc?.SetAgro(NPC_Gorvo.TargetStatus.scoolRun);
        if (game.as_Magnitola is { } tapePlayer)
            AudioManager.This.MY_Play3D(tapePlayer, AUDIO_CLIP_3D.ANTI_HEARING, false);
        // A second tape starts the half-minute over; the first one's end must not come in the middle of it.
        CancelInvoke(nameof(DisableTape));
        Invoke(DisableTape, AntiHearingSeconds);
    }

    private void UseQuarter(Game game, PlayerController player)
    {
        if (player.CheckNeedStaticItem(Game.StaticItemType.Phone) is not null)
        {
            Consume();
            SetLook(phoneRenderer, phoneMaterial, 1);
            player.isPhoneSound = true;
            if (game.as_Phone is { } phone)
                AudioManager.This.MY_Play3D(phone, AUDIO_CLIP_3D.ANTI_HEARING, false);
            CancelInvoke(nameof(DisablePhone));
            Invoke(DisablePhone, AntiHearingSeconds);
        }
        else if (player.CheckNeedStaticItem(Game.StaticItemType.BSodaBox) is not null)
        {
            Consume();
            AddItem(Game.DynamicItemType.BSoda);
        }
        else if (player.CheckNeedStaticItem(Game.StaticItemType.EnergyBarBox) is not null)
        {
            Consume();
            AddItem(Game.DynamicItemType.EnergyBar);
        }
    }

    /// <summary>The girl first (seen, or playing her rope game with the player), then the robot (seen, or carrying him).</summary>
    private void UseScissors(Game game, PlayerController player)
    {
        NPC? target = null;
        if (game.playTimeNpc is { } girl && (player.isPlayTime || player.CheckPlayTimeVision(girl.tform ?? girl.Transform)))
            target = girl;
        else if (game._1stPrizeNpc is { } robot && (player.is1stPrize || player.Check1stPrizeVision(robot.tform ?? robot.Transform)))
            target = robot;
        if (target is null)
            return;
        if (PrincipalSees(game, player))
            game.principalNpc!.BullingPunish(NPC_Principal.BullyingScissors);
        Consume();
        target.PlayerAction();
    }

    private void DisableTape()
    {
        var game = Game.This;
        if (game?.playerController is { isOnCoridor: true })
            game.gorvoNpc?.SetAgro(NPC_Gorvo.TargetStatus.toPlayerRun);
        SetLook(magnitolaRenderer, magnitolaMaterial, 0);
        game?.as_Magnitola?.Pause();
    }

    private void DisablePhone()
    {
        var game = Game.This;
        if (game?.playerController is { } player)
        {
            player.isPhoneSound = false;
            if (player.isOnCoridor)
                game.gorvoNpc?.SetAgro(NPC_Gorvo.TargetStatus.toPlayerRun);
        }
        SetLook(phoneRenderer, phoneMaterial, 0);
        game?.as_Phone?.Pause();
    }

    private void Consume() => GetCurrentItemType(true);

    private static bool PrincipalSees(Game game, PlayerController player) =>
        game.principalNpc is { } principal && player.CheckPrincipalVision(principal.tform ?? principal.Transform);

    private static bool GorvoSeen(Game game, PlayerController player) =>
        game.gorvoNpc is { } gorvo && player.CheckGorvoVision(gorvo.tform ?? gorvo.Transform);

    private static void Say(AUDIO_CLIP_2D clip) => AudioManager.This.MY_Play2D(clip, 1f, false, false);

    private static void SetLook(SpriteRenderer? renderer, Sprite?[] looks, int index)
    {
        if (renderer is not null && index < looks.Length && looks[index] is { } look)
            renderer.Sprite = look;
    }
}
