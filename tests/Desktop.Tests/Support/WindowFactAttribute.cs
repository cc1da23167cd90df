namespace GorvoSchool.Desktop.Tests;

/// <summary>A test that opens a real window: skipped, with the reason, only where no X server can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (XServer.Display is null)
            Skip = "Needs an X display: " + XServer.UnavailableReason;
    }
}
