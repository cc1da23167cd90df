namespace GorvoSchool.Engine;

/// <summary>Where log lines go besides the in-memory history: the terminal, a file.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
