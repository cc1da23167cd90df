using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The pause card's two faces: its choices, and the question before a run is given up. Each pause opens on
/// the choices; Esc (or the pad's B) on the question backs out to them, as NO, STAY does, rather than resuming the run.
/// </summary>
public sealed class PauseCard : Script, IHoldsEscape
{
    public GameObject? go_Choices;
    public GameObject? go_QuitQuestion;
    public KeyboardMenu? keyboardMenu;

    private int _backedOutFrame = -1;

    public bool IsAsking => go_QuitQuestion is { ActiveSelf: true };

    /// <summary>While the question is up, and in the frame Esc took it away.</summary>
    public bool HoldsEscape => IsAsking || _backedOutFrame == Time.FrameCount;

    public void AskToQuit() => Show(question: true);

    public void ShowChoices() => Show(question: false);

    protected override void OnEnable() => Show(question: false);

    protected override void Update()
    {
        if (IsAsking && Input.GetNavDown(UiNav.Cancel))
        {
            _backedOutFrame = Time.FrameCount;
            ShowChoices();
        }
    }

    private void Show(bool question)
    {
        go_Choices?.SetActive(!question);
        go_QuitQuestion?.SetActive(question);
        // The keys start on the safe answer: staying.
        keyboardMenu?.MoveTo(question ? 4 : 0);
    }
}
