/*
 * Starts an engine on a damaged, odd or unreachable store file and checks what survives, what is
 * reported and whether play goes on. Cases pairs each kind of damage with the keys that must be
 * kept and whether the file is moved or copied aside; most entries are made by editing the sound
 * text from Good. Snapshot records what stood at the path before the start, to compare with the
 * copy set aside. Later engines are created on the same folder to show what really reached the
 * disk. Static Store calls go to the current engine, so the order in which engines are created
 * matters.
 */
using System.Diagnostics;
using System.Text;

namespace GorvoSchool.Engine.Tests.Storage;

/// <summary>Saves found broken or strange at start: every entry that reads is kept, the file is set aside, the player is told once.</summary>
public class StoreRecoveryTests : IDisposable
{
    /// <summary>
    /// Good writes these three keys in this order, with the values 0, 3.5 and 12. The truncated
    /// case relies on Score being last.
    /// </summary>
    private const string Audio = "UserSettings : IsAudio";
    private const string Sensitivity = "UserSettings : Sensitivity";
    private const string Score = "UserSettings : EndlessScore";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>How a case leaves the store file, and which of the three keys must survive it.</summary>
    public sealed record BadSave(Action<string> Arrange, string[] Kept, bool Moved);

    /// <summary>
    /// A Replace that finds nothing leaves the text sound, so a change to the layout or values in
    /// Good must be carried into the search strings here. The number 4294967296 is 2 to the power
    /// of 32, one past even the unsigned 32-bit range. The truncated case cuts just before the last
    /// "int", losing only Score.
    /// </summary>
    private static readonly Dictionary<string, BadSave> Cases = new()
    {
        ["empty file"] = new(p => File.WriteAllBytes(p, []), [], Moved: true),
        ["random bytes"] = new(p => File.WriteAllBytes(p, RandomBytes(4096)), [], Moved: true),
        ["truncated inside the third entry"] = new(p => File.WriteAllText(p, Good()[..Good().LastIndexOf("\"int\"", StringComparison.Ordinal)]), [Audio, Sensitivity], Moved: false),
        ["text where an int belongs"] = new(p => File.WriteAllText(p, Good().Replace("{\"int\":12}", "{\"int\":\"12\"}", StringComparison.Ordinal)), [Audio, Sensitivity], Moved: false),
        ["integer past 32 bits"] = new(p => File.WriteAllText(p, Good().Replace("{\"int\":12}", "{\"int\":4294967296}", StringComparison.Ordinal)), [Audio, Sensitivity], Moved: false),
        ["fraction as int"] = new(p => File.WriteAllText(p, Good().Replace("{\"int\":0}", "{\"int\":0.5}", StringComparison.Ordinal)), [Sensitivity, Score], Moved: false),
        ["float out of range"] = new(p => File.WriteAllText(p, Good().Replace("3.5", "1e999", StringComparison.Ordinal)), [Audio, Score], Moved: false),
        ["unknown value type"] = new(p => File.WriteAllText(p, Good().Replace("{\"float\":3.5}", "{\"bool\":true}", StringComparison.Ordinal)), [Audio, Score], Moved: false),
        ["two types in one value"] = new(p => File.WriteAllText(p, Good().Replace("{\"float\":3.5}", "{\"float\":3.5,\"text\":\"x\"}", StringComparison.Ordinal)), [Audio, Score], Moved: false),
        ["bare value"] = new(p => File.WriteAllText(p, Good().Replace("{\"float\":3.5}", "3.5", StringComparison.Ordinal)), [Audio, Score], Moved: false),
        ["same key twice"] = new(p => File.WriteAllText(p, Good().Replace("\"values\":{", $"\"values\":{{\"{Score}\":{{\"int\":12}},", StringComparison.Ordinal)), [Audio, Sensitivity, Score], Moved: false),
        ["invalid UTF-8 in one text"] = new(p => File.WriteAllBytes(p, [.. Utf8(Good().Replace("}}}", "},\"name\":{\"text\":\"", StringComparison.Ordinal)), 0xC3, 0x28, .. Utf8("\"}}}")]), [Audio, Sensitivity, Score], Moved: false),
        ["no version"] = new(p => File.WriteAllText(p, Good().Replace("\"version\":1,", "", StringComparison.Ordinal)), [Audio, Sensitivity, Score], Moved: false),
        ["newer version"] = new(p => File.WriteAllText(p, Good().Replace("\"version\":1", "\"version\":2", StringComparison.Ordinal)), [], Moved: true),
        ["top level list"] = new(p => File.WriteAllText(p, "[1,2,3]"), [], Moved: true),
        ["100 MB file"] = new(p => { using var f = File.Create(p); f.SetLength(100L << 20); }, [], Moved: true),
        ["a folder in the file's place"] = new(p => { Directory.CreateDirectory(p); File.WriteAllText(Path.Combine(p, "inside.txt"), "kept"); }, [], Moved: true),
        ["a pipe in the file's place"] = new(MakeFifo, [], Moved: true),
    };

    /// <summary>
    /// Only the names are handed to xUnit; the test looks the case up again, because the entries
    /// hold delegates.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void BadSave_KeepsWhatReads_SetsTheFileAside_SaysSoOnce_AndPlaysOn(string name)
    {
        var bad = Cases[name];
        bad.Arrange(_folder.StoreFile);
        // Taken before the engine starts, since starting moves or rewrites the file.
        var before = Snapshot(_folder.StoreFile);

        var engine = EngineHarness.Create(dataFolder: _folder.Path);

        // Compared in both directions: a kept key must be there, and a lost one must not turn up
        // with some made-up value.
        foreach (string key in new[] { Audio, Sensitivity, Score })
            Assert.True(bad.Kept.Contains(key) == engine.Store.HasKey(key), $"{name}: {key}");
        // In the case with the same key twice both entries hold 12, so this does not depend on
        // which one wins.
        if (bad.Kept.Contains(Score))
            Assert.Equal(12, Store.GetInt(Score));
        string aside = Assert.Single(_folder.CorruptFiles());
        Assert.Equal(aside, engine.Store.SetAsidePath);
        Assert.Equal(before, Snapshot(aside));
        // One log entry at Warning or above and one posted notice are allowed; both must name the
        // copy, and the log also names the store file.
        var said = Assert.Single(engine.Log.History, e => e.Level >= LogLevel.Warning);
        Assert.Contains(_folder.StoreFile, said.Message, StringComparison.Ordinal);
        Assert.Contains(aside, said.Message, StringComparison.Ordinal);
        Assert.Contains(Path.GetFileName(aside), Assert.Single(engine.Notices.Posted).Text, StringComparison.Ordinal);
        // A file that gave entries is copied and rewritten with them; one that gave none is renamed.
        Assert.Equal(!bad.Moved, File.Exists(_folder.StoreFile));

        // What was kept is on disk at once, and the game saves as before.
        Assert.Equal(bad.Kept.Length, EngineHarness.Create(dataFolder: _folder.Path).Store.Count);
        // Creating the engine for the count above made that one current, so the first is put back
        // before the static Store call writes to it.
        engine.MakeCurrent();
        Store.SetInt("Shop : Gorvok", 20);
        // The frame gives the engine its chance to save, so the next engine can read the new value
        // from disk.
        engine.StepFrames(1);
        var again = EngineHarness.Create(dataFolder: _folder.Path);
        Assert.Equal(20, again.Store.GetInt("Shop : Gorvok"));
        Assert.Equal(bad.Kept.Length + 1, again.Store.Count);
        // The file was repaired or replaced by now, so a later start has nothing to tell the
        // player.
        Assert.Empty(again.Notices.Posted);
    }

    [Theory]
    [InlineData("unknown keys and fields")]
    [InlineData("byte-order mark")]
    public void StrangeButSoundSave_IsReadWhole_AndLeftInPlace(string name)
    {
        // Adds an unknown top-level field and a fourth key the game does not use. The field must
        // do no harm, and the key must be kept, hence the count of 4.
        string text = Good().Replace("\"values\":{", "\"later\":[1,{\"x\":2}],\"values\":{\"Later : Thing\":{\"int\":5},", StringComparison.Ordinal);
        File.WriteAllBytes(_folder.StoreFile, name == "byte-order mark" ? [0xEF, 0xBB, 0xBF, .. Utf8(text)] : Utf8(text));

        var engine = EngineHarness.Create(dataFolder: _folder.Path);

        Assert.Equal(4, engine.Store.Count);
        Assert.Equal(5, Store.GetInt("Later : Thing"));
        Assert.Empty(_folder.CorruptFiles());
        Assert.Empty(engine.Notices.Posted);
        Assert.DoesNotContain(engine.Log.History, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void DataFolderThatCannotBeMade_PlaysFromMemory_SaysSoOnce_AndTouchesTheObstacleNot()
    {
        // A file where the folder must be stops even a superuser, unlike permissions.
        string obstacle = _folder.Write("not-a-folder", Utf8("in the way"));
        var engine = EngineHarness.Create(dataFolder: Path.Combine(obstacle, "data"));

        // Thirty changes, each with a frame to save in, give the failure many chances to repeat;
        // still only one error and one notice may result.
        for (int i = 1; i <= 30; i++)
        {
            Store.SetInt(Score, i);
            engine.StepFrames(1);
        }

        Assert.Equal(30, Store.GetInt(Score));
        // Nothing could be written, so the changes stay marked as unsaved while the values are
        // served from memory.
        Assert.True(engine.Store.HasUnsavedChanges);
        Assert.Equal(1, engine.Log.Count(LogLevel.Error));
        Assert.Single(engine.Notices.Posted);
        Assert.Equal("in the way", File.ReadAllText(obstacle));
    }

    [Fact]
    public void RepeatedCorruption_NeverOverwritesAnEarlierCopy()
    {
        for (int i = 0; i < 3; i++)
        {
            // No entry can be read from this text, so each start moves the file away and the next
            // round writes a new one in its place.
            File.WriteAllText(_folder.StoreFile, $"broken {i}");
            EngineHarness.Create(dataFolder: _folder.Path);
        }
        // Sorted by content, so the test does not depend on the names or order of the copies.
        var copies = _folder.CorruptFiles().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["broken 0", "broken 1", "broken 2"], copies);
    }

    /// <summary>
    /// Doubled braces stand for single ones, so the text begins {"version":1,"values":{ and each
    /// value is an object with its type as the only field, such as {"int":12}.
    /// </summary>
    private static string Good() =>
        $"{{\"version\":1,\"values\":{{\"{Audio}\":{{\"int\":0}},\"{Sensitivity}\":{{\"float\":3.5}},\"{Score}\":{{\"int\":12}}}}}}";

    /// <summary>A file's bytes, a folder's listing, or a pipe's mark: whatever stands at the path, to compare before and after.</summary>
    private static string Snapshot(string path)
    {
        // A folder is described by the names of its entries alone; the contents of files in it are
        // not compared.
        if (Directory.Exists(path))
            return "folder:" + string.Join(",", Directory.GetFileSystemEntries(path).Select(Path.GetFileName));
        var info = new FileInfo(path);
        // From 1048576 bytes up only the length is compared, which spares reading the 100 MB case
        // into memory. Smaller files are compared byte for byte.
        if (info.Length >= 1L << 20)
            return $"large:{info.Length}";
        using var stream = NativeFiles.OpenForReading(path);
        // A pipe cannot seek, which tells it from an ordinary file without reading from it.
        return stream.CanSeek ? Convert.ToHexString(File.ReadAllBytes(path)) : "pipe";
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        // Stops the case here if the pipe was not made, rather than letting it go on with nothing
        // at the path.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(14).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// GetBytes adds no byte-order mark, so the case that needs one puts its three bytes in front.
    /// </summary>
    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
