/*
 * Starts the real executable with arguments or display settings that make it answer and quit, then
 * checks the exit code and both output streams. Help succeeds with 0, while a missing display and
 * a bad argument both end with 2, so the text on stderr is what tells those two apart.
 */
namespace GorvoSchool.Desktop.Tests;

/// <summary>The executable's answers that need no window: help, no display, bad arguments.</summary>
public sealed class CommandLineProcessTests
{
    [Fact]
    public void Help_ListsEveryOption_AndExitsZero()
    {
        var result = GameProcess.Run(["--help"]);
        Assert.Equal(0, result.ExitCode);
        foreach (string option in new[] { "--data-dir", "--scene", "--screenshot", "--frames", "--seed", "--touch", "--ads", "GORVOSCHOOL_ADS", "--help" })
            Assert.Contains(option, result.Stdout, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":139")] // a display number nobody serves
    public void WithoutAnAnsweringDisplay_ExitsTwo_WithOneLineSayingHowToRunHeadless(string? display)
    {
        var result = GameProcess.Run([], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(2, result.ExitCode);
        // Equality after trimming means nothing else was written to stderr; the next check pins
        // the advice itself, which comparing with the constant alone would not.
        Assert.Equal(DisplayProbe.NoDisplayMessage, result.Stderr.Trim());
        Assert.Contains("xvfb-run", result.Stderr, StringComparison.Ordinal);
    }

    /// <summary>
    /// The messages are compared whole, so a change to the list of scenes has to be made in the
    /// first row too.
    /// </summary>
    [Theory]
    [InlineData("--scene", "Nowhere", "Unknown scene 'Nowhere'. Scenes: Splash, Menu, Game, Game_Endless, GameWin, Secret, TestRoom, SchoolWalk, HudPreview, SettingsPreview.")]
    [InlineData("--frames", "many", "--frames needs a whole number of at least 1, not 'many'.")]
    [InlineData("--bogus", null, "Unknown option '--bogus' (see --help).")]
    public void BadArguments_ExitTwo_WithOneLine(string option, string? value, string message)
    {
        // A null value sends the option alone, not followed by an empty argument.
        var result = GameProcess.Run(value is null ? [option] : [option, value]);
        Assert.Equal(2, result.ExitCode);
        Assert.Equal(message, result.Stderr.Trim());
        Assert.Empty(result.Stdout);
    }
}
