/*
 * Breaks the shipped school map in several ways and follows the fault to where a player meets it.
 * Write makes the broken file, and PlayedSchool.Read must answer with a Problem text instead of
 * throwing. The same fault is then followed through the menu buttons to the fault screen and back,
 * and through the command line to its exit code. Texts and Click reach the screen through the
 * graphics the engine's UI collects.
 */
using GorvoSchool.Content;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.Scenes;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Desktop.Tests;

/// <summary>A school map that cannot be played is found at start and said with the lint's message; the menu stays usable.</summary>
public sealed class MapFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own empty folder
    /// and Dispose removes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("gorvoschool-map-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string Shipped => File.ReadAllText(SchoolMapFile.FullPath);

    // How each fault is made from the shipped map, and what the message must name.
    public static TheoryData<string, string> Faults => new()
    {
        { "missing file", "cannot be read" },
        { "empty file", "format error" },
        { "random bytes", "format error" },
        { "cut in half", "line " },
        { "door in open floor", "(1, 1) door-wall-line" },
    };

    private string Write(string fault)
    {
        string path = Path.Combine(_folder, "school.map");
        switch (fault)
        {
            case "missing file":
                // Nothing is written, so the returned path names a file that does not exist in the
                // fresh folder.
                break;
            case "empty file":
                File.WriteAllText(path, "");
                break;
            case "random bytes":
                var bytes = new byte[3000];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(6).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case "cut in half":
                File.WriteAllText(path, Shipped[..(Shipped.Length / 2)]);
                break;
            default:
                // Line endings are made uniform first, so that the header matches a whole line on
                // any platform.
                var lines = Shipped.ReplaceLineEndings("\n").Split('\n');
                // Row 0 is the line after the header, so row 1 is two lines below it. Replacing
                // the character at index 1 with B then changes cell (1, 1) and keeps the row's
                // length, which leaves the misplaced door as the fault to report.
                int row1 = Array.IndexOf(lines, MapParser.GridHeader) + 2;
                lines[row1] = lines[row1][..1] + "B" + lines[row1][2..];
                File.WriteAllText(path, string.Join('\n', lines));
                break;
        }
        return path;
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void BrokenMap_IsAProblemNamingTheFileAndTheFault_NotAnException(string fault, string named)
    {
        var school = PlayedSchool.Read(Write(fault), "my.map");
        Assert.Null(school.Topology);
        Assert.StartsWith("my.map", school.Problem, StringComparison.Ordinal);
        Assert.Contains(named, school.Problem, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(SceneNames.Game)]
    [InlineData(SceneNames.GameEndless)]
    public void PressingStoryOrEndless_WithABrokenMap_ShowsTheFault_AndLeadsBackToTheMenu(string scene)
    {
        var engine = new GameEngine(new EngineOptions { Seed = 2 });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Singletons.Set(PlayedSchool.Read(Write("door in open floor"), "my.map"));
        engine.Scenes.LoadScene(0);
        engine.StepFrames(2);
        // A key on the splash goes on to the menu at once.
        engine.Input.PressKey(Key.Space);
        engine.StepFrames(1);
        engine.Input.ReleaseKey(Key.Space);
        engine.StepFrames(1);
        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);

        Click(engine, scene == SceneNames.Game ? "StoryButton" : "EndlessButton");
        engine.StepFrames(10);

        // The active scene keeps the name that was asked for; the fault screen appears under that
        // name and not as a scene of its own in the list.
        Assert.Equal(scene, engine.Scenes.ActiveScene.Name);
        var texts = Texts(engine);
        Assert.Contains(MapFaultScene.Headline, texts);
        Assert.Contains(texts, t => t.Contains("(1, 1) door-wall-line", StringComparison.Ordinal));

        Click(engine, "MenuButton");
        engine.StepFrames(2);
        Assert.Equal(SceneNames.Menu, engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void BrokenMapOnTheCommandLine_GivesTheLintsMessage_AndExitsTwo()
    {
        string map = Write("door in open floor");
        var result = GameProcess.Run(["--map", map, "--data-dir", _folder]);

        Assert.Equal(2, result.ExitCode);
        // On the command line the message starts with the path as it was passed, here the full
        // path of the temporary file.
        Assert.StartsWith(map + ": 1 problem(s):", result.Stderr, StringComparison.Ordinal);
        Assert.Contains("(1, 1) door-wall-line", result.Stderr, StringComparison.Ordinal);
        // The data folder must hold no store, which shows that the run ended before it saved
        // anything.
        Assert.False(File.Exists(Path.Combine(_folder, "store.json")));
    }

    private static List<string> Texts(GameEngine engine)
    {
        var graphics = new List<Graphic>();
        engine.Ui.CollectGraphics(graphics);
        return graphics.OfType<Text>().Select(t => t.Value).ToList();
    }

    private static void Click(GameEngine engine, string button)
    {
        var graphics = new List<Graphic>();
        engine.Ui.CollectGraphics(graphics);
        // Both the name and a Button component must match, and First throws when no such graphic
        // is on the screen.
        var target = graphics.First(g => g.GameObject.Name == button && g.GetComponent<Button>() is not null);
        var centre = target.ScreenRect.Center;
        engine.Ui.PointerDown(0, centre);
        engine.Ui.PointerUp(0, centre);
        // The frame after the pointer events lets the engine act on the click before the caller
        // looks at the result.
        engine.StepFrames(1);
    }
}
