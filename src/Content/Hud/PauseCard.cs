using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The pause card's faces: its choices, and the two questions before a run is given up (for the menu or for
/// the desktop). Each pause opens on the choices; Esc (or the pad's B) on a question backs out to them, as
/// NO, STAY does, rather than resuming the run.
/// </summary>
public sealed class PauseCard : Script, IHoldsEscape
{
    public GameObject? go_Choices;
    public GameObject? go_QuitQuestion;
    public GameObject? go_DesktopQuestion;

    /// <summary>The safe answers, where the keys start on each question.</summary>
    public Button? button_Stay;
    public Button? button_StayInGame;

    public KeyboardMenu? keyboardMenu;

    private int _backedOutFrame = -1;

    public bool IsAsking => IsUp(go_QuitQuestion) || IsUp(go_DesktopQuestion);

    public bool IsAskingToQuitGame => IsUp(go_DesktopQuestion);

    /// <summary>While a question is up, and in the frame Esc took it away.</summary>
    public bool HoldsEscape => IsAsking || _backedOutFrame == Time.FrameCount;

    public void AskToQuit() => Show(go_QuitQuestion, button_Stay);

    public void AskToQuitGame() => Show(go_DesktopQuestion, button_StayInGame);

    public void ShowChoices() => Show(null, null);

    protected override void OnEnable() => ShowChoices();

    protected override void Update()
    {
        if (IsAsking && Input.GetNavDown(UiNav.Cancel))
        {
            _backedOutFrame = Time.FrameCount;
            ShowChoices();
        }
    }

    private void Show(GameObject? question, Button? safeAnswer)
    {
        go_Choices?.SetActive(question is null);
        go_QuitQuestion?.SetActive(question is not null && ReferenceEquals(question, go_QuitQuestion));
        go_DesktopQuestion?.SetActive(question is not null && ReferenceEquals(question, go_DesktopQuestion));
        // The keys start on the safe answer (staying), or on RESUME.
        keyboardMenu?.MoveTo(safeAnswer);
    }

    private static bool IsUp(GameObject? face) => face is { ActiveSelf: true };
}
