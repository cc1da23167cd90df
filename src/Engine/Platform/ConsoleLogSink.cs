namespace GorvoSchool.Engine;

/// <summary>Writes log lines to the terminal: warnings and errors to the error stream, the rest to the output.</summary>
public sealed class ConsoleLogSink(TextWriter? output = null, TextWriter? errors = null) : ILogSink
{
    private readonly TextWriter? _output = output;
    private readonly TextWriter? _errors = errors;

    /// <summary>The terminal shows less than the file by default.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < MinimumLevel)
            return;
        // Read late, so that a test or host that redirects the console after this sink is made is followed.
        var writer = entry.Level >= LogLevel.Warning ? _errors ?? Console.Error : _output ?? Console.Out;
        writer.WriteLine(entry.ToString());
    }
}
