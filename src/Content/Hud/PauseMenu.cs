using System.Numerics;
using GorvoSchool.Content.Settings;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The pause button at the top right and the pause panel, which veils and blocks the whole screen: resume,
/// the settings, quitting to the menu and quitting to the desktop, both of which ask first. Each question's
/// NO, STAY lies where the button that asked it was, so a double click (or clicking on through a pause in a
/// quiz, whose enter key lies under them) stays in the run.
/// </summary>
public static class PauseMenu
{
    public const string Title = "PAUSED";

    public static Button BuildButton(Transform root) =>
        HudUi.PictureButton("PauseButton", root, new Vector2(1f, 1f), new Vector2(-60f, -60f), new Vector2(88f, 88f), "hud/pause");

    public const string DesktopQuestion = "Quit to the desktop?";
    public const string DesktopWarning = "This run will be lost.";

    /// <summary>
    /// The panel; the returned quit buttons are the answers that leave the run for the menu and for the
    /// desktop, each behind its question.
    /// </summary>
    public static (Button Resume, Button Quit, Button QuitGame) BuildPanel(Transform root, GameCanvas hud)
    {
        var (panel, card) = HudUi.VeiledCard("PausePanel", root, Vector2.Zero, new Vector2(520f, 540f), new Color(0.1f, 0.1f, 0.16f, 0.94f), HudStyle.Veil, HudStyle.Accent, stripeHeight: 12f);
        var centre = new Vector2(0.5f, 0.5f);
        HudUi.Label("Title", card.Transform, centre, new Vector2(0f, 200f), new Vector2(480f, 70f), Title, 60f, HudStyle.Accent);

        var main = UiBuilder.Fill("Choices", card.Transform);
        var resume = CardButton("ResumeButton", main.Transform, 108f, "RESUME", HudStyle.Accent, HudStyle.Ink, out var resumeMark);
        var settingsButton = CardButton("SettingsButton", main.Transform, 12f, "SETTINGS", HudStyle.Accent, HudStyle.Ink, out var settingsMark);
        var leave = CardButton("LeaveButton", main.Transform, -84f, "QUIT TO MENU", HudStyle.Alarm, HudStyle.Chalk, out var leaveMark);
        var desktop = CardButton("DesktopButton", main.Transform, -180f, "QUIT TO DESKTOP", HudStyle.Alarm, HudStyle.Chalk, out var desktopMark);

        var confirm = UiBuilder.Fill("QuitQuestion", card.Transform, active: false);
        HudUi.Label("Question", confirm.Transform, centre, new Vector2(0f, 110f), new Vector2(480f, 60f), "Leave this run?", 40f, HudStyle.Chalk);
        var quit = CardButton("QuitButton", confirm.Transform, 12f, "YES, QUIT", HudStyle.Alarm, HudStyle.Chalk, out var quitMark);
        var stay = CardButton("StayButton", confirm.Transform, -84f, "NO, STAY", HudStyle.Accent, HudStyle.Ink, out var stayMark);

        var confirmDesktop = UiBuilder.Fill("DesktopQuestion", card.Transform, active: false);
        HudUi.Label("Question", confirmDesktop.Transform, centre, new Vector2(0f, 60f), new Vector2(480f, 60f), DesktopQuestion, 40f, HudStyle.Chalk);
        HudUi.Label("Warning", confirmDesktop.Transform, centre, new Vector2(0f, 12f), new Vector2(480f, 36f), DesktopWarning, 28f, HudStyle.Alarm);
        var quitGame = CardButton("QuitGameButton", confirmDesktop.Transform, -84f, "YES, QUIT", HudStyle.Alarm, HudStyle.Chalk, out var quitGameMark);
        var stayDesktop = CardButton("StayInGameButton", confirmDesktop.Transform, -180f, "NO, STAY", HudStyle.Accent, HudStyle.Ink, out var stayDesktopMark);

        var settings = SettingsPanelBuilder.Build(panel.Transform);
        var menu = panel.AddComponent(new KeyboardMenu
        {
            buttons = [resume, settingsButton, leave, desktop, quit, stay, quitGame, stayDesktop],
            marks = [resumeMark, settingsMark, leaveMark, desktopMark, quitMark, stayMark, quitGameMark, stayDesktopMark],
            settingsPanel = settings,
        });
        var card2 = card.AddComponent(new PauseCard
        {
            go_Choices = main,
            go_QuitQuestion = confirm,
            go_DesktopQuestion = confirmDesktop,
            button_Stay = stay,
            button_StayInGame = stayDesktop,
            keyboardMenu = menu,
        });
        settingsButton.OnClick.AddListener(settings.Open);
        leave.OnClick.AddListener(card2.AskToQuit);
        desktop.OnClick.AddListener(card2.AskToQuitGame);
        stay.OnClick.AddListener(card2.ShowChoices);
        stayDesktop.OnClick.AddListener(card2.ShowChoices);
        root.GameObject.AddComponent(new FocusPause { hud = hud });
        hud.go_PanelPause = panel;
        return (resume, quit, quitGame);
    }

    /// <summary>A captioned button on the card with the keyboard's mark around it.</summary>
    private static Button CardButton(string name, Transform parent, float y, string caption, Color color, Color captionColor, out Graphic mark)
    {
        var size = new Vector2(340f, 84f);
        var centre = new Vector2(0.5f, 0.5f);
        var frame = HudUi.Plate(name + "Mark", parent, centre, new Vector2(0f, y), size + new Vector2(14f, 14f), HudStyle.Chalk);
        mark = frame.GetComponent<Image>()!;
        return HudUi.CaptionButton(name, parent, centre, new Vector2(0f, y), size, caption, color, captionColor);
    }
}
