using GorvoSchool.Content.Hud;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.World;

/// <summary>
/// A small game scene: the registry, story, settings, audio manager with made-up clips, the movement
/// driver and the game's own HUD; its widgets are read from what the HUD was given. Doors, walkers and
/// markers are added on demand.
/// </summary>
public sealed class WorldScene
{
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
            // The game's own HUD, wired to the HUD's and the quiz's own operations, as the scene builds it.
            Parts = GameHud.Build();
            Quiz = Parts.Quiz;
            Parts.WireRegistry(Game);
            Game.story = Story;
            Game.gloabalUpdate = Driver;
            Game.playerController = Player;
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

    public HudParts Parts { get; private set; } = null!;

    public GameCanvas Canvas => Parts.Hud;

    public Sprite?[] ItemSprites => Canvas.inventorySprites;

    public Sprite EmptyHand => Canvas.spriteEmpty!;

    public Image Hand => Canvas.imageHand!;

    public Image[] Slots => Canvas.inventoryItemsImage;

    public Image[] Backs => Canvas.inventoryBackImage;

    public Text ItemName => Canvas.itemNameText!;

    public Text SkipsText => Canvas.skipsCountText!;

    public Image RunBar => Canvas.runImage!;

    public Toggle RunToggle => Canvas.runToggle!;

    public GameObject RunRest => Canvas.runRestObject!;

    public GameObject UseButton => Canvas.useButtonObject!;

    public GameObject PunishNotice => Canvas.principalPunishGameobject!;

    public Text PunishTime => Canvas.punishTimerPrincipalText!;

    public GameObject PausePanel => Canvas.go_PanelPause!;

    public GameObject FreeSkip => Canvas.skipButtonObject!;

    public GameObject PaidSkip => Canvas.skipButtonObject2!;

    public Animator HandAnimator => Parts.HandAnimator;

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
}
