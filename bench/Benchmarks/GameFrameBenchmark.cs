using BenchmarkDotNet.Attributes;
using GorvoSchool.Content;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Benchmarks;

/// <summary>One frame of the story scene with the teacher chasing the player, after a warm-up.</summary>
[MemoryDiagnoser]
public class GameFrameBenchmark
{
    private GameEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 11 });
        _engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        _engine.Scenes.LoadScene(SceneNames.Game);
        _engine.StepFrames(1);
        var teacher = Game.This!.gorvoNpc!;
        teacher.StartGorvo();
        teacher.SetStartDoorStatus(true);
        Game.This.story!.StartDoorsLocks(true);
        // He chases for ever: his catching trigger stays off, so the run never ends under the benchmark.
        teacher.sphereCollider!.Enabled = false;
        _engine.StepFrames(600);
        if (_engine.Scenes.ActiveScene.Name != SceneNames.Game || teacher.gorvoStatus != NPC_Gorvo.TargetStatus.toPlayerRun)
            throw new InvalidOperationException("The chase did not start; the benchmark would measure nothing.");
    }

    [Benchmark]
    public void Frame()
    {
        _engine.MakeCurrent();
        _engine.Step(GameEngineStepping.HeadlessFrame);
    }
}
