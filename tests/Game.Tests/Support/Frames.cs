namespace GorvoSchool.Game.Tests;

/// <summary>Steps exact 1/60 s frames, as the headless host does.</summary>
public static class Frames
{
    public const float Frame = 1f / 60f;

    public static void StepFrames(this GameEngine engine, int frames)
    {
        for (int i = 0; i < frames; i++)
            engine.Step(Frame);
    }

    public static void RunSeconds(this GameEngine engine, float seconds) =>
        engine.StepFrames((int)MathF.Ceiling((seconds / Frame) - 1e-3f));
}
