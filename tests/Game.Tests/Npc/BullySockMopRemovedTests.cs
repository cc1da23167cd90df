/*
 * Takes one character out of a real run, wakes the others and checks over 60 seconds that it stays
 * inactive, does not move, plays no clip and causes no warning or error.
 */
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Npc;

public class BullySockMopRemovedTests
{
    public static TheoryData<string> Characters => new() { "bully", "sock", "sweeper" };

    [Theory]
    [MemberData(nameof(Characters))]
    public void ACharacterRemovedBeforeTheRun_DoesNothingAtAll(string who)
    {
        using var run = new PlayRun(endless: false);
        var game = run.Game;
        NPC npc = who switch
        {
            "bully" => game.bullyNpc!,
            "sock" => game.sockNpc!,
            _ => game.mopNpc!,
        };
        var at = npc.Transform.Position;
        // What the loadout does to a character taken out of the run.
        npc.GameObject.SetActive(false);
        // A baseline, so messages logged while the run was set up are not blamed on the missing
        // character.
        int warnings = run.Engine.Log.Count(LogLevel.Warning) + run.Engine.Log.Count(LogLevel.Error);

        run.WakeCharacters();
        // Cleared after the waking, so only clips started from here on are searched.
        run.Engine.Audio.PlayLog.Clear();
        run.Story.EnableEnding();
        run.Engine.RunSeconds(60f);

        Assert.False(npc.gObject!.ActiveInHierarchy);
        Assert.Equal(at, npc.Transform.Position);
        Assert.Equal(warnings, run.Engine.Log.Count(LogLevel.Warning) + run.Engine.Log.Count(LogLevel.Error));
        // Clips are matched by name prefix, which covers every line of the character without
        // listing them.
        Assert.DoesNotContain(run.Engine.Audio.PlayLog, e => e.ClipName.StartsWith(who switch
        {
            "bully" => "ac_Bully",
            "sock" => "ac_Sock",
            _ => "ac_Mop",
        }, StringComparison.Ordinal));
        if (npc is NPC_Mop mop)
        {
            // Its noisy area went with it: the player walks through its home at full speed.
            mop.mopAreaCollider!.GetWorldBounds(out var min, out var max);
            run.Teleport(((min + max) / 2f) with { Y = run.Player.Transform.Position.Y }, Vector3.UnitX);
            Assert.Equal(run.Player.moveSpeed, run.WalkingSpeed(), 1e-3f);
        }
    }
}
