namespace GorvoSchool.Engine;

/// <summary>A part of a game object. Engine components hook the lifecycle through the internal methods.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    public Transform Transform => GameObject.Transform;

    public string Tag => GameObject.Tag;

    public string Name => GameObject.Name;

    internal bool IsAttached => _gameObject is not null;

    internal bool Awoken { get; private set; }

    /// <summary>True between the engine's enable and disable calls.</summary>
    internal bool Live { get; private set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Whether this component currently takes part in the frame (object active, component enabled).</summary>
    public virtual bool IsActiveAndEnabled => !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Raw switch without the destroyed test, so that a final disable can still be sent.</summary>
    internal virtual bool SwitchedOn => true;

    internal void Awaken()
    {
        if (Awoken || IsDestroyed)
            return;
        Awoken = true;
        EngineAwake();
        RefreshLive();
    }

    internal void RefreshLive()
    {
        bool should = Awoken && !IsDestroyed && SwitchedOn && GameObject.ActiveInHierarchy;
        if (should == Live)
            return;
        Live = should;
        if (should)
            EngineEnable();
        else
            EngineDisable();
    }

    /// <summary>Final teardown, run at the end of the frame in which destruction was requested.</summary>
    internal void Teardown()
    {
        if (Live)
        {
            Live = false;
            EngineDisable();
        }
        if (Awoken)
            EngineDestroy();
    }

    /// <summary>The owning object went inactive in the hierarchy (not just this component switched off).</summary>
    internal virtual void EngineObjectDeactivated() { }

    internal virtual void EngineAwake() { }

    internal virtual void EngineEnable() { }

    internal virtual void EngineDisable() { }

    internal virtual void EngineDestroy() { }
}
