namespace GorvoSchool.Engine;

/// <summary>A method called by name after a delay on game time, once or repeating.</summary>
internal sealed class ScheduledCall(Script owner, string name, Action method, double due, float rate)
{
    public Script Owner { get; } = owner;

    public string Name { get; } = name;

    public Action Method { get; } = method;

    public double Due { get; set; } = due;

    /// <summary>Seconds between calls; 0 or less calls once.</summary>
    public float Rate { get; } = rate;

    public bool Cancelled { get; set; }
}
