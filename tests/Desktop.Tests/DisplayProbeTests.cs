/*
 * Covers the check for a usable X display that the host makes before opening a window.
 * DisplayProbe.TryParse splits a display name into host and number, and DisplayCheck joins that
 * with the operating system and the display variables. A null Problem means the window may open.
 */
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop.Tests;

public sealed class DisplayProbeTests
{
    [Theory]
    [InlineData(":0", "", 0)]
    [InlineData(":12.0", "", 12)]
    [InlineData("unix:3", "unix", 3)]
    [InlineData("localhost:10.0", "localhost", 10)]
    public void DisplayNames_GiveHostAndNumber(string display, string host, int number)
    {
        // In ":12.0" the number is 12, as the screen after the point is dropped; with nothing
        // before the colon the host is empty.
        Assert.True(DisplayProbe.TryParse(display, out string h, out int n));
        Assert.Equal((host, number), (h, n));
    }

    [Theory]
    [InlineData("")]
    [InlineData("wayland-0")]
    [InlineData(":x")]
    public void Nonsense_IsNoDisplay(string display)
    {
        Assert.False(DisplayProbe.TryParse(display, out _, out _));
        Assert.Equal(DisplayProbe.NoDisplayMessage, Check(DesktopSystem.Linux, display, null));
    }

    [Fact]
    public void WaylandAlone_IsNoDisplay_ForThisX11OnlyLibrary() =>
        Assert.Equal(DisplayProbe.NoDisplayMessage, Check(DesktopSystem.Linux, null, "wayland-0"));

    // Only the Linux window speaks X11: elsewhere no display variable is needed, and none is asked about.
    [Theory]
    [InlineData(DesktopSystem.Windows, true)]
    [InlineData(DesktopSystem.MacOS, true)]
    [InlineData(DesktopSystem.Linux, false)]
    public void OnlyLinux_NeedsAnXDisplay(DesktopSystem system, bool starts) =>
        Assert.Equal(starts ? null : DisplayProbe.NoDisplayMessage, Check(system, null, null));

    private static string? Check(DesktopSystem system, string? display, string? waylandDisplay)
    {
        // Problem is read before the using declaration disposes the check on return.
        using var check = DisplayCheck.Start(system, display, waylandDisplay);
        return check.Problem;
    }
}
