using System.Numerics;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>
/// The parts every walking character's body shares: the body object under the character (switched on when the
/// characters wake), its catching trigger, the collider the sweeper pushes, a detection zone centred on it and
/// the feet trigger that tells the character it has reached its waypoint.
/// </summary>
internal static class CharacterBody
{
    public static GameObject Create(string name, Transform character, string tag, int layer)
    {
        var body = new GameObject(name) { Tag = tag, Layer = layer };
        body.Transform.SetParent(character, worldPositionStays: false);
        return body;
    }

    // Half the player's body height: his sight ray runs from his body down to the character's feet, and
    // passes through a sphere this low; a level ray at his height and his body itself meet it as well.
    private static readonly Vector3 TriggerCentre = new(0f, PlayDesign.BodyHeight / 2f, 0f);

    /// <summary>The trigger the player's body touches, and the one his sight ray toward the character meets.</summary>
    public static SphereCollider Catcher(GameObject body, float radius, bool enabled) =>
        body.AddComponent(new SphereCollider
        {
            Radius = radius,
            Center = TriggerCentre,
            IsTrigger = true,
            Enabled = enabled,
        });

    public static SphereCollider Pushed(GameObject body, float radius) =>
        body.AddComponent(new SphereCollider
        {
            Radius = radius,
            Center = TriggerCentre,
            Enabled = false,
        });

    /// <summary>A zone on the layer that neither blocks sight nor takes a tap, so standing in it hides nothing.</summary>
    public static SphereCollider Zone(Transform body, string name, string tag, float radius)
    {
        var go = new GameObject(name) { Tag = tag, Layer = Layers.NoTap };
        go.Transform.SetParent(body, worldPositionStays: false);
        return go.AddComponent(new SphereCollider
        {
            Radius = radius,
            Center = TriggerCentre,
            IsTrigger = true,
        });
    }

    /// <summary>A small trigger at the feet, apart from the zone, so only the marker it stands on counts as reached.</summary>
    public static void Feet(Transform body, NPC character, string? markerTag)
    {
        var go = new GameObject("Feet") { Layer = Layers.NoTap };
        go.Transform.SetParent(body, worldPositionStays: false);
        SchoolBuild.AddSphereTrigger(go, PlayDesign.FeetRadius);
        go.AddComponent(new Marker_Callback { markerTag = markerTag ?? string.Empty, npc = character });
    }
}
