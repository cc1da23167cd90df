using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>A shape that blocks (solid) or reports overlaps (trigger). Height counts for rays and overlaps;
/// solid contacts push on the floor plane only.</summary>
public abstract class Collider : Behaviour
{
    private Vector3 _center;
    private ColliderShape _shape;
    private int _shapeVersion;
    private bool _shapeDirty = true;
    private Rigidbody? _body;
    private int _bodyVersion = -1;
    private int _bodyEpoch = -1;
    private bool _isTrigger;

    /// <summary>A switch while touching is noticed at the next physics step: the old kind's exit, then the new kind's enter.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            FilterChanged();
        }
    }

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            PhysicsChecks.Finite(value, nameof(Center), this);
            _center = value;
            MarkShapeDirty();
        }
    }

    /// <summary>The body on this object or the nearest ancestor, if any.</summary>
    public Rigidbody? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody>();

    /// <summary>
    /// <see cref="AttachedRigidbody"/>, looked up again only when this object or an ancestor was re-parented or a
    /// body came or went in the world (<paramref name="bodyEpoch"/>), not each time a moving body's transform changes.
    /// </summary>
    internal Rigidbody? CachedRigidbody(int bodyEpoch)
    {
        int version = Transform.HierarchyVersion;
        if (version != _bodyVersion || bodyEpoch != _bodyEpoch)
        {
            _body = AttachedRigidbody;
            _bodyVersion = version;
            _bodyEpoch = bodyEpoch;
        }
        return _body;
    }

    /// <summary>Layer of the object, 0 to 31.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>The world box around the collider, as of now (navigation rasterises solid geometry with it).</summary>
    public void GetWorldBounds(out Vector3 min, out Vector3 max)
    {
        RefreshShape();
        min = _shape.Min;
        max = _shape.Max;
    }

    /// <summary>The point of the collider nearest to <paramref name="point"/>; the point itself when it is inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        RefreshShape();
        if (_shape.Kind == ShapeKind.Box)
            return ShapeContacts.ClosestPointOnBox(_shape, point);
        var offset = point - _shape.Center;
        return offset.LengthSquared() <= _shape.Radius * _shape.Radius ? point : _shape.Center + (offset.Normalized() * _shape.Radius);
    }

    /// <summary>Identity in pair keys; given by the world the first time the collider takes part.</summary>
    internal int PhysicsId { get; set; }

    /// <summary>The live body the collider moved with in the latest step, if any.</summary>
    internal Rigidbody? StepBody { get; set; }

    /// <summary>Given anew at each registration, so it orders colliders as the world's list does.</summary>
    internal int Order { get; set; }

    /// <summary>Where the broad phase keeps it: on a live body, in the static grid (at <see cref="GridCells"/>), or waiting to be placed.</summary>
    internal bool IsMover { get; set; }

    internal bool InGrid { get; set; }

    internal CellRange GridCells { get; set; }

    internal bool Pending { get; set; }

    /// <summary>The latest grid query that met it, so one spanning several cells is taken once.</summary>
    internal int GridStamp { get; set; }

    private bool Registered { get; set; }

    /// <summary>The world shape as of the latest refresh; the solver shifts it while a body moves.</summary>
    internal ref ColliderShape Shape => ref _shape;

    /// <summary>Brings the world shape up to date with the transform and the collider's own values.</summary>
    internal void RefreshShape()
    {
        int version = Transform.Version;
        if (!_shapeDirty && version == _shapeVersion)
            return;
        _shapeVersion = version;
        _shapeDirty = false;
        _shape = BuildShape(Transform);
    }

    internal void MarkShapeDirty()
    {
        _shapeDirty = true;
        TransformMoved();
    }

    /// <summary>The layer or kind changed: the static grid keeps copies of both, so it places the collider again.</summary>
    internal void FilterChanged() => TransformMoved();

    internal void TransformMoved()
    {
        // Only a collider standing in the grid needs placing again; movers are refreshed at every step anyway.
        if (Registered && InGrid && !Pending)
            GameObject.Engine.Physics.ColliderMoved(this);
    }

    private protected abstract ColliderShape BuildShape(Transform transform);

    /// <summary>The object's facing on the floor plane, so a box turns with its yaw only.</summary>
    private protected static Vector3 FlatForward(Transform transform)
    {
        var rotation = transform.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation).Flat().Normalized();
        if (forward != Vector3.Zero)
            return forward;
        // Facing straight up or down: the right axis still carries the yaw.
        var right = Vector3.Transform(Vector3.UnitX, rotation).Flat().Normalized();
        return new Vector3(-right.Z, 0f, right.X);
    }

    private protected static Vector3 AbsoluteScale(Transform transform) => Vector3.Abs(transform.LossyScale);

    internal override void EngineEnable()
    {
        GameObject.Engine.Physics.Register(this);
        Registered = true;
        Transform.WatchCollider(this);
    }

    internal override void EngineDisable()
    {
        Registered = false;
        Transform.UnwatchCollider(this);
        GameObject.Engine.Physics.Unregister(this);
    }
}
