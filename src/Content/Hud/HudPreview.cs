/*
 * Forces the HUD's widgets to fixed values, so each screen can be looked at without playing up to
 * it. Update chooses a page, from the digit keys or a frame counter, and passes it to Show, which
 * sets the shared panels itself and leaves inventory, joystick, quiz and guidance to its helpers.
 * Show writes the same widgets whichever page it gets, hiding what the page lacks as well as
 * showing what it has, so pages can follow each other in any order. The parts field has to be
 * assigned before anything is applied.
 */
using System.Numerics;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>Puts the preview's screens into the states a run shows them in, one page at a time.</summary>
public sealed class HudPreview : Script
{
    public const int FramesPerPage = 90;

    public const int PageCount = 7;

    private static readonly Key[] PageKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7];

    private int _frame;
    /// <summary>
    /// Matches no page, so the first Show(0) is not taken for a page already on screen.
    /// </summary>
    private int _page = -1;
    /// <summary>
    /// Cleared by the first digit key and not set again here: once a page is picked by hand, the
    /// walk stays stopped.
    /// </summary>
    private bool _cycling = true;

    public HudParts? parts;

    public int Page => _page;

    protected override void Update()
    {
        for (int i = 0; i < PageKeys.Length; i++)
        {
            if (Input.GetKeyDown(PageKeys[i]))
            {
                _cycling = false;
                Show(i);
            }
        }
        if (_cycling)
        {
            // Integer division holds a page for 90 frames: frames 0 to 89 give page 0, frame 90
            // gives page 1, and frame 630 (630 / 90 = 7, 7 % 7 = 0) starts over.
            Show(_frame / FramesPerPage % PageCount);
            _frame++;
        }
    }

    /// <summary>0 the run's start, 1 a busy moment, 2 a quiz, 3 the impossible problem, 4 pause, 5 screamer, 6 death screen.</summary>
    public void Show(int page)
    {
        // Update calls this on each cycling frame, so an unchanged page costs nothing. With parts
        // null the page is not recorded, and is still applied once parts arrives.
        if (parts is null || page == _page)
            return;
        _page = page;
        var hud = parts.Hud;
        bool busy = page == 1;
        ShowInventory(hud, busy);
        hud.runImage!.FillAmount = busy ? 0.35f : 1f;
        // Set without notifying, so showing the page does not fire the run action wired to this
        // toggle.
        hud.runToggle!.SetIsOnWithoutNotify(busy);
        hud.runRestObject!.SetActive(busy);
        hud.useButtonObject!.SetActive(busy);
        hud.principalPunishGameobject!.SetActive(busy);
        hud.punishTimerPrincipalText!.Value = "12";
        hud.skipButtonObject!.SetActive(busy);
        hud.skipButtonObject2!.SetActive(busy);
        ShowJoystick(busy);
        ShowQuiz(page);
        ShowGuidance(page);
        hud.go_PanelPause!.SetActive(page == 4);
        // Pages 5 and 6 replace the main canvas with their own; the pause page, 4, still needs it
        // underneath.
        parts.MainCanvas.SetActive(page < 5);
        parts.Screamer.SetActive(page == 5);
        // A run's figures for the death screen's strip, which reads them as it shows.
        Singleton<RunSummary>.Instance = page == 6 ? SampleRun : null;
        parts.DeathScreenCanvas.SetActive(page == 6);
        for (int i = 0; i < parts.DeathScreens.Length; i++)
            parts.DeathScreens[i].SetActive(i == 1);
    }

    private static readonly RunSummary SampleRun = new(5, 312f, 4, 0, false);

    /// <summary>The run's start shows the take prompt and a refusing door; the busy moment the open exits.</summary>
    private void ShowGuidance(int page)
    {
        var prompt = parts!.Prompt;
        // The prompt follows a player's aim, and the preview has no player.
        prompt.Enabled = false;
        prompt.plate!.SetActive(page == 0);
        prompt.text!.Value = InteractionPrompt.Compose(KeyBindings.DefaultOf(ControlAction.Act), InteractionPrompt.NotebookName);
        var line = parts.Line;
        line.plate!.SetActive(page is 0 or 1);
        line.text!.Value = page == 0 ? StoryLine.DoorRefused : StoryLine.ExitsOpen;
        parts.Counter.ExitsPlate.SetActive(page == 1);
        parts.Counter.Exits.Value = RunCounters.ExitTexts[2];
    }

    private static void ShowInventory(GameCanvas hud, bool busy)
    {
        // Slot 0 plays the selected slot: it alone is tinted red below, and the name and the hand
        // picture follow held[0].
        var held = busy
            ? new[] { Game.DynamicItemType.BSoda, Game.DynamicItemType.DirectorKeys, Game.DynamicItemType.Empty }
            : new[] { Game.DynamicItemType.Empty, Game.DynamicItemType.Empty, Game.DynamicItemType.Empty };
        for (int i = 0; i < 3; i++)
        {
            // The item type's number is the index into both the sprites and the names, so those
            // arrays must keep the enum's order.
            hud.inventoryItemsImage[i].Sprite = hud.inventorySprites[(int)held[i]];
            hud.inventoryBackImage[i].Color = i == 0 ? Color.Red : HudStyle.SlotIdle;
        }
        hud.itemNameText!.Value = Game.itemNames[(int)held[0]];
        hud.imageHand!.Sprite = busy ? hud.inventorySprites[(int)held[0]] : hud.spriteEmpty;
    }

    private void ShowJoystick(bool shown)
    {
        var stick = parts!.Joystick;
        stick.joysticObj!.SetActive(shown);
        var color = shown ? Color.White : HudStyle.Clear;
        stick.backStick!.Color = color;
        stick.frontStick!.Color = color;
        // Fractions of the screen, read when the page changes: at 1000 x 500 the back lands on
        // (170, 135) and the front 30 right and 20 up, at (200, 155).
        var at = new Vector2(Screen.Width * 0.17f, Screen.Height * 0.27f);
        stick.backStickTfrom!.SetScreenPosition(at);
        stick.frontStickTfrom!.SetScreenPosition(at + new Vector2(Screen.Width * 0.03f, Screen.Height * 0.04f));
    }

    private void ShowQuiz(int page)
    {
        var quiz = parts!.Quiz;
        // Page 4 keeps the ordinary quiz open, so the pause panel is seen together with it.
        bool shown = page is 2 or 3 or 4;
        bool impossible = page == 3;
        quiz.gObject!.SetActive(shown);
        quiz.questionText!.Value = impossible ? "SOLVE MATH Q3:" : "SOLVE MATH Q2:";
        quiz.questionExampleText!.Value = impossible ? string.Empty : "7-4";
        quiz.badExampleText!.SetActive(impossible);
        quiz.inputAnswer!.Text = impossible ? "-9" : "3";
        quiz.notebookNumsText!.Value = shown ? "2" : "0";
        for (int i = 0; i < 3; i++)
        {
            // The impossible problem comes third, so two marks show; otherwise one does. Mark 1
            // takes image 0 and the others image 1, so page 3 shows both pictures.
            int answered = impossible ? 2 : 1;
            quiz.answerMarkPlace[i]!.Enabled = i < answered;
            quiz.answerMarkPlace[i]!.Sprite = quiz.answerMarkImages[i == 1 ? 0 : 1];
        }
        parts.Portrait.SetInteger(PortraitByState.StateParameter, impossible ? 2 : 0);
    }
}
