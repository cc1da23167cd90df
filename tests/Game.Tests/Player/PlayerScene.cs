using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Player;

/// <summary>
/// A small game scene around the player: registry, settings, audio, HUD and story shells, the player's body
/// with its camera, the fixed-step driver, the hidden joystick on the left half of a 1920x1080 screen and the
/// rotate panel on the right half. Characters and world objects are added by the tests that need them.
/// </summary>
public sealed class PlayerScene
{
    public const float Step = 0.02f;

    public PlayerScene(bool stealth = false, bool stamina = false, Action<PlayerScene>? build = null)
    {
        Engine = new GameEngine(new EngineOptions { Seed = 1 });
        Engine.Ui.SetScreenSize(1920, 1080);
        Engine.Build(() =>
        {
            Game = new GameObject("Game").AddComponent<Game>();
            Settings = new GameObject("UserSettings").AddComponent<UserSettings>();
            Settings.isStealthBonus = stealth;
            Settings.isStaminaBonus = stamina;
            MadeUpAudio.Manager(clipLength: 1f);
            Canvas = new GameObject("GameCanvas").AddComponent<GameCanvas>();
            Story = new GameObject("Story").AddComponent<Story>();
            Game.gameCanvas = Canvas;
            Game.story = Story;
            Game.as_Mop = new GameObject("MopVoice").AddComponent<AudioSource>();

            BuildPlayer();
            BuildControls();
            Driver = new GameObject("GlobalUpdate").AddComponent<GlobalUpdate>();
            Game.gloabalUpdate = Driver;
            build?.Invoke(this);
        });
        Engine.Step(Step);
    }

    public GameEngine Engine { get; }

    public Game Game { get; private set; } = null!;

    public UserSettings Settings { get; private set; } = null!;

    public GameCanvas Canvas { get; private set; } = null!;

    public Story Story { get; private set; } = null!;

    public PlayerController Player { get; private set; } = null!;

    public Rigidbody Body { get; private set; } = null!;

    public SphereCollider Sphere { get; private set; } = null!;

    public Transform Camera { get; private set; } = null!;

    public GlobalUpdate Driver { get; private set; } = null!;

    public HiddenJoystickPanel Joystick { get; private set; } = null!;

    public GameObject JoystickVisual { get; private set; } = null!;

    public RectTransform BaseRect { get; private set; } = null!;

    public RectTransform StickRect { get; private set; } = null!;

    public RotateTouch Rotate { get; private set; } = null!;

    public Canvas UiCanvas { get; private set; } = null!;

    public float Yaw => Player.Transform.EulerAngles.Y;

    /// <summary>Frames of exactly one physics step each.</summary>
    public void StepPhysics(int steps = 1) => Engine.StepFrames(steps, Step);

    public void HoldJoystick(Vector2 direction) => Joystick.SetKeyDirection(direction);

    public void ReleaseJoystick() => Joystick.SetKeyDirection(Vector2.Zero);

    /// <summary>A static collider on <paramref name="layer"/> at <paramref name="position"/>.</summary>
    public static GameObject Thing(string name, string tag, int layer, Vector3 position, bool trigger = false, float radius = 0.5f)
    {
        var obj = new GameObject(name) { Tag = tag, Layer = layer };
        obj.Transform.Position = position;
        obj.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });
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

    private void BuildPlayer()
    {
        var obj = new GameObject(Tags.PlayerObjectName) { Tag = Tags.Player, Layer = Layers.Player };
        Body = obj.AddComponent<Rigidbody>();
        Sphere = obj.AddComponent(new SphereCollider { Radius = 0.4f });
        var cam = new GameObject("Camera");
        cam.Transform.SetParent(obj.Transform);
        var camera = cam.AddComponent<Camera>();
        Camera = cam.Transform;
        Player = obj.AddComponent(new PlayerController
        {
            speed2 = PlayerDesign.Speed2,
            tform = obj.Transform,
            rbody = Body,
            sphereCollider = Sphere,
            camTform = cam.Transform,
            moveSpeed = PlayerDesign.MoveSpeed,
            moveSpeedRun = PlayerDesign.MoveSpeedRun,
            rotateSpeed = PlayerDesign.RotateSpeed,
            takeDistance = PlayerDesign.TakeDistance,
            takeRadius = PlayerDesign.TakeRadius,
            cam2 = camera,
        });
        Game.playerController = Player;
    }

    private void BuildControls()
    {
        UiCanvas = new GameObject("Canvas").AddComponent(new Canvas { ReferenceResolution = new Vector2(1920f, 1080f) });
        var panel = Box("JoystickPanel", UiCanvas, 0f, 0f, 960f, 1080f, Vector2.Zero);
        JoystickVisual = new GameObject("Joystick");
        JoystickVisual.Transform.SetParent(UiCanvas.Transform);
        var back = Box("Base", JoystickVisual.Transform, 0f, 0f, 120f, 120f, new Vector2(0.5f));
        var stick = Box("Stick", JoystickVisual.Transform, 0f, 0f, 60f, 60f, new Vector2(0.5f));
        back.RaycastTarget = false;
        stick.RaycastTarget = false;
        BaseRect = back.RectTransform;
        StickRect = stick.RectTransform;
        Joystick = panel.GameObject.AddComponent(new HiddenJoystickPanel
        {
            joysticObj = JoystickVisual,
            backStickTfrom = BaseRect,
            frontStickTfrom = StickRect,
            backStick = back,
            frontStick = stick,
        });
        Game.screenJoystick = Joystick;
        var rotatePanel = Box("RotatePanel", UiCanvas, 960f, 0f, 960f, 1080f, Vector2.Zero);
        Rotate = rotatePanel.GameObject.AddComponent(new RotateTouch { player = Player });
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
