using GorvoSchool.Engine;

namespace GorvoSchool.Desktop;

/// <summary>Log lines of Info and above on the terminal.</summary>
internal sealed class TerminalLogSink : ILogSink
{
    public void Write(in LogEntry entry)
    {
        if (entry.Level >= LogLevel.Info)
            Console.Error.WriteLine(entry.ToString());
    }
}
