namespace GorvoSchool.Engine;

/// <summary>
/// Short messages the player must see (progress that could not be read or saved), which the host shows
/// on screen for a while. Each text is posted once; the log carries the details.
/// </summary>
public sealed class PlayerNotices
{
    private readonly List<PlayerNotice> _posted = new();
    private readonly Clock _clock;

    internal PlayerNotices(Clock clock) => _clock = clock;

    /// <summary>Every notice posted so far, oldest first.</summary>
    public IReadOnlyList<PlayerNotice> Posted => _posted;

    /// <summary>The newest notice, or null when there is none.</summary>
    public PlayerNotice? Latest => _posted.Count == 0 ? null : _posted[^1];

    public void Post(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var n in _posted)
        {
            if (n.Text == text)
                return;
        }
        _posted.Add(new PlayerNotice(text, _clock.UnscaledTime));
    }
}
