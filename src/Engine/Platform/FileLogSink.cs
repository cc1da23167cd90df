namespace GorvoSchool.Engine;

/// <summary>
/// Writes log lines to <c>gorvoschool.log</c> in the data folder. The previous run's file is kept as
/// <c>gorvoschool.log.1</c>, so a crash report survives one restart. Each line is flushed at once so
/// that a crash loses nothing written before it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "gorvoschool.log";

    private readonly StreamWriter _writer;

    /// <summary>Opens the log file; throws <see cref="IOException"/> naming the file when it cannot.</summary>
    public FileLogSink(string folder)
    {
        FilePath = Path.Combine(folder, FileName);
        PreviousFilePath = FilePath + ".1";
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(FilePath))
                File.Move(FilePath, PreviousFilePath, overwrite: true);
            _writer = new StreamWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot open the log file {FilePath}: {e.Message}", e);
        }
    }

    public string FilePath { get; }

    public string PreviousFilePath { get; }

    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public void Write(in LogEntry entry)
    {
        if (entry.Level >= MinimumLevel)
            _writer.WriteLine(entry.ToString());
    }

    public void Dispose() => _writer.Dispose();
}
