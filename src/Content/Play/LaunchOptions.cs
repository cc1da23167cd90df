using GorvoSchool.Engine;

namespace GorvoSchool.Content.Play;

/// <summary>How the window was started, for the scenes that care: touch controls or keyboard and mouse.</summary>
public sealed class LaunchOptions
{
    public bool Touch { get; init; }

    public static LaunchOptions Of(GameEngine engine) => engine.Singletons.Get<LaunchOptions>() ?? new LaunchOptions();
}
