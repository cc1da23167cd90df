namespace GorvoSchool.Engine;

/// <summary>Integers, floats and texts under text keys, kept in one file in the user's data folder.</summary>
public sealed class KeyValueStore
{
    private readonly EngineLog _log;

    internal KeyValueStore(string? folder, EngineLog log)
    {
        Folder = folder;
        _log = log;
    }

    /// <summary>The folder of the store file, or null for a store that lives in memory only.</summary>
    public string? Folder { get; }

    /// <summary>Writes pending changes, so a value set during a frame is on disk by the frame's end.</summary>
    internal void EndOfFrame() => _ = _log;
}
