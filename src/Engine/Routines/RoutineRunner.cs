using System.Collections;

namespace GorvoSchool.Engine;

/// <summary>Resumes every running routine at the phase of the frame its wait names.</summary>
internal sealed class RoutineRunner
{
    // Room for the routines a busy scene runs at once, made up front so a routine started late allocates nothing.
    private const int PreparedRoutines = 64;
    private readonly List<Routine> _routines = new(PreparedRoutines);
    // Ended routines that were started by name wait here to run another body.
    private readonly Stack<Routine> _spares = new(PreparedRoutines);
    private readonly Clock _clock;
    private bool _needsCompaction;

    public RoutineRunner(Clock clock)
    {
        _clock = clock;
        for (int i = 0; i < PreparedRoutines / 2; i++)
            _spares.Push(new Routine());
        // The shared waits are made as the engine starts, not at their first yield mid-run (the robot's first charge).
        _ = WaitForEndOfFrame.Instance;
        _ = WaitForFixedUpdate.Instance;
        _ = SteppedRoutine.End;
    }

    public int Count => _routines.Count;

    /// <summary>Starts a routine; one started by name gives no handle out, so it is taken from the spares.</summary>
    public Routine Start(Script owner, string? name, IEnumerator body)
    {
        bool reusable = name is not null;
        var routine = (reusable && _spares.Count > 0 ? _spares.Pop() : new Routine()).Arm(owner, name, body, reusable);
        _routines.Add(routine);
        // Like any engine, the body runs at once up to its first wait.
        if (!routine.Advance(_clock))
            _needsCompaction = true;
        return routine;
    }

    public void Stop(Routine routine)
    {
        routine.Stop();
        _needsCompaction = true;
    }

    public void StopByName(Script owner, string name)
    {
        foreach (var r in _routines)
        {
            if (r.IsRunning && r.Owner == owner && r.Name == name)
                Stop(r);
        }
    }

    public void StopAll(Script owner)
    {
        foreach (var r in _routines)
        {
            if (r.IsRunning && r.Owner == owner)
                Stop(r);
        }
    }

    public bool IsRunning(Script owner, string name)
    {
        foreach (var r in _routines)
        {
            if (r.IsRunning && r.Owner == owner && r.Name == name)
                return true;
        }
        return false;
    }

    public void ResumeFrame() => Resume(static (r, c) => r.Wait switch
    {
        RoutineWait.NextFrame => c.FrameCount >= r.ResumeFrame,
        RoutineWait.GameTime => c.FrameCount >= r.ResumeFrame && c.TimePrecise >= r.ResumeAt,
        RoutineWait.RealTime => c.FrameCount >= r.ResumeFrame && c.UnscaledTimePrecise >= r.ResumeAt,
        RoutineWait.Condition => r.Until!(),
        RoutineWait.OtherRoutine => !r.WaitingFor!.IsRunning,
        _ => false,
    });

    public void ResumeFixed() => Resume(static (r, _) => r.Wait == RoutineWait.FixedStep);

    public void ResumeEndOfFrame() => Resume(static (r, _) => r.Wait == RoutineWait.EndOfFrame);

    private void Resume(Func<Routine, Clock, bool> isDue)
    {
        // Routines started while resuming are appended and have already run to their first wait.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.Owner.IsDestroyed || !isDue(r, _clock))
                continue;
            if (!r.Advance(_clock))
                _needsCompaction = true;
        }
        if (_needsCompaction)
            Compact();
    }

    private void Compact()
    {
        _needsCompaction = false;
        int kept = 0;
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning)
                _routines[kept++] = r;
            else if (r.Reusable)
            {
                r.Release();
                _spares.Push(r);
            }
        }
        _routines.RemoveRange(kept, _routines.Count - kept);
    }
}
