/*
 * Plays a story to its last exit with simulated mouse and keys and checks which screen follows and
 * that it can be left. The answers given decide the ending: right ones lead to the win screen, a
 * run without any to the secret room. Both must release the pointer that the school had locked, or
 * the buttons after them could not be clicked.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Runs;

/// <summary>The screens after a whole run played with mouse and keyboard, where the school had caught the pointer.</summary>
public class EndingsWithMouseTests
{
    [Theory]
    [InlineData(Key.None)] // a click on the button
    [InlineData(Key.Enter)]
    [InlineData(Key.KeypadEnter)]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void AfterTheFourthExit_TheWinScreenFreesThePointer_AndItsMenuButtonTakesAClickOrAKey(Key key)
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        // Checked before playing, so the unlocked pointer at the end is a change and not how the
        // run began.
        Assert.Equal(CursorLockMode.Locked, run.Engine.Ui.CursorLockState);

        hands.PlayStoryToTheEnd(right: true);
        Assert.Equal(SceneNames.GameWin, run.Scene);
        Assert.Equal(CursorLockMode.None, run.Engine.Ui.CursorLockState);
        Assert.True(run.Engine.Ui.CursorVisible);

        // Key.None stands for the mouse click; the other cases press that key instead.
        if (key == Key.None)
            hands.Click("MenuButton");
        else
            hands.Tap(key);
        run.Engine.StepFrames(1);
        Assert.Equal(SceneNames.Menu, run.Scene);
    }

    [Fact]
    public void AfterARunWithoutARightAnswer_TheSecretRoomFreesThePointer_AndTheMenuAfterItTakesAClick()
    {
        using var run = new PlayRun(endless: false);
        var hands = new MouseAndKeys(run);
        hands.PlayStoryToTheEnd(right: false);
        Assert.Equal(SceneNames.Secret, run.Scene);
        Assert.Equal(CursorLockMode.None, run.Engine.Ui.CursorLockState);
        Assert.True(run.Engine.Ui.CursorVisible);

        // The secret room goes to the menu by itself once the win clip's length is over; the 0.2
        // seconds are margin.
        run.Engine.RunSeconds(AudioManager.This.GetClip2D(AUDIO_CLIP_2D.WIN)!.Length + 0.2f);
        Assert.Equal(SceneNames.Menu, run.Scene);
        // Back from the launch's first run, the menu brings its interstitial.
        run.SitOutAd();
        hands.Click("StoryButton");
        run.Engine.StepFrames(3);
        Assert.Equal(SceneNames.Game, run.Scene);
    }
}
