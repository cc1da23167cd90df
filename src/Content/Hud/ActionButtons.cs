using System.Globalization;
using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>The right thumb's buttons (action, use, look back) and the two skip buttons of a hold.</summary>
public static class ActionButtons
{
    public static (Button Action, Button Use, LookBackButton LookBack) BuildThumbCluster(Transform root, GameCanvas hud)
    {
        var corner = new Vector2(1f, 0f);
        var action = HudUi.PictureButton("ActionButton", root, corner, new Vector2(-240f, 420f), new Vector2(150f, 150f), "hud/action");
        // The use button shows a held item on a plain disc: the HUD shows it only while a slot holds one.
        var use = HudUi.PictureButton("UseButton", root, corner, new Vector2(-400f, 320f), new Vector2(110f, 110f), "hud/slot", active: false);
        HudUi.Label("Caption", use.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110f, 40f), "USE", 30f, HudStyle.Accent);
        hud.useButtonObject = use.GameObject;

        var lookObject = UiBuilder.Element("LookBackButton", root, new Vector2(1f, 0.5f), new Vector2(-70f, 120f), new Vector2(104f, 104f));
        UiBuilder.Picture(lookObject, Pictures.Ui("hud/lookback"), Color.White, raycastTarget: true);
        var lookBack = lookObject.AddComponent(new LookBackButton());
        return (action, use, lookBack);
    }

    /// <summary>
    /// Side by side above the stamina bar: the free one wears the count of free skips left, the paid one its
    /// price, each with a caption saying what the number is.
    /// </summary>
    public static (Button Free, Button Paid) BuildSkips(Transform root, GameCanvas hud)
    {
        var bottom = new Vector2(0.5f, 0f);
        var size = new Vector2(240f, 90f);
        var free = HudUi.PictureButton("SkipButton", root, bottom, new Vector2(-135f, 200f), size, "hud/skip_video", active: false);
        hud.skipsCountText = Badge(free, "3", HudStyle.Alarm, HudStyle.Chalk);
        Caption(free, "FREE SKIPS LEFT");
        var paid = HudUi.PictureButton("SkipButton2", root, bottom, new Vector2(135f, 200f), size, "hud/skip_coins", active: false);
        Badge(paid, GameCanvas.PaidSkipPrice.ToString(CultureInfo.InvariantCulture), HudStyle.Accent, HudStyle.Ink);
        Caption(paid, "GORVOKS");
        hud.skipButtonObject = free.GameObject;
        hud.skipButtonObject2 = paid.GameObject;
        return (free, paid);
    }

    private static Text Badge(Button button, string text, Color plate, Color ink)
    {
        var badge = HudUi.Plate("Badge", button.Transform, new Vector2(1f, 1f), new Vector2(-8f, -6f), new Vector2(46f, 38f), plate);
        return UiBuilder.Label(badge.Transform, text, 28f, ink);
    }

    // Below the button, on a plate of its own, so it reads over any wall.
    private static void Caption(Button button, string text)
    {
        var plate = HudUi.Plate("Caption", button.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -16f), new Vector2(200f, 26f), HudStyle.Plate);
        UiBuilder.Label(plate.Transform, text, 18f, HudStyle.Chalk);
    }
}
