/*
 * Lays out a plate at the HUD's top centre, inactive from the start, and leaves its object and its
 * number label in the canvas's fields, through which the notice can be shown and counted down.
 */
using System.Numerics;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>The principal's detention notice under the inventory, with the seconds left.</summary>
public static class DetentionNotice
{
    public const string Title = "DETENTION!";

    public const string Hint = "seconds left";

    public static void Build(Transform root, GameCanvas hud)
    {
        var notice = HudUi.Plate("DetentionNotice", root, new Vector2(0.5f, 1f), new Vector2(0f, -236f), new Vector2(420f, 118f), HudStyle.Plate, active: false);
        var inside = notice.Transform;
        var centre = new Vector2(0.5f, 0.5f);
        HudUi.Label("Title", inside, centre, new Vector2(0f, 32f), new Vector2(400f, 40f), Title, 36f, HudStyle.Alarm);
        // Right-aligned, it ends at -52 + 45 = -7; the left-aligned hint starts at 96 - 90 = 6, so
        // they read as one phrase.
        hud.punishTimerPrincipalText = HudUi.Label("Timer", inside, centre, new Vector2(-52f, -22f), new Vector2(90f, 50f), "15", 48f, HudStyle.Chalk, TextAnchor.MiddleRight);
        HudUi.Label("Hint", inside, centre, new Vector2(96f, -24f), new Vector2(180f, 30f), Hint, 22f, HudStyle.Chalk, TextAnchor.MiddleLeft);
        hud.principalPunishGameobject = notice;
    }
}
