using System.Numerics;
using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>
/// The jump-rope girl: a walking figure whose body (tagged and layered for the player's touch and sight) wakes
/// with the characters, her detection zone and arrival trigger on it, her music and lines, and her rope.
/// </summary>
internal static class PlayTimeBuilder
{
    public sealed record Parts(NPC_PlayTime Girl, PlayTime_Rope Rope, AudioSource Voice);

    private static readonly Color RopeColour = new(0.95f, 0.35f, 0.55f);

    public static Parts Build(SchoolObjects school, Transform charactersGroup, Camera playerCamera)
    {
        var points = school.Characters[SchoolCharacter.JumpRopeGirl];
        var go = new GameObject("PlayTime");
        go.Transform.SetParent(charactersGroup, worldPositionStays: false);
        go.Transform.Position = points.Home.Transform.Position;
        var agent = go.AddComponent(new NavMeshAgent
        {
            Enabled = false,
            Speed = 0f,
            Acceleration = PlayDesign.GirlAcceleration,
            AngularSpeed = PlayDesign.GirlAngularSpeed,
        });
        var rigidbody = go.AddComponent(new Rigidbody { IsKinematic = true });
        var voice = go.AddComponent(WorldWiring.Positional(PlayDesign.VoiceMinDistance, PlayDesign.VoiceMaxDistance));
        voice.Loop = true;

        // The body sleeps until the story wakes the characters; the loadout can then keep it asleep.
        var body = CharacterBody.Create("PlayTimeBody", go.Transform, Tags.PlayTime, Layers.PlayTime);
        var normal = Pictures.World("characters/playtime", PlayDesign.GirlWidth, PlayDesign.GirlHeight);
        var cut = Pictures.World("characters/playtime_cut", PlayDesign.GirlWidth, PlayDesign.GirlHeight);
        var picture = body.AddComponent(new SpriteRenderer { Sprite = normal });
        CharacterBody.Catcher(body, PlayDesign.GirlCatchRadius, enabled: true);
        var pushed = CharacterBody.Pushed(body, PlayDesign.GirlCatchRadius);
        var zone = CharacterBody.Zone(body.Transform, "PlayTimeZone", Tags.PlayTimePunishZone, PlayDesign.GirlZoneRadius);

        var rope = Rope(go.Transform, playerCamera);
        var girl = go.AddComponent(new NPC_PlayTime
        {
            gObject = body,
            tform = go.Transform,
            movePointsParent = points.WaypointsParent.Transform,
            startParent = charactersGroup,
            navMeshAgent = agent,
            rbody = rigidbody,
            markerTag = points.MarkerTag ?? string.Empty,
            colliderToMop = pushed,
            playTimeRope = rope.GameObject,
            sphereColliderZone = zone,
            meshRenderer = picture,
            playTimeMaterials = [normal, cut],
        });
        CharacterBody.Feet(body.Transform, girl, points.MarkerTag);
        body.SetActive(false);
        return new Parts(girl, rope, voice);
    }

    /// <summary>Gives the rope its count and the jump button their places on the HUD.</summary>
    public static void WireHud(Parts girl, RopeJumpPanel.Parts hud)
    {
        girl.Rope.jumpCountText = hud.Count;
        girl.Rope.go_JumpPanel = hud.Panel;
        hud.Button.rope = girl.Rope;
    }

    /// <summary>
    /// The rope: beads on an arc between her hands, turned about the level axis through them. Its animator's
    /// looping state opens each jump window as the rope nears the floor and closes it after.
    /// </summary>
    private static PlayTime_Rope Rope(Transform girl, Camera playerCamera)
    {
        var go = new GameObject("PlayTimeRope", active: false);
        go.Transform.SetParent(girl, worldPositionStays: false);
        var pivot = new GameObject("RopePivot").Transform;
        pivot.SetParent(go.Transform, worldPositionStays: false);
        pivot.LocalPosition = new Vector3(0f, PlayDesign.RopeAxisHeight, 0f);
        var material = new Material("Rope", new Shader("rope", lit: false)) { Color = RopeColour };
        for (int i = 0; i < PlayDesign.RopeBeads; i++)
        {
            float u = i / (float)(PlayDesign.RopeBeads - 1);
            var bead = new GameObject("RopeBead");
            bead.Transform.SetParent(pivot, worldPositionStays: false);
            bead.Transform.LocalPosition = new Vector3(
                PlayDesign.RopeHalfWidth * ((2f * u) - 1f),
                PlayDesign.RopeRadius * MathF.Sin(MathF.PI * u),
                0f);
            bead.Transform.LocalScale = new Vector3(PlayDesign.RopeThickness * 2f, PlayDesign.RopeThickness, PlayDesign.RopeThickness);
            bead.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Material = material });
        }

        var cameraAnim = playerCamera.GameObject.AddComponent<Animator>();
        playerCamera.GameObject.AddComponent(new CameraJump { animator = cameraAnim });

        var animator = go.AddComponent<Animator>();
        var rope = go.AddComponent(new PlayTime_Rope { cameraAnim = cameraAnim });
        animator.AddEvent(RopeSwing.TurnState, PlayDesign.RopeWindowOpens, rope.PlayTimeRopeWait);
        animator.AddEvent(RopeSwing.TurnState, PlayDesign.RopeWindowCloses, rope.PlayTimeRopeWaitEnd);
        go.AddComponent(new RopeSwing { animator = animator, pivot = pivot });
        return rope;
    }
}
