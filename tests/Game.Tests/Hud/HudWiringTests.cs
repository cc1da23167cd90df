using GorvoSchool.Content.Hud;

namespace GorvoSchool.Gameplay.Tests.Hud;

public class HudWiringTests
{
    public static Component Widget(HudParts parts, string name) => name switch
    {
        "Slot1" => parts.SlotButtons[0],
        "Slot2" => parts.SlotButtons[1],
        "Slot3" => parts.SlotButtons[2],
        "Action" => parts.ActionButton,
        "Pause" => parts.PauseButton,
        "Resume" => parts.ResumeButton,
        "Quit" => parts.QuitButton,
        "QuitGame" => parts.QuitGameButton,
        "Minus" => parts.Keypad.Minus,
        "Clear" => parts.Keypad.Clear,
        "Enter" => parts.Keypad.Enter,
        _ => parts.Keypad.Digits[int.Parse(name, System.Globalization.CultureInfo.InvariantCulture)],
    };

    // The panel opened before the tap ("play" is the HUD during play, which needs none), the widget, the call.
    [Theory]
    [InlineData("play", "Slot1", "SelectItem(0)")]
    [InlineData("play", "Slot2", "SelectItem(1)")]
    [InlineData("play", "Slot3", "SelectItem(2)")]
    [InlineData("play", "Action", "ActionButton()")]
    [InlineData("play", "Pause", "Pause(True)")]
    [InlineData("pause", "Resume", "Pause(False)")]
    [InlineData("quit question", "Quit", "Quit()")]
    [InlineData("desktop question", "QuitGame", "QuitGame()")]
    [InlineData("quiz", "0", "KeypadInput(0)")]
    [InlineData("quiz", "1", "KeypadInput(1)")]
    [InlineData("quiz", "2", "KeypadInput(2)")]
    [InlineData("quiz", "3", "KeypadInput(3)")]
    [InlineData("quiz", "4", "KeypadInput(4)")]
    [InlineData("quiz", "5", "KeypadInput(5)")]
    [InlineData("quiz", "6", "KeypadInput(6)")]
    [InlineData("quiz", "7", "KeypadInput(7)")]
    [InlineData("quiz", "8", "KeypadInput(8)")]
    [InlineData("quiz", "9", "KeypadInput(9)")]
    [InlineData("quiz", "Minus", "KeypadInput(-)")]
    [InlineData("quiz", "Clear", "KeypadControl(0)")]
    [InlineData("quiz", "Enter", "KeypadControl(1)")]
    public void AButton_OnItsOpenPanel_ReachesItsOperation(string panel, string widget, string call)
    {
        var fixture = new HudFixture();
        switch (panel)
        {
            case "play":
                break;
            case "pause":
                fixture.Parts.Hud.go_PanelPause!.SetActive(true);
                break;
            case "quit question":
                fixture.Parts.Hud.go_PanelPause!.SetActive(true);
                fixture.Parts.Hud.go_PanelPause.GetComponentInChildren<PauseCard>()!.AskToQuit();
                break;
            case "desktop question":
                fixture.Parts.Hud.go_PanelPause!.SetActive(true);
                fixture.Parts.Hud.go_PanelPause.GetComponentInChildren<PauseCard>()!.AskToQuitGame();
                break;
            case "quiz":
                fixture.Parts.Quiz.gObject!.SetActive(true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(panel), panel, "no such panel");
        }

        fixture.Tap(Widget(fixture.Parts, widget));

        Assert.Equal([call], fixture.Actions.Calls);
    }

    [Fact]
    public void TheRunToggle_SwitchesRunningOnAndOff_AndTheRestNoticeCanSwitchItOff()
    {
        var fixture = new HudFixture();
        var toggle = fixture.Parts.Hud.runToggle!;

        fixture.Tap(toggle);
        Assert.True(toggle.IsOn);
        fixture.Tap(toggle);
        toggle.IsOn = true;
        // Needing rest sets the toggle off by code, and the wiring stops the run with it.
        toggle.IsOn = false;

        Assert.Equal(["RunToggle(True)", "RunToggle(False)", "RunToggle(True)", "RunToggle(False)"], fixture.Actions.Calls);
    }

    [Fact]
    public void TheLookBackButton_LooksBackWhileHeld_AndAheadWhenReleasedOrHidden()
    {
        var fixture = new HudFixture();
        var ui = fixture.Engine.Ui;
        var at = HudFixture.Centre(fixture.Parts.LookBack);

        ui.PointerDown(0, at);
        fixture.Engine.StepFrames(3);
        Assert.Equal(["LookBack(True)"], fixture.Actions.Calls);
        // Released away from the button, the finger still lets go of it.
        ui.PointerUp(0, at + new Vector2(-300f, 0f));
        fixture.Engine.StepFrames(1);
        ui.PointerDown(0, at);
        fixture.Engine.StepFrames(1);
        fixture.Parts.MainCanvas.SetActive(false);

        Assert.Equal(["LookBack(True)", "LookBack(False)", "LookBack(True)", "LookBack(False)"], fixture.Actions.Calls);
    }

    [Fact]
    public void TheUseAndSkipButtons_AskForTheItemsUse_AndEachSkip()
    {
        var fixture = new HudFixture();
        var parts = fixture.Parts;
        parts.UseButton.GameObject.SetActive(true);
        parts.SkipButton.GameObject.SetActive(true);
        parts.SkipButton2.GameObject.SetActive(true);

        foreach (var button in new[] { parts.UseButton, parts.SkipButton, parts.SkipButton2 })
            fixture.Tap(button);
        Assert.Equal(["UseItem()", "Skip()", "Skip2()"], fixture.Actions.Calls);
    }
}
