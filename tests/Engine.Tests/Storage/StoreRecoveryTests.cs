using System.Text;

namespace GorvoSchool.Engine.Tests.Storage;

public class StoreRecoveryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, byte[]> BadFiles => new()
    {
        { "garbage", [0x00, 0xFF, 0x13, 0x37, 0x42] },
        { "empty", [] },
        { "truncated", Utf8("{\"version\":1,\"values\":{\"Shop : Gorvoks\":{\"int\":3") },
        { "top level array", Utf8("[1,2,3]") },
        { "no version", Utf8("{\"values\":{}}") },
        { "newer version", Utf8("{\"version\":2,\"values\":{}}") },
        { "no values", Utf8("{\"version\":1}") },
        { "text where an int belongs", Utf8("{\"version\":1,\"values\":{\"a\":{\"int\":\"3\"}}}") },
        { "int out of range", Utf8("{\"version\":1,\"values\":{\"a\":{\"int\":4294967296}}}") },
        { "fraction as int", Utf8("{\"version\":1,\"values\":{\"a\":{\"int\":1.5}}}") },
        { "float too large", Utf8("{\"version\":1,\"values\":{\"a\":{\"float\":1e999}}}") },
        { "unknown type", Utf8("{\"version\":1,\"values\":{\"a\":{\"bool\":true}}}") },
        { "two types at once", Utf8("{\"version\":1,\"values\":{\"a\":{\"int\":1,\"text\":\"x\"}}}") },
        { "bare value", Utf8("{\"version\":1,\"values\":{\"a\":3}}") },
        { "same key twice", Utf8("{\"version\":1,\"values\":{\"a\":{\"int\":1},\"a\":{\"int\":2}}}") },
        { "invalid UTF-8 text", [.. Utf8("{\"version\":1,\"values\":{\"a\":{\"text\":\""), 0xC3, 0x28, .. Utf8("\"}}}")] },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadFile_IsMovedAsideIntact_DefaultsAreUsed_AndTheGameGoesOn(string label, byte[] contents)
    {
        File.WriteAllBytes(_folder.StoreFile, contents);

        var engine = EngineHarness.Create(dataFolder: _folder.Path);

        Assert.Equal(0, engine.Store.Count);
        Assert.Equal(10, Store.GetInt("Shop : Gorvoks", 10));
        string aside = Assert.Single(_folder.CorruptFiles());
        Assert.Equal(contents, File.ReadAllBytes(aside));
        AssertWarnedAbout(engine, aside);

        Store.SetInt("Shop : Gorvoks", 20);
        engine.StepFrames(1);
        Assert.True(EngineHarness.Create(dataFolder: _folder.Path).Store.GetInt("Shop : Gorvoks") == 20, label);
    }

    [Fact]
    public void UnreadablePath_IsMovedAside()
    {
        // A folder where the file belongs cannot be read as one, even by a superuser.
        Directory.CreateDirectory(_folder.StoreFile);
        File.WriteAllText(Path.Combine(_folder.StoreFile, "inside.txt"), "kept");

        var engine = EngineHarness.Create(dataFolder: _folder.Path);
        string aside = Assert.Single(_folder.CorruptFiles());
        Assert.True(File.Exists(Path.Combine(aside, "inside.txt")));
        AssertWarnedAbout(engine, aside);

        Store.SetInt("a", 1);
        engine.StepFrames(1);
        Assert.True(File.Exists(_folder.StoreFile));
    }

    [Fact]
    public void RepeatedCorruption_NeverOverwritesAnEarlierCopy()
    {
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(_folder.StoreFile, $"broken {i}");
            EngineHarness.Create(dataFolder: _folder.Path);
        }
        var copies = _folder.CorruptFiles().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["broken 0", "broken 1", "broken 2"], copies);
    }

    public static TheoryData<string> WriteObstacles => new() { "temporary file blocked", "folder removed" };

    [Theory]
    [MemberData(nameof(WriteObstacles))]
    public void FailingWrite_LogsOneError_KeepsValues_AndRecoversWhenTheDiskDoes(string obstacle)
    {
        var engine = EngineHarness.Create(dataFolder: _folder.Path);
        string blocker = _folder.StoreFile + ".tmp";
        if (obstacle == "folder removed")
            Directory.Delete(_folder.Path, recursive: true);
        else
            Directory.CreateDirectory(blocker);

        for (int i = 0; i < 5; i++)
        {
            Store.SetInt("Shop : Gorvoks", i);
            engine.StepFrames(1);
        }
        Store.Save();

        Assert.Single(engine.Log.History, e => e.Level == LogLevel.Error && e.Message.Contains(_folder.StoreFile, StringComparison.Ordinal));
        Assert.Equal(4, Store.GetInt("Shop : Gorvoks"));
        Assert.True(engine.Store.HasUnsavedChanges);

        if (obstacle == "folder removed")
            Directory.CreateDirectory(_folder.Path);
        else
            Directory.Delete(blocker);
        Store.SetInt("Shop : Gorvoks", 5);
        engine.StepFrames(1);
        Assert.False(engine.Store.HasUnsavedChanges);
        Assert.Equal(5, EngineHarness.Create(dataFolder: _folder.Path).Store.GetInt("Shop : Gorvoks"));
    }

    private void AssertWarnedAbout(GameEngine engine, string aside) =>
        Assert.Contains(engine.Log.History, e => e.Level == LogLevel.Warning
            && e.Message.Contains(_folder.StoreFile, StringComparison.Ordinal)
            && e.Message.Contains(aside, StringComparison.Ordinal));

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
