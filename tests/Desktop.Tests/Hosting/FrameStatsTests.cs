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
}
