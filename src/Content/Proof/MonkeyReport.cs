namespace GorvoSchool.Content.Proof;

/// <summary>What a monkey run did: how long it played, what it saw, and the first broken invariant (null when none).</summary>
public sealed record MonkeyReport(int Seed, long Frames, double SimulatedSeconds, int RunsStarted, IReadOnlyCollection<string> ScenesSeen, string? Failure, string EndState)
{
    public override string ToString() =>
        $"monkey seed {Seed}: {Frames} frames, {SimulatedSeconds / 60:F1} simulated minutes, {RunsStarted} runs, scenes {string.Join(", ", ScenesSeen)}; "
        + (Failure is null ? "no invariant broken, 0 exceptions" : "FAILED: " + Failure) + $"\nend state: {EndState}";
}
