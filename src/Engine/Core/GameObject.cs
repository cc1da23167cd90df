namespace GorvoSchool.Engine;

/// <summary>A named thing in a scene: a transform plus components in a fixed order.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private int _layer;
    private ScriptCallbacks _listened;
    private bool _listenedKnown;
    // The scripts that hear contact messages, kept as components come and go, so a delivery reads them without
    // walking every component. A script added by a handler lands past the end a delivery under way walks to;
    // scripts leave only when destroys are processed at the frame's end.
    private Script[] _contactListeners = [];
    private int _contactListenerCount;
    private bool _activeSelf;

    /// <summary>Creates an active object at the root of the current scene.</summary>
    public GameObject(string name = "GameObject", bool active = true)
    {
        Name = name;
        _activeSelf = active;
        Engine = GameEngine.Current;
        Transform = new Transform(this);
        Engine.Objects.Register(this);
    }

    internal GameEngine Engine { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value)
                return;
            _layer = value;
            // The static grid keeps each collider's layer beside its bounds.
            for (int i = 0; i < _components.Count; i++)
            {
                if (_components[i] is Collider collider)
                    collider.FilterChanged();
            }
        }
    }

    /// <summary>Static geometry: navigation builds its walk grid from the solid colliders of static objects.</summary>
    public bool IsStatic { get; set; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => _components;

    internal bool SurvivesSceneLoad { get; set; }

    internal GameObject Root => Transform.Root.GameObject;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (Transform? t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf)
                    return false;
            }
            return true;
        }
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
            return;
        bool parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        _activeSelf = value;
        if (parentActive)
            Engine.Objects.PropagateActivation(this, value);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component built by the caller, so its fields are set before it wakes.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached)
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to '{component.GameObject.Name}'.");
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        component.Attach(this);
        _components.Add(component);
        _listenedKnown = false;
        if (component is Script script && HearsContacts(script))
            AddContactListener(script);
        Engine.Objects.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Fills <paramref name="results"/> with this object's components of a kind, in component order.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
        {
            if (c is T match && !c.IsDestroyed)
                results.Add(match);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var found = GetComponent<T>();
        if (found is not null)
            return found;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    internal void RemoveComponentEntry(Component component)
    {
        _components.Remove(component);
        _listenedKnown = false;
        if (component is Script script && HearsContacts(script))
            RemoveContactListener(script);
    }

    /// <summary>The scripts on this object that hear some trigger or collision message, in component order.</summary>
    internal ReadOnlySpan<Script> ContactListeners => _contactListeners.AsSpan(0, _contactListenerCount);

    private static bool HearsContacts(Script script) => (script.Callbacks & (ScriptCallbacks.Triggers | ScriptCallbacks.Collisions)) != 0;

    private void AddContactListener(Script script)
    {
        // A new, larger array leaves the old one whole for a delivery that is walking it.
        if (_contactListenerCount == _contactListeners.Length)
            Array.Resize(ref _contactListeners, Math.Max(2, _contactListenerCount * 2));
        _contactListeners[_contactListenerCount++] = script;
    }

    private void RemoveContactListener(Script script)
    {
        int at = Array.IndexOf(_contactListeners, script, 0, _contactListenerCount);
        if (at < 0)
            return;
        Array.Copy(_contactListeners, at + 1, _contactListeners, at, _contactListenerCount - at - 1);
        _contactListeners[--_contactListenerCount] = null!;
    }

    /// <summary>
    /// The callbacks the scripts on this object override, kept until its components change: the physics step
    /// leaves out the contacts of objects that no script listens to.
    /// </summary>
    internal ScriptCallbacks Listened
    {
        get
        {
            if (!_listenedKnown)
            {
                _listened = ScriptCallbacks.None;
                foreach (var c in _components)
                {
                    if (c is Script script)
                        _listened |= script.Callbacks;
                }
                _listenedKnown = true;
            }
            return _listened;
        }
    }

    public override string ToString() => $"GameObject '{Name}'";
}
