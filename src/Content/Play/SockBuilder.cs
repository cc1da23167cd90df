using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>The sock puppet: a walker whose picture it hides on a child of its own, its detection zone and its voice.</summary>
internal static class SockBuilder
{
    public sealed record Parts(NPC_Sock Sock, AudioSource Voice);

    public static Parts Build(SchoolObjects school, Transform group)
    {
        // The picture alone hides: its touch trigger and zone stay on, or hiding would end the stay that hid it.
        var frame = CharacterBuilder.Create(school, SchoolCharacter.SockPuppet, group, Tags.Sock, Layers.Sock, picture: null);
        var render = new GameObject("SockRender") { Layer = Layers.Sock };
        render.Transform.SetParent(frame.Body.Transform, worldPositionStays: false);
        render.AddComponent(new SpriteRenderer { Sprite = CharacterBuilder.Picture("sock", CharacterDesign.SockWidth, CharacterDesign.SockHeight) });

        var agent = CharacterBuilder.Agent(frame);
        CharacterBuilder.Zone(frame, Tags.SockPunishZone, CharacterDesign.SockZoneRadius);
        var sock = frame.Root.AddComponent(CharacterBuilder.Framework(new NPC_Sock
        {
            navMeshAgent = agent,
            rbody = frame.Rigidbody,
            markerTag = frame.Points.MarkerTag ?? string.Empty,
            sockRender = render,
        }, frame, group));
        CharacterBuilder.Arrivals(frame, sock);
        return new Parts(sock, frame.Voice);
    }
}
