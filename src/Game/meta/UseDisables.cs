using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The loadout's character panel: a disable unit takes a character out of this run by switching its own
/// object off, which every character's work asks about first. Only a character that has not woken yet
/// can go: one awake may be holding the player (a carry, a detention) that must end in its own way.
/// </summary>
public sealed class UseDisables : Script
{
    public Text? text_PlaytimeCount;
    public Text? text_SockCount;
    public Text? text_MopCount;
    public Text? text_PrincipalCount;
    public Text? text_1stPrizeCount;
    public Text? text_BullyCount;
    public GameObject? alreadyDisabled;

    /// <summary>The notice shown when the chosen character is already awake in the run.</summary>
    public GameObject? go_TooLate;

    private readonly int[] _shownCounts = [-1, -1, -1, -1, -1, -1];

    protected override void Update()
    {
        var goods = Goods.This;
        for (int id = 1; id <= Goods.DisableKinds; id++)
        {
            CountLabel.Show(CountText(id), goods.GetDisableCount(id), ref _shownCounts[id - 1]);
        }
    }

    /// <summary>Removes the character of disable id 1 to 6 from the run; any other id does nothing.</summary>
    public void UA_Disable(int id)
    {
        if (id < 1 || id > Goods.DisableKinds)
            return;
        var goods = Goods.This;
        if (goods.GetDisableCount(id) <= 0)
        {
            Shop.This?.UA_OpenBuyDisables();
            return;
        }
        var character = Character(id);
        if (character is null || !IsAlive(character) || !character.GameObject.ActiveSelf)
        {
            alreadyDisabled?.SetActive(true);
            return;
        }
        if (IsAwake(character))
        {
            go_TooLate?.SetActive(true);
            return;
        }
        character.GameObject.SetActive(false);
        goods.SetDisableCount(id, goods.GetDisableCount(id) - 1);
    }

    /// <summary>The character of disable id 1 to 6 in the run's registry.</summary>
    public static NPC? Character(int id)
    {
        var game = Game.This;
        if (!IsAlive(game))
            return null;
        return id switch
        {
            1 => game!.playTimeNpc,
            2 => game!.sockNpc,
            3 => game!.mopNpc,
            4 => game!.principalNpc,
            5 => game!._1stPrizeNpc,
            6 => game!.bullyNpc,
            _ => null,
        };
    }

    // The story wakes a character by showing its body.
    private static bool IsAwake(NPC character) => character.gObject is { ActiveSelf: true };

    private Text? CountText(int id) => id switch
    {
        1 => text_PlaytimeCount,
        2 => text_SockCount,
        3 => text_MopCount,
        4 => text_PrincipalCount,
        5 => text_1stPrizeCount,
        6 => text_BullyCount,
        _ => null,
    };
}
