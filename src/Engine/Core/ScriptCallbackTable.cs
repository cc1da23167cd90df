using System.Collections.Concurrent;
using System.Reflection;

namespace GorvoSchool.Engine;

/// <summary>
/// Which callbacks each script type overrides, looked up once per type when its first instance wakes,
/// so a frame never calls the empty base methods of the hundreds of scripts that do not need them.
/// </summary>
internal static class ScriptCallbackTable
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    private static readonly ConcurrentDictionary<Type, ScriptCallbacks> Known = new();

    private static readonly (string Method, Type? Argument, ScriptCallbacks Flag)[] Callbacks =
    [
        ("Update", null, ScriptCallbacks.Update),
        ("FixedUpdate", null, ScriptCallbacks.FixedUpdate),
        ("LateUpdate", null, ScriptCallbacks.LateUpdate),
        ("OnTriggerEnter", typeof(Collider), ScriptCallbacks.TriggerEnter),
        ("OnTriggerStay", typeof(Collider), ScriptCallbacks.TriggerStay),
        ("OnTriggerExit", typeof(Collider), ScriptCallbacks.TriggerExit),
        ("OnCollisionEnter", typeof(Collision), ScriptCallbacks.CollisionEnter),
        ("OnCollisionExit", typeof(Collision), ScriptCallbacks.CollisionExit),
    ];

    public static ScriptCallbacks Of(Type type) => Known.GetOrAdd(type, static t => Find(t));

    private static ScriptCallbacks Find(Type type)
    {
        var found = ScriptCallbacks.None;
        foreach (var (name, argument, flag) in Callbacks)
        {
            var method = type.GetMethod(name, Declared, argument is null ? Type.EmptyTypes : [argument]);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Script) && method.DeclaringType != typeof(Script))
                found |= flag;
        }
        return found;
    }
}
