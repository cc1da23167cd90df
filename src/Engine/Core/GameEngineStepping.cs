namespace GorvoSchool.Engine;

/// <summary>
/// The headless host's clock: whole frames of an exact length, so a run steps the same way every time
/// and a test, a benchmark or a tool can schedule, step and read the result.
/// </summary>
public static class GameEngineStepping
{
    /// <summary>The length of one headless frame: 60 frames a second, the game's target rate.</summary>
    public const float HeadlessFrame = 1f / 60f;

    public static void StepFrames(this GameEngine engine, int frames, float frame = HeadlessFrame)
    {
        for (int i = 0; i < frames; i++)
            engine.Step(frame);
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public static void RunSeconds(this GameEngine engine, float seconds) =>
        engine.StepFrames((int)MathF.Ceiling((seconds / HeadlessFrame) - 1e-3f));
}
