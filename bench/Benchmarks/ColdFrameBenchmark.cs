using BenchmarkDotNet.Attributes;
using GorvoSchool.Engine;

namespace GorvoSchool.Benchmarks;

/// <summary>
/// One window-length frame of the chase with everyone awake, after the caches were emptied as the renderer empties
/// them. The cache walk alone is the baseline: the difference is what the step costs cold.
/// </summary>
[MemoryDiagnoser]
public class ColdFrameBenchmark
{
    private GameEngine _engine = null!;
    private CacheTrash _trash = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = CharactersFrameBenchmark.StartChase(seed: 11);
        _engine.StepFrames(ColdChase.Skipped, ColdChase.WindowFrame);
        _trash = new CacheTrash();
    }

    [Benchmark(Baseline = true)]
    public void CacheWalkOnly() => _trash.Run();

    [Benchmark]
    public void ColdFrame()
    {
        _trash.Run();
        _engine.MakeCurrent();
        _engine.Step(ColdChase.WindowFrame);
    }
}
