namespace GorvoSchool.Engine;

/// <summary>
/// The long-lived singletons' instances, kept per engine so that a restarted engine (or a parallel test)
/// never sees another engine's objects.
/// </summary>
public sealed class SingletonSlots
{
    private readonly Dictionary<Type, object> _slots = new();

    public T? Get<T>() where T : class => _slots.TryGetValue(typeof(T), out var value) ? (T)value : null;

    public void Set<T>(T? value) where T : class
    {
        if (value is null)
            _slots.Remove(typeof(T));
        else
            _slots[typeof(T)] = value;
    }
}
