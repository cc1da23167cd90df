/*
 * Checks how the host's arguments and its ads environment variable become one HostOptions value.
 * CommandLine.TryParse reads the arguments first, and CommandLine.TryApplyEnvironment then fills
 * in the ads mode from the variable's text. Both report bad input by returning false with an error
 * text, and the tests require that text to name what was wrong.
 */
namespace GorvoSchool.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void EveryOption_IsRead()
    {
        // The seed's value -3 starts with a dash and is still taken as a value, whereas --touch
        // straight after --scene is refused below.
        Assert.True(CommandLine.TryParse(
            ["--data-dir", "saves", "--scene", "TestRoom", "--screenshot", "a.png", "--frames", "12", "--seed", "-3", "--touch", "--ads", "nofill"],
            out var o, out _));
        Assert.Equal(new HostOptions { DataDir = "saves", Scene = "TestRoom", Screenshot = "a.png", Frames = 12, Seed = -3, Touch = true, Ads = Engine.SimulatedAdsMode.NoFill }, o);
    }

    [Fact]
    public void Screenshot_WithoutFrames_WaitsTheDefaultFrames()
    {
        Assert.True(CommandLine.TryParse(["--screenshot", "a.png"], out var o, out _));
        Assert.Equal(CommandLine.DefaultScreenshotFrames, o.Frames);
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "1.5")]
    [InlineData("--seed", "x")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--data-dir")]
    [InlineData("--scene", "--touch")]
    [InlineData("--ads", "sometimes")]
    [InlineData("extra")]
    public void BadInput_IsRefused_WithAMessageNamingTheOption(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out string error));
        // In each row the first argument is the faulty one, so for a stray word the message must
        // repeat the word itself.
        Assert.Contains(args[0], error, StringComparison.Ordinal);
    }

    [Theory]
    // --ads given, the environment's value, the mode that holds (null: refused)
    [InlineData(null, null, null)]
    [InlineData(null, "slow", Engine.SimulatedAdsMode.Slow)]
    [InlineData("fail", "slow", Engine.SimulatedAdsMode.Fail)]
    [InlineData(null, "often", null)]
    public void TheAdsVariable_HoldsOnlyWithoutTheSwitch_AndABadValueIsRefusedByName(string? option, string? variable, Engine.SimulatedAdsMode? expected)
    {
        Assert.True(CommandLine.TryParse(option is null ? [] : ["--ads", option], out var parsed, out _));
        bool ok = CommandLine.TryApplyEnvironment(parsed, variable, out var o, out string error);

        // Two rows expect a null mode, one accepted with no mode set and one refused; this line
        // tells them apart.
        Assert.Equal(variable != "often", ok);
        Assert.Equal(expected, ok ? o.Ads : null);
        if (!ok)
            Assert.Contains("GORVOSCHOOL_ADS", error, StringComparison.Ordinal);
    }
}
