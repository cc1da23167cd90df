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
        "Minus" => parts.Keypad.Minus,
        "Clear" => parts.Keypad.Clear,
        "Enter" => parts.Keypad.Enter,
        _ => parts.Keypad.Digits[int.Parse(name, System.Globalization.CultureInfo.InvariantCulture)],
    };

    [Theory]
    [InlineData("Slot1", "SelectItem(0)")]
    [InlineData("Slot2", "SelectItem(1)")]
    [InlineData("Slot3", "SelectItem(2)")]
    [InlineData("Action", "ActionButton()")]
    [InlineData("Pause", "Pause(True)")]
    public void APlayHudButton_ReachesItsOperation(string widget, string call)
    {
        var fixture = new HudFixture();

        fixture.Tap(Widget(fixture.Parts, widget));

        Assert.Equal([call], fixture.Actions.Calls);
    }

    [Theory]
    [InlineData("Resume", "Pause(False)")]
    [InlineData("Quit", "Quit()")]
    public void APausePanelButton_ReachesItsOperation(string widget, string call)
    {
        var fixture = new HudFixture();
        fixture.Parts.Hud.go_PanelPause!.SetActive(true);

        fixture.Tap(Widget(fixture.Parts, widget));

        Assert.Equal([call], fixture.Actions.Calls);
    }

    [Theory]
    [InlineData("0", "KeypadInput(0)")]
    [InlineData("1", "KeypadInput(1)")]
    [InlineData("2", "KeypadInput(2)")]
    [InlineData("3", "KeypadInput(3)")]
    [InlineData("4", "KeypadInput(4)")]
    [InlineData("5", "KeypadInput(5)")]
    [InlineData("6", "KeypadInput(6)")]
    [InlineData("7", "KeypadInput(7)")]
    [InlineData("8", "KeypadInput(8)")]
    [InlineData("9", "KeypadInput(9)")]
    [InlineData("Minus", "KeypadInput(-)")]
    [InlineData("Clear", "KeypadControl(0)")]
    [InlineData("Enter", "KeypadControl(1)")]
    public void AKeypadKey_TypesItsText_OrClears_OrSubmits(string key, string call)
    {
        var fixture = new HudFixture();
        fixture.Parts.Quiz.gObject!.SetActive(true);

        fixture.Tap(Widget(fixture.Parts, key));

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
    public void TheUseAndSkipButtons_TakeTheirPress_ButAskForNothingYet()
    {
        var fixture = new HudFixture();
        var parts = fixture.Parts;
        parts.UseButton.GameObject.SetActive(true);
        parts.SkipButton.GameObject.SetActive(true);
        parts.SkipButton2.GameObject.SetActive(true);

        foreach (var button in new[] { parts.UseButton, parts.SkipButton, parts.SkipButton2 })
        {
            int clicks = 0;
            button.OnClick.AddListener(() => clicks++);
            fixture.Tap(button);
            Assert.Equal(1, clicks);
        }
        Assert.Empty(fixture.Actions.Calls);
    }
}
