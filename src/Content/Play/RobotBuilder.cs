using GorvoSchool.Content.Audio;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>
/// The hugging robot: a walking body (tagged and layered for the player's touch and sight) that wakes with the
/// characters, its catching trigger, detection zone and arrival trigger, its eight views, and its two sources.
/// </summary>
internal static class RobotBuilder
{
    public sealed record Parts(NPC_1stPrize Robot, AudioSource Voice, AudioSource Back);

    private const int Views = 8;

    public static Parts Build(SchoolObjects school, Transform charactersGroup, Camera playerCamera)
    {
        var points = school.Characters[SchoolCharacter.Robot];
        var go = new GameObject("1stPrize");
        go.Transform.SetParent(charactersGroup, worldPositionStays: false);
        go.Transform.Position = points.Home.Transform.Position;
        var agent = go.AddComponent(new NavMeshAgent
        {
            Enabled = false,
            Speed = 0f,
            Acceleration = PlayDesign.RobotAcceleration,
            AngularSpeed = PlayDesign.RobotAngularSpeed,
        });
        var rigidbody = go.AddComponent(new Rigidbody { IsKinematic = true });
        var voice = go.AddComponent(WorldWiring.Positional(PlayDesign.VoiceMinDistance, PlayDesign.VoiceMaxDistance));
        voice.Loop = true;
        // Its second source hums the motor under whatever line the first one speaks.
        var back = go.AddComponent(WorldWiring.Positional(PlayDesign.VoiceMinDistance, PlayDesign.VoiceMaxDistance));
        back.Loop = true;
        back.Volume = PlayDesign.RobotBackVolume;
        back.Clip = ClipLibrary.Get(nameof(AudioManager.ac_Firstprize_Motor), out _);

        var body = CharacterBody.Create("1stPrizeBody", go.Transform, Tags.FirstPrize, Layers.FirstPrize);
        var views = new Sprite?[Views];
        for (int i = 0; i < Views; i++)
            views[i] = Pictures.World($"characters/robot_{i * 45:000}", PlayDesign.RobotSize, PlayDesign.RobotSize);
        var picture = body.AddComponent(new SpriteRenderer { Sprite = views[0] });
        var material = new Material("1stPrizeSprite", new Shader("robot_angles", lit: false));
        body.AddComponent(new RobotLook { spriteMaterial = material, image = picture, views = views, viewer = playerCamera.Transform });
        var catcher = CharacterBody.Catcher(body, PlayDesign.RobotCatchRadius, enabled: true);
        var pushed = CharacterBody.Pushed(body, PlayDesign.RobotCatchRadius);
        CharacterBody.Zone(body.Transform, "1stPrizeZone", Tags.FirstPrizePunishZone, PlayDesign.RobotZoneRadius);

        var robot = go.AddComponent(new NPC_1stPrize
        {
            gObject = body,
            tform = go.Transform,
            movePointsParent = points.WaypointsParent.Transform,
            startParent = charactersGroup,
            navMeshAgent = agent,
            rbody = rigidbody,
            markerTag = points.MarkerTag ?? string.Empty,
            colliderToMop = pushed,
            spriteMaterial = material,
            sphereCollider = catcher,
        });
        CharacterBody.Feet(body.Transform, robot, points.MarkerTag);
        body.SetActive(false);
        return new Parts(robot, voice, back);
    }
}
