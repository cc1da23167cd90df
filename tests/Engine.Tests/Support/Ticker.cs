/*
 * Provides coroutines and plain methods that append to one list, so tests can read off when each
 * one ran.
 */
using System.Collections;

namespace GorvoSchool.Engine.Tests;

/// <summary>A script whose routines and scheduled calls count into <see cref="Marks"/>.</summary>
public sealed class Ticker : Script
{
    public List<string> Marks { get; } = new();

    public IEnumerator Every(string mark, object? wait, int times = int.MaxValue)
    {
        for (int i = 0; i < times; i++)
        {
            // The wait comes before the mark, so a routine stopped during its first wait leaves
            // none.
            yield return wait;
            Marks.Add(mark);
        }
    }

    public IEnumerator Outer()
    {
        Marks.Add("outer-begin");
        yield return Inner();
        Marks.Add("outer-end");
    }

    public void Ping() => Marks.Add("ping");

    public void Pong() => Marks.Add("pong");

    private IEnumerator Inner()
    {
        Marks.Add("inner");
        yield return null;
        Marks.Add("inner-after");
    }
}
