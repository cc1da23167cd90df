using GorvoSchool.Content.Hud;
using GorvoSchool.Content.Play;
using GorvoSchool.Content.Scenes;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.World;

/// <summary>
/// A small game scene made by the game's own builders: every scene's long-lived objects (settings, shop,
/// ads, the audio manager with the game's sounds), the player and his driver, and the game's HUD; its
/// widgets are read from what the HUD was given.
/// </summary>
public sealed class WorldScene
{
    private WorldScene(bool withShop, bool shopActive, bool endless)
    {
        Engine = new GameEngine(new EngineOptions { Seed = 1 });
        // As in the game, the long-lived objects come first and the run's settings are made before it loads.
        Engine.Scenes.SetBuildList(
        [
            new SceneDefinition("Start", _ => LongLivedObjects.Build()),
            new SceneDefinition(SceneNames.Menu, MenuScene.Build),
            new SceneDefinition("World", _ => Build()),
        ]);
        Engine.Scenes.LoadScene(0);
        Engine.StepFrames(1);
        Settings.isEndless = endless;
        Shop.This!.isShopActive = shopActive;
        Engine.Scenes.LoadScene(2);
        Engine.StepFrames(1);
        if (!withShop)
        {
            // As if neither the shop nor the ad coordinator had ever been made.
            EngineObject.Destroy(Shop.This!.GameObject);
            EngineObject.Destroy(AdsController.This.GameObject);
            Engine.StepFrames(1);
        }
    }

    private void Build()
    {
        LongLivedObjects.Build();
        Game = new GameObject("Game").AddComponent<Game>();
        Story = new GameObject("Story").AddComponent<Story>();
        // The player stands well away from where the tests put their doors and walkers.
        var player = PlayerBuilder.Build(PlayerAside, touch: true);
        Driver = player.Driver;
        Player = player.Controller;
        Parts = GameHud.Build(touchLaunch: true);
        Quiz = Parts.Quiz;
        Parts.WireRegistry(Game);
        Parts.WirePlayer(Player);
        Game.story = Story;
        Game.gloabalUpdate = Driver;
        Game.playerController = Player;
    }

    public static readonly Vector3 PlayerAside = new(-40f, 0f, -40f);

    public GameEngine Engine { get; }

    public Game Game { get; private set; } = null!;

    public Story Story { get; private set; } = null!;

    public UserSettings Settings => UserSettings.This;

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

    public static WorldScene Create(bool withShop = true, bool shopActive = true, bool endless = false) => new(withShop, shopActive, endless);

    public static Sprite NewSprite(string name) => new(name, new Texture(name, 4, 4), Vector2.One);

    /// <summary>The item in each slot, read from the slot pictures (sprite i is item i).</summary>
    public Game.DynamicItemType[] SlotItems()
    {
        var items = new Game.DynamicItemType[3];
        for (int i = 0; i < 3; i++)
            items[i] = (Game.DynamicItemType)Array.IndexOf(ItemSprites, Slots[i].Sprite);
        return items;
    }

    /// <summary>Moves a body and lets enough frames pass for a physics step to notice.</summary>
    public void MoveTo(Transform body, Vector3 position)
    {
        body.Position = position;
        Engine.StepFrames(3);
    }
}
