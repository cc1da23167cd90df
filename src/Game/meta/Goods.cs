/*
 * Keeps the player's goods in memory and in Store, under one string key per good. Start loads the
 * fifteen counts into fields; after that a count is read from its field, while a set goes through
 * its property to Write, which updates field and store together. Purchases address goods by
 * numeric id: the Get and Set switches turn an id into a property, and the price tables follow the
 * same id order. Boosts have no field, so ReadFlag and WriteFlag go straight to Store.
 */
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// What the player owns, kept across launches: nine item counts, six character disables and four
/// permanent boosts. Counts are cached and written at once on every change; boosts are read from the
/// store on every read.
/// </summary>
public sealed partial class Goods : Script
{
    /// <summary>
    /// These strings are where saved goods are found: change one, and what was saved under the old
    /// text is no longer read, so the good starts from 0.
    /// </summary>
    public const string KeyItem_Quarter = "Goods : Item_Quarter";
    public const string KeyItem_BSoda = "Goods : Item_BSoda";
    public const string KeyItem_EnergyBar = "Goods : Item_EnergyBar";
    public const string KeyItem_Key = "Goods : Item_Key";
    public const string KeyItem_Alarm = "Goods : Item_Alarm";
    public const string KeyItem_Scissors = "Goods : Item_Scissors";
    public const string KeyItem_Tape = "Goods : Item_Tape";
    public const string KeyItem_WDNoSquee = "Goods : Item_WDNoSquee";
    public const string KeyItem_DoorLock = "Goods : Item_DoorLock";
    public const string KeyDisable_Playtime = "Goods : Disable_Playtime";
    public const string KeyDisable_Sock = "Goods : Disable_Sock";
    public const string KeyDisable_Mop = "Goods : Disable_Mop";
    public const string KeyDisable_Principal = "Goods : Disable_Principal";
    public const string KeyDisable_1stPrize = "Goods : Disable_1stPrize";
    public const string KeyDisable_Bully = "Goods : Disable_Bully";
    public const string KeyIs_boost_SlowGorvo = "Goods : Is_boost_SlowGorvo";
    public const string KeyIs_boost_EndlessStamina = "Goods : Is_boost_EndlessStamina";
    public const string KeyIs_boost_ImmortalityMode = "Goods : Is_boost_ImmortalityMode";
    public const string KeyIs_boost_UnlimitedAll = "Goods : Is_boost_UnlimitedAll";

    /// <summary>
    /// Must agree with the id switches and the length of ItemPrices. A tenth item, for example,
    /// needs a key, a field, a property, a load in Start, a case in both switches and a price.
    /// </summary>
    public const int ItemKinds = 9;
    public const int DisableKinds = 6;
    public const int BoostKinds = 4;

    /// <summary>What the unlimited boost sets every item and disable count to.</summary>
    public const int UnlimitedCount = 999999999;

    /// <summary>
    /// Cached counts, 0 until Start has loaded them. Change them through the properties, since a
    /// direct assignment would not be saved.
    /// </summary>
    private int _item_Quarter;
    private int _item_BSoda;
    private int _item_EnergyBar;
    private int _item_Key;
    private int _item_Alarm;
    private int _item_Scissors;
    private int _item_Tape;
    private int _item_WDNoSquee;
    private int _item_DoorLock;
    private int _disable_Playtime;
    private int _disable_Sock;
    private int _disable_Mop;
    private int _disable_Principal;
    private int _disable_1stPrize;
    private int _disable_Bully;

    /// <summary>
    /// Throws while no instance is registered, so a call made too early fails here with a clear
    /// message instead of a null reference later.
    /// </summary>
    public static Goods This =>
        Singleton<Goods>.Instance ?? throw new InvalidOperationException("No Goods: the first scene creates it.");

    /// <summary>
    /// Reading a count does not touch Store; the setter passes the field by reference, so that
    /// Write can change and save it in one call.
    /// </summary>
    public int Item_Quarter { get => _item_Quarter; set => Write(ref _item_Quarter, KeyItem_Quarter, value); }

    public int Item_BSoda { get => _item_BSoda; set => Write(ref _item_BSoda, KeyItem_BSoda, value); }

    public int Item_EnergyBar { get => _item_EnergyBar; set => Write(ref _item_EnergyBar, KeyItem_EnergyBar, value); }

    public int Item_Key { get => _item_Key; set => Write(ref _item_Key, KeyItem_Key, value); }

    public int Item_Alarm { get => _item_Alarm; set => Write(ref _item_Alarm, KeyItem_Alarm, value); }

    public int Item_Scissors { get => _item_Scissors; set => Write(ref _item_Scissors, KeyItem_Scissors, value); }

    public int Item_Tape { get => _item_Tape; set => Write(ref _item_Tape, KeyItem_Tape, value); }

    public int Item_WDNoSquee { get => _item_WDNoSquee; set => Write(ref _item_WDNoSquee, KeyItem_WDNoSquee, value); }

    public int Item_DoorLock { get => _item_DoorLock; set => Write(ref _item_DoorLock, KeyItem_DoorLock, value); }

    /// <summary>
    /// A disable is a count like an item's, not a flag: buying the same one twice leaves two.
    /// </summary>
    public int Disable_Playtime { get => _disable_Playtime; set => Write(ref _disable_Playtime, KeyDisable_Playtime, value); }

    public int Disable_Sock { get => _disable_Sock; set => Write(ref _disable_Sock, KeyDisable_Sock, value); }

    public int Disable_Mop { get => _disable_Mop; set => Write(ref _disable_Mop, KeyDisable_Mop, value); }

    public int Disable_Principal { get => _disable_Principal; set => Write(ref _disable_Principal, KeyDisable_Principal, value); }

    public int Disable_1stPrize { get => _disable_1stPrize; set => Write(ref _disable_1stPrize, KeyDisable_1stPrize, value); }

    public int Disable_Bully { get => _disable_Bully; set => Write(ref _disable_Bully, KeyDisable_Bully, value); }

    public bool Is_boost_SlowGorvo { get => ReadFlag(KeyIs_boost_SlowGorvo); set => WriteFlag(KeyIs_boost_SlowGorvo, value); }

    public bool Is_boost_EndlessStamina { get => ReadFlag(KeyIs_boost_EndlessStamina); set => WriteFlag(KeyIs_boost_EndlessStamina, value); }

    public bool Is_boost_ImmortalityMode { get => ReadFlag(KeyIs_boost_ImmortalityMode); set => WriteFlag(KeyIs_boost_ImmortalityMode, value); }

    /// <summary>
    /// Setting this flag grants nothing else by itself; UA_BuyBoost sets the other three boosts and
    /// the unlimited counts when id 4 is bought.
    /// </summary>
    public bool Is_boost_UnlimitedAll { get => ReadFlag(KeyIs_boost_UnlimitedAll); set => WriteFlag(KeyIs_boost_UnlimitedAll, value); }

    /// <summary>The owned count of item id 1 to 9; 0 for any other id.</summary>
    public int GetItemCount(int itemId) => itemId switch
    {
        1 => Item_Quarter,
        2 => Item_BSoda,
        3 => Item_EnergyBar,
        4 => Item_Key,
        5 => Item_Alarm,
        6 => Item_Scissors,
        7 => Item_Tape,
        8 => Item_WDNoSquee,
        9 => Item_DoorLock,
        _ => 0,
    };

    /// <summary>The owned count of disable id 1 to 6; 0 for any other id.</summary>
    public int GetDisableCount(int disableId) => disableId switch
    {
        1 => Disable_Playtime,
        2 => Disable_Sock,
        3 => Disable_Mop,
        4 => Disable_Principal,
        5 => Disable_1stPrize,
        6 => Disable_Bully,
        _ => 0,
    };

    /// <summary>Whether boost id 1 to 4 is owned; false for any other id.</summary>
    public bool IsBoostOwned(int boostId) => boostId switch
    {
        1 => Is_boost_SlowGorvo,
        2 => Is_boost_EndlessStamina,
        3 => Is_boost_ImmortalityMode,
        4 => Is_boost_UnlimitedAll,
        _ => false,
    };

    /// <summary>Sets the count of item id 1 to 9 through its property; any other id changes nothing.</summary>
    public void SetItemCount(int itemId, int count)
    {
        // The id order is shared with GetItemCount and ItemPrices but not with
        // Game.DynamicItemType: 1 is the quarter here and the alarm clock there. Change the order
        // in all three places or in none.
        switch (itemId)
        {
            case 1: Item_Quarter = count; break;
            case 2: Item_BSoda = count; break;
            case 3: Item_EnergyBar = count; break;
            case 4: Item_Key = count; break;
            case 5: Item_Alarm = count; break;
            case 6: Item_Scissors = count; break;
            case 7: Item_Tape = count; break;
            case 8: Item_WDNoSquee = count; break;
            case 9: Item_DoorLock = count; break;
        }
    }

    /// <summary>Sets the count of disable id 1 to 6 through its property; any other id changes nothing.</summary>
    public void SetDisableCount(int disableId, int count)
    {
        // Same order as GetDisableCount and DisablePrices; a mismatch would charge for one
        // character and count another.
        switch (disableId)
        {
            case 1: Disable_Playtime = count; break;
            case 2: Disable_Sock = count; break;
            case 3: Disable_Mop = count; break;
            case 4: Disable_Principal = count; break;
            case 5: Disable_1stPrize = count; break;
            case 6: Disable_Bully = count; break;
        }
    }

    /// <summary>
    /// Takes one unit of item id 1 to 9: lowers a count above 0 and answers true, also when there was
    /// none to take; any other id answers false.
    /// </summary>
    public bool UA_GetItem(int itemId)
    {
        // Ids such as 0 and 10 must stop here, because GetItemCount would answer 0 for them, just
        // as for a valid item that has run out.
        if (itemId < 1 || itemId > ItemKinds)
            return false;
        int count = GetItemCount(itemId);
        // A count of 3 becomes 2 in both field and store; a count of 0 is left alone, so taking
        // never makes it negative.
        if (count > 0)
            SetItemCount(itemId, count - 1);
        return true;
    }

    protected override void Awake() => KeepAsOnlyInstance<Goods>();

    /// <summary>
    /// Loads into the fields and not the properties, whose setters would write each value straight
    /// back. A key not yet saved gives 0. Counts must not be changed before this has run: raising
    /// one from its initial 0 would store 1 over the saved number, and this load would then read
    /// that 1.
    /// </summary>
    protected override void Start()
    {
        _item_Quarter = Store.GetInt(KeyItem_Quarter, 0);
        _item_BSoda = Store.GetInt(KeyItem_BSoda, 0);
        _item_EnergyBar = Store.GetInt(KeyItem_EnergyBar, 0);
        _item_Key = Store.GetInt(KeyItem_Key, 0);
        _item_Alarm = Store.GetInt(KeyItem_Alarm, 0);
        _item_Scissors = Store.GetInt(KeyItem_Scissors, 0);
        _item_Tape = Store.GetInt(KeyItem_Tape, 0);
        _item_WDNoSquee = Store.GetInt(KeyItem_WDNoSquee, 0);
        _item_DoorLock = Store.GetInt(KeyItem_DoorLock, 0);
        _disable_Playtime = Store.GetInt(KeyDisable_Playtime, 0);
        _disable_Sock = Store.GetInt(KeyDisable_Sock, 0);
        _disable_Mop = Store.GetInt(KeyDisable_Mop, 0);
        _disable_Principal = Store.GetInt(KeyDisable_Principal, 0);
        _disable_1stPrize = Store.GetInt(KeyDisable_1stPrize, 0);
        _disable_Bully = Store.GetInt(KeyDisable_Bully, 0);
    }

    /// <summary>
    /// Serves the setters of all fifteen counts. The value is not checked, so keeping counts at 0
    /// or above is up to the caller.
    /// </summary>
    private static void Write(ref int field, string key, int value)
    {
        field = value;
        Store.SetInt(key, value);
    }

    /// <summary>
    /// Only a stored 1 means owned; a missing key gives the default 0 and so false, as would any
    /// other number.
    /// </summary>
    private static bool ReadFlag(string key) => Store.GetInt(key, 0) == 1;

    private static void WriteFlag(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
}
