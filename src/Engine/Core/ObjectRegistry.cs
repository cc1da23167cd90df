/*
 * Wakes, starts, steps and tears down the engine's objects. A new component comes in through
 * ComponentAdded and wakes at once, or waits for the outermost EndDeferAwake. A waking script
 * enters the callback lists through AddScript and the start queue through QueueStart, and the
 * update phases pass it over until RunPendingStarts has set Started. Destruction takes two steps:
 * RequestDestroy only sets flags and queues, and ProcessDestroys later tears down and compacts the
 * lists. It must therefore run between phases, not inside one.
 */
namespace GorvoSchool.Engine;

/// <summary>
/// Every live object and script of the engine, the queues of pending wakes, starts and destroys, and
/// the frame phases that walk them.
/// </summary>
internal sealed class ObjectRegistry
{
    private readonly List<GameObject> _objects = new();
    // Only the scripts whose type overrides each callback, in the order they woke.
    private readonly List<Script> _updaters = new();
    private readonly List<Script> _fixedUpdaters = new();
    private readonly List<Script> _lateUpdaters = new();
    private readonly List<Script> _pendingStart = new();
    private readonly List<Script> _startBatch = new();
    private readonly List<Component> _pendingAwake = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroyBatch = new();
    /// <summary>
    /// Objects torn down since the last Compact, so one reached both by its own request and through
    /// its parent is handled once.
    /// </summary>
    private readonly HashSet<GameObject> _tornDown = new();
    private int _deferDepth;
    private bool _scriptsDirty;
    private bool _objectsDirty;

    public int ObjectCount => _objects.Count;

    public IReadOnlyList<GameObject> Objects => _objects;

    public void Register(GameObject obj) => _objects.Add(obj);

    /// <summary>While deferring, new components wait to wake until every object of the batch exists.</summary>
    public void BeginDeferAwake() => _deferDepth++;

    public void EndDeferAwake()
    {
        // Only the outermost call goes on: a depth of 2 drops to 1 and returns. The depth is
        // already zero while the loop below runs, so a component added by a wake is woken directly
        // by ComponentAdded, unless that wake opens a deferral of its own.
        if (--_deferDepth > 0)
            return;
        MakeRoomForScripts();
        // Wake in creation order; a component created by another's wake is appended and woken too.
        for (int i = 0; i < _pendingAwake.Count; i++)
        {
            var c = _pendingAwake[i];
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy)
                c.Awaken();
        }
        // Components skipped as inactive can be dropped here: they are still not Awoken, so
        // PropagateActivation wakes them once their object is switched on.
        _pendingAwake.Clear();
    }

    // Every script of the batch gets its room now, including those on hidden objects that wake later in the run.
    private void MakeRoomForScripts()
    {
        int scripts = 0;
        foreach (var c in _pendingAwake)
        {
            if (c is Script)
                scripts++;
        }
        // An upper bound, since not every script overrides each callback: 10 updaters and 4
        // waiting scripts ask for room for 14.
        _updaters.EnsureCapacity(_updaters.Count + scripts);
        _fixedUpdaters.EnsureCapacity(_fixedUpdaters.Count + scripts);
        _lateUpdaters.EnsureCapacity(_lateUpdaters.Count + scripts);
        _pendingStart.EnsureCapacity(_pendingStart.Count + scripts);
        _startBatch.EnsureCapacity(_pendingStart.Count + scripts);
    }

    public void ComponentAdded(Component component)
    {
        if (_deferDepth > 0)
            _pendingAwake.Add(component);
        else if (component.GameObject.ActiveInHierarchy)
            component.Awaken();
    }

    /// <summary>
    /// Called from Script.EngineAwake just before Awake. Nothing here checks for duplicates, so a
    /// second call for one script would run its callbacks twice a pass.
    /// </summary>
    public void AddScript(Script script)
    {
        var callbacks = script.Callbacks;
        if ((callbacks & ScriptCallbacks.Update) != 0)
            _updaters.Add(script);
        if ((callbacks & ScriptCallbacks.FixedUpdate) != 0)
            _fixedUpdaters.Add(script);
        if ((callbacks & ScriptCallbacks.LateUpdate) != 0)
            _lateUpdaters.Add(script);
    }

    public void QueueStart(Script script) => _pendingStart.Add(script);

    /// <summary>Sends enable/disable (and first wakes) down a subtree whose activity just changed.</summary>
    public void PropagateActivation(GameObject obj, bool active)
    {
        // An object that is itself switched off stays inactive when an ancestor comes on, and its
        // whole subtree with it.
        if (!obj.ActiveSelf && active)
            return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (active && !c.Awoken)
            {
                // A second entry is harmless: the first one wakes it and waking is once only.
                if (_deferDepth > 0)
                    _pendingAwake.Add(c);
                else
                    c.Awaken();
            }
            else
                c.RefreshLive();
            // For a script this stops its routines; its scheduled calls stay, as only
            // EngineDestroy cancels those.
            if (!active)
                c.EngineObjectDeactivated();
        }
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var child = obj.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf)
                PropagateActivation(child, active);
        }
    }

    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        // Works on a copy, so a script queued by another's Start goes into the emptied
        // _pendingStart and waits for the next call.
        _startBatch.Clear();
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var s in _startBatch)
        {
            if (s.IsDestroyed || s.Started)
                continue;
            // Clearing PendingStart while Started stays false is what lets EngineEnable queue the
            // script again.
            if (!s.Live)
            {
                // Switched off before its first frame: start when it is next enabled.
                s.PendingStart = false;
                continue;
            }
            // Set before the call, so a Start that switches its own script off and on does not
            // queue a second start.
            s.Started = true;
            s.PendingStart = false;
            s.CallStart();
        }
        _startBatch.Clear();
    }

    public void RunFixedUpdates()
    {
        // The count is fixed up front, so scripts that wake during the pass are first visited in
        // the next one. The list must not shrink meanwhile: with a count of 5 and one entry
        // removed, index 4 would throw.
        int count = _fixedUpdaters.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _fixedUpdaters[i];
            // IsDestroyed is set as soon as destruction is requested, so a script destroyed by an
            // earlier one in this pass is already skipped.
            if (s.Started && s.Live && !s.IsDestroyed)
                s.CallFixedUpdate();
        }
    }

    public void RunUpdates()
    {
        int count = _updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _updaters[i];
            if (s.Started && s.Live && !s.IsDestroyed)
                s.CallUpdate();
        }
    }

    public void RunLateUpdates()
    {
        int count = _lateUpdaters.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _lateUpdaters[i];
            if (s.Started && s.Live && !s.IsDestroyed)
                s.CallLateUpdate();
        }
    }

    public void RequestDestroy(EngineObject obj)
    {
        MarkDestroyed(obj);
        _destroyQueue.Add(obj);
    }

    /// <summary>Tears down everything whose destruction was requested this frame.</summary>
    public void ProcessDestroys()
    {
        // Teardown runs OnDestroy, which may request further destroys; those land in the queue and
        // are handled by another round of this same call.
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.Clear();
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var obj in _destroyBatch)
                Teardown(obj);
        }
        _destroyBatch.Clear();
        Compact();
    }

    /// <summary>Destroys at once every root object not marked to survive, as a scene load does.</summary>
    public void DestroySceneObjects()
    {
        _destroyBatch.Clear();
        foreach (var obj in _objects)
        {
            // Children go down with their root, so a survival mark on a child alone does not save
            // it. Objects already marked destroyed are left to the queue, which ProcessDestroys
            // empties below.
            if (obj.Transform.Parent is null && !obj.SurvivesSceneLoad && !obj.IsDestroyed)
            {
                MarkDestroyed(obj);
                _destroyBatch.Add(obj);
            }
        }
        foreach (var obj in _destroyBatch)
            Teardown(obj);
        _destroyBatch.Clear();
        ProcessDestroys();
        // Compact leaves this list alone; after an ordinary destroy, RunPendingStarts skips the
        // dead entries instead.
        _pendingStart.RemoveAll(static s => s.IsDestroyed);
    }

    public void GetSurvivors(List<GameObject> into)
    {
        into.Clear();
        foreach (var obj in _objects)
        {
            // Asks the root, so children of a kept object count as survivors without a mark of
            // their own.
            if (!obj.IsDestroyed && obj.Root.SurvivesSceneLoad)
                into.Add(obj);
        }
    }

    private static void MarkDestroyed(EngineObject obj)
    {
        if (obj is GameObject go)
        {
            go.IsDestroyed = true;
            var components = go.Components;
            for (int i = 0; i < components.Count; i++)
                components[i].IsDestroyed = true;
            go.Transform.IsDestroyed = true;
            for (int i = 0; i < go.Transform.ChildCount; i++)
                MarkDestroyed(go.Transform.GetChild(i).GameObject);
        }
        else
            obj.IsDestroyed = true;
    }

    private void Teardown(EngineObject obj)
    {
        if (obj is GameObject go)
            TeardownObject(go);
        else if (obj is Component c && c is not Transform)
        {
            if (!c.IsAttached)
                return;
            c.Teardown();
            c.GameObject.RemoveComponentEntry(c);
            _scriptsDirty |= c is Script;
        }
    }

    private void TeardownObject(GameObject go)
    {
        if (!_tornDown.Add(go))
            return;
        // Backwards, because each child removes itself from this list as it goes. Forwards with
        // three children, removing index 0 would shift the second into its place and index 1 would
        // skip it.
        for (int i = go.Transform.ChildCount - 1; i >= 0; i--)
            TeardownObject(go.Transform.GetChild(i).GameObject);
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Teardown();
            _scriptsDirty |= components[i] is Script;
        }
        go.Transform.Parent?.DetachChildEntry(go.Transform);
        _objectsDirty = true;
    }

    /// <summary>
    /// Scans only the lists that a teardown made stale. RemoveAll keeps the order of what remains,
    /// so scripts still run in the order they woke.
    /// </summary>
    private void Compact()
    {
        _tornDown.Clear();
        if (_objectsDirty)
        {
            _objectsDirty = false;
            _objects.RemoveAll(static o => o.IsDestroyed);
        }
        if (_scriptsDirty)
        {
            _scriptsDirty = false;
            _updaters.RemoveAll(static s => s.IsDestroyed);
            _fixedUpdaters.RemoveAll(static s => s.IsDestroyed);
            _lateUpdaters.RemoveAll(static s => s.IsDestroyed);
        }
    }
}
