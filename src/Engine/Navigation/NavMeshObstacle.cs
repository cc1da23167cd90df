using System.Numerics;

namespace GorvoSchool.Engine;

/// <summary>
/// A box that walkers route around while it is enabled and alive, such as the blocker behind a locked door.
/// Switching it off or destroying it opens its cells again.
/// </summary>
public sealed class NavMeshObstacle : Behaviour
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Changed();
        }
    }

    /// <summary>Size in the object's local space, before its scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Changed();
        }
    }

    /// <summary>The transform version the walk grid last saw, so a moved obstacle is noticed.</summary>
    internal int SeenTransformVersion { get; set; }

    internal override void EngineEnable() => GameObject.Engine.Navigation.Register(this);

    internal override void EngineDisable() => GameObject.Engine.Navigation.Unregister(this);

    private void Changed()
    {
        if (Live)
            GameObject.Engine.Navigation.Invalidate();
    }
}
