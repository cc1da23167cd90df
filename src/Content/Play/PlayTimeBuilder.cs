/*
 * Builds the jump-rope girl and her rope, and ties the rope to the HUD. Build makes the rope
 * before the girl's component, which takes its game object; WireHud is a separate step because it
 * also needs the HUD's parts. Switching the rope object on starts RopeSwing, which turns the pivot
 * while animator events tell PlayTime_Rope when a jump window opens and closes.
 */
using System.Numerics;
using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>The jump-rope girl: her body and zone, her two looks, her music and lines, and her rope.</summary>
internal static class PlayTimeBuilder
{
    public sealed record Parts(NPC_PlayTime Girl, PlayTime_Rope Rope, AudioSource Voice);

    // The yellow of the rope in her hands in her picture.
    private static readonly Color RopeColour = new(0.96f, 0.78f, 0.2f);

    public static Parts Build(SchoolObjects school, Transform group, Camera playerCamera)
    {
        var normal = CharacterBuilder.Picture("playtime", CharacterDesign.GirlWidth, CharacterDesign.GirlHeight);
        var cut = CharacterBuilder.Picture("playtime_cut", CharacterDesign.GirlWidth, CharacterDesign.GirlHeight);
        var frame = CharacterBuilder.Create(school, SchoolCharacter.JumpRopeGirl, group, Tags.PlayTime, Layers.PlayTime, normal);
        var agent = CharacterBuilder.Agent(frame);
        var pushed = CharacterBuilder.PushCollider(frame);
        var zone = CharacterBuilder.Zone(frame, Tags.PlayTimePunishZone, CharacterDesign.GirlZoneRadius);
        frame.Voice.Loop = true;

        var rope = Rope(frame.Root.Transform, playerCamera);
        var girl = frame.Root.AddComponent(CharacterBuilder.Framework(new NPC_PlayTime
        {
            navMeshAgent = agent,
            rbody = frame.Rigidbody,
            colliderToMop = pushed,
            markerTag = frame.Points.MarkerTag ?? string.Empty,
            playTimeRope = rope.GameObject,
            sphereColliderZone = zone,
            meshRenderer = frame.Body.GetComponent<SpriteRenderer>(),
            playTimeMaterials = [normal, cut],
        }, frame, group));
        CharacterBuilder.Arrivals(frame, girl);
        return new Parts(girl, rope, frame.Voice);
    }

    /// <summary>Gives the rope its count and the jump button their places on the HUD.</summary>
    public static void WireHud(Parts girl, RopeJumpPanel.Parts hud)
    {
        // The link runs both ways: the rope holds the count text and the panel, and the jump
        // button holds the rope.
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
        // Created inactive so that RopeSwing's OnEnable, and with it the Turn state, waits until
        // the rope is switched on.
        var go = new GameObject("PlayTimeRope", active: false);
        go.Transform.SetParent(girl, worldPositionStays: false);
        var pivot = new GameObject("RopePivot").Transform;
        pivot.SetParent(go.Transform, worldPositionStays: false);
        pivot.LocalPosition = new Vector3(0f, CharacterDesign.RopeAxisHeight, 0f);
        var material = new Material("Rope", new Shader("rope", lit: false)) { Color = RopeColour };
        for (int i = 0; i < CharacterDesign.RopeBeads; i++)
        {
            // Runs from 0 at one hand to 1 at the other. The cast avoids integer division, and
            // RopeBeads must be at least 2, since a single bead would divide 0 by 0 and get NaN
            // for its place.
            float u = i / (float)(CharacterDesign.RopeBeads - 1);
            var bead = new GameObject("RopeBead");
            bead.Transform.SetParent(pivot, worldPositionStays: false);
            // At u = 0 the bead is on the axis at x = -RopeHalfWidth; at u = 0.5 it is at x = 0, a
            // full RopeRadius above. The arc points up while the pivot is unturned, which is the 0
            // degrees at the top that RopeSwing.AngleAt counts from.
            bead.Transform.LocalPosition = new Vector3(
                CharacterDesign.RopeHalfWidth * ((2f * u) - 1f),
                CharacterDesign.RopeRadius * MathF.Sin(MathF.PI * u),
                0f);
            bead.Transform.LocalScale = new Vector3(CharacterDesign.RopeThickness * 2f, CharacterDesign.RopeThickness, CharacterDesign.RopeThickness);
            bead.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Material = material });
        }

        var cameraAnim = playerCamera.GameObject.AddComponent<Animator>();
        var animator = go.AddComponent<Animator>();
        var rope = go.AddComponent(new PlayTime_Rope { cameraAnim = cameraAnim });
        playerCamera.GameObject.AddComponent(new CameraJump { animator = cameraAnim, rope = rope });
        // Events and picture use the same two constants: AngleAt gives 180 degrees, the floor,
        // halfway between opening and closing. Moving one constant therefore shifts the window and
        // the swing together.
        animator.AddEvent(RopeSwing.TurnState, CharacterDesign.RopeWindowOpens, rope.PlayTimeRopeWait);
        animator.AddEvent(RopeSwing.TurnState, CharacterDesign.RopeWindowCloses, rope.PlayTimeRopeWaitEnd);
        go.AddComponent(new RopeSwing { animator = animator, pivot = pivot });
        return rope;
    }
}
