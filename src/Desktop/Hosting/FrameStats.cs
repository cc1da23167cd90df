namespace GorvoSchool.Desktop;

/// <summary>Frame times and draw calls of a measured run, kept in preallocated buffers.</summary>
internal sealed class FrameStats(int capacity)
{
    /// <summary>Frames at the start that are not measured: shader compiles, first uploads.</summary>
    public const int WarmupFrames = 60;

    private readonly double[] _frameMs = new double[capacity];
    private readonly int[] _drawCalls = new int[capacity];
    private int _seen;
    private int _count;
    private long _allocatedAtStart;
    private long _allocatedAtEnd;

    public int Count => _count;

    public void Add(double frameMs, int drawCalls)
    {
        if (_seen++ < WarmupFrames || _count == _frameMs.Length)
            return;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        if (_count == 0)
            _allocatedAtStart = allocated;
        _allocatedAtEnd = allocated;
        _frameMs[_count] = frameMs;
        _drawCalls[_count] = drawCalls;
        _count++;
    }

    public string Summary()
    {
        if (_count == 0)
            return "stats: no frames measured (run more than the warm-up of " + WarmupFrames + " frames)";
        var ms = _frameMs.AsSpan(0, _count).ToArray();
        Array.Sort(ms);
        var calls = _drawCalls.AsSpan(0, _count).ToArray();
        Array.Sort(calls);
        double p95 = ms[Math.Min(_count - 1, (int)(_count * 0.95))];
        return $"stats: {_count} frames after {WarmupFrames} warm-up, median {ms[_count / 2]:F2} ms, 95th percentile {p95:F2} ms, draw calls median {calls[_count / 2]} (max {calls[^1]}), {_allocatedAtEnd - _allocatedAtStart} bytes allocated";
    }
}
