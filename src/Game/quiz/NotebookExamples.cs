using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The notebook quiz: three spoken problems answered on a keypad, then the story's next step.</summary>
public sealed class NotebookExamples : Script
{
    public GameObject? gObject;
    public InputField? inputAnswer;
    public Text? questionText;
    public Text? questionExampleText;
    public Image?[] answerMarkPlace = new Image?[3];
    public Sprite?[] answerMarkImages = new Sprite?[2];
    public Text? notebookNumsText;
    public GameObject? badExampleText;
    public Animator? iconAnim;
    public int notebookNum = -1;
    public bool isErrorSoundPlayed;

    public static bool isWasError;

    public void StartExamples() { }

    public void ButtonNumInput(string _buttonNum) { }

    public void ButtonControll(int _id) { }
}
