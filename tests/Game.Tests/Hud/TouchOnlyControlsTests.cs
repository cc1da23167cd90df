/*
 * Checks which HUD controls a run shows under mouse-look and under touch. Screen boils the HUD
 * down to one string, which the first two tests compare with MouseScreen or TouchScreen after
 * changing the setting and stepping frames. The last test reads the key hints themselves: their
 * key names, a rebinding and the plate colour.
 */
using GorvoSchool.Content.Hud;
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Hud;

/// <summary>With mouse-look the touch-only buttons give way to key hints; touch, by launch or by setting, brings them back.</summary>
public class TouchOnlyControlsTests
{
    /// <summary>
    /// Screen lists names in the order of this array and then Hints, so reordering either one
    /// breaks the expected strings below.
    /// </summary>
    private static readonly string[] TouchButtons = ["ActionButton", "LookBackButton", "RunToggle", "PauseButton"];

    private static readonly string[] Hints = ["PauseHint", "LookBackHint", "ActionHint", "RunHint"];

    private static bool Shown(PlayRun run, string name) => run.Live<RectTransform>().Any(r => r.GameObject.Name == name);

    /// <summary>
    /// Joins the names found live, then the raycast flags of the joystick and the rotate panel,
    /// e.g. "... RunHint areas:False/False". Single throws unless exactly one RotateTouch is live.
    /// </summary>
    private static string Screen(PlayRun run) =>
        string.Join(" ", TouchButtons.Concat(Hints).Where(n => Shown(run, n))) +
        // The invisible panels take a finger only when touch plays.
        $" areas:{run.Game.screenJoystick!.GetComponent<Image>()!.RaycastTarget}/{run.Live<RotateTouch>().Single().GetComponent<Image>()!.RaycastTarget}";

    private const string MouseScreen = "PauseHint LookBackHint ActionHint RunHint areas:False/False";
    private const string TouchScreen = "ActionButton LookBackButton RunToggle PauseButton areas:True/True";

    [Fact]
    public void MouseLook_ShowsKeyHints_AndTheTouchSettingSwapsTheButtonsBackMidRun_AndAway()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        Assert.Equal(MouseScreen, Screen(run));

        var settings = Singleton<DesktopSettings>.Instance!;
        settings.TouchControls = true;
        // The HUD is read only after a frame has run with the new setting.
        run.Engine.StepFrames(1);
        Assert.Equal(TouchScreen, Screen(run));

        settings.TouchControls = false;
        run.Engine.StepFrames(1);
        Assert.Equal(MouseScreen, Screen(run));
    }

    [Fact]
    public void ATouchLaunch_KeepsTheButtons_WhateverTheSetting()
    {
        using var run = new PlayRun(endless: false, onDisk: false, touch: true);
        Assert.Equal(TouchScreen, Screen(run));
        // Turning the setting off is the case that could hide the buttons; the touch launch must
        // outweigh it.
        Singleton<DesktopSettings>.Instance!.TouchControls = false;
        run.Engine.StepFrames(2);
        Assert.Equal(TouchScreen, Screen(run));
    }

    [Fact]
    public void TheHints_NameThePlayersKeys_FollowARebinding_AndTheRunHintLightsWhileRunning()
    {
        using var run = new PlayRun(endless: false, onDisk: false);
        string KeyOf(string hint) => run.Live<KeyHint>().Single(h => h.GameObject.Name == hint).keyText!.Value;
        Assert.Equal(("Esc", "E", "Q", "Shift"), (KeyOf("PauseHint"), KeyOf("ActionHint"), KeyOf("LookBackHint"), KeyOf("RunHint")));

        // The skip buttons, shown in a hold, carry their keys on a corner.
        run.Game.gameCanvas!.SkipButtonEnable(true);
        run.Engine.StepFrames(1);
        // Both caps are named "KeyCap", so the parent's name tells them apart; sorting by it makes
        // the result independent of object order.
        var skipCaps = run.Engine.AllObjects.Where(o => o.Name == "KeyCap").Select(o => (o.Transform.Parent!.GameObject.Name, o.ActiveSelf, o.GetComponent<KeyHint>()!.keyText!.Value));
        Assert.Equal([("SkipButton", true, "X"), ("SkipButton2", true, "C")], skipCaps.OrderBy(c => c.Name));

        Assert.True(Singleton<DesktopSettings>.Instance!.Rebind(ControlAction.Act, Key.G));
        run.Engine.StepFrames(1);
        Assert.Equal("G", KeyOf("ActionHint"));

        var runHint = run.Live<KeyHint>().Single(h => h.GameObject.Name == "RunHint");
        // Taken before Shift is pressed, as the baseline for the last assertion.
        var idle = runHint.plate!.Color;
        run.Engine.Input.PressKey(Key.LeftShift);
        run.Engine.StepFrames(1);
        // Shift is already up when the toggle is checked, so one tap must leave running switched
        // on.
        run.Engine.Input.ReleaseKey(Key.LeftShift);
        run.Engine.StepFrames(1);
        Assert.True(run.Game.gameCanvas!.runToggle!.IsOn);
        Assert.Equal(HudStyle.Accent, runHint.plate.Color);
        Assert.NotEqual(idle, runHint.plate.Color);
    }
}
