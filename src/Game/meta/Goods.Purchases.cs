namespace GorvoSchool.Gameplay;

/// <summary>Buying goods with the shop's Gorvoks.</summary>
public sealed partial class Goods
{
    private static readonly int[] ItemPrices =
    [
        (int)PRICES.ITEM_QUARTER, (int)PRICES.ITEM_BSODA, (int)PRICES.ITEM_ENERGYBAR, (int)PRICES.ITEM_KEY, (int)PRICES.ITEM_ALARM,
        (int)PRICES.ITEM_SCISSORS, (int)PRICES.ITEM_TAPE, (int)PRICES.ITEM_WDNOSQUEE, (int)PRICES.ITEM_DOORLOCK,
    ];

    private static readonly int[] DisablePrices =
    [
        (int)PRICES.DISABLE_PLAYTIME, (int)PRICES.DISABLE_SOCK, (int)PRICES.DISABLE_MOP,
        (int)PRICES.DISABLE_PRINCIPAL, (int)PRICES.DISABLE_1STPRIZE, (int)PRICES.DISABLE_BULLY,
    ];

    private static readonly int[] BoostPrices =
    [
        (int)PRICES.IS_BOOST_SLOWGORVO, (int)PRICES.IS_BOOST_ENDLESSSTAMINA, (int)PRICES.IS_IMMORTALITYMODE, (int)PRICES.IS_UNLIMITEDALL,
    ];

    /// <summary>What item id 1 to 9 costs; -1 for any other id.</summary>
    public static int ItemPrice(int itemId) => PriceOf(ItemPrices, itemId);

    /// <summary>What disable id 1 to 6 costs; -1 for any other id.</summary>
    public static int DisablePrice(int disableId) => PriceOf(DisablePrices, disableId);

    /// <summary>What boost id 1 to 4 costs; -1 for any other id.</summary>
    public static int BoostPrice(int boostId) => PriceOf(BoostPrices, boostId);

    /// <summary>The price of item id 1 to 9 when the balance pays it; -1 when it does not or the id is out of range.</summary>
    public int _CheckItemPrize(int itemId) => Check(ItemPrices, itemId);

    /// <summary>The price of disable id 1 to 6 when the balance pays it; -1 otherwise.</summary>
    public int _CheckDisablePrize(int disableId) => Check(DisablePrices, disableId);

    /// <summary>The price of boost id 1 to 4 when the balance pays it; -1 otherwise.</summary>
    public int _CheckBoost(int boostId) => Check(BoostPrices, boostId);

    public void UA_BuyItem(int itemId)
    {
        int price = _CheckItemPrize(itemId);
        if (price < 0)
            return;
        SetItemCount(itemId, GetItemCount(itemId) + 1);
        Pay(price);
        Shop.This?.go_PanelSuccess?.SetActive(true);
    }

    public void UA_BuyDisable(int disableId)
    {
        int price = _CheckDisablePrize(disableId);
        if (price < 0)
            return;
        SetDisableCount(disableId, GetDisableCount(disableId) + 1);
        Pay(price);
        Shop.This?.go_PanelSuccess?.SetActive(true);
    }

    /// <summary>
    /// A boost is bought once: one already owned costs nothing and shows nothing, so a second tap never
    /// charges again. One the balance cannot pay opens the currency panel instead.
    /// </summary>
    public void UA_BuyBoost(int boostId)
    {
        if (IsBoostOwned(boostId))
            return;
        int price = _CheckBoost(boostId);
        var shop = Shop.This;
        if (price < 0)
        {
            if (boostId >= 1 && boostId <= BoostKinds)
                shop?.MY_OpenBuyGorvoksShortOf(BoostPrice(boostId));
            return;
        }
        switch (boostId)
        {
            case 1:
                Is_boost_SlowGorvo = true;
                shop?.go_PanelSuccess?.SetActive(true);
                break;
            case 2:
                Is_boost_EndlessStamina = true;
                shop?.go_PanelSuccess?.SetActive(true);
                break;
            case 3:
                Is_boost_ImmortalityMode = true;
                shop?.MY_DisableAds();
                shop?.go_PanelRestart?.SetActive(true);
                break;
            default:
                Is_boost_UnlimitedAll = true;
                Is_boost_ImmortalityMode = true;
                Is_boost_EndlessStamina = true;
                Is_boost_SlowGorvo = true;
                for (int id = 1; id <= ItemKinds; id++)
                    SetItemCount(id, UnlimitedCount);
                for (int id = 1; id <= DisableKinds; id++)
                    SetDisableCount(id, UnlimitedCount);
                shop?.MY_DisableAds();
                shop?.go_PanelRestart?.SetActive(true);
                break;
        }
        Pay(price);
    }

    private static int PriceOf(int[] prices, int id) => id < 1 || id > prices.Length ? -1 : prices[id - 1];

    // Without a live shop whose balance was loaded there is nothing to pay with.
    private static int Check(int[] prices, int id)
    {
        int price = PriceOf(prices, id);
        var shop = Shop.This;
        if (price < 0 || !IsAlive(shop) || !shop!.IsBalanceLoaded)
            return -1;
        return shop.Gorvok < price ? -1 : price;
    }

    private static void Pay(int price) => Shop.This!.Gorvok -= price;
}
