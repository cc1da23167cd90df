using System.Globalization;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>
/// The menu scene's settings widgets and best-score text, and the receiver of its boost toggles. Every
/// visit starts with no boost on: a boost counts for the one run it was switched on for.
/// </summary>
public sealed class Menu : Script
{
    public Slider? slider_TurnSensitivity;
    public Toggle? toggle_Sound;
    public Text? endlessHighScoreText;

    /// <summary>The toggles of the slow-teacher, endless-stamina and stealth boosts, in that order.</summary>
    public Toggle?[] toggle_Boosts = new Toggle?[3];

    /// <summary>The menu of the current menu scene; a destroyed one after leaving it (test with IsAlive).</summary>
    public static Menu? This => Singleton<Menu>.Instance;

    protected override void Awake()
    {
        Singleton<Menu>.Instance = this;
        var settings = UserSettings.This;
        settings.isSlowBonus = false;
        settings.isStaminaBonus = false;
        settings.isStealthBonus = false;
        // The toggles start off without a word to their listeners, so the flags never hang on an event.
        foreach (var toggle in toggle_Boosts)
            toggle?.SetIsOnWithoutNotify(false);
        if (endlessHighScoreText is not null)
            endlessHighScoreText.Value = settings.EndlessScore.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A boost is switched on only when it is owned, whatever asks.</summary>
    public void EnableSlow(bool isOn) => UserSettings.This.isSlowBonus = isOn && Goods.This.Is_boost_SlowGorvo;

    public void EnableStamina(bool isOn) => UserSettings.This.isStaminaBonus = isOn && Goods.This.Is_boost_EndlessStamina;

    public void EnableStealth(bool isOn) => UserSettings.This.isStealthBonus = isOn && Goods.This.Is_boost_ImmortalityMode;

    /// <summary>Whether the boost behind toggle 0 to 2 is owned.</summary>
    public static bool IsBoostOwned(int toggleIndex) => toggleIndex switch
    {
        0 => Goods.This.Is_boost_SlowGorvo,
        1 => Goods.This.Is_boost_EndlessStamina,
        2 => Goods.This.Is_boost_ImmortalityMode,
        _ => false,
    };

    // A toggle whose boost is not owned is taken off the screen, and one switched on while it was not
    // owned (a store changed under it) is switched back off.
    protected override void Update()
    {
        for (int i = 0; i < toggle_Boosts.Length; i++)
        {
            if (toggle_Boosts[i] is not { } toggle)
                continue;
            bool owned = IsBoostOwned(i);
            if (toggle.GameObject.ActiveSelf != owned)
                toggle.GameObject.SetActive(owned);
            if (!owned && toggle.IsOn)
                toggle.IsOn = false;
        }
    }
}
