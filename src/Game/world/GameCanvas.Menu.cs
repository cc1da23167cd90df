using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Opening the quiz, the pause menu, quitting, the skip buttons and the action button.</summary>
public sealed partial class GameCanvas
{
    private float _timeScaleBeforePause = 1f;

    /// <summary>The player stops being driven while the quiz is open; the quiz switches the driver back on.</summary>
    public void EnableNotebookExamples()
    {
        var driver = Game.This?.gloabalUpdate;
        if (driver is not null)
            driver.Enabled = false;
        notebookExamples?.StartExamples();
    }

    /// <summary>The pause panel is up: the world is held and nothing below the panel takes input.</summary>
    public bool IsPaused => go_PanelPause is { ActiveSelf: true };

    /// <summary>
    /// The use and skip buttons (and the keys and pad buttons that press them) can be pressed: in the rope game and
    /// any hold, but not under the pause, once a game-over has taken the HUD away, inside a quiz, whose digits are
    /// the answer, or while an ad holds the game.
    /// </summary>
    public bool TakesItemAndSkipPresses =>
        !IsPaused && GameObject.ActiveInHierarchy && !(notebookExamples?.IsOpen ?? false) && !PauseEscape.IsHeldByAnAd;

    /// <summary>
    /// Pausing silences everything and stops the clock; resuming brings back the clock the pause found (a
    /// frozen quiz stays frozen) and sound only for players who have it on.
    /// </summary>
    public void Action_Pause(bool isOn)
    {
        bool wasPaused = IsPaused;
        if (isOn && !wasPaused)
            _timeScaleBeforePause = Time.TimeScale;
        go_PanelPause?.SetActive(isOn);
        if (isOn)
            Time.TimeScale = 0f;
        else if (wasPaused)
            Time.TimeScale = _timeScaleBeforePause;
        AudioListener.Pause = isOn || !UserSettings.This.IsAudio;
    }

    /// <summary>Leaving the run: the menu is entered running, whatever the pause had held.</summary>
    public void Action_Quit()
    {
        Action_Pause(false);
        Time.TimeScale = 1f;
        Scenes.LoadScene(SceneNames.Menu);
    }

    /// <summary>
    /// Quitting to the desktop from the pause: at once, with no video to watch first, as a desktop player
    /// expects of a paused game. Everything stored is on the disk before the host is asked to close.
    /// </summary>
    public void Action_QuitGame()
    {
        Store.Save();
        Application.Quit();
    }

    // What runs on real time (the quiz's closing pause) may set the clock going while the panel is up; the
    // world stays held and that clock is the one resuming brings back. Late, so no physics step runs first.
    protected override void LateUpdate()
    {
        if (!IsPaused || Time.TimeScale == 0f)
            return;
        _timeScaleBeforePause = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    /// <summary>
    /// The free skip is offered only while free skips are left; the paid one only where the shop is on. One hold's
    /// end does not take the buttons from another that still holds the player (the robot letting go in a rope game).
    /// </summary>
    public void SkipButtonEnable(bool _isOn)
    {
        _isOn |= IsStillHeld();
        skipButtonObject?.SetActive(_isOn && skipsCount > 0);
        var shop = Shop.This;
        if (IsAlive(shop) && shop!.isShopActive)
            skipButtonObject2?.SetActive(_isOn);
    }

    /// <summary>Shows the skip buttons exactly while a hold that a skip would end holds the player.</summary>
    public void RefreshSkipButtons() => SkipButtonEnable(CanSkip());

    /// <summary>Takes or clicks what the player aims at, and swings the hand whether or not anything was hit.</summary>
    public void ActionButton()
    {
        Game.This?.playerController?.ItemClick();
        minecraftHand?.MY_Action();
    }
}
