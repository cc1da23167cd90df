using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The win scene's button, which the keys that confirm or leave a screen press as well.</summary>
public sealed class GameWin : Script
{
    public void Action_Menu() => Scenes.LoadScene(SceneNames.Menu);

    protected override void Update()
    {
        if (Input.GetNavDown(UiNav.Submit) || Input.GetNavDown(UiNav.Cancel) || Input.GetKeyDown(Key.Space) || Input.Gamepad.GetButtonDown(GamepadButton.Start))
            Action_Menu();
    }
}
