namespace GorvoSchool.Desktop.Tests;

public sealed class FrameStatsTests
{
    [Theory]
    // frame times after the warm-up (ms), draw calls, the median and 95th percentile the summary gives
    [InlineData(new[] { 10.0, 20.0, 30.0 }, 50, "median 20.00 ms, 95th percentile 30.00 ms, draw calls median 50 (max 50)")]
    [InlineData(new[] { 16.67 }, 7, "median 16.67 ms, 95th percentile 16.67 ms")]
    // A stall beyond the histogram counts as its last bin, not as an error.
    [InlineData(new[] { 1.0, 2.0, 9000.0 }, 30000, "median 2.00 ms, 95th percentile 500.00 ms, draw calls median 20000 (max 30000)")]
    public void Summary_GivesTheSortedListsQuantiles_FromFixedHistograms(double[] frames, int drawCalls, string expected)
    {
        var stats = new FrameStats();
        for (int i = 0; i < FrameStats.WarmupFrames; i++)
            stats.Add(1000, 1);
        foreach (double ms in frames)
            stats.Add(ms, drawCalls);

        Assert.Equal(frames.Length, stats.Count);
        Assert.Contains(expected, stats.Summary(), StringComparison.Ordinal);
    }

    [Fact]
    public void Json_GivesThePercentiles_OfFramesAndLogicSteps_OnOneLine()
    {
        var stats = new FrameStats();
        for (int i = 0; i < FrameStats.WarmupFrames; i++)
            stats.Add(1000, 1, 99_999);
        // Frames of 1 to 100 ms, each with a logic step of ten times as many microseconds.
        for (int ms = 1; ms <= 100; ms++)
            stats.Add(ms, 40, ms * 10);

        string json = stats.Json();

        Assert.DoesNotContain('\n', json);
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        var root = doc.RootElement;
        Assert.Equal(100, root.GetProperty("frames").GetInt32());
        Assert.Equal([51.0, 96.0, 100.0], new[] { "medianMs", "p95Ms", "p99Ms" }.Select(p => root.GetProperty(p).GetDouble()));
        Assert.Equal([510, 960, 1000], new[] { "logicMedianUs", "logicP95Us", "logicP99Us" }.Select(p => root.GetProperty(p).GetInt32()));
        Assert.Equal(40, root.GetProperty("drawCallsMax").GetInt32());
        Assert.True(root.GetProperty("allocatedBytes").GetInt64() >= 0);
    }

    [Fact]
    public void TheWarmUp_LastsItsSixtyFrames_AndTheScenesFirstSecond()
    {
        var stats = new FrameStats();
        // An unthrottled window: a first frame that built the scene for two seconds counts as a tenth of one, and 180
        // frames of 5 ms make up the rest of the first second.
        stats.Add(2000, 1);
        for (int i = 0; i < 180; i++)
            stats.Add(5, 1);
        Assert.Equal(0, stats.Count);
        stats.Add(5, 1);
        Assert.Equal(1, stats.Count);

        using var doc = System.Text.Json.JsonDocument.Parse(stats.Json());
        Assert.Equal(181, doc.RootElement.GetProperty("warmupFrames").GetInt32());
    }

    [Fact]
    public void TheOverlaysAllocations_AreCountedApart_AndLeaveTheGamesFramesClean()
    {
        var stats = new FrameStats();
        for (int i = 0; i < FrameStats.WarmupFrames; i++)
            stats.Add(1000, 1);
        // A frame in which only the overlay reformatted its text, then one in which nothing allocated.
        long before = GC.GetAllocatedBytesForCurrentThread();
        GC.KeepAlive(new byte[4000]);
        stats.AddOverlay(GC.GetAllocatedBytesForCurrentThread() - before);
        stats.Add(1, 1);
        stats.Add(1, 1);

        Assert.Equal(0, stats.AllocatedBytes);
        Assert.InRange(stats.OverlayAllocatedBytes, 4000, 5000);
        using var doc = System.Text.Json.JsonDocument.Parse(stats.Json());
        Assert.Equal(0, doc.RootElement.GetProperty("allocatingFrames").GetInt32());
        Assert.Equal(stats.OverlayAllocatedBytes, doc.RootElement.GetProperty("overlayAllocatedBytes").GetInt64());
    }
}
