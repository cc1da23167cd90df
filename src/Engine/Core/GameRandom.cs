namespace GorvoSchool.Engine;

/// <summary>Static face of the running engine's seeded generator.</summary>
public static class GameRandom
{
    private static EngineRandom R => GameEngine.Current.Random;

    /// <summary>An integer in [min, maxExclusive).</summary>
    public static int Range(int min, int maxExclusive) => R.Range(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => R.Range(min, max);

    public static float Value => R.Value;
}
