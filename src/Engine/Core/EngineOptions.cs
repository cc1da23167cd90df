namespace GorvoSchool.Engine;

/// <summary>How an engine instance is set up: its random seed, where its store file lives and how links are opened and logged.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; }

    /// <summary>Folder of the store file; null keeps the store in memory (a test that needs no disk).</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where the log goes besides its history, from the first line on (the store's load already writes some).</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];

    /// <summary>Starts the browser for links; null starts a real process. Tests record instead.</summary>
    public IUrlLauncher? UrlLauncher { get; init; }
}
