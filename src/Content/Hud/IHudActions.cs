namespace GorvoSchool.Content.Hud;

/// <summary>
/// What the HUD's widgets ask for. The game forwards each to its component (<see cref="GameHudActions"/>);
/// tests put a recorder here to see which press reaches which operation.
/// </summary>
public interface IHudActions
{
    void SelectItem(int slot);

    void ActionButton();

    void UseItem();

    /// <summary>The free skip (a rewarded video).</summary>
    void Skip();

    /// <summary>The paid skip (Gorvoks).</summary>
    void Skip2();

    void RunToggle(bool isOn);

    void Pause(bool isOn);

    /// <summary>Leaves the run for the menu.</summary>
    void Quit();

    /// <summary>Leaves the run and the application.</summary>
    void QuitGame();

    void LookBack(bool isOn);

    /// <summary>A keypad key: a digit or the minus sign.</summary>
    void KeypadInput(string text);

    /// <summary>0 clears the answer, 1 submits it.</summary>
    void KeypadControl(int id);
}
