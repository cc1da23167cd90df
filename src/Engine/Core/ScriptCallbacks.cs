namespace GorvoSchool.Engine;

/// <summary>The per-frame and physics callbacks a script type overrides; the engine visits a script only for those.</summary>
[Flags]
internal enum ScriptCallbacks
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
    CollisionEnter = 64,
    CollisionExit = 128,
    Triggers = TriggerEnter | TriggerStay | TriggerExit,
    Collisions = CollisionEnter | CollisionExit,
}
