using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Hud;

/// <summary>The pause card's two faces: its choices, and the question before a run is given up. Each pause opens on the choices.</summary>
public sealed class PauseCard : Script
{
    public GameObject? go_Choices;
    public GameObject? go_QuitQuestion;
    public KeyboardMenu? keyboardMenu;

    public void AskToQuit() => Show(question: true);

    public void ShowChoices() => Show(question: false);

    protected override void OnEnable() => Show(question: false);

    private void Show(bool question)
    {
        go_Choices?.SetActive(!question);
        go_QuitQuestion?.SetActive(question);
        // The keys start on the safe answer: staying.
        keyboardMenu?.MoveTo(question ? 4 : 0);
    }
}
