using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Opening the quiz, the pause menu, quitting, the skip buttons and the action button.</summary>
public sealed partial class GameCanvas
{
    /// <summary>The player stops being driven while the quiz is open; the quiz switches the driver back on.</summary>
    public void EnableNotebookExamples()
    {
        var driver = Game.This?.gloabalUpdate;
        if (driver is not null)
            driver.Enabled = false;
        notebookExamples?.StartExamples();
    }

    /// <summary>Pausing silences everything; resuming brings sound back only for players who have it on.</summary>
    public void Action_Pause(bool isOn)
    {
        go_PanelPause?.SetActive(isOn);
        Time.TimeScale = isOn ? 0f : 1f;
        AudioListener.Pause = isOn || !UserSettings.This.IsAudio;
    }

    public void Action_Quit()
    {
        Action_Pause(false);
        Scenes.LoadScene(SceneNames.Menu);
    }

    /// <summary>The free skip is offered only while free skips are left; the paid one only where the shop is on.</summary>
    public void SkipButtonEnable(bool _isOn)
    {
        skipButtonObject?.SetActive(_isOn && skipsCount > 0);
        var shop = Shop.This;
        if (IsAlive(shop) && shop!.isShopActive)
            skipButtonObject2?.SetActive(_isOn);
    }

    /// <summary>Takes or clicks what the player aims at, and swings the hand whether or not anything was hit.</summary>
    public void ActionButton()
    {
        Game.This?.playerController?.ItemClick();
        minecraftHand?.MY_Action();
    }
}
