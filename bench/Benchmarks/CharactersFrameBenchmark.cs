using BenchmarkDotNet.Attributes;
using GorvoSchool.Content;
using GorvoSchool.Content.Proof;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Benchmarks;

/// <summary>
/// One frame of the story scene with every character awake and walking and the teacher chasing the player,
/// after a warm-up long enough for each of them to have picked up his rounds.
/// </summary>
[MemoryDiagnoser]
public class CharactersFrameBenchmark
{
    private GameEngine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = StartChase(seed: 11);
        _engine.StepFrames(1200);
        var game = Game.This!;
        if (_engine.Scenes.ActiveScene.Name != SceneNames.Game || game.gorvoNpc!.gorvoStatus != NPC_Gorvo.TargetStatus.toPlayerRun)
            throw new InvalidOperationException("The chase did not start; the benchmark would measure nothing.");
        foreach (NPC? npc in new NPC?[] { game.playTimeNpc, game.principalNpc, game.mopNpc, game.bullyNpc, game.sockNpc, game._1stPrizeNpc })
        {
            if (npc is not null && npc.gObject is { ActiveInHierarchy: false })
                throw new InvalidOperationException($"{npc.GetType().Name} is not awake; the benchmark would not measure it.");
        }
    }

    /// <summary>The story scene one frame in, with the characters let loose and the teacher set on the player.</summary>
    public static GameEngine StartChase(int seed)
    {
        var engine = new GameEngine(new EngineOptions { Seed = seed });
        engine.Scenes.SetBuildList(SceneCatalog.Scenes);
        engine.Scenes.LoadScene(SceneNames.Game);
        engine.StepFrames(1);
        if (!EveryoneAwake.Wake())
            throw new InvalidOperationException("The story scene did not build its characters.");
        return engine;
    }

    [Benchmark]
    public void Frame()
    {
        _engine.MakeCurrent();
        _engine.Step(GameEngineStepping.HeadlessFrame);
    }
}
