/*
 * Checks the heads-up display by calling the canvas as the game would and reading the widgets that
 * WorldScene exposes. Most checks are immediate, but pausing, quitting and the hand swing also
 * depend on the engine, so those tests run its clock or step a frame. Several tests first put a
 * widget into the state opposite to the expected one, so that a call doing nothing would fail.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.World;

public class HudTests
{
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 1f)]
    public void TheRunBar_ShowsStamina_AndTheEnergyBarsDoubleShowsFull(float amount, float fill)
    {
        var scene = WorldScene.Create();
        // The bar's fill is limited to 1, so a stamina of 2 looks the same as a full 1, while 0.4
        // is passed through unchanged.
        scene.Canvas.RunForceUpdate(amount);
        Assert.Equal(fill, scene.RunBar.FillAmount);
    }

    [Fact]
    public void NeedingRest_ShowsTheNotice_AndSwitchesTheRunToggleOff_WhileRestingOverLeavesItAlone()
    {
        var scene = WorldScene.Create();
        scene.RunToggle.IsOn = true;
        scene.Canvas.RunNeedRest(true);
        Assert.True(scene.RunRest.ActiveSelf);
        Assert.False(scene.RunToggle.IsOn);

        // The toggle is turned on again by hand, because the end of resting must leave it as the
        // player set it.
        scene.RunToggle.IsOn = true;
        scene.Canvas.RunNeedRest(false);
        Assert.False(scene.RunRest.ActiveSelf);
        Assert.True(scene.RunToggle.IsOn);
        // The HUD wires the toggle itself, once.
        Assert.Equal(1, scene.RunToggle.ValueChanged.ListenerCount);
    }

    [Fact]
    public void TheDetentionNotice_ShowsAndHides_AndCountsDownInWholeSeconds()
    {
        var scene = WorldScene.Create();
        scene.Canvas.EnablePrincipalPunishText(true);
        Assert.True(scene.PunishNotice.ActiveSelf);
        scene.Canvas.UpdatePunishTime(15);
        Assert.Equal("15", scene.PunishTime.Value);
        scene.Canvas.UpdatePunishTime(0);
        Assert.Equal("0", scene.PunishTime.Value);
        scene.Canvas.EnablePrincipalPunishText(false);
        Assert.False(scene.PunishNotice.ActiveSelf);
    }

    [Fact]
    public void OpeningANotebook_StopsTheMovementDriver()
    {
        var scene = WorldScene.Create();
        Assert.True(scene.Driver.Enabled);
        scene.Canvas.EnableNotebookExamples();
        Assert.False(scene.Driver.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PauseSilencesEverything_AndResumeBringsSoundBackOnlyWhenTheSettingIsOn(bool soundOn)
    {
        var scene = WorldScene.Create();
        // The setting is chosen before the pause, since resuming consults it.
        scene.Settings.IsAudio = soundOn;

        scene.Canvas.Action_Pause(true);
        Assert.True(scene.PausePanel.ActiveSelf);
        Assert.Equal(0f, scene.Engine.Clock.TimeScale);
        Assert.True(scene.Engine.Audio.Paused);
        float frozen = scene.Engine.Clock.Time;
        // With a time scale of 0, running for a second leaves the game clock at the frozen value.
        scene.Engine.RunSeconds(1f);
        Assert.Equal(frozen, scene.Engine.Clock.Time);

        scene.Canvas.Action_Pause(false);
        Assert.False(scene.PausePanel.ActiveSelf);
        Assert.Equal(1f, scene.Engine.Clock.TimeScale);
        // With the setting off, audio stays paused after resuming; with it on, it plays again.
        Assert.Equal(!soundOn, scene.Engine.Audio.Paused);
    }

    [Fact]
    public void QuittingFromThePauseMenu_LoadsTheMenuRunning()
    {
        var scene = WorldScene.Create();
        // Quitting starts from the paused state, so a time scale of 0 and paused audio would carry
        // over into the menu if they were not reset.
        scene.Canvas.Action_Pause(true);
        scene.Canvas.Action_Quit();
        // The menu is checked after one frame, which gives the requested scene change time to
        // happen.
        scene.Engine.StepFrames(1);
        Assert.Equal(SceneNames.Menu, scene.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(1f, scene.Engine.Clock.TimeScale);
        Assert.False(scene.Engine.Audio.Paused);
    }

    // The paid button starts as paidBefore; the shop decides whether the HUD may touch it.
    [Theory]
    [InlineData(true, 3, true, false, true, true)]
    [InlineData(true, 1, true, false, true, true)]
    [InlineData(true, 0, true, false, false, true)]
    [InlineData(true, -2, true, false, false, true)]
    [InlineData(true, 3, false, true, false, false)]
    [InlineData(false, 3, true, false, true, false)]
    [InlineData(false, 3, false, true, false, true)]
    public void SkipButtons_FreeOnlyWhileSkipsAreLeft_PaidOnlyWhenTheShopIsActive(
        bool shopActive, int skips, bool isOn, bool paidBefore, bool freeShown, bool paidShown)
    {
        var scene = WorldScene.Create(shopActive: shopActive);
        // The free button starts opposite to the expected result, so the call has to change it in
        // each row.
        scene.FreeSkip.SetActive(!freeShown);
        scene.PaidSkip.SetActive(paidBefore);
        scene.Canvas.skipsCount = skips;

        // The free button needs both isOn and a count above zero, so -2 hides it just as 0 does.
        // The paid button follows isOn when the shop is active and otherwise keeps its earlier
        // state: with the shop off, isOn false and paidBefore true, it stays shown.
        scene.Canvas.SkipButtonEnable(isOn);

        Assert.Equal(freeShown, scene.FreeSkip.ActiveSelf);
        Assert.Equal(paidShown, scene.PaidSkip.ActiveSelf);
    }

    [Fact]
    public void TheActionButton_SwingsTheHand_AndASecondPressDoesNotStretchTheSwing()
    {
        var scene = WorldScene.Create();
        scene.Canvas.ActionButton();
        Assert.True(scene.HandAnimator.GetBool("IsPlay"));
        scene.Engine.RunSeconds(0.2f);
        // The second press comes 0.2 seconds into the swing. At the next check 0.32 seconds have
        // passed since the first press but 0.12 since the second, and the swing must already be
        // over, so its end is measured from the first.
        scene.Canvas.ActionButton();
        scene.Engine.RunSeconds(0.12f);
        Assert.False(scene.HandAnimator.GetBool("IsPlay"));
        // Checking again at 0.42 seconds shows that the second press did not start a late swing
        // either.
        scene.Engine.RunSeconds(0.1f);
        Assert.False(scene.HandAnimator.GetBool("IsPlay"));
    }
}
