using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>The scene's wiring: each widget's request goes to the game component that owns it.</summary>
public sealed class GameHudActions(GameCanvas canvas, NotebookExamples quiz)
{
    public void SelectItem(int slot) => canvas.SelectItem(slot);

    public void ActionButton() => canvas.ActionButton();

    public void UseItem() => canvas.UseItem();

    /// <summary>The free skip (a rewarded video).</summary>
    public void Skip() => canvas.Action_Skip();

    /// <summary>The paid skip (Gorvoks).</summary>
    public void Skip2() => canvas.Action_Skip2();

    public void RunToggle(bool isOn) => canvas.RunToggle(isOn);

    public void Pause(bool isOn) => canvas.Action_Pause(isOn);

    /// <summary>Leaves the run for the menu.</summary>
    public void Quit() => canvas.Action_Quit();

    /// <summary>Leaves the run and the application.</summary>
    public void QuitGame() => canvas.Action_QuitGame();

    // The player is reached through the registry: he is built after the HUD.
    public void LookBack(bool isOn) => Game.This?.playerController?.LookBack(isOn);

    /// <summary>A keypad key: a digit or the minus sign.</summary>
    public void KeypadInput(string text) => quiz.ButtonNumInput(text);

    /// <summary>0 clears the answer, 1 submits it.</summary>
    public void KeypadControl(int id) => quiz.ButtonControll(id);
}
