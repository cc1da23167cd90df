using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// Builds the game scene's screens: the HUD canvas (touch panels, hand, inventory, stamina, buttons, detention
/// notice, quiz, pause panel) and the game-over canvases, laid out for 1280 x 720 and scaled to any screen.
/// </summary>
public static class GameHud
{
    public const int HudOrder = 0;

    /// <summary>
    /// Makes the screens and their components and wires every widget to the HUD's and the quiz's own operations.
    /// Children draw in creation order and the last drawn is hit first, so the touch panels come first and the
    /// modal panels last.
    /// </summary>
    /// <param name="touchLaunch">The window plays touch for the whole launch; otherwise the player's setting decides.</param>
    public static HudParts Build(bool touchLaunch = false)
    {
        var canvas = UiBuilder.Canvas("HudCanvas", HudOrder);
        var root = canvas.Transform;
        var hud = canvas.GameObject.AddComponent(new GameCanvas());
        hud.inventorySprites = InventoryBar.Icons();
        hud.spriteEmpty = Pictures.Ui(ItemPictures.Hand(Game.DynamicItemType.Empty));

        var (joystick, rotate) = TouchPanels.Build(root);
        var (handImage, hand, handAnimator) = HandDisplay.Build(root, hud.inventorySprites, hud.spriteEmpty);
        hud.imageHand = handImage;
        hud.minecraftHand = hand;

        var slots = InventoryBar.Build(root, hud);
        var runToggle = StaminaBar.Build(root, hud);
        var runHint = KeyHints.Run(root, runToggle);
        var (action, use, lookBack) = ActionButtons.BuildThumbCluster(root, hud);
        var thumbHints = KeyHints.Thumbs(root);
        var (skip, skip2) = ActionButtons.BuildSkips(root, hud);
        GameObject[] skipKeys = [KeyHints.SkipKey(skip.Transform, ControlAction.Skip, "Y"), KeyHints.SkipKey(skip2.Transform, ControlAction.PaidSkip, "Back")];
        DetentionNotice.Build(root, hud);
        var ropeJump = RopeJumpPanel.Build(root);
        var counter = NotebookCounter.Build(root);
        // Beneath the quiz, which covers the view while it runs.
        var line = StoryLine.Build(root);
        var prompt = InteractionPrompt.Build(root);
        var (quiz, portrait, keys) = QuizPanel.Build(root, counter.Count);
        hud.notebookExamples = quiz;
        // After the quiz, so a quiz can still be paused; the pause panel covers everything.
        var pause = PauseMenu.BuildButton(root);
        var pauseHint = KeyHints.Pause(root);
        var (resume, quit, quitGame) = PauseMenu.BuildPanel(root, hud);
        var (screamer, deathCanvas, deathScreens) = GameOverScreens.Build();
        var touchOnly = canvas.GameObject.AddComponent(new TouchOnlyControls
        {
            isTouchLaunch = touchLaunch,
            touchButtons = [action.GameObject, lookBack.GameObject, runToggle.GameObject, pause.GameObject],
            touchAreas = [joystick.GetComponent<Image>()!, rotate.GetComponent<Image>()!],
            keyHints = [pauseHint, runHint, .. thumbHints, .. skipKeys],
        });

        var parts = new HudParts
        {
            MainCanvas = canvas.GameObject,
            Hud = hud,
            Quiz = quiz,
            Joystick = joystick,
            Rotate = rotate,
            Hand = hand,
            HandAnimator = handAnimator,
            Portrait = portrait,
            SlotButtons = slots,
            ActionButton = action,
            UseButton = use,
            LookBack = lookBack,
            PauseButton = pause,
            ResumeButton = resume,
            QuitButton = quit,
            QuitGameButton = quitGame,
            SkipButton = skip,
            SkipButton2 = skip2,
            Keypad = keys,
            Screamer = screamer,
            DeathScreenCanvas = deathCanvas,
            DeathScreens = deathScreens,
            RopeJump = ropeJump,
            Counter = counter,
            Line = line,
            Prompt = prompt,
            TouchOnly = touchOnly,
        };
        HudWiring.Wire(parts, runToggle, new GameHudActions(hud, quiz));
        return parts;
    }
}
