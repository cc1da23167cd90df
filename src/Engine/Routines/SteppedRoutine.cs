using System.Collections;

namespace GorvoSchool.Engine;

/// <summary>
/// A routine body written as a step method instead of an iterator. An iterator is a new object each time its
/// routine starts; this one body runs again from its start after <see cref="Restart"/>, so a routine a character
/// starts on every sighting allocates nothing. Each step returns what to wait on next, as a yield would
/// (null for the next frame), or <see cref="End"/> to finish.
/// </summary>
public sealed class SteppedRoutine(Func<object?> step) : IEnumerator
{
    /// <summary>Returned by a step to finish the routine.</summary>
    public static readonly object End;

    private readonly Func<object?> _step = step;

    // Made before the first body is, not on the first rush that ends mid-run.
    static SteppedRoutine() => End = new object();

    public object? Current { get; private set; }

    /// <summary>This body, ready to run from its first step; the owner resets its own place in the steps first.</summary>
    public IEnumerator Restart()
    {
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        object? next = _step();
        if (ReferenceEquals(next, End))
        {
            Current = null;
            return false;
        }
        Current = next;
        return true;
    }

    public void Reset() => Restart();
}
