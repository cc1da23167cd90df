namespace GorvoSchool.Engine;

/// <summary>
/// A move held down (an arrow, the d-pad or the left stick pushed over) moves the mark again after a short
/// wait and then steadily, as players expect of a menu, a list or a keypad. Counted in real time, so a menu
/// over a paused game repeats too.
/// </summary>
internal sealed class NavRepeat
{
    /// <summary>Held this long, the move comes again...</summary>
    public const float Delay = 0.4f;

    /// <summary>...and then once every this long while it stays held.</summary>
    public const float Interval = 0.1f;

    private const int Directions = 4;
    private readonly float[] _heldFor = new float[Directions];
    private readonly bool[] _repeat = new bool[Directions];

    /// <summary>The move comes again this frame from being held (the first press is the caller's edge, not this).</summary>
    public bool IsRepeating(UiNav nav) => nav <= UiNav.Right && _repeat[(int)nav];

    /// <summary>After a frame of <paramref name="realDelta"/> seconds: which moves were held through it.</summary>
    internal void EndFrame(float realDelta, ReadOnlySpan<bool> held)
    {
        for (int d = 0; d < Directions; d++)
        {
            if (!held[d])
            {
                _heldFor[d] = 0f;
                _repeat[d] = false;
                continue;
            }
            float before = _heldFor[d];
            float after = before + Math.Max(0f, realDelta);
            _heldFor[d] = after;
            _repeat[d] = RepeatsBy(after) > RepeatsBy(before);
        }
    }

    private static int RepeatsBy(float heldFor) => heldFor < Delay ? 0 : 1 + (int)((heldFor - Delay) / Interval);
}
