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
        // This sink is where the engine's log meets the terminal, the one place the console is written.
#pragma warning disable RS0030
        var writer = entry.Level >= LogLevel.Warning ? _errors ?? Console.Error : _output ?? Console.Out;
#pragma warning restore RS0030
        writer.WriteLine(entry.ToString());
    }
}
