using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>Bodies, colliders, contacts and ray casts of the running engine.</summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = -1;

    private const float CellEdgeSlack = 1e-3f;

    private static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly GameEngine _engine;
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    // Bumped whenever a body comes or goes, so colliders look their body up again.
    private int _bodyEpoch;
    private readonly BroadPhase _broad = new();
    private int _nextOrder;
    private readonly LayerMatrix _layers = new();
    private readonly BodySolver _solver = new();
    private readonly ContactTracker _contacts = new();
    private int _nextId;

    internal PhysicsWorld(GameEngine engine) => _engine = engine;

    /// <summary>The colliders that take part now: enabled, on active objects.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Touching pairs found by the latest step.</summary>
    public int ContactCount => _contacts.PairCount;

    /// <summary>Stops (or, with false, restores) contacts and trigger messages between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => _layers.Set(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => _layers.Get(layerA, layerB);

    /// <summary>
    /// The nearest hit within <paramref name="maxDistance"/> on the layers of <paramref name="layerMask"/>. Triggers count
    /// unless <paramref name="hitTriggers"/> is false, when the ray passes through them as a body walks through them.
    /// A ray that starts inside a collider does not hit it. A negative length hits nothing.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        hit = default;
        if (!IsUsable(ray, maxDistance))
            return false;
        bool found = false;
        if (_broad.Stale)
        {
            for (int i = 0; i < _colliders.Count; i++)
                Consider(_colliders[i], ray, maxDistance, layerMask, hitTriggers, ref hit, ref found);
            return found;
        }
        var movers = _broad.Movers;
        for (int i = 0; i < movers.Count; i++)
            Consider(movers[i], ray, maxDistance, layerMask, hitTriggers, ref hit, ref found);
        var pending = _broad.Pending;
        for (int i = 0; i < pending.Count; i++)
            Consider(pending[i], ray, maxDistance, layerMask, hitTriggers, ref hit, ref found);
        var grid = _broad.Grid;
        int stamp = grid.NextStamp();
        var walk = grid.Walk(ray, maxDistance);
        while (walk.MoveNext())
        {
            foreach (ref readonly var entry in walk.Current)
            {
                var c = entry.Collider;
                // Pending ones were tested above, from where they are now.
                if (c.GridStamp == stamp || c.Pending)
                    continue;
                c.GridStamp = stamp;
                Consider(c, ray, maxDistance, layerMask, hitTriggers, ref hit, ref found);
            }
            // Nothing in a later cell can be nearer (a hair of slack for rounding at the cell's edge).
            if (found && hit.Distance + CellEdgeSlack < walk.CellExit)
                break;
        }
        return found;
    }

    /// <summary>Keeps the nearer hit; at equal distance the earlier registered collider, as a walk of the whole list would.</summary>
    private static void Consider(Collider c, in Ray ray, float maxDistance, int layerMask, bool hitTriggers, ref RaycastHit hit, ref bool found)
    {
        if (!TryCast(c, ray, maxDistance, layerMask, hitTriggers, out var candidate))
            return;
        if (!found || candidate.Distance < hit.Distance || (candidate.Distance == hit.Distance && c.Order < hit.Collider.Order))
        {
            hit = candidate;
            found = true;
        }
    }

    /// <summary>Fills <paramref name="results"/> with every hit, nearest first; returns how many. Triggers as in <see cref="Raycast"/>.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!IsUsable(ray, maxDistance))
            return 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            if (TryCast(_colliders[i], ray, maxDistance, layerMask, hitTriggers, out var hit))
                results.Add(hit);
        }
        results.Sort(ByDistance);
        return results.Count;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders (triggers too) that a sphere touches; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!float.IsFinite(radius) || radius < 0f)
            throw new ArgumentOutOfRangeException(nameof(radius), radius, $"An overlap sphere needs a finite radius of at least 0; got {radius}.");
        results.Clear();
        var probe = ColliderShape.Sphere(center, radius);
        if (_broad.Stale)
        {
            for (int i = 0; i < _colliders.Count; i++)
                KeepIfOverlapping(_colliders[i], probe, layerMask, results);
            return results.Count;
        }
        var movers = _broad.Movers;
        for (int i = 0; i < movers.Count; i++)
            KeepIfOverlapping(movers[i], probe, layerMask, results);
        var pending = _broad.Pending;
        for (int i = 0; i < pending.Count; i++)
            KeepIfOverlapping(pending[i], probe, layerMask, results);
        var grid = _broad.Grid;
        int from = results.Count;
        grid.Gather(probe.Min.X, probe.Min.Z, probe.Max.X, probe.Max.Z, grid.NextStamp(), results);
        // Pending ones were tested above, from where they are now.
        int kept = from;
        for (int i = from; i < results.Count; i++)
        {
            var c = results[i];
            if (!c.Pending && Overlapping(c, probe, layerMask))
                results[kept++] = c;
        }
        results.RemoveRange(kept, results.Count - kept);
        // Registration order, as a walk of every collider gives it.
        ColliderOrder.Sort(results);
        return results.Count;
    }

    private static void KeepIfOverlapping(Collider c, in ColliderShape probe, int layerMask, List<Collider> results)
    {
        if (Overlapping(c, probe, layerMask))
            results.Add(c);
    }

    private static bool Overlapping(Collider c, in ColliderShape probe, int layerMask)
    {
        if (c.IsDestroyed || !LayerMatrix.InMask(c.Layer, layerMask))
            return false;
        c.RefreshShape();
        return ShapeContacts.Test(probe, c.Shape, 0f, out _);
    }

    internal void Register(Collider collider)
    {
        if (collider.PhysicsId == 0)
            collider.PhysicsId = ++_nextId;
        collider.Order = ++_nextOrder;
        collider.MarkShapeDirty();
        _colliders.Add(collider);
        _broad.Added(collider);
    }

    internal void Unregister(Collider collider)
    {
        _colliders.Remove(collider);
        _broad.Removed(collider);
    }

    /// <summary>A collider's pose or size changed.</summary>
    internal void ColliderMoved(Collider collider) => _broad.Moved(collider);

    internal void Register(Rigidbody body)
    {
        _bodies.Add(body);
        _bodyEpoch++;
        _broad.Resort();
    }

    internal void Unregister(Rigidbody body)
    {
        _bodies.Remove(body);
        _bodyEpoch++;
        _broad.Resort();
    }

    /// <summary>One fixed step: move bodies, resolve solid contacts, send contact and trigger messages.</summary>
    internal void Step(float dt)
    {
        if (dt <= 0f)
            return;
        Prepare();
        _solver.Move(_bodies, _broad, _layers, dt);
        _contacts.Detect(_broad, _layers);
        WriteBack();
        // Messages go last: handlers may move, switch or destroy things, which the next step picks up.
        _contacts.Dispatch();
    }

    private void Prepare()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.StepColliders.Clear();
            body.StepStart = body.Transform.Position;
            body.StepOffset = Vector3.Zero;
        }
        _broad.Update(_colliders, _bodyEpoch);
        var movers = _broad.Movers;
        for (int i = 0; i < movers.Count; i++)
        {
            var c = movers[i];
            if (c.IsDestroyed)
                continue;
            var body = BroadPhase.LiveBody(c, _bodyEpoch);
            if (body is null)
            {
                // Taken off its body since the latest sort (re-parented): sort again and start over.
                for (int k = 0; k < _bodies.Count; k++)
                    _bodies[k].StepColliders.Clear();
                _broad.Resort();
                _broad.Update(_colliders, _bodyEpoch);
                i = -1;
                continue;
            }
            c.RefreshShape();
            c.StepBody = body;
            body.StepColliders.Add(c);
        }
    }

    private void WriteBack()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.StepOffset == Vector3.Zero)
                continue;
            body.Transform.Position = body.StepStart + body.StepOffset;
            var own = body.StepColliders;
            for (int k = 0; k < own.Count; k++)
                own[k].MarkShapeDirty();
        }
    }

    private static bool IsUsable(in Ray ray, float maxDistance) => ray.Direction != Vector3.Zero && maxDistance >= 0f;

    private static bool TryCast(Collider c, in Ray ray, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (c.IsDestroyed || !LayerMatrix.InMask(c.Layer, layerMask) || (c.IsTrigger && !hitTriggers))
            return false;
        c.RefreshShape();
        if (!ShapeRaycasts.Cast(c.Shape, ray, maxDistance, out float distance, out var normal))
            return false;
        hit = new RaycastHit { Collider = c, Distance = distance, Point = ray.GetPoint(distance), Normal = normal };
        return true;
    }
}
