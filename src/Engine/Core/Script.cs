using System.Collections;
using System.Runtime.CompilerServices;

namespace GorvoSchool.Engine;

/// <summary>
/// Base of the game's own components: lifecycle callbacks, physics messages, routines and scheduled calls.
/// </summary>
public abstract class Script : Behaviour
{
    internal bool Started { get; set; }

    internal bool PendingStart { get; set; }

    /// <summary>What this script's type overrides, found once per type as the first instance is made.</summary>
    internal ScriptCallbacks Callbacks { get; }

    // Looked up as the scene is built, not as a script first wakes: a hidden object switched on mid-run
    // (the rope game, say) then wakes without the type lookup's allocations.
    protected Script() => Callbacks = ScriptCallbackTable.Of(GetType());

    protected GameEngine Engine => GameObject.Engine;

    /// <summary>
    /// Makes this the one live instance of <typeparamref name="T"/>, kept across scene loads; a later copy
    /// (every scene that makes one) destroys its own object instead and gets false.
    /// </summary>
    protected bool KeepAsOnlyInstance<T>() where T : Script
    {
        var live = Singleton<T>.Instance;
        if (ReferenceEquals(live, this))
            return true;
        if (IsAlive(live))
        {
            Destroy(GameObject);
            return false;
        }
        Singleton<T>.Instance = (T)(object)this;
        DontDestroyOnLoad(GameObject);
        return true;
    }

    /// <summary>Runs once, when the object is first active (in a scene build: after every object exists).</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs before the first update, after every creation step of the scene.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void FixedUpdate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void SendTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void SendTriggerStay(Collider other) => OnTriggerStay(other);

    internal void SendTriggerExit(Collider other) => OnTriggerExit(other);

    internal void SendCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    internal void SendCollisionExit(Collision collision) => OnCollisionExit(collision);

    /// <summary>Starts an unnamed routine; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator body) => Engine.Routines.Start(this, null, body);

    /// <summary>
    /// Starts a routine that can later be stopped by <paramref name="name"/>. It gives no handle: an ended named
    /// routine is reused for the next one, so a character that starts its rush on every sighting allocates nothing.
    /// </summary>
    public void StartRoutine(string name, IEnumerator body) => Engine.Routines.Start(this, name, body);

    /// <summary>Stops every running routine of this script started under that name.</summary>
    public void StopRoutine(string name) => Engine.Routines.StopByName(this, name);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
            Engine.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    public bool IsRoutineRunning(string name) => Engine.Routines.IsRunning(this, name);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> game seconds, keyed by the method's name.</summary>
    public void Invoke(Action method, float delay, [CallerArgumentExpression(nameof(method))] string name = "") =>
        Engine.Scheduler.Schedule(this, MethodName(name), method, delay, 0f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/>, then every <paramref name="rate"/> game seconds.</summary>
    public void InvokeRepeating(Action method, float delay, float rate, [CallerArgumentExpression(nameof(method))] string name = "") =>
        Engine.Scheduler.Schedule(this, MethodName(name), method, delay, MathF.Max(rate, 1e-4f));

    public void CancelInvoke(string name) => Engine.Scheduler.Cancel(this, name);

    public void CancelInvoke() => Engine.Scheduler.Cancel(this, null);

    public bool IsInvoking(string name) => Engine.Scheduler.IsScheduled(this, name);

    public bool IsInvoking() => Engine.Scheduler.IsScheduled(this, null);

    internal override void EngineAwake()
    {
        Engine.Objects.AddScript(this);
        Awake();
    }

    internal override void EngineEnable()
    {
        OnEnable();
        if (!Started && !PendingStart)
        {
            PendingStart = true;
            Engine.Objects.QueueStart(this);
        }
    }

    internal override void EngineDisable() => OnDisable();

    internal override void EngineObjectDeactivated() => StopAllRoutines();

    internal override void EngineDestroy()
    {
        OnDestroy();
        StopAllRoutines();
        CancelInvoke();
    }

    // "this.Reset" and "Reset" both key the call as "Reset".
    private static string MethodName(string expression)
    {
        int dot = expression.LastIndexOf('.');
        return dot >= 0 ? expression[(dot + 1)..] : expression;
    }
}
