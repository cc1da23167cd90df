using System.Collections;

namespace GorvoSchool.Engine;

/// <summary>A running resumable routine (a C# iterator) owned by a script.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new(2);

    internal Routine(Script owner, string? name, IEnumerator body)
    {
        Owner = owner;
        Name = name;
        _stack.Push(body);
    }

    public Script Owner { get; }

    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    internal RoutineWait Wait;

    internal double ResumeAt;

    internal int ResumeFrame;

    internal Func<bool>? Until;

    internal Routine? WaitingFor;

    internal void Stop() => IsRunning = false;

    /// <summary>Runs the body until its next wait; returns false when it has finished.</summary>
    internal bool Advance(Clock clock)
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            if (!IsRunning)
                return false;
            if (SetWait(top.Current, clock))
                return true;
        }
        IsRunning = false;
        return false;
    }

    private bool SetWait(object? yielded, Clock clock)
    {
        Until = null;
        WaitingFor = null;
        ResumeFrame = clock.FrameCount + 1;
        switch (yielded)
        {
            case null:
                Wait = RoutineWait.NextFrame;
                return true;
            case WaitForSeconds s:
                Wait = RoutineWait.GameTime;
                ResumeAt = clock.TimePrecise + s.Seconds;
                return true;
            case WaitForSecondsRealtime r:
                Wait = RoutineWait.RealTime;
                ResumeAt = clock.UnscaledTimePrecise + r.Seconds;
                return true;
            case WaitForFixedUpdate:
                Wait = RoutineWait.FixedStep;
                ResumeFrame = clock.FrameCount;
                return true;
            case WaitForEndOfFrame:
                Wait = RoutineWait.EndOfFrame;
                ResumeFrame = clock.FrameCount;
                return true;
            case WaitUntil u:
                Wait = RoutineWait.Condition;
                Until = u.Condition;
                return true;
            case Routine other:
                Wait = RoutineWait.OtherRoutine;
                WaitingFor = other;
                return true;
            case IEnumerator nested:
                // A nested iterator runs inline, as if its body were written here.
                _stack.Push(nested);
                return false;
            default:
                Wait = RoutineWait.NextFrame;
                return true;
        }
    }
}
