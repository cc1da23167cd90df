using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>The pause button at the top right and the pause panel, which veils and blocks the whole screen.</summary>
public static class PauseMenu
{
    public const string Title = "PAUSED";

    public static Button BuildButton(Transform root) =>
        HudUi.PictureButton("PauseButton", root, new Vector2(1f, 1f), new Vector2(-60f, -60f), new Vector2(88f, 88f), "hud/pause");

    public static (Button Resume, Button Quit) BuildPanel(Transform root, GameCanvas hud)
    {
        var panel = UiBuilder.Fill("PausePanel", root, active: false);
        UiBuilder.Picture(panel, null, HudStyle.Veil, raycastTarget: true);
        var centre = new Vector2(0.5f, 0.5f);
        var card = HudUi.Plate("Card", panel.Transform, centre, Vector2.Zero, new Vector2(520f, 380f), new Color(0.1f, 0.1f, 0.16f, 0.94f));
        HudUi.Plate("Stripe", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(520f, 12f), HudStyle.Accent);
        HudUi.Label("Title", card.Transform, centre, new Vector2(0f, 112f), new Vector2(480f, 70f), Title, 60f, HudStyle.Accent);
        var buttonSize = new Vector2(340f, 84f);
        var resume = HudUi.CaptionButton("ResumeButton", card.Transform, centre, new Vector2(0f, -4f), buttonSize, "RESUME", HudStyle.Accent, HudStyle.Ink);
        var quit = HudUi.CaptionButton("QuitButton", card.Transform, centre, new Vector2(0f, -112f), buttonSize, "QUIT TO MENU", HudStyle.Alarm, HudStyle.Chalk);
        hud.go_PanelPause = panel;
        return (resume, quit);
    }
}
