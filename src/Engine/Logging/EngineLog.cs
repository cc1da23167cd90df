namespace GorvoSchool.Engine;

/// <summary>The engine's log: a bounded history that tests read, plus sinks that the host adds.</summary>
public sealed class EngineLog
{
    private const int HistoryLimit = 2000;
    private readonly Queue<LogEntry> _history = new();
    private readonly List<ILogSink> _sinks = new();
    private readonly Clock _clock;

    internal EngineLog(Clock clock) => _clock = clock;

    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public IReadOnlyCollection<LogEntry> History => _history;

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        var entry = new LogEntry(_clock.UnscaledTime, level, message);
        if (_history.Count >= HistoryLimit)
            _history.Dequeue();
        _history.Enqueue(entry);
        foreach (var sink in _sinks)
        {
            try
            {
                sink.Write(entry);
            }
            catch (IOException)
            {
                // A full disk or a closed terminal must not take the game down with it.
            }
        }
    }

    public bool Contains(LogLevel level, string fragment) => Count(level, fragment) > 0;

    /// <summary>Entries of <paramref name="level"/> whose message holds <paramref name="fragment"/>; with none given, every entry of the level.</summary>
    public int Count(LogLevel level, string fragment = "")
    {
        int count = 0;
        foreach (var e in _history)
        {
            if (e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal))
                count++;
        }
        return count;
    }
}
