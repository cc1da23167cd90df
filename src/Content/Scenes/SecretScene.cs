using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Scenes;

/// <summary>
/// The secret ending: a dim room where the player finds himself facing the teacher's figure, standing in
/// the trigger that plays the jingle and returns to the menu.
/// </summary>
public static class SecretScene
{
    public const float HalfSize = 4f;
    public const float WallHeight = 3.2f;

    public static readonly Vector3 PlayerStart = new(0f, 1f, -2.5f);

    /// <summary>Where the teacher's figure stands, facing the player.</summary>
    public static readonly Vector3 FigurePlace = new(0f, 0f, 2.5f);

    /// <summary>The figure's width and height.</summary>
    public static readonly Vector2 FigureSize = new(1.6f, 1.6f * 1.75f);

    public static void Build(GameEngine engine)
    {
        LongLivedObjects.Build();
        FreePointer.Build();
        var lit = new Engine.Shader("Lit");
        var walls = new Material("SecretWalls", lit) { Texture = new Texture("world/wall_office_red"), TilesPerUnit = 0.5f };
        var floor = new Material("SecretFloor", lit) { Texture = new Texture("world/floor_wood_red"), TilesPerUnit = 0.5f };
        float s = HalfSize, h = WallHeight;
        Static("Floor", MeshShape.Plane, floor, Vector3.Zero, new Vector3(2f * s, 1f, 2f * s), solid: false);
        Static("Ceiling", MeshShape.Box, walls, new Vector3(0f, h + 0.1f, 0f), new Vector3(2f * s, 0.2f, 2f * s), solid: false);
        Static("WallNorth", MeshShape.Box, walls, new Vector3(0f, h / 2f, s), new Vector3(2f * s, h, 0.4f));
        Static("WallSouth", MeshShape.Box, walls, new Vector3(0f, h / 2f, -s), new Vector3(2f * s, h, 0.4f));
        Static("WallEast", MeshShape.Box, walls, new Vector3(s, h / 2f, 0f), new Vector3(0.4f, h, 2f * s));
        Static("WallWest", MeshShape.Box, walls, new Vector3(-s, h / 2f, 0f), new Vector3(0.4f, h, 2f * s));

        var player = new GameObject(Tags.PlayerObjectName) { Tag = Tags.Player, Layer = Layers.Player };
        player.Transform.Position = PlayerStart;
        player.AddComponent(new Rigidbody { Drag = 8f });
        player.AddComponent(new SphereCollider { Radius = 0.4f });
        var eyes = new GameObject("Camera");
        eyes.Transform.SetParent(player.Transform, worldPositionStays: false);
        eyes.Transform.LocalPosition = new Vector3(0f, 0.65f, 0f);
        eyes.AddComponent(new Camera { BackgroundColor = Color.Black, FogDistance = 14f });
        eyes.AddComponent<AudioListener>();

        // The player appears inside the trigger, so it fires on the first physics step.
        var trigger = new GameObject("SecretTrigger") { Layer = Layers.SchoolTriggers };
        trigger.Transform.Position = new Vector3(0f, 1f, -1.5f);
        trigger.AddComponent(new BoxCollider { Size = new Vector3(2f * s, 2f, 4f), IsTrigger = true });
        trigger.AddComponent<Secret>();

        Figure(player.Transform);
        Backdrop();
        _ = engine;
    }

    /// <summary>The teacher's figure: a flat picture whose four corners four control points hold, facing the player.</summary>
    private static void Figure(Transform player)
    {
        var figure = new GameObject("SecretGorvo");
        figure.Transform.Position = FigurePlace;
        figure.Transform.Rotation = Rotations.LookRotation(-Vector3.UnitZ);
        float w = FigureSize.X / 2f, h = FigureSize.Y;
        var mesh = new Mesh("SecretGorvo");
        // Both faces, so the figure is there from behind too.
        mesh.SetData(
            [new(-w, 0f, 0f), new(w, 0f, 0f), new(w, h, 0f), new(-w, h, 0f)],
            [new(1f, 1f), new(0f, 1f), new(0f, 0f), new(1f, 0f)],
            [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2]);
        var material = new Material("SecretGorvo", new Engine.Shader("Figure", lit: false)) { Texture = new Texture("characters/gorvo_stand") };
        figure.AddComponent(new MeshRenderer { Shape = MeshShape.Custom, Mesh = mesh, Material = material });
        var anim = figure.AddComponent<Animator>();
        var points = new Transform[SecretGorvo.CornerCount];
        for (int i = 0; i < points.Length; i++)
        {
            var point = new GameObject($"Corner{i}");
            point.Transform.SetParent(figure.Transform, worldPositionStays: false);
            points[i] = point.Transform;
        }
        figure.AddComponent(new SecretGorvo { points = points, playerTform = player, tform = figure.Transform, anim = anim });
        figure.AddComponent(new FigureSway { anim = anim, points = points });
    }

    /// <summary>
    /// A screen on the wall behind the player that would show him the device camera; without a camera it
    /// shows its own picture, the red room at night.
    /// </summary>
    private static void Backdrop()
    {
        var screen = new GameObject("CameraBackdrop");
        screen.Transform.Position = new Vector3(0f, 1.7f, -HalfSize + 0.25f);
        screen.Transform.Rotation = Rotations.LookRotation(-Vector3.UnitZ);
        screen.Transform.LocalScale = new Vector3(2.4f, 1.35f, 1f);
        var material = new Material("CameraBackdrop", new Engine.Shader("Screen", lit: false)) { Texture = new Texture("screens/secret_bg") };
        screen.AddComponent(new MeshRenderer { Shape = MeshShape.Quad, Material = material });
        screen.AddComponent<WebCamera>();
    }

    private static void Static(string name, MeshShape shape, Material material, Vector3 position, Vector3 size, bool solid = true)
    {
        var go = new GameObject(name) { IsStatic = true, Layer = Layers.SightBlocking };
        go.Transform.Position = position;
        go.Transform.LocalScale = size;
        go.AddComponent(new MeshRenderer { Shape = shape, Material = material, IsStaticGeometry = true });
        if (solid)
            go.AddComponent(new BoxCollider());
    }
}
