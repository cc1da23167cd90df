using BenchmarkDotNet.Attributes;
using GorvoSchool.Engine;

namespace GorvoSchool.Benchmarks;

/// <summary>One engine frame of a busy scene, after a warm-up so that steady state is measured.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private GameEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new GameEngine(new EngineOptions { Seed = 7 });
        _engine.Scenes.SetBuildList([new SceneDefinition("Busy", BusyScene.Build)]);
        _engine.Scenes.LoadScene("Busy");
        _engine.StepFrames(600);
    }

    [Benchmark]
    public void Frame()
    {
        _engine.MakeCurrent();
        _engine.Step(GameEngineStepping.HeadlessFrame);
    }
}
