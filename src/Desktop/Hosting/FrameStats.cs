using System.Globalization;

namespace GorvoSchool.Desktop;

/// <summary>
/// Frame times, the engine's logic step, draw calls and allocations of a measured run, counted in fixed
/// histograms: a run of any length costs the same memory and allocates nothing per frame.
/// </summary>
internal sealed class FrameStats
{
    /// <summary>Frames at the start that are not measured, at the least: shader compiles, first uploads.</summary>
    public const int WarmupFrames = 60;

    /// <summary>
    /// The warm-up lasts a second of frames too, the scene's first second, whose one-off work (characters picking
    /// their first rounds) is not the steady state the figures describe: an unthrottled window runs 60 frames in less.
    /// </summary>
    public const double WarmupMs = 1000;

    // A frame counts toward the warm-up's second for no more than this: the first one, which builds the scene, can
    // take a second of real time on its own, while the game moves on by at most a frame's step.
    private const double WarmupFrameCapMs = 100;

    /// <summary>Frame times are counted to the hundredth of a millisecond up to this; slower frames share the last bin.</summary>
    public const double MaxFrameMs = 500;

    /// <summary>Logic steps are counted to the microsecond up to this; slower ones share the last bin.</summary>
    public const int MaxLogicUs = 20_000;

    private const double BinMs = 0.01;
    private const int MaxDrawCalls = 20_000;

    private readonly long[] _frameBins = new long[(int)(MaxFrameMs / BinMs) + 1];
    private readonly long[] _logicBins = new long[MaxLogicUs + 1];
    private readonly long[] _drawCallBins = new long[MaxDrawCalls + 1];
    private long _seen;
    private double _warmupMs;
    private long _count;
    private int _maxDrawCalls;
    private long _allocatedBefore;
    private long _allocatedBytes;
    private long _allocatingFrames;
    private long _overlayThisFrame;
    private long _overlayBytes;

    public long Count => _count;

    /// <summary>What the game allocated in the measured frames, the debug overlay's share left out.</summary>
    public long AllocatedBytes => _allocatedBytes;

    /// <summary>What the debug overlay (F3) allocated in the measured frames, reported apart from the game.</summary>
    public long OverlayAllocatedBytes => _overlayBytes;

    /// <summary>Counts <paramref name="bytes"/> of this frame as the overlay's, not the game's.</summary>
    public void AddOverlay(long bytes) => _overlayThisFrame += bytes;

    /// <summary>Counts one frame: its whole time, the engine step's share of it and its draw calls.</summary>
    public void Add(double frameMs, int drawCalls, double logicUs = 0)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long overlay = _overlayThisFrame;
        _overlayThisFrame = 0;
        if (_seen < WarmupFrames || _warmupMs < WarmupMs)
        {
            _seen++;
            _warmupMs += Math.Min(frameMs, WarmupFrameCapMs);
            _allocatedBefore = allocated;
            return;
        }
        // What this frame allocated, from the end of the one before it, less what the overlay did.
        long used = allocated - _allocatedBefore - overlay;
        if (used != 0)
            _allocatingFrames++;
        _allocatedBytes += used;
        _overlayBytes += overlay;
        _allocatedBefore = allocated;
        _frameBins[(int)Math.Clamp(frameMs / BinMs, 0, _frameBins.Length - 1)]++;
        _logicBins[(int)Math.Clamp(logicUs, 0, MaxLogicUs)]++;
        _drawCallBins[Math.Clamp(drawCalls, 0, MaxDrawCalls)]++;
        _maxDrawCalls = Math.Max(_maxDrawCalls, drawCalls);
        _count++;
    }

    public string Summary()
    {
        if (_count == 0)
            return "stats: no frames measured (run more than the warm-up of " + WarmupFrames + " frames and a second)";
        double median = Quantile(_frameBins, 0.5) * BinMs;
        double p95 = Quantile(_frameBins, 0.95) * BinMs;
        return $"stats: {_count} frames after {_seen} warm-up, median {median:F2} ms, 95th percentile {p95:F2} ms, draw calls median {Quantile(_drawCallBins, 0.5)} (max {_maxDrawCalls}), {AllocatedBytes} bytes allocated" + (_overlayBytes > 0 ? $" (and {_overlayBytes} by the overlay)" : string.Empty);
    }

    /// <summary>The same figures and more as one line of JSON, for scripts that compare runs.</summary>
    public string Json(string extraMembers = "") => string.Create(CultureInfo.InvariantCulture,
        $"{{\"frames\":{_count},\"warmupFrames\":{_seen},\"medianMs\":{Quantile(_frameBins, 0.5) * BinMs:F2},\"p95Ms\":{Quantile(_frameBins, 0.95) * BinMs:F2},\"p99Ms\":{Quantile(_frameBins, 0.99) * BinMs:F2},\"logicMedianUs\":{Quantile(_logicBins, 0.5)},\"logicP95Us\":{Quantile(_logicBins, 0.95)},\"logicP99Us\":{Quantile(_logicBins, 0.99)},\"drawCallsMedian\":{Quantile(_drawCallBins, 0.5)},\"drawCallsMax\":{_maxDrawCalls},\"allocatedBytes\":{AllocatedBytes},\"allocatingFrames\":{_allocatingFrames},\"overlayAllocatedBytes\":{_overlayBytes}{(extraMembers.Length == 0 ? "" : ",")}{extraMembers}}}");

    /// <summary>The bin that holds the value at <paramref name="q"/> of the counted frames, as the sorted list's index would.</summary>
    private long Quantile(long[] bins, double q)
    {
        if (_count == 0)
            return 0;
        long rank = Math.Min(_count - 1, (long)(_count * q));
        long seen = 0;
        for (int i = 0; i < bins.Length; i++)
        {
            seen += bins[i];
            if (seen > rank)
                return i;
        }
        return bins.Length - 1;
    }
}
