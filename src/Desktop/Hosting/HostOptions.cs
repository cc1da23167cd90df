namespace GorvoSchool.Desktop;

/// <summary>What the command line asked for.</summary>
internal sealed record HostOptions
{
    public string? DataDir { get; init; }

    public string? Scene { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>A school map file of the player's own, played instead of the shipped one.</summary>
    public string? Map { get; init; }

    /// <summary>Frames to run before writing the screenshot (or quitting); 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    public int? Seed { get; init; }

    /// <summary>Reserved for the touch-controls mode: the mouse plays a finger.</summary>
    public bool Touch { get; init; }

    /// <summary>Print frame-time and draw-call figures at exit (runs without the frame cap).</summary>
    public bool Stats { get; init; }

    /// <summary>Wake every character and set the teacher on an endless chase one frame into the story scene.</summary>
    public bool Awake { get; init; }

    public bool Help { get; init; }

    /// <summary>Minutes of seeded random input played and checked by the monkey, or null for a player.</summary>
    public double? MonkeyMinutes { get; init; }

    /// <summary>Where the run is written down as a replay, or null.</summary>
    public string? Record { get; init; }

    /// <summary>A recorded run to play back instead of the player's input, or null.</summary>
    public string? Replay { get; init; }

    /// <summary>The monkey or a replay plays without a window, as fast as the machine allows.</summary>
    public bool Headless { get; init; }

    /// <summary>How the simulated ad networks behave; null leaves them filling every request.</summary>
    public GorvoSchool.Engine.SimulatedAdsMode? Ads { get; init; }
}
