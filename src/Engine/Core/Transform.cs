using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// Position, rotation and scale relative to a parent. Y is up, +Z forward, +X right; a positive turn
/// about Y turns right.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    // The colliders of this object that take part in physics, told when the pose here or above changes.
    private List<Collider>? _colliders;
    // The world pose as of a version, so reading it again before anything here or above changes walks no parents.
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _lossyScale;
    private int _positionVersion = -1;
    private int _rotationVersion = -1;
    private int _lossyScaleVersion = -1;

    internal Transform(GameObject owner) => Attach(owner);

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
                t = t.Parent;
            return t;
        }
    }

    /// <summary>Bumped on every change here or above, so caches can tell when to refresh.</summary>
    public int Version { get; private set; }

    /// <summary>Bumped when this object or an ancestor is re-parented: what lies above it may have changed.</summary>
    internal int HierarchyVersion { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; Touch(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); Touch(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; Touch(); }
    }

    public Vector3 Position
    {
        get
        {
            if (Parent is null)
                return _localPosition;
            if (_positionVersion != Version)
            {
                _position = Parent.TransformPoint(_localPosition);
                _positionVersion = Version;
            }
            return _position;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is null)
                return _localRotation;
            if (_rotationVersion != Version)
            {
                _rotation = Quaternion.Normalize(Parent.Rotation * _localRotation);
                _rotationVersion = Version;
            }
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>
    /// Sets the world position and rotation as the two setters would one after the other, but tells the subtree
    /// and the colliders once: a walker that moves and turns in a frame pays one walk of its children.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        _localPosition = Parent is null ? position : Parent.InverseTransformPoint(position);
        _localRotation = Quaternion.Normalize(Parent is null ? rotation : Quaternion.Inverse(Parent.Rotation) * rotation);
        Touch();
    }

    /// <summary>World angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(_localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 LossyScale
    {
        get
        {
            if (Parent is null)
                return _localScale;
            if (_lossyScaleVersion != Version)
            {
                _lossyScale = Parent.LossyScale * _localScale;
                _lossyScaleVersion = Version;
            }
            return _lossyScale;
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = _localPosition + Vector3.Transform(local * _localScale, _localRotation);
        return Parent is null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Parent is null ? world : Parent.InverseTransformPoint(world);
        return Vector3.Transform(p - _localPosition, Quaternion.Inverse(_localRotation)) / _localScale;
    }

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns by Euler angles in degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * Rotations.Euler(eulerDegrees);

    /// <summary>Turns about an axis in the object's own space.</summary>
    public void Rotate(Vector3 axis, float degrees) =>
        LocalRotation = _localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var dir = worldTarget - Position;
        if (dir.LengthSquared() < 1e-12f)
            return;
        Rotation = Rotations.LookRotation(dir, worldUp);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own child.");
        }
        bool wasActive = GameObject.ActiveInHierarchy;
        var worldPos = Position;
        var worldRot = Rotation;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        Reparented();
        // Setting the pose already marks the subtree as moved.
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
        else
            Touch();
        bool isActive = GameObject.ActiveInHierarchy;
        if (wasActive != isActive)
            GameObject.Engine.Objects.PropagateActivation(GameObject, isActive);
    }

    internal void DetachChildEntry(Transform child) => _children.Remove(child);

    internal void WatchCollider(Collider collider) => (_colliders ??= new()).Add(collider);

    internal void UnwatchCollider(Collider collider) => _colliders?.Remove(collider);

    private void Reparented()
    {
        HierarchyVersion++;
        for (int i = 0; i < _children.Count; i++)
            _children[i].Reparented();
    }

    private void Touch()
    {
        Version++;
        if (_colliders is not null)
        {
            for (int i = 0; i < _colliders.Count; i++)
                _colliders[i].TransformMoved();
        }
        for (int i = 0; i < _children.Count; i++)
            _children[i].Touch();
    }
}
