using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>What <see cref="GameHud.Build"/> made: the components to register and the widgets they sit on.</summary>
public sealed record HudParts
{
    /// <summary>The HUD's canvas object: the story's <c>mainCanvas</c>.</summary>
    public required GameObject MainCanvas { get; init; }

    public required GameCanvas Hud { get; init; }

    public required NotebookExamples Quiz { get; init; }

    public required HiddenJoystickPanel Joystick { get; init; }

    public required RotateTouch Rotate { get; init; }

    public required MinecraftHand Hand { get; init; }

    public required Animator HandAnimator { get; init; }

    public required Animator Portrait { get; init; }

    public required Button[] SlotButtons { get; init; }

    public required Button ActionButton { get; init; }

    public required Button UseButton { get; init; }

    public required LookBackButton LookBack { get; init; }

    public required Button PauseButton { get; init; }

    public required Button ResumeButton { get; init; }

    /// <summary>The YES of the question before quitting to the menu.</summary>
    public required Button QuitButton { get; init; }

    /// <summary>The YES of the question before quitting to the desktop.</summary>
    public required Button QuitGameButton { get; init; }

    public required Button SkipButton { get; init; }

    public required Button SkipButton2 { get; init; }

    public required KeypadKeys Keypad { get; init; }

    public required GameObject Screamer { get; init; }

    public required GameObject DeathScreenCanvas { get; init; }

    public required GameObject[] DeathScreens { get; init; }

    /// <summary>The rope game's count and jump button, which the girl's rope shows while it runs.</summary>
    public required RopeJumpPanel.Parts RopeJump { get; init; }

    /// <summary>The notebook count with its total and the exits passed.</summary>
    public required NotebookCounter.Parts Counter { get; init; }

    /// <summary>The line that tells what a locked start door and the open exits mean.</summary>
    public required StoryLine Line { get; init; }

    /// <summary>What the take key would do to the thing under the dot.</summary>
    public required InteractionPrompt Prompt { get; init; }

    /// <summary>Shows the touch-only buttons or, with mouse-look, the key hints in their place.</summary>
    public required TouchOnlyControls TouchOnly { get; init; }

    /// <summary>Enters the HUD's components in the scene's registry.</summary>
    public void WireRegistry(Game game)
    {
        game.gameCanvas = Hud;
        game.notebookExamples = Quiz;
        game.screenJoystick = Joystick;
    }

    /// <summary>Gives the story the screens it hides and shows at a game-over.</summary>
    public void WireStory(Story story)
    {
        story.mainCanvas = MainCanvas;
        story.screamer = Screamer;
        story.deathScreenCanvas = DeathScreenCanvas;
        story.deathScreens = DeathScreens;
    }

    /// <summary>The player the turning panel turns.</summary>
    public void WirePlayer(PlayerController player) => Rotate.player = player;
}
