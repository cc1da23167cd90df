/*
 * Forwards each read and write to the clock of whichever engine is current at that moment, and
 * keeps no state of its own.
 */
namespace GorvoSchool.Engine;

/// <summary>Static face of the running engine's clock.</summary>
public static class Time
{
    private static Clock C => GameEngine.Current.Clock;

    public static float TimeScale { get => C.TimeScale; set => C.TimeScale = value; }

    public static float DeltaTime => C.DeltaTime;

    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;

    public static float FixedDeltaTime { get => C.FixedDeltaTime; set => C.FixedDeltaTime = value; }

    /// <summary>
    /// C# forbids a member named like its enclosing type, so Clock.Time appears here as GameTime.
    /// </summary>
    public static float GameTime => C.Time;

    public static float UnscaledTime => C.UnscaledTime;

    public static int FrameCount => C.FrameCount;

    public static int TargetFrameRate { get => C.TargetFrameRate; set => C.TargetFrameRate = value; }

    public static DateTime Now => C.Now;
}
