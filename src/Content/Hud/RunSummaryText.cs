using System.Globalization;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Hud;

/// <summary>
/// The line under a death or win screen that says what the run was. It is written when the screen shows,
/// from the summary the story left as the run ended; with no run behind it (a screen opened on its own) there is no strip.
/// </summary>
public sealed class RunSummaryText : Script
{
    public Text? text;
    public Image? plate;

    /// <summary>"Notebooks 3/7   Time 2:05   Wrong answers 4   Exits 0/4"; an endless run has no total and no exits.</summary>
    public static string Format(RunSummary run)
    {
        int seconds = (int)MathF.Floor(run.Seconds);
        string time = (seconds / 60).ToString(CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", CultureInfo.InvariantCulture);
        string notebooks = run.Notebooks.ToString(CultureInfo.InvariantCulture);
        string wrong = run.WrongAnswers.ToString(CultureInfo.InvariantCulture);
        if (run.IsEndless)
            return $"Notebooks {notebooks}   Time {time}   Wrong answers {wrong}";
        return $"Notebooks {notebooks}/{Story.NotebookCount}   Time {time}   Wrong answers {wrong}   Exits {run.ExitsPassed}/{Story.ExitCount}";
    }

    protected override void OnEnable()
    {
        var run = Story.LastRun;
        if (plate is not null)
            plate.Enabled = run is not null;
        if (text is null)
            return;
        text.Enabled = run is not null;
        text.Value = run is not null ? Format(run) : string.Empty;
    }
}
