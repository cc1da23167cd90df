using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The loadout's item panel: owned items placed straight into the run's inventory slots, one unit per
/// placement. A slot is chosen first; an item with none owned opens the shop's items instead.
/// </summary>
public sealed class UseItems : Script
{
    /// <summary>The inventory type of each item id, 1 to 9 at index 0 to 8.</summary>
    public static readonly Game.DynamicItemType[] ItemTypes =
    [
        Game.DynamicItemType.Quarter, Game.DynamicItemType.BSoda, Game.DynamicItemType.EnergyBar,
        Game.DynamicItemType.DirectorKeys, Game.DynamicItemType.AlarmClock, Game.DynamicItemType.Scissors,
        Game.DynamicItemType.Tape, Game.DynamicItemType.WDnoSquee, Game.DynamicItemType.Lock,
    ];

    public Text? text_QuarterCount;
    public Text? text_BSodaCount;
    public Text? text_EnergyBarCount;
    public Text? text_DoorLockCount;
    public Text? text_WDNoSqueeCount;
    public Text? text_ScissorsCount;
    public Text? text_TapeCount;
    public Text? text_KeyCount;
    public Text? text_AlarmCount;
    public Image[] image_Cells = [];
    public Sprite?[] itemSprites = new Sprite?[Goods.ItemKinds];
    public GameObject[] cells = [];
    public GameObject? needSelectCell;

    private int _selectedCell = -1;
    private readonly int[] _shownCounts = [-1, -1, -1, -1, -1, -1, -1, -1, -1];

    protected override void OnEnable()
    {
        _selectedCell = -1;
        foreach (var cell in cells)
            cell.SetActive(false);
        var hud = Game.This?.gameCanvas;
        if (!IsAlive(hud))
            return;
        for (int i = 0; i < image_Cells.Length && i < hud!.inventoryItemsImage.Length; i++)
            image_Cells[i].Sprite = hud.inventoryItemsImage[i]?.Sprite;
    }

    protected override void Update()
    {
        var goods = Goods.This;
        for (int id = 1; id <= Goods.ItemKinds; id++)
        {
            CountLabel.Show(CountText(id), goods.GetItemCount(id), ref _shownCounts[id - 1]);
        }
    }

    /// <summary>Chooses inventory slot <paramref name="cellId"/> (0-based); an id that is no slot is ignored.</summary>
    public void UA_SelectCell(int cellId)
    {
        if (cellId < 0 || cellId >= GameCanvas.SlotCount || cellId >= cells.Length)
            return;
        _selectedCell = cellId;
        for (int i = 0; i < cells.Length; i++)
            cells[i].SetActive(i == cellId);
        needSelectCell?.SetActive(false);
    }

    /// <summary>
    /// Puts one unit of item <paramref name="itemId"/> into the chosen slot, replacing what it held; the slot
    /// stays chosen. Any id other than 1 to 9 changes nothing.
    /// </summary>
    public void UA_SelectItem(int itemId)
    {
        if (_selectedCell < 0)
        {
            needSelectCell?.SetActive(true);
            return;
        }
        if (itemId < 1 || itemId > Goods.ItemKinds)
            return;
        var goods = Goods.This;
        if (goods.GetItemCount(itemId) <= 0)
        {
            Shop.This?.UA_OpenBuyItems();
            return;
        }
        Game.This?.gameCanvas?.AddItemByIndex(ItemTypes[itemId - 1], _selectedCell);
        goods.UA_GetItem(itemId);
        if (_selectedCell < image_Cells.Length)
            image_Cells[_selectedCell].Sprite = itemSprites[itemId - 1];
    }

    private Text? CountText(int itemId) => itemId switch
    {
        1 => text_QuarterCount,
        2 => text_BSodaCount,
        3 => text_EnergyBarCount,
        4 => text_KeyCount,
        5 => text_AlarmCount,
        6 => text_ScissorsCount,
        7 => text_TapeCount,
        8 => text_WDNoSqueeCount,
        9 => text_DoorLockCount,
        _ => null,
    };
}
