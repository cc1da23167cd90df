using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The run's figures and the moments the screens tell a new player about: a start door that refuses and the
/// exits opening. The summary outlives the scene, so the win screen after it can show it.
/// </summary>
public sealed partial class Story
{
    private float _runSeconds;

    /// <summary>A locked door refused the player before the start doors opened.</summary>
    public event Action? StartDoorRefused;

    /// <summary>The seventh notebook opened the four exits.</summary>
    public event Action? ExitsOpened;

    public int ExitsPassed => currentExitDoor;

    /// <summary>The time played so far: the clock runs, or a quiz holds it; the pause panel and ads do not count.</summary>
    public float RunSeconds => _runSeconds;

    /// <summary>The last run's summary, or null before any run has ended in this launch.</summary>
    public static RunSummary? LastRun => Singleton<RunSummary>.Instance;

    public void ReportStartDoorRefused() => StartDoorRefused?.Invoke();

    public RunSummary Summarize()
    {
        var game = Game.This;
        int notebooks = (game?.notebookExamples?.notebookNum ?? -1) + 1;
        int wrong = game?.notebookExamples?.WrongAnswersInRun ?? 0;
        return new RunSummary(notebooks, _runSeconds, wrong, currentExitDoor, UserSettings.This.isEndless);
    }

    protected override void Update()
    {
        if (_isGameOver)
            return;
        var game = Game.This;
        bool quiz = game?.notebookExamples?.IsOpen ?? false;
        bool paused = game?.gameCanvas?.IsPaused ?? false;
        bool ad = Singleton<AdsController>.Instance is { MY_IsPaused: true } ads && IsAlive(ads);
        if ((Time.TimeScale > 0f || quiz) && !paused && !ad)
            _runSeconds += Time.UnscaledDeltaTime;
    }

    private void PublishSummary() => Singleton<RunSummary>.Instance = Summarize();
}
