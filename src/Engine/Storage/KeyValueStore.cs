namespace GorvoSchool.Engine;

/// <summary>
/// Integers, floats and texts under text keys, kept in one file in the user's data folder. Changes are
/// written at the end of the frame that made them (one write however many changes), or at once by
/// <see cref="Save"/>. A file that cannot be read in full gives every entry that reads; the file itself
/// is set aside, never deleted. A write that fails keeps the values in memory and is tried again on the
/// following frames.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>Frames between retries of a failing write grow to this (about two seconds at 60 frames a second).</summary>
    internal const int MaxRetryFrames = 128;

    private readonly Dictionary<string, StoreValue> _values = new(StringComparer.Ordinal);
    private readonly EngineLog _log;
    private readonly PlayerNotices _notices;
    private readonly Clock _clock;
    private bool _dirty;
    private bool _failureReported;
    private int _retryDelay;
    private int _framesUntilRetry;
    private string? _blockedReason;

    internal KeyValueStore(string? folder, EngineLog log, PlayerNotices notices, Clock clock)
    {
        Folder = folder;
        _log = log;
        _notices = notices;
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

    /// <summary>Where the file that could not be read in full was set aside at start, or null.</summary>
    public string? SetAsidePath { get; private set; }

    public int Count => _values.Count;

    /// <summary>
    /// Moves on whenever a value is set to something new or removed, in memory or on disk alike: a reader that
    /// shows stored values every frame reads them again only once it has moved.
    /// </summary>
    public int Revision { get; private set; }

    /// <summary>
    /// The file operations of a write. A full disk part-way through a write, a failing fsync or a refused
    /// rename cannot be made on purpose on a real file system, so tests put failing operations here.
    /// </summary>
    internal StoreDisk Disk { get; set; } = StoreDisk.Real;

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

    /// <summary>Every entry, for tools that copy or list the store.</summary>
    public IEnumerable<KeyValuePair<string, StoreValue>> Entries() => _values;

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

    /// <summary>Writes pending changes now, whatever the wait before a retry: the host calls it on its way out.</summary>
    public void Save()
    {
        if (HasUnsavedChanges)
            Write();
    }

    /// <summary>Writes pending changes, so a value set during a frame is on disk by the frame's end; a failed write waits a few frames.</summary>
    internal void EndOfFrame()
    {
        if (!_dirty)
            return;
        if (_framesUntilRetry > 0)
        {
            _framesUntilRetry--;
            return;
        }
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
        Revision++;
        if (Folder is null)
            return;
        _dirty = true;
        HasUnsavedChanges = true;
    }

    private void Write()
    {
        string path = FilePath!;
        if (_blockedReason is not null)
        {
            // Nothing will change that; the values stay in memory for the rest of the run.
            _dirty = false;
            ReportFailure($"Store: not writing {path}: {_blockedReason}; the values are kept in memory.");
            return;
        }
        byte[] contents = StoreFormat.Write(_values);
        if (contents.Length > StoreFile.MaxBytes)
        {
            _dirty = false;
            ReportFailure($"Store: not writing {path}: it would be {contents.Length:N0} bytes, more than the {StoreFile.MaxBytes:N0} a store may hold; the values are kept in memory.");
            return;
        }
        try
        {
            StoreFile.WriteAtomically(Disk, path, contents);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Any failure of the disk (full, read-only, file too large, gone) is the disk's, not the game's.
            _dirty = true;
            _retryDelay = Math.Clamp(_retryDelay * 2, 1, MaxRetryFrames);
            _framesUntilRetry = _retryDelay;
            ReportFailure($"Store: cannot write {path} ({e.Message}); the values are kept in memory and the write is tried again.");
            return;
        }
        _dirty = false;
        HasUnsavedChanges = false;
        _retryDelay = 0;
        _framesUntilRetry = 0;
        if (_failureReported)
            _log.Write(LogLevel.Info, $"Store: {path} is written again.");
        _failureReported = false;
    }

    private void ReportFailure(string message)
    {
        // Once until a write succeeds again: a full disk must not flood the log every frame.
        if (_failureReported)
            return;
        _failureReported = true;
        _log.Write(LogLevel.Error, message);
        _notices.Post("Your progress cannot be saved right now. It is kept while you play and saved as soon as the disk allows.");
    }

    private void Load(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once here; the writes that fail after it stay quiet until one gets through.
            ReportFailure($"Store: cannot create the data folder {folder} ({e.Message}); starting from defaults, and the values are kept in memory.");
            return;
        }
        string path = FilePath!;
        StoreFileContents found;
        try
        {
            found = StoreFile.Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            found = StoreFileContents.Unusable($"it cannot be opened ({e.Message})");
        }
        if (!found.Exists)
            return;
        if (found.Bytes is null)
        {
            SetAside(path, found.Reason!, bytes: null);
            return;
        }
        var reading = StoreFormat.Read(found.Bytes, _values);
        if (!reading.IsClean)
            SetAside(path, reading.Summary(), reading.Unreadable is null ? found.Bytes : null);
    }

    /// <summary>
    /// Keeps the bad file under a new name and tells the player once. A file that gave entries is copied
    /// (then rewritten with those entries, so the store file never goes missing); one that gave nothing is renamed.
    /// </summary>
    private void SetAside(string path, string fault, byte[]? bytes)
    {
        string aside;
        try
        {
            aside = bytes is null ? StoreFile.MoveAside(path, _clock.Now) : CopyOrMoveAside(path, bytes);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Writing over a file that could not be kept would lose it for good.
            _blockedReason = $"the unreadable file could not be set aside ({e.Message})";
            _failureReported = true;
            _log.Write(LogLevel.Error, $"Store: {path} cannot be read in full ({fault}) nor set aside ({e.Message}); playing with {Kept()} and saving nothing.");
            _notices.Post("Some saved progress could not be read, and the file cannot be kept aside: nothing is saved this time.");
            return;
        }
        SetAsidePath = aside;
        _log.Write(LogLevel.Warning, $"Store: {path} cannot be read in full ({fault}); kept it as {aside} and started with {Kept()}.");
        _notices.Post($"Some saved progress could not be read. The old file is kept as {Path.GetFileName(aside)}.");
        if (bytes is not null)
        {
            _dirty = true;
            HasUnsavedChanges = true;
            Write();
        }
    }

    // A copy keeps the store file in place throughout; where no copy can be written (a full disk, a
    // file-size limit) a rename still keeps the file, and the entries that read are written anew.
    private string CopyOrMoveAside(string path, byte[] bytes)
    {
        try
        {
            return StoreFile.CopyAside(Disk, path, bytes, _clock.Now);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _log.Write(LogLevel.Debug, $"Store: no copy of {path} could be written ({e.Message}); renaming it instead.");
            return StoreFile.MoveAside(path, _clock.Now);
        }
    }

    private string Kept() => _values.Count switch
    {
        0 => "defaults",
        1 => "the 1 entry that reads",
        _ => $"the {_values.Count} entries that read",
    };
}
