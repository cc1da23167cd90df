using System.Reflection.PortableExecutable;
using System.Runtime.Versioning;
using System.Text;

namespace GorvoSchool.Desktop.Tests;

/// <summary>
/// The Linux release folder, published once for these tests with the project's own profile into a temporary folder
/// whose name has a space in it, as a player's "Games/Gorvo School" would.
/// </summary>
public sealed class PublishedBuild : IDisposable
{
    public const string Profile = "linux-x64";

    private readonly string _root = Directory.CreateTempSubdirectory("gorvoschool-release-").FullName;

    public PublishedBuild()
    {
        Folder = Path.Combine(_root, "Gorvo School");
        string project = Path.Combine(RepositoryRoot(), "src", "Desktop", "Desktop.csproj");
        // No build server or compiler server may outlive the command: they would hold its output open, and the run.
        Result = GameProcess.RunProgram(
            GameProcess.DotnetHost,
            ["publish", project, "-p:PublishProfile=" + Profile, "-o", Folder, "-nodeReuse:false", "-p:UseSharedCompilation=false"],
            new Dictionary<string, string?> { ["MSBUILDDISABLENODEREUSE"] = "1", ["DOTNET_CLI_USE_MSBUILD_SERVER"] = "0" },
            timeoutSeconds: 300);
    }

    public string Folder { get; }

    public GameProcess.Result Result { get; }

    public string Executable => Path.Combine(Folder, "GorvoSchool");

    public string Failure => $"dotnet publish exited {Result.ExitCode}:\n{Tail(Result.Stdout)}\n{Tail(Result.Stderr)}";

    /// <summary>A fresh folder of the test's own, beside the published one and removed with it.</summary>
    public string Scratch(string name) => Directory.CreateDirectory(Path.Combine(_root, name)).FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static string Tail(string text) => text.Length <= 4000 ? text : text[^4000..];

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "GorvoSchool.sln")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The repository root (GorvoSchool.sln) is not above " + AppContext.BaseDirectory);
    }
}

[SupportedOSPlatform("linux")]
public sealed class PublishedBuildTests(PublishedBuild build) : IClassFixture<PublishedBuild>
{
    [Fact]
    public void Folder_CarriesItsOwnRuntime_TheGamesFiles_AndAheadOfTimeCode()
    {
        Assert.True(build.Result.ExitCode == 0, build.Failure);
        Assert.True(File.GetUnixFileMode(build.Executable).HasFlag(UnixFileMode.UserExecute), "the program is not executable");
        foreach (string file in new[] { "libcoreclr.so", "libraylib.so", "Map/school.map", "assets/textures/app/icon_256.png", "gorvoschool.desktop" })
            Assert.True(File.Exists(Path.Combine(build.Folder, file)), $"{file} is not in the published folder");
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(build.Folder, "assets", "sounds")));
        // A self-contained build names the runtime it carries; one that needs an installed .NET names a framework.
        Assert.Contains("\"includedFrameworks\"", File.ReadAllText(Path.Combine(build.Folder, "GorvoSchool.runtimeconfig.json")), StringComparison.Ordinal);

        foreach (string assembly in new[] { "GorvoSchool", "GorvoSchool.Engine", "GorvoSchool.Game", "GorvoSchool.Content" })
        {
            using var pe = new PEReader(File.OpenRead(Path.Combine(build.Folder, assembly + ".dll")));
            // Compiled ahead of time, an assembly carries native code, which its managed header points to.
            Assert.True(pe.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory.Size > 0, $"{assembly}.dll holds no ahead-of-time code");
        }
    }

    [WindowFact]
    public void Game_StartsFromItsFolder_ShowsTheSchool_AndKeepsItsDataWhereItIsTold()
    {
        Assert.True(build.Result.ExitCode == 0, build.Failure);
        string data = build.Scratch("data");
        string home = build.Scratch("home");
        string shot = Path.Combine(data, "shot.png");
        var env = GameProcess.WindowEnvironment;
        env["DOTNET_ROOT"] = null;
        env["XDG_DATA_HOME"] = home;
        var result = GameProcess.RunProgram(
            build.Executable,
            ["--scene", "Game", "--screenshot", shot, "--frames", "30", "--data-dir", data, "--seed", "7"],
            env,
            // Started from elsewhere, as a menu entry does: the game finds its files beside itself, not here.
            workingDirectory: build.Scratch("elsewhere"));

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Stderr}");
        var png = Png.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours(step: 7) > 100, "the screenshot is nearly one colour");
        string log = File.ReadAllText(Path.Combine(data, Engine.FileLogSink.FileName));
        Assert.Contains("Loaded scene 'Game'", log, StringComparison.Ordinal);
        // A picture, sound or map the folder lacks is named in the log; none may be.
        Assert.DoesNotContain(log.Split('\n'), l => l.Contains("not found", StringComparison.Ordinal) || l.Contains("could not be read", StringComparison.Ordinal) || l.Contains("ERROR", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(home));
    }

    [Fact]
    public void DesktopEntry_StartsThePublishedGame_FromAnAwkwardPath_AndComesOutAgain()
    {
        Assert.True(build.Result.ExitCode == 0, build.Failure);
        // Unpacked under a name with every character an entry's Exec must escape: reached through a link of that name.
        string awkward = Path.Combine(build.Scratch("unpacked"), "Gorvo \"School\" $HOME `x` 100% \\ done");
        Directory.CreateSymbolicLink(awkward, build.Folder);
        string data = build.Scratch("xdg");
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data };
        string script = Path.Combine(awkward, "install-desktop-entry.sh");

        var installed = GameProcess.RunProgram("/bin/sh", [script], env);
        Assert.True(installed.ExitCode == 0, installed.Stderr);
        string entry = Path.Combine(data, "applications", "gorvoschool.desktop");
        string icon = Path.Combine(data, "icons", "hicolor", "256x256", "apps", "gorvoschool.png");
        string[] lines = File.ReadAllLines(entry);
        Assert.Equal("[Desktop Entry]", lines[0]);
        Assert.Contains("Icon=gorvoschool", lines);
        Assert.Contains("Type=Application", lines);
        Assert.Equal(Path.Combine(awkward, "GorvoSchool"), ExecProgram(Assert.Single(lines, l => l.StartsWith("Exec=", StringComparison.Ordinal))));
        Assert.Equal(File.ReadAllBytes(Path.Combine(build.Folder, "assets", "textures", "app", "icon_256.png")), File.ReadAllBytes(icon));

        var removed = GameProcess.RunProgram("/bin/sh", [script, "--remove"], env);
        Assert.True(removed.ExitCode == 0, removed.Stderr);
        Assert.False(File.Exists(entry) || File.Exists(icon), "the entry or its icon is still installed");
    }

    /// <summary>
    /// The program an Exec line starts, read as a desktop reads it: the value's string escapes first, then the quoted
    /// argument's backslash escapes, then %% as a literal percent sign.
    /// </summary>
    private static string ExecProgram(string line)
    {
        string value = line["Exec=".Length..].Replace("\\\\", "\\", StringComparison.Ordinal);
        Assert.StartsWith("\"", value, StringComparison.Ordinal);
        var program = new StringBuilder();
        for (int i = 1; i < value.Length; i++)
        {
            if (value[i] == '"')
            {
                Assert.True(i == value.Length - 1, $"more than the program on the Exec line: {line}");
                return program.ToString().Replace("%%", "%", StringComparison.Ordinal);
            }
            if (value[i] == '\\')
                i++;
            program.Append(value[i]);
        }
        throw new Xunit.Sdk.XunitException($"unclosed quote on the Exec line: {line}");
    }
}
