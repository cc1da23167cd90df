namespace GorvoSchool.Engine;

/// <summary>
/// Integers, floats and texts under text keys, kept in one file in the user's data folder. Changes are
/// written at the end of the frame that made them (one write however many changes), or at once by
/// <see cref="Save"/>. A file that cannot be read is moved aside and the game starts from defaults; a
/// write that fails keeps the values in memory and is tried again with the next change.
/// </summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, StoreValue> _values = new(StringComparer.Ordinal);
    private readonly EngineLog _log;
    private readonly Clock _clock;
    private bool _dirty;
    private bool _failureReported;
    private string? _blockedReason;

    internal KeyValueStore(string? folder, EngineLog log, Clock clock)
    {
        Folder = folder;
        _log = log;
        _clock = clock;
        if (folder is not null)
            Load(folder);
    }

    /// <summary>The folder of the store file, or null for a store that lives in memory only.</summary>
    public string? Folder { get; }

    /// <summary>The store file, or null in memory.</summary>
    public string? FilePath => Folder is null ? null : Path.Combine(Folder, StoreFile.FileName);

    /// <summary>True while some change has not reached the disk (always false in memory).</summary>
    public bool HasUnsavedChanges { get; private set; }

    public int Count => _values.Count;

    /// <summary>How many times the file was written; lets tests see that a frame's writes cost one.</summary>
    internal int FileWrites { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var v) && v.Kind == StoreValueKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out var v) && v.Kind == StoreValueKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out var v) && v.Kind == StoreValueKind.Text ? v.Text! : defaultValue;

    /// <summary>The stored value of any kind, for tools that list the store.</summary>
    public bool TryGet(string key, out StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value);
    }

    public void SetInt(string key, int value) => Set(key, StoreValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoreValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        StoreText.RequireSavable(value, nameof(value));
        Set(key, StoreValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
            MarkChanged();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        MarkChanged();
    }

    /// <summary>Writes pending changes now rather than at the end of the frame.</summary>
    public void Save()
    {
        if (HasUnsavedChanges)
            Write();
    }

    /// <summary>Writes pending changes, so a value set during a frame is on disk by the frame's end.</summary>
    internal void EndOfFrame()
    {
        if (_dirty)
            Write();
    }

    private void Set(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value)
            return;
        StoreText.RequireSavable(key, nameof(key));
        _values[key] = value;
        MarkChanged();
    }

    private void MarkChanged()
    {
        if (Folder is null)
            return;
        _dirty = true;
        HasUnsavedChanges = true;
    }

    private void Write()
    {
        // Cleared first: a failed write waits for the next change or Save rather than retrying every frame.
        _dirty = false;
        string path = FilePath!;
        if (_blockedReason is not null)
        {
            ReportFailure($"Store: not writing {path}: {_blockedReason}; the values are kept in memory.");
            return;
        }
        try
        {
            StoreFile.WriteAtomically(path, StoreFormat.Write(_values));
            FileWrites++;
            HasUnsavedChanges = false;
            _failureReported = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReportFailure($"Store: cannot write {path} ({e.Message}); the values are kept in memory.");
        }
    }

    private void ReportFailure(string message)
    {
        // Once until a write succeeds again: a full disk must not flood the log every frame.
        if (_failureReported)
            return;
        _failureReported = true;
        _log.Write(LogLevel.Error, message);
    }

    private void Load(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write(LogLevel.Error, $"Store: cannot create the data folder {folder} ({e.Message}); starting from defaults.");
            return;
        }
        string path = FilePath!;
        if (!File.Exists(path) && !Directory.Exists(path))
            return;
        string? fault;
        try
        {
            fault = StoreFormat.TryRead(File.ReadAllBytes(path), _values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = e.Message;
        }
        if (fault is not null)
            Recover(path, fault);
    }

    private void Recover(string path, string fault)
    {
        _values.Clear();
        try
        {
            string aside = StoreFile.MoveAside(path, _clock.Now);
            _log.Write(LogLevel.Warning, $"Store: {path} cannot be read ({fault}); moved it to {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing over a file that could not be moved would lose it for good.
            _blockedReason = $"the unreadable file could not be moved aside ({e.Message})";
            _log.Write(LogLevel.Error, $"Store: {path} cannot be read ({fault}) nor moved aside ({e.Message}); starting from defaults without saving.");
        }
    }
}
