/*
 * Runs store writes against a disk that fails at a chosen step, and checks what is left in the
 * file, in memory and in the log. Each test installs the faulty disk on the engine's store,
 * changes a value and steps frames so that the store writes and retries by itself. Clearing the
 * disk's Failing flag then lets a later frame or a direct Save succeed. A new engine on the same
 * folder confirms what was really stored.
 */
namespace GorvoSchool.Engine.Tests.Storage;

/// <summary>Writes that fail at any step: the good file stays, the values stay in memory, the write is tried again and gets through.</summary>
public class StoreWriteFaultTests : IDisposable
{
    private const string Score = "UserSettings : EndlessScore";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row pairs the step that fails with a kind of error, which Error turns into an
    /// exception.
    /// </summary>
    public static TheoryData<WriteStep, string> Faults => new()
    {
        { WriteStep.Create, "no space" },
        { WriteStep.Create, "refused" },
        { WriteStep.Write, "no space" },
        { WriteStep.Write, "file too large" },
        { WriteStep.Sync, "input/output error" },
        { WriteStep.Replace, "refused" },
        { WriteStep.Replace, "input/output error" },
        { WriteStep.SyncFolder, "input/output error" },
    };

    /// <summary>
    /// The three exception types share no base narrower than SystemException, so a store that
    /// caught only IOException would let two of them escape into the frame.
    /// </summary>
    private static Exception Error(string kind) => kind switch
    {
        "no space" => new IOException("No space left on device", 28),
        "refused" => new UnauthorizedAccessException("Read-only file system"),
        // What the runtime throws for EFBIG once the file-size signal no longer kills the process.
        "file too large" => new ArgumentOutOfRangeException("value", "Specified file length was too large for the file system."),
        _ => new IOException("Input/output error", 5),
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void FailedWrite_KeepsTheGoodFile_SaysSoOnce_AndIsRetriedUntilItGetsThrough(WriteStep step, string kind)
    {
        var engine = EngineHarness.Create(dataFolder: _folder.Path);
        Store.SetInt(Score, 1);
        engine.StepFrames(1);
        byte[] good = File.ReadAllBytes(_folder.StoreFile);
        // The faulty disk goes in only after a good write, so there is an earlier file to protect.
        var disk = new FaultyDisk(step, () => Error(kind));
        engine.Store.Disk = disk;

        Store.SetInt(Score, 2);
        engine.StepFrames(KeyValueStore.MaxRetryFrames * 3);

        Assert.True(disk.Attempts > 1, "the write was not tried again");
        Assert.True(disk.Attempts < 20, $"{disk.Attempts} attempts: a failing disk is tried with growing pauses, not every frame");
        // Syncing the folder comes after the replace, so in that case the new content is already
        // in place and the bytes may differ.
        if (step != WriteStep.SyncFolder)
            Assert.Equal(good, File.ReadAllBytes(_folder.StoreFile));
        Assert.Equal([_folder.StoreFile], Directory.GetFileSystemEntries(_folder.Path));
        Assert.Equal(2, Store.GetInt(Score));
        // This holds for the folder sync too: the write counts as unfinished until its last step
        // succeeds.
        Assert.True(engine.Store.HasUnsavedChanges);
        // Several attempts failed by now, yet the player and the log were told once.
        Assert.Equal(1, engine.Log.Count(LogLevel.Error, _folder.StoreFile));
        Assert.Single(engine.Notices.Posted);

        // The disk mends: a later frame writes without any new change.
        disk.Failing = false;
        // One frame more than the longest pause, so the next retry falls inside it however far the
        // pauses have grown.
        engine.StepFrames(KeyValueStore.MaxRetryFrames + 1);
        Assert.False(engine.Store.HasUnsavedChanges);
        Assert.Equal(2, EngineHarness.Create(dataFolder: _folder.Path).Store.GetInt(Score));
    }

    [Fact]
    public void Save_OnTheWayOut_WritesAtOnce_WithoutWaitingForTheRetry()
    {
        var engine = EngineHarness.Create(dataFolder: _folder.Path);
        var disk = new FaultyDisk(WriteStep.Write, () => Error("no space"));
        engine.Store.Disk = disk;
        Store.SetInt(Score, 7);
        engine.StepFrames(1);
        Assert.True(engine.Store.HasUnsavedChanges);

        disk.Failing = false;
        // The failed frame left a retry pending, and no frame is stepped here, so Save has to
        // ignore the pause.
        engine.Store.Save();

        Assert.False(engine.Store.HasUnsavedChanges);
        Assert.Equal(7, EngineHarness.Create(dataFolder: _folder.Path).Store.GetInt(Score));
    }

    [Fact]
    public void StoreGrownPastTheLimit_IsNotWritten_AndTheFileOnDiskStays()
    {
        var engine = EngineHarness.Create(dataFolder: _folder.Path);
        Store.SetInt(Score, 3);
        engine.StepFrames(1);
        byte[] good = File.ReadAllBytes(_folder.StoreFile);

        // Each 'x' takes at least one byte, so this text alone fills the limit and its key and the
        // JSON around it go over.
        Store.SetString("huge", new string('x', StoreFile.MaxBytes));
        engine.StepFrames(10);

        Assert.Equal(good, File.ReadAllBytes(_folder.StoreFile));
        Assert.Equal(1, engine.Log.Count(LogLevel.Error, "more than"));
        Assert.Equal(StoreFile.MaxBytes, Store.GetString("huge").Length);

        Store.DeleteKey("huge");
        Store.SetInt(Score, 4);
        // One frame must be enough once the store fits again; the earlier refusal may not delay
        // the new change.
        engine.StepFrames(1);
        Assert.Equal(4, EngineHarness.Create(dataFolder: _folder.Path).Store.GetInt(Score));
    }
}
