namespace GorvoSchool.Gameplay.Tests;

/// <summary>Counts in the engine's log history, for tests that need how many times, not only whether.</summary>
public static class LogCounting
{
    /// <summary>Entries of <paramref name="level"/> whose message holds <paramref name="fragment"/>; with none given, every entry of the level.</summary>
    public static int Count(this EngineLog log, LogLevel level, string fragment = "")
    {
        int count = 0;
        foreach (var entry in log.History)
        {
            if (entry.Level == level && entry.Message.Contains(fragment, StringComparison.Ordinal))
                count++;
        }
        return count;
    }
}
