namespace GorvoSchool.Desktop.Tests;

/// <summary>A table of cases that open real windows: skipped, with the reason, only where no X server can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (XServer.Display is null)
            Skip = "Needs an X display: " + XServer.UnavailableReason;
    }
}
