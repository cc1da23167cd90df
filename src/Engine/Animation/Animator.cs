namespace GorvoSchool.Engine;

/// <summary>
/// Named parameters that content reads to pick sprite frames, plus a state clock that raises timed events.
/// The clock runs on game time scaled by <see cref="Speed"/>.
/// </summary>
public sealed class Animator : Script
{
    // Room for a handful of parameters each, so one first set late in a run (the rope game's jump) allocates nothing.
    private const int ParameterRoom = 8;
    private readonly Dictionary<string, int> _ints = new(ParameterRoom, StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(ParameterRoom, StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(ParameterRoom, StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(ParameterRoom, StringComparer.Ordinal);
    private readonly List<AnimationEvent> _events = new();

    public float Speed { get; set; } = 1f;

    public string CurrentState { get; private set; } = string.Empty;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Length of a looping state in seconds; 0 means the state does not loop.</summary>
    public float StateLoopLength { get; set; }

    public void SetInteger(string name, int value) => _ints[name] = value;

    public int GetInteger(string name) => _ints.TryGetValue(name, out int v) ? v : 0;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out float v) ? v : 0f;

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out bool v) && v;

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    /// <summary>True once per trigger set: reading it consumes it, as a transition would.</summary>
    public bool ConsumeTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Enters a state and restarts its clock.</summary>
    public void Play(string state, float loopLength = 0f)
    {
        CurrentState = state;
        StateTime = 0f;
        StateLoopLength = loopLength;
    }

    public void AddEvent(string state, float time, Action callback) => _events.Add(new AnimationEvent(state, time, callback));

    protected override void Update()
    {
        if (CurrentState.Length == 0)
            return;
        float before = StateTime;
        float after = before + (Time.DeltaTime * Speed);
        if (StateLoopLength > 0f && after >= StateLoopLength)
        {
            Raise(before, StateLoopLength);
            after -= StateLoopLength;
            before = -1e-6f;
        }
        StateTime = after;
        Raise(before, after);
    }

    private void Raise(float from, float to)
    {
        if (to <= from)
            return;
        string state = CurrentState;
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.State == state && e.Time > from && e.Time <= to)
                e.Callback();
        }
    }
}
