namespace GorvoSchool.Gameplay;

/// <summary>What each good costs in Gorvoks. Several share a price, so the checks index tables by id, not this enumeration.</summary>
public enum PRICES
{
    ITEM_QUARTER = 25,
    ITEM_BSODA = 30,
    ITEM_ENERGYBAR = 27,
    ITEM_KEY = 21,
    ITEM_ALARM = 15,
    ITEM_SCISSORS = 21,
    ITEM_TAPE = 15,
    ITEM_WDNOSQUEE = 12,
    ITEM_DOORLOCK = 24,
    DISABLE_PLAYTIME = 239,
    DISABLE_SOCK = 69,
    DISABLE_MOP = 139,
    DISABLE_PRINCIPAL = 199,
    DISABLE_1STPRIZE = 169,
    DISABLE_BULLY = 99,
    IS_BOOST_SLOWGORVO = 1999,
    IS_BOOST_ENDLESSSTAMINA = 999,
    IS_IMMORTALITYMODE = 4000,
    IS_UNLIMITEDALL = 9000,
}
