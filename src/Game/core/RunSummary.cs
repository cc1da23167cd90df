namespace GorvoSchool.Gameplay;

/// <summary>
/// What a run was, for the screens after it: notebooks opened, the time played (pauses and ads left out),
/// the answers marked wrong and the exits passed. The story makes one as the run ends.
/// </summary>
public sealed record RunSummary(int Notebooks, float Seconds, int WrongAnswers, int ExitsPassed, bool IsEndless);
