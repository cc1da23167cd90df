using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The head-up display: inventory, stamina, detention notice, pause and the skip buttons.</summary>
public sealed partial class GameCanvas : Script
{
    public const int SlotCount = 3;
    public const int FreeSkipsPerRun = 3;

    public MinecraftHand? minecraftHand;
    public Image? imageHand;
    public Sprite? spriteEmpty;
    public GameObject? go_PanelPause;
    private readonly Game.DynamicItemType[] inventoryType = new Game.DynamicItemType[SlotCount];
    public Image[] inventoryItemsImage = new Image[SlotCount];
    public Sprite?[] inventorySprites = new Sprite?[10];
    public Image[] inventoryBackImage = new Image[SlotCount];
    public NotebookExamples? notebookExamples;
    private int currentItemIndex;

    /// <summary>The selected inventory slot (0 to 2), whichever control chose it.</summary>
    public int CurrentSlot => currentItemIndex;
    public Text? itemNameText;
    public Text? skipsCountText;
    public Image? runImage;
    public Toggle? runToggle;
    public GameObject? runRestObject;
    public GameObject? useButtonObject;
    public GameObject? principalPunishGameobject;
    public Text? punishTimerPrincipalText;
    private int bsodaLounchNum;

    // The machines are pictures, so their idle (0) and playing (1) looks are pictures of each machine's own.
    public SpriteRenderer? phoneRenderer;
    public SpriteRenderer? magnitolaRenderer;
    public Sprite?[] magnitolaMaterial = new Sprite?[2];
    public Sprite?[] phoneMaterial = new Sprite?[2];
    public GameObject? skipButtonObject;
    public GameObject? skipButtonObject2;
    private Color unSelected;

    /// <summary>The back of a slot that is not selected.</summary>
    public static readonly Color SlotUnselected = new(0.25f, 0.296875f, 0.30859375f, 1f);

    public int skipsCount;

    protected override void Awake()
    {
        unSelected = SlotUnselected;
        skipsCount = FreeSkipsPerRun;
        if (skipsCountText is not null)
            skipsCountText.Value = "3";
    }
}
