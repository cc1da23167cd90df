using System.Collections;

namespace GorvoSchool.Engine;

/// <summary>A running resumable routine (a C# iterator) owned by a script.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new(2);

    internal Routine() { }

    public Script Owner { get; private set; } = null!;

    public string? Name { get; private set; }

    public bool IsRunning { get; private set; }

    /// <summary>Started by name, so no handle to it was given out and it can be reused once it has ended.</summary>
    internal bool Reusable { get; private set; }

    internal Routine Arm(Script owner, string? name, IEnumerator body, bool reusable)
    {
        Owner = owner;
        Name = name;
        Reusable = reusable;
        IsRunning = true;
        _stack.Clear();
        _stack.Push(body);
        return this;
    }

    /// <summary>Lets go of the owner and the body, so an ended routine kept for reuse holds nothing alive.</summary>
    internal void Release()
    {
        _stack.Clear();
        Owner = null!;
        Name = null;
        Until = null;
        WaitingFor = null;
    }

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
