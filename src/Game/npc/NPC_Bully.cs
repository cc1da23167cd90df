using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The bully, who takes the selected item or blocks the corridor, and keeps away from the principal.</summary>
public class NPC_Bully : NPC_TeleportMove
{
    /// <summary>Carried by the bully, so it walls only the place where he stands.</summary>
    public Collider? wayBlockCollider;

    /// <summary>Only the selected slot counts: a player holding nothing there is blocked even with items in other slots.</summary>
    public override void PlayerPunish()
    {
        var canvas = Game.This?.gameCanvas;
        if (canvas is null)
            return;
        var held = canvas.GetCurrentItemType(false);
        if (held == Game.DynamicItemType.Empty)
        {
            Say(AUDIO_CLIP_2D.BULLY_NO_ITEMS);
            SetBlock(true);
            return;
        }
        Say(LineFor(held));
        canvas.GetCurrentItemType(true);
        SetBlock(false);
        // He leaves with the loot at once; his teleport cycle runs on as it was.
        SetNewRandomTarget();
    }

    /// <summary>The line for a taken item: the quarter and the energy bar have their own, every other item the same one.</summary>
    private static AUDIO_CLIP_2D LineFor(Game.DynamicItemType item) => item switch
    {
        Game.DynamicItemType.Quarter => AUDIO_CLIP_2D.BULLY_DONATION,
        Game.DynamicItemType.EnergyBar => AUDIO_CLIP_2D.BULLY_TAKE_CANDY,
        _ => AUDIO_CLIP_2D.BULLY_TAKE_THAN,
    };

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Principal))
            SetNewRandomTarget();
    }

    private void SetBlock(bool _isOn)
    {
        if (wayBlockCollider is not null)
            wayBlockCollider.Enabled = _isOn;
    }

    private static void Say(AUDIO_CLIP_2D line) => AudioManager.This.MY_Play2D(line, 1f, false, false);
}
