using GorvoSchool.Engine;

namespace GorvoSchool.Content.Play;

/// <summary>How the window was started, for the scenes that care: touch controls or keyboard and mouse, and how the simulated ads behave.</summary>
public sealed class LaunchOptions
{
    public bool Touch { get; init; }

    /// <summary>Set on both simulated ad networks when the ad coordinator is first made.</summary>
    public SimulatedAdsMode Ads { get; init; } = SimulatedAdsMode.Fill;

    public static LaunchOptions Of(GameEngine engine) => engine.Singletons.Get<LaunchOptions>() ?? new LaunchOptions();
}
