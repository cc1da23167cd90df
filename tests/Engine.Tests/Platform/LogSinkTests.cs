/*
 * Checks how FileLogSink keeps the log of an earlier run and how ConsoleLogSink splits entries
 * between two streams. The file tests share the naming scheme of a current log and a ".1" beside
 * it, and work in a temporary folder that xUnit has disposed after each test. Opening a sink is
 * what moves or overwrites the old log, so files must be laid out before the constructor runs.
 */
namespace GorvoSchool.Engine.Tests.Platform;

public class LogSinkTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void FileSink_KeepsThePreviousRunAsDotOne_AndWritesEachLineAtOnce()
    {
        string log = Path.Combine(_folder.Path, FileLogSink.FileName);
        File.WriteAllText(log + ".1", "two runs ago\n");
        // The started line marks this as a run worth keeping, so it replaces the older ".1" when
        // the sink opens.
        File.WriteAllText(log, "last run\n" + FileLogSink.StartedLine + "\n");

        var engine = EngineHarness.Create();
        using var sink = new FileLogSink(_folder.Path);
        engine.Log.AddSink(sink);
        Log.Info("first line");
        Log.Error("second line");

        Assert.StartsWith("last run\n", File.ReadAllText(sink.PreviousFilePath), StringComparison.Ordinal);
        // The sink is still open here, so finding both lines shows that they do not wait for it to
        // close.
        string[] lines = ReadShared(log).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        Assert.Contains("INFO", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("first line", lines[0], StringComparison.Ordinal);
        Assert.Contains("ERROR", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void StartsThatFailBeforeTheirFirstFrame_WriteOverEachOther_AndNeverPushTheLastGoodLogAway()
    {
        string log = Path.Combine(_folder.Path, FileLogSink.FileName);
        using (var good = new FileLogSink(_folder.Path))
        {
            good.Write(new LogEntry(0f, LogLevel.Info, "the good run"));
            // Without this mark the next start would write over the log instead of moving it to
            // ".1".
            good.MarkStarted();
        }
        // The first failed start moves the good log to ".1". The second finds a log without the
        // mark and overwrites it, so the good one stays where it is.
        for (int i = 0; i < 2; i++)
        {
            using var failed = new FileLogSink(_folder.Path);
            failed.Write(new LogEntry(0f, LogLevel.Error, $"failed start {i}"));
        }

        Assert.Contains("the good run", File.ReadAllText(log + ".1"), StringComparison.Ordinal);
        Assert.Contains("failed start 1", ReadShared(log), StringComparison.Ordinal);
        Assert.DoesNotContain("failed start 0", ReadShared(log), StringComparison.Ordinal);
    }

    /// <summary>
    /// Sharing for writing is needed because a sink may still hold the file open; File.ReadAllText
    /// shares for reading only and would fail on Windows in that case.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    [Fact]
    public void FileSink_ThatCannotOpen_NamesTheFile()
    {
        string blocked = Path.Combine(_folder.Path, "not-a-folder");
        // A plain file stands where the folder is expected, so the log inside it cannot be opened.
        File.WriteAllText(blocked, "");
        var e = Assert.Throws<IOException>(() => new FileLogSink(blocked));
        Assert.Contains(Path.Combine(blocked, FileLogSink.FileName), e.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(LogLevel.Debug, false, false)]
    [InlineData(LogLevel.Info, true, false)]
    [InlineData(LogLevel.Warning, false, true)]
    [InlineData(LogLevel.Error, false, true)]
    public void ConsoleSink_SendsProblemsToTheErrorStream_AndSkipsDebugByDefault(LogLevel level, bool toOutput, bool toErrors)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var entry = new LogEntry(1.5f, level, "the message");
        new ConsoleLogSink(output, errors).Write(entry);
        // Both streams are compared in full, so an entry sent to both, or a debug entry sent to
        // either, fails the test.
        Assert.Equal(toOutput ? entry + Environment.NewLine : "", output.ToString());
        Assert.Equal(toErrors ? entry + Environment.NewLine : "", errors.ToString());
    }
}
