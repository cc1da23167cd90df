using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.World;

/// <summary>
/// A small game scene: the registry, story, settings, audio manager with made-up clips, the movement
/// driver and a HUD whose every widget is a real object. Doors, walkers and markers are added on demand.
/// </summary>
public sealed class WorldScene
{
    public const string EmptyHandName = "hand-empty";

    private WorldScene(bool withShop, bool shopActive, bool endless)
    {
        Engine = new GameEngine(new EngineOptions { Seed = 1 });
        Engine.Scenes.SetBuildList([new SceneDefinition(SceneNames.Menu, _ => new GameObject("menu"))]);
        Engine.Build(() =>
        {
            // The long-lived objects come first, as the first scene makes them before any game scene.
            Settings = new GameObject("UserSettings").AddComponent<UserSettings>();
            Settings.isEndless = endless;
            MadeUpAudio.Manager(clipLength: 1f);
            Game = new GameObject("Game").AddComponent<Game>();
            Story = new GameObject("Story").AddComponent<Story>();
            if (withShop)
            {
                var shop = new GameObject("Shop").AddComponent<Shop>();
                shop.isShopActive = shopActive;
                // The shop's own wake is not written yet; stand in for its registration.
                Singleton<Shop>.Instance ??= shop;
            }
            Driver = new GameObject("GlobalUpdate").AddComponent<GlobalUpdate>();
            Player = new GameObject("Player").AddComponent<PlayerController>();
            Quiz = new GameObject("Quiz").AddComponent<NotebookExamples>();
            Canvas = BuildCanvas();
            Game.story = Story;
            Game.gloabalUpdate = Driver;
            Game.playerController = Player;
            Game.gameCanvas = Canvas;
            Game.notebookExamples = Quiz;
        });
        Engine.StepFrames(1);
    }

    public GameEngine Engine { get; }

    public Game Game { get; private set; } = null!;

    public Story Story { get; private set; } = null!;

    public UserSettings Settings { get; private set; } = null!;

    public GlobalUpdate Driver { get; private set; } = null!;

    public PlayerController Player { get; private set; } = null!;

    public NotebookExamples Quiz { get; private set; } = null!;

    public GameCanvas Canvas { get; private set; } = null!;

    public Sprite[] ItemSprites { get; } = new Sprite[10];

    public Sprite EmptyHand { get; } = NewSprite(EmptyHandName);

    public Image Hand { get; private set; } = null!;

    public Image[] Slots { get; } = new Image[3];

    public Image[] Backs { get; } = new Image[3];

    public Text ItemName { get; private set; } = null!;

    public Text SkipsText { get; private set; } = null!;

    public Image RunBar { get; private set; } = null!;

    public Toggle RunToggle { get; private set; } = null!;

    public GameObject RunRest { get; private set; } = null!;

    public GameObject UseButton { get; private set; } = null!;

    public GameObject PunishNotice { get; private set; } = null!;

    public Text PunishTime { get; private set; } = null!;

    public GameObject PausePanel { get; private set; } = null!;

    public GameObject FreeSkip { get; private set; } = null!;

    public GameObject PaidSkip { get; private set; } = null!;

    public Animator HandAnimator { get; private set; } = null!;

    public static WorldScene Create(bool withShop = true, bool shopActive = true, bool endless = false) =>
        new(withShop, shopActive, endless);

    public static Sprite NewSprite(string name) => new(name, new Texture(name, 4, 4), Vector2.One);

    /// <summary>The item in each slot, read from the slot pictures (sprite i is item i).</summary>
    public Game.DynamicItemType[] SlotItems()
    {
        var items = new Game.DynamicItemType[3];
        for (int i = 0; i < 3; i++)
            items[i] = (Game.DynamicItemType)Array.IndexOf(ItemSprites, Slots[i].Sprite);
        return items;
    }

    public int Plays(string clipName) => Engine.Audio.PlayLog.CountOf(AudioEventKind.Play, clipName);

    public int PlaysOn(string sourceName)
    {
        int n = 0;
        foreach (var entry in Engine.Audio.PlayLog)
        {
            if (entry.Kind == AudioEventKind.Play && entry.SourceName == sourceName)
                n++;
        }
        return n;
    }

    public DoorRig AddDoor(Game.DoorType type, Vector3 position)
    {
        DoorRig? rig = null;
        Engine.Build(() => rig = new DoorRig(type, position));
        Engine.StepFrames(1);
        return rig!;
    }

    /// <summary>A kinematic body with a small sphere, moved by hand into and out of triggers.</summary>
    public Transform AddWalker(string tag, Vector3 position)
    {
        Transform? walker = null;
        Engine.Build(() =>
        {
            var obj = new GameObject("walker-" + tag) { Tag = tag };
            obj.Transform.Position = position;
            obj.AddComponent<Rigidbody>().IsKinematic = true;
            obj.AddComponent<SphereCollider>().Radius = 0.25f;
            walker = obj.Transform;
        });
        Engine.StepFrames(1);
        return walker!;
    }

    /// <summary>Moves a body and lets enough frames pass for a physics step to notice.</summary>
    public void MoveTo(Transform body, Vector3 position)
    {
        body.Position = position;
        Engine.StepFrames(3);
    }

    private GameCanvas BuildCanvas()
    {
        for (int i = 0; i < ItemSprites.Length; i++)
            ItemSprites[i] = NewSprite("item-" + i);
        var handObject = new GameObject("MinecraftHand");
        HandAnimator = handObject.AddComponent<Animator>();
        var swing = handObject.AddComponent<MinecraftHand>();
        Hand = NewImage("ImageHand");
        ItemName = NewText("ItemName");
        SkipsText = NewText("SkipsCount");
        RunBar = NewImage("RunBar");
        RunBar.Fill = ImageFill.Horizontal;
        RunToggle = new GameObject("RunToggle").AddComponent<Toggle>();
        RunRest = new GameObject("RunRest", active: false);
        UseButton = new GameObject("UseButton", active: false);
        PunishNotice = new GameObject("PrincipalPunish", active: false);
        PunishTime = NewText("PunishTime");
        PausePanel = new GameObject("PanelPause", active: false);
        FreeSkip = new GameObject("SkipButton", active: false);
        PaidSkip = new GameObject("SkipButton2", active: false);
        for (int i = 0; i < 3; i++)
        {
            Slots[i] = NewImage("Slot" + i);
            Slots[i].Sprite = ItemSprites[0];
            Backs[i] = NewImage("SlotBack" + i);
        }
        var canvas = new GameObject("GameCanvas").AddComponent<GameCanvas>();
        canvas.minecraftHand = swing;
        canvas.imageHand = Hand;
        canvas.spriteEmpty = EmptyHand;
        canvas.go_PanelPause = PausePanel;
        canvas.inventoryItemsImage = Slots;
        canvas.inventorySprites = ItemSprites;
        canvas.inventoryBackImage = Backs;
        canvas.notebookExamples = Quiz;
        canvas.itemNameText = ItemName;
        canvas.skipsCountText = SkipsText;
        canvas.runImage = RunBar;
        canvas.runToggle = RunToggle;
        // Wired as the scene wires it: the toggle reaches the run switch through the HUD.
        RunToggle.ValueChanged.AddListener(canvas.RunToggle);
        canvas.runRestObject = RunRest;
        canvas.useButtonObject = UseButton;
        canvas.principalPunishGameobject = PunishNotice;
        canvas.punishTimerPrincipalText = PunishTime;
        canvas.skipButtonObject = FreeSkip;
        canvas.skipButtonObject2 = PaidSkip;
        return canvas;
    }

    private static Image NewImage(string name) => new GameObject(name).AddComponent<Image>();

    private static Text NewText(string name) => new GameObject(name).AddComponent<Text>();
}
