namespace GorvoSchool.Engine;

/// <summary>
/// Listeners of a widget event that carries a value. Adding and removing copy the list, so raising it
/// allocates nothing and a listener may remove itself while it runs.
/// </summary>
public sealed class UiEvent<T>
{
    private Action<T>[] _listeners = [];

    public int ListenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes the most recently added copy of <paramref name="listener"/>, if present.</summary>
    public void RemoveListener(Action<T> listener)
    {
        int index = Array.LastIndexOf(_listeners, listener);
        if (index >= 0)
            _listeners = [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
    }

    public void RemoveAllListeners() => _listeners = [];

    public void Invoke(T value)
    {
        var listeners = _listeners;
        for (int i = 0; i < listeners.Length; i++)
            listeners[i](value);
    }
}
