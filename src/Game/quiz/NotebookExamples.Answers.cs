/*
 * Judges the typed answer and moves the quiz on. AnswerClick compares it with the text AnswerGen
 * stored, marks it, then asks the next problem or, after the third, starts ExamplesEnd. The state
 * set here steers those steps: isErrorSoundPlayed silences later problems, and errorCount picks
 * the closing remark.
 */
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>Judging an answer: marks, praise, and the run's first error.</summary>
public sealed partial class NotebookExamples
{
    private const int PraiseCount = 5;

    private readonly List<Clip_ForConsistentPlaying> _praise = new(1);

    private void AnswerClick()
    {
        var mark = answerMarkPlace[exampleNum];
        if (mark is not null)
            mark.Enabled = true;
        // Tested before the comparison, so whatever is typed here counts as wrong.
        if (IsImpossibleProblem())
        {
            MarkWrongAnswer(mark, isReal: false);
        }
        else if (string.Equals(inputAnswer?.Text ?? string.Empty, answer, StringComparison.Ordinal))
        {
            Game.This!.story!.isSecretEnding = false;
            SetMark(mark, MarkRight);
            if (!isNpcEnabled && !isWasError)
                Praise();
        }
        else
        {
            MarkWrongAnswer(mark, isReal: true);
        }
        // Advanced before AnswerGen, which reads it to choose the heading and to spot the
        // impossible problem.
        exampleNum++;
        if (exampleNum < ProblemCount)
        {
            AnswerGen();
            return;
        }
        isExample = false;
        StartRoutine(nameof(ExamplesEnd), ExamplesEnd());
    }

    /// <summary>The impossible problem is not the player's fault, so it leaves praise on (<paramref name="isReal"/> false).</summary>
    private void MarkWrongAnswer(Image? mark, bool isReal)
    {
        SetMark(mark, MarkWrong);
        isError = true;
        errorCount++;
        WrongAnswersInRun++;
        SetPortrait(2);
        if (isErrorSoundPlayed)
            return;
        isErrorSoundPlayed = true;
        var audio = AudioManager.This;
        audio.MY_Play2D(AUDIO_CLIP_2D.YOU_THINK_PAD_ERROR, 1f, false, true);
        if (isReal)
            isWasError = true;
        audio.MY_StopConsistent();
        // The speech it would have closed is cut; the angry face stays.
        CancelInvoke(nameof(_CancelSpeek));
        // ExamplesEnd waits in real time, so it still runs in the frozen world, and sets the scale
        // back to 1.
        Time.TimeScale = 0f;
    }

    private void Praise()
    {
        var clip = AUDIO_CLIP_2D.GORVO_PRAISE_1 + GameRandom.Range(0, PraiseCount);
        _praise.Clear();
        _praise.Add(Record(clip));
        var audio = AudioManager.This;
        audio.MY_PlayConsistent(_praise, true);
        // Kept for _SpeekExample, which adds it to the portrait's timer: 2 s of praise before 5 s
        // of speech gives 7.
        _prizeLenght = audio.GetClip2D(clip)?.Length ?? 0f;
    }

    private void SetMark(Image? mark, int kind)
    {
        if (mark is not null && kind < answerMarkImages.Length)
            mark.Sprite = answerMarkImages[kind];
    }
}
