/*
 * Assembles the room in one pass: materials from the coded pictures, the static shell, the loose
 * objects, the camera and finally the UI. Static and Billboard hold the setup shared by similar
 * objects, while the door and the blue box are built by hand because they differ from both. After
 * Build, TestRoomCamera moves the view and the button's listener changes the banner; nothing else
 * here reacts to input.
 */
using System.Numerics;
using GorvoSchool.Content.Ui;
using GorvoSchool.Engine;

namespace GorvoSchool.Content.Scenes;

/// <summary>
/// A small room that exercises every layer of the host: static walls merged per material, a dynamic box,
/// billboards with transparent edges, a door quad, and a camera walked by the keyboard.
/// </summary>
public static class TestRoomScene
{
    public const string Name = "TestRoom";

    /// <summary>
    /// Measured to the middle of the walls. They are 0.4 thick, so the inner faces stand at 5.8.
    /// </summary>
    public const float HalfSize = 6f;

    public const float WallHeight = 3f;

    /// <summary>Where the camera starts, looking along +Z.</summary>
    public static readonly Vector3 CameraStart = new(0f, 1.6f, -4.5f);

    /// <summary>The red pillar stands to the camera's right and the blue box to its left.</summary>
    public static readonly Vector3 PillarPosition = new(2.5f, 1.5f, 0f);

    public static readonly Vector3 BlueBoxPosition = new(-2.5f, 0.5f, 0.5f);

    public static void Build(GameEngine engine)
    {
        FreePointer.Build();
        var lit = new Engine.Shader("Lit");
        var unlit = new Engine.Shader("Unlit", lit: false);
        var bricks = new Material("Bricks", lit) { Texture = Texture.FromPixels("test_bricks", TestRoomPictures.Size, TestRoomPictures.Size, TestRoomPictures.Bricks()), TilesPerUnit = 0.5f };
        var tiles = new Material("Tiles", lit) { Texture = Texture.FromPixels("test_tiles", TestRoomPictures.Size, TestRoomPictures.Size, TestRoomPictures.Tiles()), TilesPerUnit = 0.5f };
        var ceiling = new Material("Ceiling", lit) { Color = new Engine.Color(0.85f, 0.85f, 0.8f) };
        var red = new Material("Pillar", lit) { Color = new Engine.Color(0.95f, 0.1f, 0.08f) };
        // The only unlit material here, so the box shows its plain colour beside the lit surfaces.
        var blue = new Material("BlueBox", unlit) { Color = new Engine.Color(0.1f, 0.2f, 0.95f) };

        float s = HalfSize, h = WallHeight;
        Static("Floor", MeshShape.Plane, tiles, new Vector3(0f, 0f, 0f), new Vector3(2f * s, 1f, 2f * s));
        // The centre sits half the slab's thickness above the walls, so its underside meets their
        // tops at exactly WallHeight.
        Static("Ceiling", MeshShape.Box, ceiling, new Vector3(0f, h + 0.1f, 0f), new Vector3((2f * s) + 0.4f, 0.2f, (2f * s) + 0.4f));
        // The north and south walls are 0.4 longer than the room, reaching x = -6.2 to 6.2, which
        // covers the ends of the east and west walls and closes the corners.
        Static("WallNorth", MeshShape.Box, bricks, new Vector3(0f, h / 2f, s), new Vector3((2f * s) + 0.4f, h, 0.4f));
        Static("WallSouth", MeshShape.Box, bricks, new Vector3(0f, h / 2f, -s), new Vector3((2f * s) + 0.4f, h, 0.4f));
        Static("WallEast", MeshShape.Box, bricks, new Vector3(s, h / 2f, 0f), new Vector3(0.4f, h, 2f * s));
        Static("WallWest", MeshShape.Box, bricks, new Vector3(-s, h / 2f, 0f), new Vector3(0.4f, h, 2f * s));
        // PillarPosition has its height written out as 1.5, half of WallHeight; change both
        // together or the pillar leaves the floor or the ceiling.
        Static("Pillar", MeshShape.Box, red, PillarPosition, new Vector3(0.8f, h, 0.8f));

        // Not marked static, unlike the shell, so it is drawn as a separate movable object; the 30
        // degree turn shows two of its sides.
        var box = new GameObject("BlueBox");
        box.Transform.Position = BlueBoxPosition;
        box.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        box.AddComponent(new MeshRenderer { Shape = MeshShape.Box, Material = blue });

        var figure = Texture.FromPixels("test_figure", TestRoomPictures.Size, TestRoomPictures.Size, TestRoomPictures.Figure());
        // Both figures share one sprite and differ only in tint, which works because the picture
        // is white apart from the eyes.
        var figureSprite = new Sprite("Figure", figure, new Vector2(0.9f, 1.6f));
        Billboard("FigureYellow", figureSprite, new Vector3(-0.9f, 0f, 2.5f), new Engine.Color(1f, 0.85f, 0.1f));
        Billboard("FigureGreen", figureSprite, new Vector3(0.6f, 0f, 3.5f), new Engine.Color(0.2f, 0.85f, 0.3f));

        var door = new GameObject("Door");
        // The wall's inner face is at s - 0.2, so the door hangs 0.02 in front of it and the two
        // surfaces do not flicker through each other.
        door.Transform.Position = new Vector3(0f, 0f, s - 0.22f);
        var doorSprite = new Sprite("Door", Texture.FromPixels("test_door", TestRoomPictures.Size, TestRoomPictures.Size, TestRoomPictures.Door()), new Vector2(1.3f, 2.3f));
        // Billboarding is switched off so that the door stays flat against its wall instead of
        // turning to the camera.
        door.AddComponent(new SpriteRenderer { Sprite = doorSprite, Billboard = false });

        var cam = new GameObject("MainCamera") { Tag = "MainCamera" };
        cam.Transform.Position = CameraStart;
        cam.AddComponent(new Engine.Camera { BackgroundColor = new Engine.Color(0.08f, 0.09f, 0.14f), FogDistance = 40f });
        cam.AddComponent(new TestRoomCamera());
        BuildUi();
        _ = engine;
    }

    public const string HelpText = "GorvoSchool test room - WASD to move, arrows to turn";

    public const string ClickedText = "Button clicked - the pointer reaches the UI";

    /// <summary>
    /// The banner hangs from the top middle and the button from the bottom left corner, so offsets
    /// point inwards: negative Y for the one, positive X and Y for the other.
    /// </summary>
    private static void BuildUi()
    {
        var canvas = new GameObject("Canvas").AddComponent(new Canvas());
        var banner = UiBuilder.Element("Banner", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1000f, 50f));
        // The banner's background takes no pointer hits, so it cannot swallow a click meant for
        // something beneath it.
        banner.AddComponent(new Engine.Image { Color = new Engine.Color(0f, 0f, 0f, 0.55f), RaycastTarget = false });
        var label = UiBuilder.Element("Label", banner.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000f, 50f))
            .AddComponent(new Text { Value = HelpText, FontSize = 28f, Color = Engine.Color.White });

        var buttonObject = UiBuilder.Element("Button", canvas.Transform, new Vector2(0f, 0f), new Vector2(150f, 60f), new Vector2(260f, 64f));
        buttonObject.AddComponent(new Engine.Image { Color = new Engine.Color(0.95f, 0.75f, 0.15f) });
        var button = buttonObject.AddComponent(new Button());
        UiBuilder.Element("Caption", buttonObject.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 64f))
            .AddComponent(new Text { Value = "Click me", FontSize = 30f, Color = new Engine.Color(0.15f, 0.1f, 0.05f) });
        // The listener keeps hold of the label and replaces the help text; further clicks set the
        // same text again, and nothing restores the first one.
        button.OnClick.AddListener(() => label.Value = ClickedText);
    }

    /// <summary>
    /// Adds a renderer but no collider, so these pieces are only seen and do not stop the camera.
    /// </summary>
    private static void Static(string name, MeshShape shape, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name) { IsStatic = true };
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.AddComponent(new MeshRenderer { Shape = shape, Material = material, IsStaticGeometry = true });
    }

    private static void Billboard(string name, Sprite sprite, Vector3 foot, Engine.Color tint)
    {
        var go = new GameObject(name);
        go.Transform.Position = foot;
        go.AddComponent(new SpriteRenderer { Sprite = sprite, Color = tint });
    }
}
