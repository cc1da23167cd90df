using System.Globalization;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The two skips that free the player from a hold: one for a rewarded video (three a run), one for Gorvoks.
/// Neither is paid for unless a hold holds the player, and a skip's reward is granted once, to this scene.
/// </summary>
public sealed partial class GameCanvas
{
    public const int PaidSkipPrice = 39;

    /// <summary>The free skip: a rewarded video whose reward ends the hold, while free skips are left.</summary>
    public void Action_Skip()
    {
        if (skipsCount <= 0 || !CanSkip())
            return;
        var ads = Singleton<AdsController>.Instance;
        if (!IsAlive(ads))
        {
            Log.Warning("No ad coordinator in this run: the free skip cannot show its video.");
            return;
        }
        // One request at a time: while a video is asked for or on screen, a second press would replace its reward.
        if (ads!.MY_IsPaused || ads.MY_IsShowing)
            return;
        ads.MY_ShowRewardedVideo(_Skip);
    }

    /// <summary>The paid skip; short of Gorvoks, the game pauses and the shop offers more.</summary>
    public void Action_Skip2()
    {
        var shop = Shop.This;
        if (!IsAlive(shop) || !shop!.isShopActive || !CanSkip())
            return;
        if (shop.Gorvok < PaidSkipPrice)
        {
            Action_Pause(true);
            shop.MY_OpenBuyGorvoksShortOf(PaidSkipPrice);
            return;
        }
        shop.Gorvok -= PaidSkipPrice;
        _Skip();
    }

    /// <summary>
    /// The reward of both skips. The paid one may take the count of free skips below 0, which hides the free
    /// button for the rest of the run. A video's reward that comes when no hold is left ends nothing and
    /// leaves the count as it was.
    /// </summary>
    private void _Skip()
    {
        if (!IsAlive(this) || !CanSkip())
            return;
        skipsCount--;
        if (skipsCountText is not null)
            skipsCountText.Value = skipsCount.ToString(CultureInfo.InvariantCulture);
        // The hold ends first, so a second hold still on the player keeps its buttons.
        Game.This!.playerController!.SkipCurrentPunish();
        SkipButtonEnable(false);
    }

    /// <summary>
    /// The holds that stop the player in place and end apart from one another: a turning rope game and the robot's
    /// carry. Each clears its own flag before it hides the buttons, so neither counts itself here; the sweeper and
    /// detention hide theirs before their state clears and look after their own buttons.
    /// </summary>
    private static bool IsStillHeld()
    {
        return Game.This?.playerController is { } player && (player.is1stPrize || player.IsInRopeGame);
    }

    private static bool CanSkip() => Game.This?.playerController is { } player && player.CanSkipPunish();
}
