namespace GorvoSchool.Engine;

/// <summary>
/// An ad network's pending events on real time, delivered on the main thread at the end of a frame.
/// An event scheduled while events run waits for the next frame, so a failure answered by an instant
/// reload costs one event per frame, not an endless loop.
/// </summary>
internal sealed class AdTimeline(Clock clock)
{
    private readonly List<(float Due, Action Event)> _pending = new();
    private readonly Clock _clock = clock;

    public int PendingCount => _pending.Count;

    public void After(float seconds, Action ev) =>
        _pending.Add((_clock.UnscaledTime + MathF.Max(0f, seconds), ev));

    public void RunDue()
    {
        int candidates = _pending.Count;
        while (candidates > 0)
        {
            // The earliest due event first; ties keep the order they were scheduled in.
            int next = -1;
            for (int i = 0; i < candidates; i++)
            {
                if (_pending[i].Due <= _clock.UnscaledTime && (next < 0 || _pending[i].Due < _pending[next].Due))
                    next = i;
            }
            if (next < 0)
                return;
            var ev = _pending[next].Event;
            _pending.RemoveAt(next);
            candidates--;
            ev();
        }
    }
}
