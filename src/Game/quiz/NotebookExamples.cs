using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The notebook quiz: three spoken problems answered on a keypad, then the story's next step.</summary>
public sealed partial class NotebookExamples : Script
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
    private int exampleNum;
    private string answer = string.Empty;
    public int notebookNum = -1;
    private bool isExample;
    private bool isNpcEnabled;
    private bool isError;
    private int errorCount;
    private bool isEndless;

    // One engine runs per thread (tests run several side by side); in the game this is one plain flag.
    [ThreadStatic]
    public static bool isWasError;

    public bool isErrorSoundPlayed;
    public float _prizeLenght;

    public const string StateParameter = "State";
    private const int MarkWrong = 0;
    private const int MarkRight = 1;

    // The field would read the same keys the quiz reads; it shows the answer while the quiz owns the keyboard.
    private bool _inputWasInteractable = true;

    /// <summary>Every answer marked wrong in this run, the impossible problems' included.</summary>
    public int WrongAnswersInRun { get; private set; }

    /// <summary>Problems are being asked: the keypad takes answers.</summary>
    public bool IsAsking => isExample;

    /// <summary>A quiz is open: problems being asked, or the closing pause.</summary>
    public bool IsOpen => isExample || IsRoutineRunning(nameof(ExamplesEnd));

    protected override void Start()
    {
        isWasError = false;
        isEndless = UserSettings.This.isEndless;
    }

    public void StartExamples()
    {
        if (IsOpen)
        {
            Log.Warning("A notebook was opened while a quiz is still open; it is ignored.");
            return;
        }
        var game = Game.This!;
        game.MY_StopAudio3D();
        if (isNpcEnabled)
        {
            Time.TimeScale = 0f;
            SetPortrait(-1);
        }
        else
        {
            AudioManager.This.MY_Play2D(AUDIO_CLIP_2D.YOU_THINK_PAD, 1f, true, true);
        }
        game.gloabalUpdate?.SetPointerLocked(false);
        badExampleText?.SetActive(false);
        isExample = true;
        isError = false;
        errorCount = 0;
        _prizeLenght = 0f;
        for (int i = 0; i < answerMarkPlace.Length; i++)
        {
            if (answerMarkPlace[i] is { } mark)
                mark.Enabled = false;
        }
        TakeKeyboard();
        gObject?.SetActive(true);
        exampleNum = 0;
        notebookNum++;
        AnswerGen();
    }

    public void ButtonNumInput(string _buttonNum)
    {
        if (!isExample || inputAnswer is null)
            return;
        inputAnswer.Text += _buttonNum;
    }

    public void ButtonControll(int _id)
    {
        if (!isExample)
            return;
        if (_id == 1)
            AnswerClick();
        else if (_id == 0 && inputAnswer is not null)
            inputAnswer.Text = string.Empty;
    }

    private void SetPortrait(int state) => iconAnim?.SetInteger(StateParameter, state);

    private void TakeKeyboard()
    {
        if (inputAnswer is null)
            return;
        _inputWasInteractable = inputAnswer.Interactable;
        inputAnswer.Interactable = false;
    }

    private void ReturnKeyboard()
    {
        if (inputAnswer is not null)
            inputAnswer.Interactable = _inputWasInteractable;
    }
}
