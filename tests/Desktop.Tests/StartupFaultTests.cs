/*
 * Runs the built game as a child process through GameProcess and judges it from outside, by exit
 * code, stderr and the files left in a temporary data folder. Display faults come either from a
 * FaultyDisplay server or from environment variables laid over the shared XServer display. The
 * second-copy test holds the folder lock in the test process, and the bad-value cases fail on
 * their arguments alone. Files that a test checks for being untouched are planted before the game
 * starts.
 */
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop.Tests;

/// <summary>Starts that cannot go ahead: each says why in one line and exits with 2, touching neither the store nor the logs.</summary>
public sealed class StartupFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each has its own folder and no log or lock
    /// carries over.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("gorvoschool-start-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// These strings are also the keys the test compares literally. One that matches no comparison
    /// would run against the working display with no fault applied.
    /// </summary>
    public static TheoryData<string> UnusableDisplays => new()
    {
        "no GLX",
        "no such screen",
        "authorisation refused",
        "OpenGL older than 3.3",
    };

    [WindowTheory]
    [MemberData(nameof(UnusableDisplays))]
    public void DisplayThatAnswersButCannotServeTheWindow_GivesOneLine_ExitTwo_AndKeepsTheLogs(string fault)
    {
        string authority = Path.Combine(_data, "xauth");
        // Only two faults need a server of their own. The other two yield null, which using
        // accepts, and fall back to the shared display, which WindowTheory has ensured is there.
        using var display = fault switch
        {
            "no GLX" => new FaultyDisplay("-extension", "GLX"),
            "authorisation refused" => new FaultyDisplay("-auth", WriteAuthority(authority)),
            _ => null,
        };
        string name = display?.Display ?? XServer.Display!;
        // Null removes WAYLAND_DISPLAY, so the game cannot go to a Wayland session instead.
        // XAUTHORITY names a file that is never created, which leaves the game without a cookie.
        var env = new Dictionary<string, string?>
        {
            ["DISPLAY"] = fault == "no such screen" ? name + ".7" : name,
            ["WAYLAND_DISPLAY"] = null,
            ["XAUTHORITY"] = Path.Combine(_data, "none"),
        };
        if (fault == "OpenGL older than 3.3")
        {
            // Mesa reads these two and reports the lower versions, so a capable driver passes for
            // an old one.
            env["MESA_GL_VERSION_OVERRIDE"] = "2.1";
            env["MESA_GLSL_VERSION_OVERRIDE"] = "120";
        }
        string log = Path.Combine(_data, FileLogSink.FileName);
        // Both logs get known text, so a start that rotated them would show: the current one would
        // lose its first line and the older one would change.
        File.WriteAllText(log, "a good run\n" + FileLogSink.StartedLine + "\n");
        File.WriteAllText(log + ".1", "the run before\n");

        var result = GameProcess.Run(["--frames", "5", "--data-dir", _data], env);

        Assert.Equal(2, result.ExitCode);
        string line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Only the two ends of the line are fixed; the detail between them depends on the fault.
        Assert.StartsWith("The display cannot be used: ", line, StringComparison.Ordinal);
        Assert.EndsWith(DisplayProbe.NoDisplayMessage, line, StringComparison.Ordinal);
        Assert.StartsWith("a good run", File.ReadAllText(log), StringComparison.Ordinal);
        Assert.Equal("the run before\n", File.ReadAllText(log + ".1"));
        Assert.False(File.Exists(Path.Combine(_data, "store.json")));
    }

    [WindowFact]
    public void SecondCopyOnTheSameDataFolder_SaysItIsInUse_AndExitsTwo()
    {
        // The lock stays held until the method ends, so it covers the child's whole run and is
        // released before Dispose deletes the folder.
        using var first = DataFolderLock.TryAcquire(_data, out _);
        Assert.True(first?.IsHeld);

        var result = GameProcess.RunInWindow(["--frames", "5", "--data-dir", _data]);

        Assert.Equal(2, result.ExitCode);
        Assert.Equal($"Another copy of GorvoSchool is using the data folder {_data}. Close it first, or pass another --data-dir.", result.Stderr.Trim());
        Assert.False(File.Exists(Path.Combine(_data, FileLogSink.FileName)));
    }

    /// <summary>
    /// {file} stands for a path known only at run time and is replaced in both arguments and
    /// message. The message is matched as a prefix, because some cases end in further detail.
    /// </summary>
    [Theory]
    [InlineData("blank data folder", new[] { "--data-dir", "   " }, "--data-dir needs a folder, not a blank name.")]
    [InlineData("monkey without minutes", new[] { "--monkey", "soon" }, "--monkey needs a number of minutes above 0, not 'soon'.")]
    [InlineData("headless alone", new[] { "--headless" }, "--headless runs the monkey or a replay without a window: give --monkey MINUTES or --replay FILE too.")]
    [InlineData("replay that is no replay", new[] { "--replay", "{file}", "--headless" }, "--replay cannot read '{file}': {file} is not a replay")]
    [InlineData("screenshot folder that cannot be made", new[] { "--screenshot", "{file}/shots/a.png" }, "--screenshot cannot be written to '{file}/shots/a.png': ")]
    public void BadValue_GivesOneLine_AndExitsTwo(string label, string[] args, string message)
    {
        // One plain file serves two cases: its text is not a replay, and no folder can be made
        // beneath it.
        string file = Path.Combine(_data, "a-file");
        File.WriteAllText(file, "in the way");
        var result = GameProcess.Run(args.Select(a => a.Replace("{file}", file, StringComparison.Ordinal)));

        Assert.True(result.ExitCode == 2, $"{label}: exit {result.ExitCode}: {result.Stderr}");
        string line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith(message.Replace("{file}", file, StringComparison.Ordinal), line, StringComparison.Ordinal);
        Assert.Equal("in the way", File.ReadAllText(file));
    }

    private static string WriteAuthority(string path)
    {
        // One cookie the server demands; the game is given none.
        var cookie = new byte[16];
        new Random(14).NextBytes(cookie);
        // Sixteen bytes become 32 hex digits, and "." is xauth's short form for the
        // MIT-MAGIC-COOKIE-1 protocol. Waiting for the exit ensures the file is written before the
        // server is started with it.
        using var xauth = System.Diagnostics.Process.Start("xauth", ["-q", "-f", path, "add", ":0", ".", Convert.ToHexString(cookie)]);
        xauth.WaitForExit();
        return path;
    }
}
