using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>Bodies, colliders, contacts and ray casts of the running engine.</summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = -1;

    private readonly GameEngine _engine;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private readonly bool[] _ignore = new bool[32 * 32];

    internal PhysicsWorld(GameEngine engine) => _engine = engine;

    public IReadOnlyList<Collider> Colliders => _colliders;

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        _ignore[(layerA * 32) + layerB] = ignore;
        _ignore[(layerB * 32) + layerA] = ignore;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _ignore[(layerA * 32) + layerB];

    /// <summary>The nearest hit within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>; triggers count.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        throw new NotImplementedException();

    internal void Register(Collider collider) => _colliders.Add(collider);

    internal void Unregister(Collider collider) => _colliders.Remove(collider);

    internal void Register(Rigidbody body) => _bodies.Add(body);

    internal void Unregister(Rigidbody body) => _bodies.Remove(body);

    /// <summary>One fixed step: move bodies, resolve solid contacts, send contact and trigger messages.</summary>
    internal void Step(float dt)
    {
        _ = _engine;
        _ = dt;
        _ = Vector3.Zero;
    }
}
