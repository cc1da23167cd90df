using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay.Tests;

/// <summary>
/// Steps frames one at a time and keeps what each allocated on this thread, so a failure names the first frames
/// that did and when.
/// </summary>
public sealed class FrameAllocations
{
    private const int NamedFrames = 10;
    private readonly List<string> _named = new();

    public long Total { get; private set; }

    public void Step(GameEngine engine, int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            engine.StepFrames(1);
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (used == 0)
                continue;
            Total += used;
            if (_named.Count < NamedFrames)
                _named.Add($"{used} B at {engine.Clock.Time:F2} s");
        }
    }

    public override string ToString() => string.Join(", ", _named);
}
