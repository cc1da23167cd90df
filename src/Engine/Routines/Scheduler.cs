namespace GorvoSchool.Engine;

/// <summary>
/// Scheduled calls keyed by method name. They run on game time and keep running while their object
/// is inactive; only destruction or a cancel ends them.
/// </summary>
internal sealed class Scheduler
{
    private const int MaxCatchUpCalls = 64;
    // Room for every call a busy scene keeps at once, made up front so a late call allocates nothing.
    private const int PreparedCalls = 64;
    private readonly List<ScheduledCall> _calls = new(PreparedCalls);
    // Ended calls wait here to be armed again, so a character that schedules the same call every cycle allocates nothing.
    private readonly Stack<ScheduledCall> _spares = new(PreparedCalls);
    private readonly Clock _clock;
    private bool _needsCompaction;

    public Scheduler(Clock clock)
    {
        _clock = clock;
        for (int i = 0; i < PreparedCalls / 2; i++)
            _spares.Push(new ScheduledCall());
    }

    public void Schedule(Script owner, string name, Action method, float delay, float rate)
    {
        var call = _spares.Count > 0 ? _spares.Pop() : new ScheduledCall();
        _calls.Add(call.Arm(owner, name, method, _clock.TimePrecise + MathF.Max(0f, delay), rate));
    }

    public void Cancel(Script owner, string? name)
    {
        foreach (var c in _calls)
        {
            if (!c.Cancelled && c.Owner == owner && (name is null || c.Name == name))
            {
                c.Cancelled = true;
                _needsCompaction = true;
            }
        }
    }

    public bool IsScheduled(Script owner, string? name)
    {
        foreach (var c in _calls)
        {
            if (!c.Cancelled && c.Owner == owner && (name is null || c.Name == name))
                return true;
        }
        return false;
    }

    public void RunDue()
    {
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _calls[i];
            int calls = 0;
            while (!c.Cancelled && !c.Owner.IsDestroyed && c.Due <= _clock.TimePrecise && calls++ < MaxCatchUpCalls)
            {
                if (c.Rate > 0f)
                    c.Due += c.Rate;
                else
                {
                    c.Cancelled = true;
                    _needsCompaction = true;
                }
                c.Method();
            }
            if (c.Owner.IsDestroyed && !c.Cancelled)
            {
                c.Cancelled = true;
                _needsCompaction = true;
            }
        }
        if (_needsCompaction)
            Compact();
    }

    private void Compact()
    {
        _needsCompaction = false;
        int kept = 0;
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.Cancelled)
            {
                c.Release();
                _spares.Push(c);
            }
            else
                _calls[kept++] = c;
        }
        _calls.RemoveRange(kept, _calls.Count - kept);
    }
}
