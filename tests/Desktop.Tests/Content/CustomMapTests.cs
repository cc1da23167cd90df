using GorvoSchool.Content;
using GorvoSchool.Content.Map;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Desktop.Tests;

/// <summary>The README's example schools, played as <c>--map</c> plays them.</summary>
public sealed class CustomMapTests
{
    private const string SmallSchool = "small-school.map";

    private static string ExampleMap => Example(SmallSchool);

    private static string Example(string name)
    {
        string dll = GameProcess.ExecutablePath;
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
    public void ExampleSchool_LintsClean_BuildsWithItsSevenNotebooks_AndIsWalked(string scene, string map)
    {
        var school = PlayedSchool.Read(Example(map), map);
        Assert.True(school.Problem is null, school.Problem);
        var engine = new GameEngine(new EngineOptions { Seed = 8 });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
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

        Assert.True((player.Position - start).Length() > 2f, $"the player walked from {start} to {player.Position}");
        Assert.DoesNotContain(engine.Log.History, e => e.Level >= LogLevel.Warning);
    }

    [WindowFact]
    public void ExampleSchool_OnTheCommandLine_OpensInTheWindow()
    {
        using var shot = new GameScreenshot(frames: 20, seed: 8, "--map", ExampleMap, "--scene", SceneNames.Game);
        Assert.True(shot.Result.ExitCode == 0, shot.Result.Stderr);
        Assert.Contains("Loaded scene 'Game'", shot.Log(), StringComparison.Ordinal);
        Assert.True(Assert.IsType<Png>(shot.Image).DistinctColours(step: 5) > 200);
    }
}
