/*
 * Builds the ordinary, non-endless school through SchoolScene and then adds the viewing aids on
 * top. The school has to come first, because the object it returns supplies the positions for the
 * figures and the camera, and the materials for the red-look switch. Figures are bare sprites with
 * no scripts, so they stay where they are put.
 */
using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Scenes;

/// <summary>
/// The school with everyone standing at home and a free camera, for walking the level without the game's
/// rules: W/S/A/D walk, arrows turn, R switches the red look. Reachable with --scene SchoolWalk.
/// </summary>
public static class SchoolWalkScene
{
    public const string Name = "SchoolWalk";

    public const float EyeHeight = 1.6f;

    /// <summary>
    /// The teacher is not in this table because his place comes from TeacherStart, not from the
    /// Characters lookup.
    /// </summary>
    private static readonly (SchoolCharacter Who, string Picture, float Width, float Height)[] Figures =
    [
        (SchoolCharacter.Principal, "characters/principal", 1.7f, 1.7f),
        (SchoolCharacter.JumpRopeGirl, "characters/playtime", 1.7f, 1.7f),
        (SchoolCharacter.Robot, "characters/robot_000", 1.8f, 1.8f),
        (SchoolCharacter.SockPuppet, "characters/sock", 1.7f, 1.7f),
        (SchoolCharacter.Sweeper, "characters/sweeper", 1.7f, 1.7f),
        (SchoolCharacter.Bully, "characters/bully", 1.7f, 1.7f),
    ];

    public static void Build(GameEngine engine)
    {
        var school = SchoolScene.Build(engine, endless: false);
        FreePointer.Build();
        if (school.TeacherStart is { } teacher)
            Figure("Gorvo", teacher.Transform.Position, Pictures.World("characters/gorvo_stand", 2.2f, 2.2f));
        foreach (var (who, picture, width, height) in Figures)
        {
            // A character with no entry in the lookup is skipped, so the level can still be walked
            // without it.
            if (school.Characters.TryGetValue(who, out var points))
                Figure(who.ToString(), points.Home.Transform.Position, Pictures.World(picture, width, height));
        }

        var camera = new GameObject("WalkCamera");
        // With no player start the camera falls back to the origin; only X and Z are used, so eye
        // height holds either way.
        var start = school.PlayerStart?.Transform.Position ?? Vector3.Zero;
        camera.Transform.Position = new Vector3(start.X, EyeHeight, start.Z);
        camera.AddComponent(new Camera { FogDistance = 60f, BackgroundColor = new Color(0.05f, 0.05f, 0.07f) });
        camera.AddComponent<AudioListener>();
        camera.AddComponent(new TestRoomCamera { MoveSpeed = 6f });
        camera.AddComponent(new RedLookToggle { materials = school.Materials });
    }

    private static void Figure(string name, Vector3 at, Sprite sprite)
    {
        var go = new GameObject(name);
        // The height of the given point is dropped so that the figure is placed at floor level.
        go.Transform.Position = new Vector3(at.X, 0f, at.Z);
        go.AddComponent(new SpriteRenderer { Sprite = sprite });
    }
}
