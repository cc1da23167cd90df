namespace GorvoSchool.Desktop.Tests;

/// <summary>A window test with the virtual pad: skipped, with the reason, where there is no display or no C compiler.</summary>
public sealed class VirtualPadFactAttribute : FactAttribute
{
    public VirtualPadFactAttribute()
    {
        if (XServer.Display is null)
            Skip = "Needs an X display: " + XServer.UnavailableReason;
        else if (VirtualPad.Library is null)
            Skip = "Needs the virtual pad: " + VirtualPad.UnavailableReason;
    }
}
