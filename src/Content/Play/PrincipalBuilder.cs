/*
 * Builds the principal's body, push collider and punish zone, then gives NPC_Principal those
 * together with the detention spots of the school and the office door of the world. Both must
 * therefore exist before Build is called. The result carries the component and his voice source,
 * here under the name Whistle.
 */
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>The principal: his body and rule zone, his office's door and detention spots, and his whistle.</summary>
internal static class PrincipalBuilder
{
    public sealed record Parts(NPC_Principal Principal, AudioSource Whistle);

    public static Parts Build(SchoolObjects school, WorldWiring.Parts world, Transform group)
    {
        var picture = CharacterBuilder.Picture("principal", CharacterDesign.PrincipalWidth, CharacterDesign.PrincipalHeight);
        var frame = CharacterBuilder.Create(school, SchoolCharacter.Principal, group, Tags.Principal, Layers.Principal, picture);
        var agent = CharacterBuilder.Agent(frame);
        var pushed = CharacterBuilder.PushCollider(frame);
        // Armed and disarmed by the player's running, the staff room and detention.
        var zone = CharacterBuilder.Zone(frame, Tags.PrincipalPunishZone, CharacterDesign.PrincipalZoneRadius);
        // Starts disarmed, so being near him has no consequence through this zone until something
        // switches it on.
        zone.Enabled = false;

        // A school without detention spots leaves those two fields null, and Find gives null when
        // no door is of the Director type.
        var principal = frame.Root.AddComponent(CharacterBuilder.Framework(new NPC_Principal
        {
            navMeshAgent = agent,
            rbody = frame.Rigidbody,
            colliderToMop = pushed,
            markerTag = frame.Points.MarkerTag ?? string.Empty,
            principalPunishPosition = school.PrincipalDetentionSpot?.Transform,
            playerPunishPosition = school.PlayerDetentionSpot?.Transform,
            punishZoneCollider = zone,
            directorDoor = world.Doors.Find(d => d.doorType == Game.DoorType.Director),
        }, frame, group));
        CharacterBuilder.Arrivals(frame, principal);
        return new Parts(principal, frame.Voice);
    }
}
