/*
 * Builds the teacher as one object under the characters group and returns the parts other builders
 * need. Picture, animator, body, colliders, agent and voice are added first, because the teacher
 * component added last is given references to most of them. Both colliders start disabled and the
 * agent's speed is zero, so he neither catches nor walks until other code changes that.
 */
using System.Numerics;
using GorvoSchool.Content.School;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>The teacher: a tall figure with a catching trigger, an agent for his steps and his own voice.</summary>
internal static class TeacherBuilder
{
    /// <summary>
    /// Picture is the same renderer that GorvoLook works on, and StoryBuilder passes it to the
    /// story, so both act on one sprite.
    /// </summary>
    public sealed record Parts(NPC_Gorvo Teacher, SpriteRenderer Picture, AudioSource Voice);

    public static Parts Build(SchoolObjects school, Transform charactersGroup)
    {
        // The school must have a teacher start; without one this line throws.
        var start = school.TeacherStart!.Transform;
        var go = new GameObject("Gorvo") { Tag = Tags.Gorvo, Layer = Layers.Gorvo };
        go.Transform.SetParent(charactersGroup, worldPositionStays: false);
        // Set after parenting and as a world position, so he stands on the start point wherever
        // the group itself lies.
        go.Transform.Position = start.Position;

        // Both pictures get the same width and height, so changing from one to the other does not
        // resize him.
        var standing = Pictures.World("characters/gorvo_stand", PlayDesign.TeacherWidth, PlayDesign.TeacherHeight);
        var stepping = Pictures.World("characters/gorvo_step", PlayDesign.TeacherWidth, PlayDesign.TeacherHeight);
        var picture = go.AddComponent(new SpriteRenderer { Sprite = standing });
        var animator = go.AddComponent<Animator>();
        go.AddComponent(new GorvoLook { animator = animator, image = picture, standing = standing, stepping = stepping });

        // Pushable: the sweeper shoves him by his pushed collider while its trigger touches him.
        var body = go.AddComponent(new Rigidbody { IsKinematic = true, IsPushable = true });
        // The catching trigger is armed when he starts; until then he cannot end the run.
        var catcher = go.AddComponent(new SphereCollider
        {
            Radius = PlayDesign.TeacherCatchRadius,
            Center = new Vector3(0f, PlayDesign.BodyHeight, 0f),
            IsTrigger = true,
            Enabled = false,
        });
        // Same radius and centre as the catcher, but solid instead of a trigger. They are separate
        // references on the teacher, so one can be enabled without the other.
        var pushed = go.AddComponent(new SphereCollider
        {
            Radius = PlayDesign.TeacherCatchRadius,
            Center = new Vector3(0f, PlayDesign.BodyHeight, 0f),
            Enabled = false,
        });
        var agent = go.AddComponent(new NavMeshAgent
        {
            Acceleration = PlayDesign.TeacherAcceleration,
            AngularSpeed = PlayDesign.TeacherAngularSpeed,
            Speed = 0f,
        });
        var voice = go.AddComponent(WorldWiring.Positional(PlayDesign.VoiceMinDistance, PlayDesign.VoiceMaxDistance));

        var teacher = go.AddComponent(new NPC_Gorvo
        {
            tform = go.Transform,
            navMeshAgent = agent,
            anim = animator,
            sphereCollider = catcher,
            startPoint = start,
            rbody = body,
            colliderToMop = pushed,
            doorMoveTforms = Transforms(school.TeacherDoorPoints),
            schoolMoveTforms = Transforms(school.TeacherSchoolPoints),
            startParent = charactersGroup,
        });
        return new Parts(teacher, picture, voice);
    }

    /// <summary>
    /// Keeps the order of the points, so index i of the result is point i of the list; an empty
    /// list gives an empty array.
    /// </summary>
    private static Transform?[] Transforms(List<GameObject> points)
    {
        var result = new Transform?[points.Count];
        for (int i = 0; i < points.Count; i++)
            result[i] = points[i].Transform;
        return result;
    }
}
