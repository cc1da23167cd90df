/*
 * Checks that the key-value store keeps its values in memory, groups a frame's changes into one
 * file write and reads them back in a fresh engine. A test builds an engine over the temporary
 * folder, changes values through the store, steps frames to trigger the write, then loads the same
 * folder with another engine. Creating an engine makes it the current one, and the static Store
 * calls go to the current engine, so the order in which engines are created decides which store a
 * call reaches.
 */
namespace GorvoSchool.Engine.Tests.Storage;

public class StoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so theory rows also start with
    /// an empty folder of their own.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The rows pick values that a text format loses easily: 1f / 3f needs enough digits to
    /// round-trip, float.Epsilon is the smallest positive float, and NaN and the infinities have no
    /// plain JSON number. The NaN row also needs an equality that counts NaN as equal to itself, as
    /// float.Equals does and == does not.
    /// </summary>
    public static TheoryData<string, StoreValue> Values => new()
    {
        { "UserSettings : Sensitivity", StoreValue.Of(1.25f) },
        { "Shop : Gorvoks", StoreValue.Of(int.MaxValue) },
        { "negative", StoreValue.Of(int.MinValue) },
        { "", StoreValue.Of(7) },
        { "tiny", StoreValue.Of(float.Epsilon) },
        { "third", StoreValue.Of(1f / 3f) },
        { "nan", StoreValue.Of(float.NaN) },
        { "up", StoreValue.Of(float.PositiveInfinity) },
        { "down", StoreValue.Of(float.NegativeInfinity) },
        { "Social - Is Opened Social Link", StoreValue.Of("") },
        { "quotes \" and \\ back", StoreValue.Of("line\nbreak\t\"quoted\" \\ \u0001") },
        { "Привет 🎒", StoreValue.Of("школа 🎒 ✓") },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Value_SurvivesRestart_WithItsKind(string key, StoreValue value)
    {
        var engine = EngineHarness.Create(dataFolder: _folder.Path);
        Set(engine.Store, key, value);
        // The write happens within the frame, so without this step the second engine would find no
        // file.
        engine.StepFrames(1);

        var again = EngineHarness.Create(dataFolder: _folder.Path);
        Assert.True(again.Store.TryGet(key, out var back));
        Assert.Equal(value, back);
        // The count shows that loading added no second entry under an altered key.
        Assert.Equal(1, again.Store.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Revision_MovesOnEachChange_AndNotOnTheSameValueAgain(bool inMemory)
    {
        // A null folder gives a store without a file; both sorts must count revisions alike.
        var store = EngineHarness.Create(dataFolder: inMemory ? null : _folder.Path).Store;
        int start = store.Revision;
        store.SetInt("a", 1);
        int afterSet = store.Revision;
        store.SetInt("a", 1);
        store.DeleteKey("missing");
        Assert.Equal(afterSet, store.Revision);
        Assert.NotEqual(start, afterSet);

        int seen = store.Revision;
        // The order matters. SetFloat("a", 2f) follows SetInt("a", 2), so only the kind differs
        // and that still counts as a change. After "a" is deleted, "b" remains, which gives
        // DeleteAll something to remove.
        foreach (var change in new Action[] { () => store.SetInt("a", 2), () => store.SetFloat("a", 2f), () => store.SetString("b", "x"), () => store.DeleteKey("a"), store.DeleteAll })
        {
            change();
            Assert.NotEqual(seen, store.Revision);
            seen = store.Revision;
        }
        // The store is already empty here, so clearing it again must leave the revision alone.
        store.DeleteAll();
        Assert.Equal(seen, store.Revision);
    }

    [Fact]
    public void Key_HoldsOneValue_AndReadsOfAnotherKindGiveTheDefault()
    {
        var store = EngineHarness.Create().Store;
        Assert.Equal(5, store.GetInt("k", 5));
        Assert.False(store.HasKey("k"));

        store.SetFloat("k", 2.5f);
        // The int replaces the float under the same key. A read of another kind then returns the
        // caller's default, with no conversion of 3 to 3f or "3".
        store.SetInt("k", 3);
        Assert.Equal(3, store.GetInt("k"));
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("none", store.GetString("k", "none"));

        store.SetString("k", "x");
        Assert.Equal(9, store.GetInt("k", 9));
        Assert.Equal("x", store.GetString("k"));
        Assert.Equal(1, store.Count);

        store.DeleteKey("k");
        Assert.False(store.HasKey("k"));
    }

    [Fact]
    public void FrameWrites_ReachTheDiskByItsEnd_AsOneWrite()
    {
        var disk = new RecordingDisk();
        var engine = EngineHarness.Create(dataFolder: _folder.Path);
        // The recording disk must be in place before the first step, or the write it should count
        // would go unseen.
        engine.Store.Disk = disk;
        Store.SetInt("a", 1);
        Store.SetFloat("b", 2f);
        Store.SetString("c", "3");
        Store.SetInt("a", 4);
        Assert.False(File.Exists(_folder.StoreFile));

        engine.StepFrames(1);
        // Four calls on three keys give one created file, and the last value set for "a", 4, is
        // the one saved.
        Assert.Single(disk.Created);
        Assert.False(engine.Store.HasUnsavedChanges);
        Assert.Equal(4, ReadBack().GetInt("a"));
        var written = File.GetLastWriteTimeUtc(_folder.StoreFile);
        byte[] contents = File.ReadAllBytes(_folder.StoreFile);

        // Nothing changed, or the same value again: no further write.
        Store.SetInt("a", 4);
        Store.DeleteKey("missing");
        engine.StepFrames(3);
        Assert.Single(disk.Created);
        Assert.Equal(written, File.GetLastWriteTimeUtc(_folder.StoreFile));
        Assert.Equal(contents, File.ReadAllBytes(_folder.StoreFile));
        // A single entry in the folder means that the temporary file is gone as well.
        Assert.Single(Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void Save_WritesAtOnce_AndDeleteAllPersists()
    {
        var engine = EngineHarness.Create(dataFolder: _folder.Path);
        Store.SetInt("a", 1);
        // No frame is stepped before the read, so the value can only have reached the file through
        // Save.
        Store.Save();
        Assert.Equal(1, ReadBack().GetInt("a"));

        Store.DeleteAll();
        engine.StepFrames(1);
        Assert.False(ReadBack().HasKey("a"));
        // An emptied store is written as a file without values; the file itself is not deleted.
        Assert.True(File.Exists(_folder.StoreFile));
    }

    [Fact]
    public void LeftoverTemporaryFile_FromAKilledWrite_IsIgnored_AndRemovedByTheNextOwnerOfTheFolder()
    {
        var engine = EngineHarness.Create(dataFolder: _folder.Path);
        Store.SetInt("kept", 1);
        engine.StepFrames(1);
        // The content is JSON cut off in the middle, as when a process dies while writing. It must
        // not be taken for the store, nor set aside as a corrupt one.
        string leftover = _folder.Write("store.json.4242-0123456789abcdef.tmp", "{\"version\":1,\"val"u8.ToArray());

        var again = EngineHarness.Create(dataFolder: _folder.Path);
        Assert.Equal(1, again.Store.GetInt("kept"));
        // Creating the second engine made it current, so this change lands in its store and its
        // own step writes it.
        Store.SetInt("more", 2);
        again.StepFrames(1);
        Assert.Equal(2, ReadBack().GetInt("more"));
        Assert.Empty(_folder.CorruptFiles());

        // Taking the folder's lock is what clears leftovers, and the real store file has to
        // survive that.
        using (var held = DataFolderLock.TryAcquire(_folder.Path, out _))
            Assert.True(held?.IsHeld);
        Assert.False(File.Exists(leftover));
        Assert.Equal(2, ReadBack().GetInt("more"));
    }

    [Fact]
    public void SecondOwnerOfAFolder_IsRefused_WithAMessageNamingIt_UntilTheFirstLetsGo()
    {
        using (var first = DataFolderLock.TryAcquire(_folder.Path, out _))
        {
            Assert.True(first?.IsHeld);
            // The lock is refused even to the process that already holds it. Leaving the using
            // block releases it, which lets the later attempt succeed.
            Assert.Null(DataFolderLock.TryAcquire(_folder.Path, out string message));
            Assert.Contains(_folder.Path, message, StringComparison.Ordinal);
            Assert.Contains("Another copy", message, StringComparison.Ordinal);
        }
        using var later = DataFolderLock.TryAcquire(_folder.Path, out _);
        Assert.True(later?.IsHeld);
    }

    [Fact]
    public void Writes_UseATemporaryNameOfTheirOwn_AndLeaveOnlyTheStore()
    {
        var disk = new RecordingDisk();
        var engine = EngineHarness.Create(dataFolder: _folder.Path);
        engine.Store.Disk = disk;
        for (int i = 0; i < 3; i++)
        {
            // Even the first value, 0, is a change because the key did not exist, so three rounds
            // make three writes.
            Store.SetInt("a", i);
            engine.StepFrames(1);
        }
        Assert.Equal(3, disk.Created.Distinct().Count());
        // The prefix puts the temporary file beside the store, so replacing the store stays within
        // one folder.
        Assert.All(disk.Created, t => Assert.StartsWith(_folder.StoreFile + ".", t, StringComparison.Ordinal));
        Assert.Equal(3, disk.FolderSyncs);
        Assert.Equal([_folder.StoreFile], Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void InMemoryStore_KeepsValues_AndNeverWrites()
    {
        var disk = new RecordingDisk();
        var engine = EngineHarness.Create();
        engine.Store.Disk = disk;
        Store.SetInt("a", 1);
        Store.Save();
        engine.StepFrames(1);
        Assert.Equal(1, Store.GetInt("a"));
        Assert.Null(engine.Store.FilePath);
        Assert.False(engine.Store.HasUnsavedChanges);
        Assert.Empty(disk.Created);
    }

    [Fact]
    public void UnsavableInput_IsRefusedClearly_AndChangesNothing()
    {
        var engine = EngineHarness.Create(dataFolder: _folder.Path);
        Store.SetString("k", "ok");

        var broken = Assert.Throws<ArgumentException>(() => Store.SetString("k", "half \ud83c pair"));
        Assert.Contains("surrogate", broken.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => Store.SetInt("\udc00", 1));
        Assert.Throws<ArgumentNullException>(() => Store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => Store.SetString("k", null!));

        // "ok" was still unsaved during the refused calls, so this also shows that they did not
        // disturb a pending change.
        engine.StepFrames(1);
        Assert.Equal("ok", ReadBack().GetString("k"));
        Assert.Equal(1, ReadBack().Count);
    }

    /// <summary>The store as the next launch reads it; the engine under test stays the current one.</summary>
    private KeyValueStore ReadBack()
    {
        var current = GameEngine.Current;
        var next = EngineHarness.Create(dataFolder: _folder.Path);
        // Without this, later static Store calls in the test would go to the engine that was
        // created just for reading.
        current.MakeCurrent();
        return next.Store;
    }

    private static void Set(KeyValueStore store, string key, StoreValue value)
    {
        switch (value.Kind)
        {
            case StoreValueKind.Int:
                store.SetInt(key, value.Int);
                break;
            case StoreValueKind.Float:
                store.SetFloat(key, value.Float);
                break;
            default:
                store.SetString(key, value.Text!);
                break;
        }
    }
}
