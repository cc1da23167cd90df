using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Items;

/// <summary>
/// A story run of the real game for trying items: an item put in the first slot, the player stood before a
/// door or machine of the school, a character brought into his sight, and the use button pressed as a finger
/// presses it. Awake runs have answered the first notebook wrong, so the characters walk; their teacher is
/// held still (his steps stopped) so that only what a test arranges comes near the player.
/// </summary>
internal sealed class ItemRun : IDisposable
{
    /// <summary>Clips an item's use or a reaction to it plays; a use that does not act plays none of them.</summary>
    public static readonly AUDIO_CLIP_2D[] UseLines =
        [AUDIO_CLIP_2D.SODA, AUDIO_CLIP_2D.WD, AUDIO_CLIP_2D.PRINCIPAL_NO_DRINKING, AUDIO_CLIP_2D.PRINCIPAL_NO_BULLYING, AUDIO_CLIP_2D.PRINCIPAL_NO_LOCKERS];

    private ItemRun(PlayRun run) => Run = run;

    public PlayRun Run { get; }

    public GameEngine Engine => Run.Engine;

    public Game Game => Run.Game;

    public GameCanvas Hud => Game.gameCanvas!;

    public PlayerController Player => Run.Player;

    public NPC_Gorvo Teacher => Run.Teacher;

    public NPC_Principal Principal => Game.principalNpc!;

    public NPC_PlayTime Girl => Game.playTimeNpc!;

    public NPC_1stPrize Robot => Game._1stPrizeNpc!;

    public static ItemRun Asleep(int seed = 21) => new(new PlayRun(endless: false, seed, onDisk: false));

    public static ItemRun Awake(int seed = 21, bool touch = false)
    {
        var run = new PlayRun(endless: false, seed, touch: touch, onDisk: false);
        run.SolveNotebook(run.NearestNotebook(), right: false);
        // His steps stop and a step under way ends where it is, as when the spray takes him.
        run.Teacher.EnableSpeed(false);
        run.Teacher.navMeshAgent!.Speed = 0f;
        return new ItemRun(run);
    }

    public void Dispose() => Run.Dispose();

    /// <summary>Puts <paramref name="item"/> in the first slot and selects it, as a loadout and a tap on the slot do.</summary>
    public void Hold(Game.DynamicItemType item)
    {
        Hud.AddItemByIndex(item, 0);
        Hud.SelectItem(0);
    }

    /// <summary>The selected slot's item.</summary>
    public Game.DynamicItemType Held => Hud.GetCurrentItemType(false);

    public void Use() => Run.Press("UseButton");

    public int LogMark => Engine.Audio.PlayLog.Count;

    public int PlaysSince(int mark, AudioClip? clip)
    {
        int n = 0;
        var log = Engine.Audio.PlayLog;
        for (int i = mark; i < log.Count; i++)
        {
            if (log[i].Kind == AudioEventKind.Play && log[i].ClipName == clip!.Name)
                n++;
        }
        return n;
    }

    public int PlaysSince(int mark, AUDIO_CLIP_2D clip) => PlaysSince(mark, AudioManager.This.GetClip2D(clip));

    public int PlaysSince(int mark, AUDIO_CLIP_3D clip) => PlaysSince(mark, AudioManager.This.GetClip3D(clip));

    /// <summary>The 2D lines of <see cref="UseLines"/> started since <paramref name="mark"/>, in order.</summary>
    public List<AUDIO_CLIP_2D> LinesSince(int mark)
    {
        var lines = new List<AUDIO_CLIP_2D>();
        var log = Engine.Audio.PlayLog;
        for (int i = mark; i < log.Count; i++)
        {
            foreach (var line in UseLines)
            {
                if (log[i].Kind == AudioEventKind.Play && log[i].ClipName == AudioManager.This.GetClip2D(line)!.Name)
                    lines.Add(line);
            }
        }
        return lines;
    }

    /// <summary>A door of <paramref name="type"/> that is none of the start doors, first in the school's order.</summary>
    public Door DoorOf(Game.DoorType type)
    {
        var start = Game.story!.startLockDoors;
        return Run.Live<Door>().First(d => d.doorType == type && Array.IndexOf(start, d) < 0);
    }

    public ClickableItem_Static Machine(Game.StaticItemType type) => Run.Live<ClickableItem_Static>().First(m => m.itemType == type && m is not Item_Notebook);

    /// <summary>Stands the player facing the shut door from beyond its trigger, so that it stays shut and the aim meets it.</summary>
    public void Face(Door door) => Run.StandBefore(door.Transform, AimDistance);

    public void Face(ClickableItem_Static machine) => Run.StandBefore(machine.Transform);

    /// <summary>Farther than a door's trigger reaches from its leaf (with the player's body), nearer than the take radius.</summary>
    public const float AimDistance = 2.8f;

    /// <summary>A floor spot <paramref name="distance"/> from the player with open floor around it and nothing between them.</summary>
    public Vector3 OpenSpotInSight(float distance) => OpenSpotInSight(Player.Transform.Position, distance);

    /// <summary>A spot <paramref name="distance"/> from <paramref name="from"/> (at body height) with open floor around it and nothing between.</summary>
    public Vector3 OpenSpotInSight(Vector3 from, float distance)
    {
        var hits = new List<Collider>();
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8f;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var spot = from + (dir * distance);
            if (Engine.Physics.OverlapSphere(spot, 0.8f, hits, 1 << Layers.SightBlocking) > 0)
                continue;
            if (Engine.Physics.Raycast(new Ray(from, dir), out _, distance + 1f, 1 << Layers.SightBlocking))
                continue;
            return spot;
        }
        throw new InvalidOperationException($"No open floor {distance} units from the player at {from}.");
    }

    /// <summary>Stands <paramref name="character"/>'s object on open floor in the player's sight.</summary>
    public void BringIntoSight(Transform character, float distance)
    {
        var spot = OpenSpotInSight(distance);
        character.Position = FloorPlane.AtHeight(spot, character.Position.Y);
    }

    /// <summary>
    /// The principal stands in sight of a running player: he would notice an item misused now. His rule zone is
    /// switched off, so that the run itself starts no rush.
    /// </summary>
    public void PrincipalWatches()
    {
        BringIntoSight(Principal.tform!, 5f);
        Player.EnableRun(true);
        Principal.EnablePunishZone(false);
        Assert.True(Player.CheckPrincipalVision(Principal.tform!), "The principal does not see the player.");
    }

    /// <summary>Stands before the girl in clear sight and lets her run into him: her rope game holds him.</summary>
    public void CaughtByGirl()
    {
        Run.StandBefore(Girl.tform!, 4f);
        Assert.True(StepUntil(() => Girl.playTimeRope!.ActiveSelf, 6f), "The girl never caught the player.");
    }

    /// <summary>The robot rushes and grabs him, as the player's side reports its zone and its touch.</summary>
    public void CarriedByRobot()
    {
        Run.StandBefore(Robot.tform!, 1f);
        Robot.NeedPunish();
        Robot.PlayerPunish();
        Assert.True(Player.is1stPrize, "The robot did not take the player.");
    }

    /// <summary>Runs in the principal's sight until he has him in detention and has offered the skip (5 seconds into it).</summary>
    public void InDetention()
    {
        BringIntoSight(Principal.tform!, 5f);
        Player.EnableRun(true);
        Assert.True(StepUntil(() => Principal.IsPlayerPunish, 10f), "The principal never caught the running player.");
        Engine.RunSeconds(5.1f);
    }

    /// <summary>The sweeper's solid contact with the player, as it reports it: he is marked as swept and the skip is offered.</summary>
    public void PushedBySweeper()
    {
        Player.SetMop(true);
        Hud.SkipButtonEnable(true);
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/> of frames.</summary>
    public bool StepUntil(Func<bool> done, float seconds)
    {
        int frames = (int)(seconds / GameEngineStepping.HeadlessFrame);
        for (int i = 0; i < frames; i++)
        {
            if (done())
                return true;
            Engine.StepFrames(1);
        }
        return done();
    }
}
