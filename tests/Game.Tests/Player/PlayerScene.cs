using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Play;
using GorvoSchool.Content.Scenes;
using GorvoSchool.Content.School;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Player;

/// <summary>
/// A small game scene around the player, made by the game's own builders: the long-lived objects, the
/// player with his camera, driver and desktop controls, and the HUD with its touch panels, on a 1920x1080
/// screen, standing at the origin of an empty floor. Characters and world objects are added by the tests
/// that need them.
/// </summary>
public sealed class PlayerScene
{
    public const float Step = 0.02f;

    public PlayerScene(bool stealth = false, bool stamina = false, Action<PlayerScene>? build = null)
    {
        Engine = new GameEngine(new EngineOptions { Seed = 1 });
        Engine.Ui.SetScreenSize(1920, 1080);
        // As in the game, the long-lived objects come first, and the boosts are set before the room loads.
        Engine.Scenes.SetBuildList(
        [
            new SceneDefinition("Start", _ => LongLivedObjects.Build()),
            new SceneDefinition("PlayerRoom", _ => Build(build)),
        ]);
        Engine.Scenes.LoadScene(0);
        Engine.Step(Step);
        Settings.isStealthBonus = stealth;
        Settings.isStaminaBonus = stamina;
        Engine.Scenes.LoadScene(1);
        Engine.Step(Step);
    }

    public GameEngine Engine { get; }

    public Game Game { get; private set; } = null!;

    public UserSettings Settings => UserSettings.This;

    public GameCanvas Canvas { get; private set; } = null!;

    public Story Story { get; private set; } = null!;

    public PlayerController Player { get; private set; } = null!;

    public Rigidbody Body => Player.rbody!;

    public SphereCollider Sphere => Player.sphereCollider!;

    public Transform Camera => Player.camTform!;

    public GlobalUpdate Driver { get; private set; } = null!;

    public HiddenJoystickPanel Joystick { get; private set; } = null!;

    public GameObject JoystickVisual => Joystick.joysticObj!;

    public RectTransform BaseRect => Joystick.backStickTfrom!;

    public RectTransform StickRect => Joystick.frontStickTfrom!;

    public RotateTouch Rotate { get; private set; } = null!;

    public Canvas UiCanvas { get; private set; } = null!;

    public float Yaw => Player.Transform.EulerAngles.Y;

    /// <summary>
    /// How fast the player walked in the latest step, from how far he went: the body's velocity read after a
    /// step is already damped by its drag, the walk itself is not.
    /// </summary>
    public Vector3 Walked { get; private set; }

    /// <summary>Frames of exactly one physics step each.</summary>
    public void StepPhysics(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            var before = Player.Transform.Position;
            Engine.StepFrames(1, Step);
            Walked = (Player.Transform.Position - before) / Step;
        }
    }

    public void HoldJoystick(Vector2 direction) => Joystick.SetKeyDirection(direction);

    public void ReleaseJoystick() => Joystick.SetKeyDirection(Vector2.Zero);

    /// <summary>
    /// A static collider on <paramref name="layer"/> standing on the floor at <paramref name="position"/>,
    /// its body centred at the player's body height, as the characters' bodies are.
    /// </summary>
    public static GameObject Thing(string name, string tag, int layer, Vector3 position, bool trigger = false, float radius = 0.5f)
    {
        var obj = new GameObject(name) { Tag = tag, Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger, Center = new Vector3(0f, PlayDesign.BodyHeight, 0f) });
        return obj;
    }

    /// <summary>Something to tap, standing on the floor with the tap box the school gives its pick-ups.</summary>
    public static GameObject Clickable(string name, string tag, Vector3 position)
    {
        var obj = new GameObject(name) { Tag = tag };
        obj.Transform.Position = position;
        SchoolBuild.AddTapBox(obj);
        return obj;
    }

    /// <summary>A wall across the +Z axis at <paramref name="z"/>, on the sight-blocking layer.</summary>
    public static GameObject Wall(float z)
    {
        var wall = new GameObject("Wall") { Layer = Layers.SightBlocking };
        wall.Transform.Position = new Vector3(0f, 0f, z);
        wall.AddComponent(new BoxCollider { Size = new Vector3(20f, 4f, 0.2f) });
        return wall;
    }

    private void Build(Action<PlayerScene>? build)
    {
        LongLivedObjects.Build();
        Game = new GameObject("Game").AddComponent<Game>();
        Story = new GameObject("Story").AddComponent<Story>();
        Game.story = Story;
        Game.as_Mop = new GameObject("MopVoice").AddComponent<AudioSource>();

        var player = PlayerBuilder.Build(Vector3.Zero, touch: true);
        Player = player.Controller;
        Driver = player.Driver;
        Game.playerController = Player;
        Game.gloabalUpdate = Driver;

        var hud = GameHud.Build(touchLaunch: true);
        hud.WireRegistry(Game);
        hud.WirePlayer(Player);
        Canvas = hud.Hud;
        Joystick = hud.Joystick;
        Rotate = hud.Rotate;
        UiCanvas = hud.MainCanvas.GetComponent<Canvas>()!;
        build?.Invoke(this);
    }

    public static Image Box(string name, Component parent, float x, float y, float width, float height, Vector2 pivot)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform);
        obj.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = pivot,
            AnchoredPosition = new Vector2(x, y),
            SizeDelta = new Vector2(width, height),
        });
        return obj.AddComponent(new Image());
    }
}
