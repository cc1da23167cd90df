using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The loadout's boost panel: a toggle per boost shows it is owned, and its buy button works only while it is not.</summary>
public sealed class UseBoosts : Script
{
    public Button? button_SlowGorvo;
    public Button? button_EndlessStamina;
    public Button? button_Immortality;
    public Button? button_Unlimited;
    public Toggle? toggle_SlowGorvo;
    public Toggle? toggle_EndlessStamina;
    public Toggle? toggle_Immortality;
    public Toggle? toggle_Unlimited;

    // The toggles only show: they tell no one, since a boost's flag for the run was read when it began.
    protected override void Update()
    {
        var goods = Goods.This;
        bool slow = goods.Is_boost_SlowGorvo;
        bool stamina = goods.Is_boost_EndlessStamina;
        bool immortal = goods.Is_boost_ImmortalityMode;
        bool unlimited = goods.Is_boost_UnlimitedAll;
        toggle_SlowGorvo?.SetIsOnWithoutNotify(slow);
        toggle_EndlessStamina?.SetIsOnWithoutNotify(stamina);
        toggle_Immortality?.SetIsOnWithoutNotify(immortal);
        toggle_Unlimited?.SetIsOnWithoutNotify(unlimited);
        SetUsable(button_SlowGorvo, !slow);
        SetUsable(button_EndlessStamina, !stamina);
        SetUsable(button_Immortality, !immortal);
        SetUsable(button_Unlimited, !unlimited);
    }

    private static void SetUsable(Button? button, bool usable)
    {
        if (button is not null)
            button.Interactable = usable;
    }
}
