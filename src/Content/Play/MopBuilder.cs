using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>
/// The sweeper: a walker with a solid body it pushes by, a trigger reaching a little past it that makes the
/// characters in its path solid, its home with the noisy area around it, and its voice.
/// </summary>
internal static class MopBuilder
{
    public sealed record Parts(NPC_Mop Mop, AudioSource Voice);

    public static Parts Build(SchoolObjects school, Transform group)
    {
        var picture = CharacterBuilder.Picture("sweeper", CharacterDesign.SweeperWidth, CharacterDesign.SweeperHeight);
        var frame = CharacterBuilder.Create(school, SchoolCharacter.Sweeper, group, "Untagged", SchoolDesign.DefaultLayer, picture);
        // The pusher itself: what it meets gives way, never the sweeper.
        frame.Rigidbody.IsPushable = false;
        var agent = CharacterBuilder.Agent(frame);
        agent.Speed = CharacterDesign.SweeperSpeed;

        var pusher = frame.Body.AddComponent(new SphereCollider
        {
            Radius = CharacterDesign.SweeperBodyRadius,
            Center = new Vector3(0f, PlayDesign.BodyHeight, 0f),
            Enabled = false,
        });
        // Its own child, so arriving at a waypoint is still told by the body's small trigger.
        var reach = new GameObject("MopReach") { Layer = Layers.NoTap };
        reach.Transform.SetParent(frame.Body.Transform, worldPositionStays: false);
        reach.AddComponent(new SphereCollider { Radius = CharacterDesign.SweeperReachRadius, Center = new Vector3(0f, PlayDesign.BodyHeight, 0f), IsTrigger = true });

        var home = frame.Points.Home.Transform;
        var mop = frame.Root.AddComponent(CharacterBuilder.Framework(new NPC_Mop
        {
            navMeshAgent = agent,
            rbody = frame.Rigidbody,
            markerTag = frame.Points.MarkerTag ?? string.Empty,
            colliderToMop = pusher,
            minMaxRelaxTime = new Vector2(CharacterDesign.SweeperRestMin, CharacterDesign.SweeperRestMax),
            startPosition = home,
            mopAreaCollider = NoisyAreaAround(school, home.Position),
        }, frame, group));
        CharacterBuilder.Arrivals(frame, mop);
        return new Parts(mop, frame.Voice);
    }

    /// <summary>The noisy area the home lies in: the one switched on while the sweeper rests there.</summary>
    private static BoxCollider? NoisyAreaAround(SchoolObjects school, Vector3 home)
    {
        foreach (var area in school.SweeperNoisyAreas)
        {
            area.GetWorldBounds(out var min, out var max);
            if (home.X >= min.X && home.X <= max.X && home.Z >= min.Z && home.Z <= max.Z)
                return area;
        }
        return null;
    }
}
