using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>The scene's wiring: each widget's request goes to the game component that owns it.</summary>
public sealed class GameHudActions(GameCanvas canvas, NotebookExamples quiz) : IHudActions
{
    public void SelectItem(int slot) => canvas.SelectItem(slot);

    public void ActionButton() => canvas.ActionButton();

    public void UseItem() => canvas.UseItem();

    public void Skip() => canvas.Action_Skip();

    public void Skip2() => canvas.Action_Skip2();

    public void RunToggle(bool isOn) => canvas.RunToggle(isOn);

    public void Pause(bool isOn) => canvas.Action_Pause(isOn);

    public void Quit() => canvas.Action_Quit();

    public void QuitGame() => canvas.Action_QuitGame();

    // The player is reached through the registry: he is built after the HUD.
    public void LookBack(bool isOn) => Game.This?.playerController?.LookBack(isOn);

    public void KeypadInput(string text) => quiz.ButtonNumInput(text);

    public void KeypadControl(int id) => quiz.ButtonControll(id);
}
