/*
 * Checks which links Application.OpenUrl accepts and how the command that opens them is built. The
 * engine gets a RecordingUrlLauncher, whose Started list shows what would have been run, so no
 * browser opens. Application is static and works through the engine made in the constructor. Two
 * tests go round it and call ProcessUrlLauncher and BrowserCommand directly.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace GorvoSchool.Engine.Tests.Platform;

public class LinkOpeningTests
{
    private readonly RecordingUrlLauncher _launcher = new();
    private readonly GameEngine _engine;

    public LinkOpeningTests() => _engine = new GameEngine(new EngineOptions { UrlLauncher = _launcher });

    /// <summary>
    /// The argument is the link as Uri writes it: scheme and host in lower case, the path's case
    /// kept, a slash added to a bare host. A pipe and backticks become %7C and %60, while $,
    /// brackets and &amp; stay as they are.
    /// </summary>
    [Theory]
    [InlineData("https://play.example.org/store/apps/details?id=com.example.game", "https://play.example.org/store/apps/details?id=com.example.game")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("HTTPS://Example.ORG/Path", "https://example.org/Path")]
    [InlineData("https://vk.example/page#top", "https://vk.example/page#top")]
    [InlineData("https://example.org/a;rm%20-rf", "https://example.org/a;rm%20-rf")]
    [InlineData("https://example.org/$(reboot)|`x`&y", "https://example.org/$(reboot)%7C%60x%60&y")]
    public void WebLink_StartsTheBrowserWithoutAShell_AsOneArgument(string link, string expectedArgument)
    {
        Assert.True(Application.OpenUrl(link));

        var start = Assert.Single(_launcher.Started);
        Assert.False(start.UseShellExecute);
        Assert.Equal(expectedArgument, Assert.Single(start.ArgumentList));
        // Process.Start refuses a start info with both Arguments and ArgumentList filled, so the
        // link must be in the list alone.
        Assert.Equal(string.Empty, start.Arguments);
    }

    /// <summary>
    /// Covers missing and blank text, other schemes, links without a scheme, a leading space,
    /// control characters (U+0085 is one too, though outside ASCII), a space in the host and a
    /// missing host.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("ftp://example.org/file")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("example.org/page")]
    [InlineData("//example.org/page")]
    [InlineData(" https://example.org")]
    [InlineData("https://example.org/\n--help")]
    [InlineData("https://example.org/\u0000")]
    [InlineData("https://example.org/\u0085")]
    [InlineData("https://exa mple.org")]
    [InlineData("https://")]
    public void AnythingButAnAbsoluteWebLink_IsRefusedAndLogged(string? link)
    {
        Assert.False(Application.OpenUrl(link));
        Assert.Empty(_launcher.Started);
        Assert.Contains(_engine.Log.History, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Not opening", StringComparison.Ordinal));
        // A refused link may hold a line break or a null character, which must not reach the log
        // as it is, or one message could look like two.
        Assert.DoesNotContain(_engine.Log.History, e => e.Message.Any(char.IsControl));
    }

    [Fact]
    public void OverlongLink_IsRefused()
    {
        // The prefix is 20 characters, so this link is 20 over the limit though otherwise well
        // formed.
        Assert.False(Application.OpenUrl("https://example.org/" + new string('a', WebLink.MaxLength)));
        Assert.Empty(_launcher.Started);
    }

    [Fact]
    public void BrowserThatCannotStart_IsLoggedNotThrown()
    {
        _launcher.Failure = new Win32Exception(2, "No such file or directory");
        Assert.False(Application.OpenUrl("https://example.org"));
        Assert.True(_engine.Log.Contains(LogLevel.Error, "No such file or directory"));
    }

    /// <summary>
    /// Ties the test above to the real launcher: a missing program raises the same exception type
    /// that the recording launcher is given as its failure.
    /// </summary>
    [Fact]
    public void RealLauncher_ReportsAMissingProgramAsTheErrorThatIsCaught() =>
        Assert.Throws<Win32Exception>(() => new ProcessUrlLauncher().Start(new ProcessStartInfo("gorvoschool-no-such-program") { UseShellExecute = false }));

    [Theory]
    [InlineData(DesktopSystem.Linux, "xdg-open")]
    [InlineData(DesktopSystem.MacOS, "open")]
    [InlineData(DesktopSystem.Windows, "explorer.exe")]
    public void EachSystem_HasItsOwnShellFreeCommand(DesktopSystem system, string program)
    {
        // The system is a parameter, so all three commands can be checked on one machine.
        var start = BrowserCommand.For(new Uri("https://example.org/x?y=1"), system);
        Assert.Equal(program, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal("https://example.org/x?y=1", Assert.Single(start.ArgumentList));
    }

    [Fact]
    public void Quit_IsAskedOfTheHost()
    {
        Assert.False(Application.QuitRequested);
        // Only sets a request for the host to act on; the test process keeps running.
        Application.Quit();
        Assert.True(_engine.Platform.QuitRequested);
    }
}
