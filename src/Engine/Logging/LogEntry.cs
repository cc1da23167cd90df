namespace GorvoSchool.Engine;

/// <summary>One line of the log with the real time at which it was written.</summary>
public readonly record struct LogEntry(float Time, LogLevel Level, string Message)
{
    public override string ToString() => $"[{Time,9:F3}] {Level.ToString().ToUpperInvariant(),-7} {Message}";
}
