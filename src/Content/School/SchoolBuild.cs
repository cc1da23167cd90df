using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.School;

/// <summary>What every part of the school's build shares: the map read through its topology, the grid, the materials and the result.</summary>
internal sealed class SchoolBuild
{
    public SchoolBuild(MapTopology topology, SchoolMaterials materials, bool endless)
    {
        Map = topology.Map;
        Topology = topology;
        Grid = new SchoolGrid(Map.Height);
        Materials = materials;
        Result = new SchoolObjects(new GameObject("School"), materials, endless);
    }

    public SchoolMap Map { get; }

    public MapTopology Topology { get; }

    public SchoolGrid Grid { get; }

    public SchoolMaterials Materials { get; }

    public SchoolObjects Result { get; }

    /// <summary>A child of the school's root that keeps one kind of object together.</summary>
    public Transform Group(string name) => Create(name, Result.Root.Transform, Vector3.Zero).Transform;

    public static GameObject Create(string name, Transform parent, Vector3 position, string tag = "Untagged", int layer = SchoolDesign.DefaultLayer, bool active = true)
    {
        var go = new GameObject(name, active) { Tag = tag, Layer = layer };
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>A box standing on its object's floor point, full wall height.</summary>
    public static BoxCollider AddBox(GameObject go, float width, float depth, bool trigger, float height = SchoolDesign.WallHeight)
    {
        var box = go.AddComponent(new BoxCollider
        {
            Size = new Vector3(width, height, depth),
            Center = new Vector3(0f, height * 0.5f, 0f),
            IsTrigger = trigger,
        });
        return box;
    }

    /// <summary>
    /// The tap target of a thing lying on the floor, from the floor to above eye height: solid, since taps pass triggers,
    /// on the tap-target layer, which collides with nothing, so bodies walk through it.
    /// </summary>
    public static BoxCollider AddTapBox(GameObject go)
    {
        go.Layer = SchoolDesign.TapTargetLayer;
        CollidesWithNothing(SchoolDesign.TapTargetLayer);
        return AddBox(go, SchoolDesign.PickupTapWidth, SchoolDesign.PickupTapWidth, trigger: false, SchoolDesign.PickupTapHeight);
    }

    /// <summary>Turns <paramref name="layer"/> into one only rays meet: no body, solid or trigger, pairs with it.</summary>
    public static void CollidesWithNothing(int layer)
    {
        for (int other = 0; other < Physics.LayerCount; other++)
            Physics.IgnoreLayerCollision(layer, other);
    }

    /// <summary>The picture of a thing lying on the floor.</summary>
    public static Sprite ItemSprite(string picture) => Pictures.World(picture, SchoolDesign.PickupSize, SchoolDesign.PickupSize);

    public static SphereCollider AddSphereTrigger(GameObject go, float radius) =>
        go.AddComponent(new SphereCollider { Radius = radius, Center = new Vector3(0f, radius, 0f), IsTrigger = true });

    public static Quaternion Yaw(float degrees) => Rotations.Euler(new Vector3(0f, degrees, 0f));
}
