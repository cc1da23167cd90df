/*
 * Plays the example maps of the repository's examples folder, mostly headless and once in a real
 * window. Example finds the file, PlayedSchool.Read turns it into a school or a Problem text, and
 * the school goes into the engine's singletons before a scene is loaded. The item trial map is
 * checked on its grid alone, without an engine.
 */
using GorvoSchool.Content;
using GorvoSchool.Content.Map;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Desktop.Tests;

/// <summary>The README's example schools, played as <c>--map</c> plays them.</summary>
public sealed class CustomMapTests
{
    private const string SmallSchool = "small-school.map";
    private const string ItemTrial = "item-trial.map";

    private static string ExampleMap => Example(SmallSchool);

    private static string Example(string name)
    {
        string dll = GameProcess.ExecutablePath;
        // Climbs from the folder of the game's dll until a folder holds the solution file, so the
        // depth of the build output does not matter. At the top of the drive Parent is null, the
        // loop ends and the method throws.
        for (var dir = new DirectoryInfo(Path.GetDirectoryName(dll)!); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "GorvoSchool.sln")))
                return Path.Combine(dir.FullName, "examples", name);
        }
        throw new InvalidOperationException("No repository root above " + dll);
    }

    [Theory]
    [InlineData(SceneNames.Game, SmallSchool)]
    [InlineData(SceneNames.GameEndless, SmallSchool)]
    [InlineData(SceneNames.Game, "short-run.map")]
    [InlineData(SceneNames.GameEndless, "short-run.map")]
    [InlineData(SceneNames.Game, ItemTrial)]
    [InlineData(SceneNames.GameEndless, ItemTrial)]
    public void ExampleSchool_LintsClean_BuildsWithItsSevenNotebooks_AndIsWalked(string scene, string map)
    {
        var school = PlayedSchool.Read(Example(map), map);
        // The problem text doubles as the failure message, so a map that fails the lint says why
        // in the test's output.
        Assert.True(school.Problem is null, school.Problem);
        var engine = new GameEngine(new EngineOptions { Seed = 8 });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        // This comes before LoadScene because the scene takes its school from the singletons as it
        // is built.
        engine.Singletons.Set(school);
        engine.Scenes.LoadScene(scene);
        engine.StepFrames(2);

        var live = engine.AllObjects.Where(o => !o.IsDestroyed).ToList();
        Assert.Equal(7, live.Count(o => o.GetComponent<Item_Notebook>() is not null));
        var player = Game.This!.playerController!.Transform;
        var start = player.Position;
        engine.Input.PressKey(Key.W);
        engine.RunSeconds(1.5f);
        engine.Input.ReleaseKey(Key.W);

        // Holding W for 1.5 seconds must carry the player more than 2 units, an average above 1.3
        // units a second, so a player stuck at the start fails.
        Assert.True((player.Position - start).Length() > 2f, $"the player walked from {start} to {player.Position}");
        Assert.DoesNotContain(engine.Log.History, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>The school for trying items and holds near the start: the hall holds what it is made for.</summary>
    [Fact]
    public void ItemTrialSchool_HoldsEveryPickupMachineAndHoldingCharacter_InsideTheStartDoors()
    {
        var school = PlayedSchool.Read(Example(ItemTrial), ItemTrial);
        Assert.True(school.Problem is null, school.Problem);
        var topology = school.Topology!;
        var map = topology.Map;
        var start = map.CellsOf(CellKind.PlayerStart)[0];
        // With the start doors counted as shut, the reach covers just the cells the player can get
        // to before opening them.
        var hall = topology.Reach(start, startDoorsOpen: false);
        var kinds = new List<CellKind>();
        for (int row = 0; row < map.Height; row++)
        {
            for (int col = 0; col < map.Width; col++)
            {
                var cell = new GridPos(col, row);
                if (topology.IsReached(hall, cell))
                    kinds.Add(map.KindAt(cell));
            }
        }
        // Steps through the enum by its numeric value, so a kind declared between AlarmClock and
        // DoorOil is demanded of the map without a change here.
        for (var kind = CellKind.AlarmClock; kind <= CellKind.DoorOil; kind++)
            Assert.Contains(kind, kinds);
        foreach (var kind in new[] { CellKind.SodaMachine, CellKind.SnackMachine, CellKind.PayPhone, CellKind.TapePlayer, CellKind.YellowDoor, CellKind.StaffDoor, CellKind.DirectorDoor, CellKind.BlueDoor })
            Assert.Contains(kind, kinds);
        foreach (var kind in new[] { CellKind.PrincipalHome, CellKind.JumpRopeGirlHome, CellKind.RobotHome, CellKind.SweeperHome, CellKind.BullyWaypoint, CellKind.PlayerDetentionSpot })
            Assert.Contains(kind, kinds);
    }

    [WindowFact]
    public void ExampleSchool_OnTheCommandLine_OpensInTheWindow()
    {
        using var shot = new GameScreenshot(frames: 20, seed: 8, "--map", ExampleMap, "--scene", SceneNames.Game);
        Assert.True(shot.Result.ExitCode == 0, shot.Result.Stderr);
        Assert.Contains("Loaded scene 'Game'", shot.Log(), StringComparison.Ordinal);
        // IsType also fails on a null image, so a run that left no screenshot stops here, and the
        // colour count rejects a blank or nearly blank window.
        Assert.True(Assert.IsType<Png>(shot.Image).DistinctColours(step: 5) > 200);
    }
}
