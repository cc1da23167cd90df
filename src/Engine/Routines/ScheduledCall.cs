namespace GorvoSchool.Engine;

/// <summary>A method called by name after a delay on game time, once or repeating; reused once it has ended.</summary>
internal sealed class ScheduledCall
{
    public Script Owner { get; private set; } = null!;

    public string Name { get; private set; } = string.Empty;

    public Action Method { get; private set; } = null!;

    public double Due { get; set; }

    /// <summary>Seconds between calls; 0 or less calls once.</summary>
    public float Rate { get; private set; }

    public bool Cancelled { get; set; }

    public ScheduledCall Arm(Script owner, string name, Action method, double due, float rate)
    {
        Owner = owner;
        Name = name;
        Method = method;
        Due = due;
        Rate = rate;
        Cancelled = false;
        return this;
    }

    /// <summary>Lets go of the owner and the method, so a call waiting in the spares keeps nothing alive.</summary>
    public void Release()
    {
        Owner = null!;
        Method = null!;
        Name = string.Empty;
    }
}
