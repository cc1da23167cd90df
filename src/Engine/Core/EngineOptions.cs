namespace GorvoSchool.Engine;

/// <summary>How an engine instance is set up: its random seed and where its store file lives.</summary>
public sealed class EngineOptions
{
    public int Seed { get; init; }

    /// <summary>Folder of the store file; null keeps the store in memory (a test that needs no disk).</summary>
    public string? DataFolder { get; init; }
}
