/*
 * Builds the robot so that its heading reaches the screen through a shared material: NPC_1stPrize
 * and RobotLook get the same instance, and RobotLook reads the angle from it to pick a picture by
 * where the camera stands. Two looping audio sources go with it, one for the voice and one for the
 * motor.
 */
using GorvoSchool.Content.Audio;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>The hugging robot: its body, catching trigger and zone, its eight views, and its two sources.</summary>
internal static class RobotBuilder
{
    public sealed record Parts(NPC_1stPrize Robot, AudioSource Voice, AudioSource Back);

    /// <summary>
    /// RobotLook divides 360 by the array's length, so this count and the 45 in the picture names
    /// must change together.
    /// </summary>
    private const int Views = 8;

    public static Parts Build(SchoolObjects school, Transform group, Camera playerCamera)
    {
        // Index 2 is robot_090: with the robot facing 0 and the viewer at 90 degrees, ViewIndex
        // gets 90 / 45 = 2. At -45 it gets -1, wrapped to 7, which is robot_315.
        var views = new Sprite?[Views];
        for (int i = 0; i < Views; i++)
            views[i] = CharacterBuilder.Picture($"robot_{i * 45:000}", CharacterDesign.RobotSize, CharacterDesign.RobotSize);
        var frame = CharacterBuilder.Create(school, SchoolCharacter.Robot, group, Tags.FirstPrize, Layers.FirstPrize, views[0]!);
        var agent = CharacterBuilder.Agent(frame);
        agent.Acceleration = CharacterDesign.RobotAcceleration;
        agent.AngularSpeed = CharacterDesign.RobotAngularSpeed;
        var pushed = CharacterBuilder.PushCollider(frame);
        CharacterBuilder.Zone(frame, Tags.FirstPrizePunishZone, CharacterDesign.RobotZoneRadius);
        frame.Voice.Loop = true;
        // Its second source hums the motor under whatever line the first one speaks.
        var back = frame.Root.AddComponent(WorldWiring.Positional(CharacterDesign.VoiceMinDistance, CharacterDesign.VoiceMaxDistance));
        back.Loop = true;
        back.Volume = CharacterDesign.RobotBackVolume;
        // The field's name serves as the library key, so renaming the field changes which clip is
        // asked for.
        back.Clip = ClipLibrary.Get(nameof(AudioManager.ac_Firstprize_Motor), out _);

        var material = new Material("1stPrizeSprite", new Shader("robot_angles", lit: false));
        frame.Body.AddComponent(new RobotLook
        {
            spriteMaterial = material,
            image = frame.Body.GetComponent<SpriteRenderer>(),
            views = views,
            viewer = playerCamera.Transform,
        });
        var robot = frame.Root.AddComponent(CharacterBuilder.Framework(new NPC_1stPrize
        {
            navMeshAgent = agent,
            rbody = frame.Rigidbody,
            colliderToMop = pushed,
            markerTag = frame.Points.MarkerTag ?? string.Empty,
            spriteMaterial = material,
            sphereCollider = frame.Touch,
        }, frame, group));
        CharacterBuilder.Arrivals(frame, robot);
        return new Parts(robot, frame.Voice, back);
    }
}
