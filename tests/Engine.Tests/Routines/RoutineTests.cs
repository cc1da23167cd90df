/*
 * Checks when routines started on a component resume, stop and mark time. Setup builds an engine
 * with one Ticker; a test starts iterators on it, steps the engine by frames or seconds, then
 * reads the Marks list the iterators filled. Marks is the evidence throughout, so its counts
 * depend on how far the engine was stepped.
 */
namespace GorvoSchool.Engine.Tests.Routines;

public class RoutineTests
{
    private static (GameEngine engine, Ticker ticker) Setup()
    {
        var engine = EngineHarness.Create();
        var ticker = new GameObject("ticker").AddComponent<Ticker>();
        engine.StepFrames(1);
        return (engine, ticker);
    }

    [Fact]
    public void AtTimeScaleZero_GameTimeWaitsHold_RealTimeWaitsRunOn_FramesStillTick()
    {
        var (engine, t) = Setup();
        t.StartRoutine(t.Every("game", new WaitForSeconds(0.5f)));
        t.StartRoutine(t.Every("real", new WaitForSecondsRealtime(0.5f)));
        t.StartRoutine(t.Every("frame", null, times: 3));
        engine.Clock.TimeScale = 0f;

        engine.RunSeconds(2f);

        Assert.DoesNotContain("game", t.Marks);
        // Real time goes on at scale zero: 2 seconds hold four waits of 0.5, while the frame
        // routine ends by its own limit of three.
        Assert.Equal(4, t.Marks.Count(m => m == "real"));
        Assert.Equal(3, t.Marks.Count(m => m == "frame"));

        engine.Clock.TimeScale = 1f;
        // The game wait has used none of its 0.5 seconds so far, so it needs the full time, plus a
        // little margin.
        engine.RunSeconds(0.51f);
        Assert.Contains("game", t.Marks);
    }

    [Fact]
    public void StopByName_EndsTheRunningInstance_AndANewStartRunsAgain()
    {
        var (engine, t) = Setup();
        t.StartRoutine("beat", t.Every("beat", new WaitForSeconds(0.1f)));
        engine.RunSeconds(0.25f);
        Assert.True(t.IsRoutineRunning("beat"));
        int before = t.Marks.Count;

        t.StopRoutine("beat");
        engine.RunSeconds(0.5f);
        Assert.False(t.IsRoutineRunning("beat"));
        Assert.Equal(before, t.Marks.Count);

        t.StartRoutine("beat", t.Every("beat", new WaitForSeconds(0.1f)));
        engine.RunSeconds(0.25f);
        Assert.True(t.Marks.Count > before);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Routines_StopWhenTheirObjectIsDeactivatedOrDestroyed(bool destroy)
    {
        var (engine, t) = Setup();
        t.StartRoutine("beat", t.Every("beat", null));
        engine.StepFrames(2);
        int before = t.Marks.Count;

        if (destroy)
            EngineObject.Destroy(t.GameObject);
        else
            t.GameObject.SetActive(false);
        engine.StepFrames(3);

        // Marks must stay at the count taken before the object went away, though three more frames
        // ran.
        Assert.Equal(before, t.Marks.Count);
        Assert.False(t.IsRoutineRunning("beat"));
    }

    [Fact]
    public void ARoutineRunsAtOnceToItsFirstWait_NestedIteratorsRunInline_FixedWaitsFollowFixedSteps()
    {
        var (engine, t) = Setup();
        t.StartRoutine(t.Outer());
        // No frame has been stepped since the start, so these marks come from the StartRoutine
        // call itself.
        Assert.Equal(["outer-begin", "inner"], t.Marks);
        engine.StepFrames(1);
        Assert.Equal(["outer-begin", "inner", "inner-after", "outer-end"], t.Marks);

        t.Marks.Clear();
        t.StartRoutine(t.Every("fixed", WaitForFixedUpdate.Instance));
        engine.StepFrames(60);
        // Fixed steps are counted here, not frames: 60 frames bring 50 marks.
        Assert.Equal(50, t.Marks.Count);
    }
}
