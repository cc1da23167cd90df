namespace GorvoSchool.Engine;

/// <summary>
/// Writes log lines to <c>gorvoschool.log</c> in the data folder. The last run that got going is kept as
/// <c>gorvoschool.log.1</c>, so a crash report survives one restart; a run that failed before its first
/// frame does not push that log away, as the next start writes over its own file instead. Each line is
/// flushed at once so that a crash loses nothing written before it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "gorvoschool.log";

    /// <summary>Written once the game is on screen; a log without it is of a start that failed.</summary>
    public const string StartedLine = "-- started: the first frame is on screen --";

    // The line comes within the first few entries; a huge log is not read whole to find it.
    private const int StartedSearchBytes = 256 * 1024;

    private readonly StreamWriter _writer;
    private bool _started;

    /// <summary>Opens the log file; throws <see cref="IOException"/> naming the file when it cannot.</summary>
    public FileLogSink(string folder)
    {
        FilePath = Path.Combine(folder, FileName);
        PreviousFilePath = FilePath + ".1";
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(FilePath) && HasStarted(FilePath))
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

    /// <summary>Marks this run as one that got going, so the next start keeps its log as the previous one.</summary>
    public void MarkStarted()
    {
        if (_started)
            return;
        _started = true;
        _writer.WriteLine(StartedLine);
    }

    public void Dispose() => _writer.Dispose();

    private static bool HasStarted(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[(int)Math.Min(stream.Length, StartedSearchBytes)];
        stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        return System.Text.Encoding.UTF8.GetString(buffer).Contains(StartedLine, StringComparison.Ordinal);
    }
}
