using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>
/// The frame every character of the framework stands in. The root carries the character's component, its
/// kinematic body, its agent and its voice, and is what the loadout switches off to remove the character.
/// The body child (the component's <c>gObject</c>) carries the tag, the layer, the picture, the trigger the
/// player touches, the waypoint arrival and the collider the sweeper pushes by; it stays hidden until the
/// story wakes the characters. The detection zone is a child of the body, centred on it.
/// </summary>
internal static class CharacterBuilder
{
    public sealed record Frame(GameObject Root, GameObject Body, Rigidbody Rigidbody, AudioSource Voice, CharacterPoints Points, SphereCollider Touch);

    /// <summary>Without a <paramref name="picture"/> the body shows nothing itself (the sock puppet hides its picture on a child).</summary>
    public static Frame Create(SchoolObjects school, SchoolCharacter who, Transform group, string tag, int layer, Sprite? picture)
    {
        var points = school.Characters[who];
        var root = new GameObject(who.ToString());
        root.Transform.SetParent(group, worldPositionStays: false);
        root.Transform.Position = points.Home.Transform.Position;
        // Pushable: the sweeper shoves a character out of its way by the character's push collider.
        var rigidbody = root.AddComponent(new Rigidbody { IsKinematic = true, IsPushable = true });
        var voice = root.AddComponent(WorldWiring.Positional(CharacterDesign.VoiceMinDistance, CharacterDesign.VoiceMaxDistance));

        var body = new GameObject($"{who}Body", active: false) { Tag = tag, Layer = layer };
        body.Transform.SetParent(root.Transform, worldPositionStays: false);
        if (picture is not null)
            body.AddComponent(new SpriteRenderer { Sprite = picture });
        var touch = body.AddComponent(new SphereCollider
        {
            Radius = CharacterDesign.BodyRadius,
            Center = AtBodyHeight,
            IsTrigger = true,
        });
        return new Frame(root, body, rigidbody, voice, points, touch);
    }

    /// <summary>An agent that waits, switched off, until the character is woken.</summary>
    public static NavMeshAgent Agent(Frame frame) => frame.Root.AddComponent(new NavMeshAgent
    {
        Enabled = false,
        Speed = 0f,
        Acceleration = CharacterDesign.Acceleration,
        AngularSpeed = CharacterDesign.AngularSpeed,
    });

    /// <summary>The detection zone, a sphere trigger centred on the body; doors ignore it by its tag.</summary>
    public static SphereCollider Zone(Frame frame, string tag, float radius)
    {
        var zone = new GameObject($"{frame.Root.Name}Zone") { Tag = tag, Layer = Layers.NoTap };
        zone.Transform.SetParent(frame.Body.Transform, worldPositionStays: false);
        zone.Transform.LocalPosition = AtBodyHeight;
        return zone.AddComponent(new SphereCollider { Radius = radius, IsTrigger = true });
    }

    /// <summary>The solid collider the sweeper pushes the character by; off until the sweeper touches it.</summary>
    public static SphereCollider PushCollider(Frame frame) => frame.Body.AddComponent(new SphereCollider
    {
        Radius = CharacterDesign.BodyRadius,
        Center = AtBodyHeight,
        Enabled = false,
    });

    /// <summary>Arrival at the current waypoint, heard by the body's touch trigger.</summary>
    public static void Arrivals(Frame frame, NPC npc)
    {
        if (frame.Points.MarkerTag is { } tag)
            frame.Body.AddComponent(new Marker_Callback { npc = npc, markerTag = tag });
    }

    /// <summary>The framework's fields every character fills the same way.</summary>
    public static T Framework<T>(T npc, Frame frame, Transform group) where T : NPC
    {
        npc.gObject = frame.Body;
        npc.tform = frame.Root.Transform;
        npc.movePointsParent = frame.Points.WaypointsParent.Transform;
        npc.startParent = group;
        return npc;
    }

    public static Sprite Picture(string name, float width, float height) => Pictures.World($"characters/{name}", width, height);

    private static Vector3 AtBodyHeight => new(0f, PlayDesign.BodyHeight, 0f);
}
