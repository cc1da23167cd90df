/*
 * Checks delayed and repeating calls scheduled on a component: their timing, their lookup and
 * cancelling by method name, and their end with the owner. Each test schedules Ping or Pong on the
 * Ticker from Setup, runs the engine for some seconds and reads Marks.
 */
namespace GorvoSchool.Engine.Tests.Routines;

public class ScheduledCallTests
{
    private static (GameEngine engine, Ticker ticker) Setup()
    {
        var engine = EngineHarness.Create();
        var ticker = new GameObject("ticker").AddComponent<Ticker>();
        return (engine, ticker);
    }

    [Fact]
    public void Once_RunsAfterItsDelay_KeyedByMethodName()
    {
        var (engine, t) = Setup();
        t.Invoke(t.Ping, 1f);
        Assert.True(t.IsInvoking("Ping"));
        Assert.False(t.IsInvoking("Pong"));

        // The two runs bracket the delay: nothing at 0.95 seconds, the call made by 1.05.
        engine.RunSeconds(0.95f);
        Assert.Empty(t.Marks);
        engine.RunSeconds(0.1f);
        Assert.Equal(["ping"], t.Marks);
        Assert.False(t.IsInvoking("Ping"));
    }

    [Fact]
    public void Repeating_RunsEveryRate_UntilCancelledByName_OthersUntouched()
    {
        var (engine, t) = Setup();
        t.InvokeRepeating(t.Ping, 0.5f, 0.5f);
        t.Invoke(t.Pong, 3f);
        // Calls fall due at 0.5, 1.0, 1.5 and 2.0 seconds, so 2.01 covers four.
        engine.RunSeconds(2.01f);
        Assert.Equal(4, t.Marks.Count(m => m == "ping"));

        t.CancelInvoke("Ping");
        // This brings the total to 3.51 seconds, past Pong's delay of 3, which shows that
        // cancelling Ping left Pong scheduled.
        engine.RunSeconds(1.5f);
        Assert.Equal(4, t.Marks.Count(m => m == "ping"));
        Assert.Equal(["pong"], t.Marks.Where(m => m == "pong"));
    }

    [Fact]
    public void ScheduledCalls_StandStillAtTimeScaleZero_AndKeepRunningOnAnInactiveObject()
    {
        var (engine, t) = Setup();
        t.Invoke(t.Ping, 1f);
        engine.Clock.TimeScale = 0f;
        engine.RunSeconds(3f);
        Assert.Empty(t.Marks);

        engine.Clock.TimeScale = 1f;
        t.GameObject.SetActive(false);
        engine.RunSeconds(1.05f);
        Assert.Equal(["ping"], t.Marks);
    }

    [Fact]
    public void DestroyingTheOwner_CancelsItsCalls()
    {
        var (engine, t) = Setup();
        t.InvokeRepeating(t.Ping, 0.1f, 0.1f);
        // Destroyed before time moves, so even the first call, due at 0.1 seconds, must not come.
        EngineObject.Destroy(t.GameObject);
        engine.RunSeconds(1f);
        Assert.Empty(t.Marks);
        Assert.False(t.IsInvoking());
    }
}
