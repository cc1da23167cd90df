/*
 * Checks which folder is chosen for the game's data and what is said when none can be used.
 * Resolve is tested against real folders under a temporary root, where it must also create the one
 * it picks. Choose is tested with a lookup function and a named system, so Windows and macOS rules
 * are checked on whatever machine runs the tests; it returns the folder and the name of the
 * setting that decided it. Put and Absolute turn the short row values into paths under the root.
 */
namespace GorvoSchool.Engine.Tests.Storage;

public class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for every test case, so each has its own root, removed by
    /// Dispose.
    /// </summary>
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    // Paths are relative to the test's temporary root; "rel/.." marks a relative value as given.
    [Theory]
    [InlineData("cmd", "own", "xdg", "home", "cmd")]
    [InlineData(null, "own", "xdg", "home", "own")]
    [InlineData("  ", "own", "xdg", "home", "own")]
    [InlineData(null, "", "xdg", "home", "xdg/GorvoSchool")]
    [InlineData(null, null, "xdg", "home", "xdg/GorvoSchool")]
    [InlineData(null, null, "rel/xdg", "home", "home/.local/share/GorvoSchool")]
    [InlineData(null, null, "", "home", "home/.local/share/GorvoSchool")]
    [InlineData(null, null, null, "home", "home/.local/share/GorvoSchool")]
    public void Resolve_PicksTheFolderInOrder_AndCreatesIt(string? cmd, string? own, string? xdg, string? home, string expected)
    {
        var env = new Dictionary<string, string>();
        Put(env, "GORVOSCHOOL_DATA", own);
        Put(env, "XDG_DATA_HOME", xdg);
        Put(env, "HOME", home);

        // The rows show the order: command line, GORVOSCHOOL_DATA, XDG_DATA_HOME, then HOME. A
        // blank value is passed over, and so is a relative XDG_DATA_HOME: "rel/xdg" leads to
        // home/.local/share/GorvoSchool.
        string folder = DataFolder.Resolve(Absolute(cmd), env);

        Assert.Equal(Path.Combine(_root.Path, expected), folder);
        Assert.True(Directory.Exists(folder));
    }

    // Each system's own place, chosen from its environment alone ("-" for a variable that is not set).
    [Theory]
    [InlineData(DesktopSystem.Windows, @"C:\Users\ann\AppData\Local", @"C:\Users\ann", @"C:\Users\ann\AppData\Local\GorvoSchool", "LOCALAPPDATA")]
    [InlineData(DesktopSystem.Windows, @"D:/Data/", "-", @"D:/Data\GorvoSchool", "LOCALAPPDATA")]
    [InlineData(DesktopSystem.Windows, @"\\server\ann", "-", @"\\server\ann\GorvoSchool", "LOCALAPPDATA")]
    [InlineData(DesktopSystem.Windows, "-", @"C:\Users\ann", @"C:\Users\ann\AppData\Local\GorvoSchool", "USERPROFILE")]
    [InlineData(DesktopSystem.Windows, "relative", @"C:\Users\ann", @"C:\Users\ann\AppData\Local\GorvoSchool", "USERPROFILE")]
    [InlineData(DesktopSystem.MacOS, "-", "/Users/ann", "/Users/ann/Library/Application Support/GorvoSchool", "HOME")]
    [InlineData(DesktopSystem.Linux, "-", "/home/ann", "/home/ann/.local/share/GorvoSchool", "HOME")]
    public void EachSystem_KeepsTheDataInItsOwnPlace(DesktopSystem system, string local, string home, string expected, string source)
    {
        // Entries are assigned from top to bottom, so outside Windows HOME is written twice with
        // the same value. On Windows it holds a Unix path that must not be chosen.
        var env = new Dictionary<string, string?>
        {
            ["LOCALAPPDATA"] = local == "-" ? null : local,
            [system == DesktopSystem.Windows ? "USERPROFILE" : "HOME"] = home == "-" ? null : home,
            // What another system's variables say is no business of this one.
            ["XDG_DATA_HOME"] = system == DesktopSystem.Linux ? null : "/xdg",
            ["HOME"] = system == DesktopSystem.Windows ? "/home/ann" : home,
        };

        // A variable that is unset or missing comes back as null. The expected paths are plain
        // text with the target system's separators: "D:/Data/" loses its last slash and gains a
        // backslash before GorvoSchool.
        var chosen = DataFolder.Choose(null, n => env.GetValueOrDefault(n), system);

        Assert.Equal((expected, source), chosen);
    }

    [Theory]
    [InlineData(DesktopSystem.Windows, null, "LOCALAPPDATA and USERPROFILE are not set")]
    [InlineData(DesktopSystem.Windows, "ann", "LOCALAPPDATA and USERPROFILE are not absolute (ann)")]
    [InlineData(DesktopSystem.MacOS, null, "HOME is not set")]
    public void NoUsablePlaceOnWindowsOrMac_SaysWhatToPass(DesktopSystem system, string? home, string said)
    {
        // The lookup answers only for USERPROFILE and HOME, so LOCALAPPDATA is unset in every row.
        // The message must tell an unset value from a relative one, which it quotes.
        var e = Assert.Throws<DataFolderException>(() => DataFolder.Choose(null, n => n is "USERPROFILE" or "HOME" ? home : null, system));
        Assert.Contains(said, e.Message, StringComparison.Ordinal);
        Assert.Contains("--data-dir", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void RelativeCommandLineFolder_IsTakenFromTheWorkingFolder()
    {
        var (folder, source) = DataFolder.Choose("saves", _ => null);
        // Unlike a relative XDG_DATA_HOME, a relative command-line folder is accepted and made
        // absolute.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), folder);
        Assert.Equal("--data-dir", source);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("rel/home")]
    public void NoUsableHome_AndNothingElse_SaysWhatToPass(string? home)
    {
        var env = new Dictionary<string, string>();
        Put(env, "HOME", home);
        // With neither a command-line folder nor other variables, the message has to name both
        // ways out: the option and the game's own variable.
        var e = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(null, env));
        Assert.Contains("--data-dir", e.Message, StringComparison.Ordinal);
        Assert.Contains("GORVOSCHOOL_DATA", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void FolderThatCannotBeCreated_NamesTheFolderAndWhatChoseIt()
    {
        string file = Path.Combine(_root.Path, "a-file");
        File.WriteAllText(file, "in the way");
        // A path below an ordinary file cannot be made into a folder, so creation fails whatever
        // rights the user has.
        string wanted = Path.Combine(file, "data");

        var e = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(null, n => n == "GORVOSCHOOL_DATA" ? wanted : null));

        Assert.Contains(wanted, e.Message, StringComparison.Ordinal);
        Assert.Contains("GORVOSCHOOL_DATA", e.Message, StringComparison.Ordinal);
        Assert.Equal("in the way", File.ReadAllText(file));
    }

    /// <summary>
    /// Null leaves the variable out. Values that are blank or start with "rel/" go in unchanged, so
    /// those cases reach the code under test; "own" becomes an absolute path under the root.
    /// </summary>
    private void Put(Dictionary<string, string> env, string name, string? value)
    {
        if (value is not null)
            env[name] = value.StartsWith("rel/", StringComparison.Ordinal) || value.Trim().Length == 0 ? value : Path.Combine(_root.Path, value);
    }

    /// <summary>
    /// Null and blank stay as they are, since combining them with the root would turn "  " into a
    /// real path.
    /// </summary>
    private string? Absolute(string? cmd) => string.IsNullOrWhiteSpace(cmd) ? cmd : Path.Combine(_root.Path, cmd);
}
