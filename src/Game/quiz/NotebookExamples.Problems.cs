using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Making the next problem and having the teacher speak it.</summary>
public sealed partial class NotebookExamples
{
    private const int ProblemCount = 3;

    // The screech stands for the garbled operands of the impossible problem.
    private const int ImpossibleOperand = 10;

    private static readonly string[] QuestionHeadings = ["SOLVE MATH Q1:", "SOLVE MATH Q2:", "SOLVE MATH Q3:"];

    private static readonly AUDIO_CLIP_2D[] ProblemAnnouncements =
        [AUDIO_CLIP_2D.GORVO_PROBLEM_1, AUDIO_CLIP_2D.GORVO_PROBLEM_2, AUDIO_CLIP_2D.GORVO_PROBLEM_3];

    // Stands for the impossible problem's answer: the keypad cannot type a space.
    private const string ImpossibleAnswer = " ";

    private readonly List<Clip_ForConsistentPlaying> _speech = new();

    // One record per clip, reused: the queue only reads them, so speaking a problem builds nothing new.
    private Clip_ForConsistentPlaying?[] _records = [];

    /// <summary>From the second notebook on the third problem cannot be solved; in endless mode only at the second.</summary>
    private bool IsImpossibleProblem() =>
        notebookNum >= 1 && exampleNum == 2 && (!isEndless || notebookNum == 1);

    private void AnswerGen()
    {
        if (!isNpcEnabled && errorCount == 0)
            SetPortrait(0);
        if (IsImpossibleProblem())
        {
            badExampleText?.SetActive(true);
            answer = ImpossibleAnswer;
            SetText(questionExampleText, string.Empty);
            AskHeading();
            _SpeekExample(ImpossibleOperand, ImpossibleOperand);
            return;
        }
        int x = GameRandom.Range(0, 10);
        int y = GameRandom.Range(-9, 10);
        answer = (x + y).ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetText(questionExampleText, ProblemText(x, y));
        AskHeading();
        _SpeekExample(x, y);
    }

    /// <summary>7+4, 7+0, or 7-4: a negative second operand brings its own minus sign.</summary>
    private static string ProblemText(int x, int y)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        return y < 0
            ? x.ToString(culture) + y.ToString(culture)
            : x.ToString(culture) + "+" + y.ToString(culture);
    }

    private void AskHeading()
    {
        SetText(questionText, QuestionHeadings[exampleNum]);
        if (inputAnswer is not null)
            inputAnswer.Text = string.Empty;
    }

    private void _SpeekExample(int x, int y)
    {
        if (isErrorSoundPlayed)
            return;
        float t = _prizeLenght;
        // The praise that came before is spoken now; the next problem must not wait for it again.
        _prizeLenght = 0f;
        _speech.Clear();
        Say(ProblemAnnouncements[exampleNum]);
        if (x < 0)
            Say(AUDIO_CLIP_2D.GORVO_MATH_MINUS);
        SayNumber(x);
        Say(y < 0 ? AUDIO_CLIP_2D.GORVO_MATH_MINUS : AUDIO_CLIP_2D.GORVO_MATH_PLUS);
        SayNumber(y);
        Say(AUDIO_CLIP_2D.GORVO_MATH_EQUALS);
        var audio = AudioManager.This;
        for (int i = 0; i < _speech.Count; i++)
            t += audio.GetClip2D(_speech[i].clip_2D)?.Length ?? 0f;
        audio.MY_PlayConsistent(_speech, false);
        // Only the latest problem's speech decides when the portrait stops talking.
        CancelInvoke(nameof(_CancelSpeek));
        Invoke(_CancelSpeek, t);
    }

    private void SayNumber(int v)
    {
        if (v >= -9 && v <= 9)
            Say(AUDIO_CLIP_2D.GORVO_MATH_0 + Math.Abs(v));
        else if (v == ImpossibleOperand)
            Say(AUDIO_CLIP_2D.GORVO_SCREECH);
    }

    private void Say(AUDIO_CLIP_2D clip) => _speech.Add(Record(clip));

    private Clip_ForConsistentPlaying Record(AUDIO_CLIP_2D clip)
    {
        int i = (int)clip;
        if (i >= _records.Length)
            Array.Resize(ref _records, i + 1);
        return _records[i] ??= new Clip_ForConsistentPlaying(true, clip, AUDIO_CLIP_3D.NULL, null);
    }

    private void _CancelSpeek() => SetPortrait(1);

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
