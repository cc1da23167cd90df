using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>
/// Holds a run at its first frame while the player owns something to take into it: the loadout stands
/// over the held school, the HUD waits beneath it, and PLAY (or Esc) starts the run with what was chosen.
/// A player who owns nothing goes straight in.
/// </summary>
public sealed class LoadoutGate : Script
{
    public GameObject? panel;
    public GameObject? hud;

    /// <summary>The three tabs' panels (items, characters, boosts); the first is shown on opening.</summary>
    public GameObject[] tabs = [];

    public bool IsOpen => panel is { ActiveSelf: true };

    public static bool OwnsAnythingToTake()
    {
        var goods = Goods.This;
        for (int id = 1; id <= Goods.ItemKinds; id++)
        {
            if (goods.GetItemCount(id) > 0)
                return true;
        }
        for (int id = 1; id <= Goods.DisableKinds; id++)
        {
            if (goods.GetDisableCount(id) > 0)
                return true;
        }
        return false;
    }

    protected override void Start()
    {
        if (OwnsAnythingToTake())
            Open();
    }

    public void Open()
    {
        ShowTab(0);
        panel?.SetActive(true);
        // The HUD's own keys (Esc pauses) and buttons wait until the run starts.
        hud?.SetActive(false);
        Time.TimeScale = 0f;
    }

    public void ShowTab(int index)
    {
        for (int i = 0; i < tabs.Length; i++)
            tabs[i].SetActive(i == index);
    }

    public void UA_Play()
    {
        if (!IsOpen)
            return;
        Gameplay.Shop.This?.UA_Close();
        panel?.SetActive(false);
        hud?.SetActive(true);
        Time.TimeScale = 1f;
    }
}
