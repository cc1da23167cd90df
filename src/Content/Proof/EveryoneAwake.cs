using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Proof;

/// <summary>
/// The story scene as a measurement wants it: every character let loose at once, the start doors open and the
/// teacher set on the player, with his catching trigger off, so a player who stands still is chased for ever and
/// the run never ends while it is timed.
/// </summary>
public static class EveryoneAwake
{
    /// <summary>Wakes everyone in the running story scene; false (and nothing changed) in any other scene.</summary>
    public static bool Wake()
    {
        var game = Game.This;
        if (game?.story is not { } story || game.gorvoNpc is not { } teacher)
            return false;
        story.EnableNPC();
        teacher.SetStartDoorStatus(true);
        story.StartDoorsLocks(true);
        if (teacher.sphereCollider is not null)
            teacher.sphereCollider.Enabled = false;
        return true;
    }
}
