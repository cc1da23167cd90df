/*
 * Checks the engine clock and the seeded random generator by running known amounts of time and
 * comparing exact or rounded readings. The clock tests build a fresh engine, advance it by whole
 * frames or by one step of a given length, then compare game time with unscaled time. A recorder
 * component counts the fixed steps, while the generator tests need no engine at all.
 */
namespace GorvoSchool.Engine.Tests.Core;

public class TimeTests
{
    [Fact]
    public void OneSecondOfFrames_RunsFiftyFixedSteps()
    {
        var engine = EngineHarness.Create();
        var rec = new GameObject("x").AddComponent(new Recorder());
        // Sixty frames make one second of game time, so fifty fixed steps put each at 0.02 s: the
        // fixed rate is separate from the frame rate.
        engine.StepFrames(60);
        Assert.Equal(50, rec.FixedUpdates);
        Assert.Equal(1f, engine.Clock.Time, 3);
    }

    [Fact]
    public void TimeScaleZero_FreezesGameTimeAndFixedSteps_ButNotRealTime()
    {
        var engine = EngineHarness.Create();
        var rec = new GameObject("x").AddComponent(new Recorder());
        engine.StepFrames(1);
        int fixedBefore = rec.FixedUpdates;
        float gameBefore = engine.Clock.Time;
        float realBefore = engine.Clock.UnscaledTime;

        engine.Clock.TimeScale = 0f;
        engine.StepFrames(30);

        Assert.Equal(fixedBefore, rec.FixedUpdates);
        Assert.Equal(gameBefore, engine.Clock.Time);
        Assert.Equal(0f, engine.Clock.FrameDeltaTime);
        Assert.True(engine.Clock.UnscaledDeltaTime > 0f);
        // Thirty frames of 1/60 s add 0.5 s of real time although the scale is zero.
        Assert.Equal(realBefore + 0.5f, engine.Clock.UnscaledTime, 3);
    }

    [Fact]
    public void AStalledFrame_AdvancesGameTimeByAtMostATenth_WhileRealTimeKeepsItsLength()
    {
        var engine = EngineHarness.Create();
        engine.Step(0.5f);
        Assert.Equal(0.1f, engine.Clock.FrameDeltaTime, 4);
        Assert.Equal(0.5f, engine.Clock.UnscaledDeltaTime, 4);
        Assert.Equal(0.5f, engine.Clock.UnscaledTime, 4);
    }

    [Fact]
    public void SeededGenerator_ReplaysPerSeed_AndStaysInRange()
    {
        var a = new EngineRandom(42);
        var b = new EngineRandom(42);
        var c = new EngineRandom(43);
        var seqA = Enumerable.Range(0, 20).Select(_ => a.Range(0, 7)).ToArray();
        // ToArray runs the lazy query once, so each generator is drawn from exactly twenty times
        // before the comparison.
        Assert.Equal(seqA, Enumerable.Range(0, 20).Select(_ => b.Range(0, 7)).ToArray());
        Assert.NotEqual(seqA, Enumerable.Range(0, 20).Select(_ => c.Range(0, 7)).ToArray());
        Assert.All(seqA, v => Assert.InRange(v, 0, 6));
        Assert.Equal(3, a.Range(3, 3));
        Assert.Equal(7, Enumerable.Range(0, 500).Select(_ => a.Range(0, 7)).Distinct().Count());
    }
}
