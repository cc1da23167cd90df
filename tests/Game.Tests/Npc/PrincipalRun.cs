using GorvoSchool.Content.Play;
using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>
/// A story run of the real game with the characters awake (the first notebook answered wrong), and the
/// principal's observable state: where he and the player stand, his lines, the HUD's countdown.
/// </summary>
internal sealed class PrincipalRun : IDisposable
{
    private static readonly Vector3[] Directions = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    private PrincipalRun(PlayRun run) => Run = run;

    public PlayRun Run { get; }

    public GameEngine Engine => Run.Engine;

    public NPC_Principal Principal => Run.Game.principalNpc!;

    public PlayerController Player => Run.Player;

    public GameCanvas Hud => Run.Game.gameCanvas!;

    /// <summary>The seconds the HUD's detention notice shows, or null while it is hidden.</summary>
    public string? Countdown => Hud.principalPunishGameobject!.ActiveInHierarchy ? Hud.punishTimerPrincipalText!.Value : null;

    public static PrincipalRun Awake(int seed = 21)
    {
        var run = new PlayRun(endless: false, seed);
        run.SolveNotebook(run.NearestNotebook(), right: false);
        return new PrincipalRun(run);
    }

    public void Dispose() => Run.Dispose();

    public int Heard(AUDIO_CLIP_2D clip) => Engine.Audio.PlayLog.CountOf(AudioEventKind.Play, AudioManager.This.GetClip2D(clip)!.Name);

    public int Whistles => Engine.Audio.PlayLog.CountOf(AudioEventKind.Play, AudioManager.This.GetClip3D(AUDIO_CLIP_3D.PRINCIPAL_WHISTLE)!.Name);

    /// <summary>
    /// Stands the principal on one of his waypoints and the player <paramref name="distance"/> along open
    /// floor from him, with nothing between them, facing him; returns the player's spot.
    /// </summary>
    public Vector3 FaceToFace(float distance)
    {
        var hits = new List<Collider>();
        var waypoints = Principal.movePointsParent!;
        for (int i = 0; i < waypoints.ChildCount; i++)
        {
            var at = waypoints.GetChild(i).Position;
            foreach (var dir in Directions)
            {
                var spot = new Vector3(at.X, PlayDesign.BodyHeight, at.Z) + (dir * distance);
                var eyeLine = new Ray(new Vector3(at.X, PlayDesign.BodyHeight, at.Z), dir);
                if (Engine.Physics.OverlapSphere(spot, 1f, hits, 1 << Layers.SightBlocking) > 0
                    || Engine.Physics.Raycast(eyeLine, out _, distance + 1f, 1 << Layers.SightBlocking))
                    continue;
                Principal.tform!.Position = at;
                Run.Teleport(spot, -dir);
                return spot;
            }
        }
        throw new InvalidOperationException($"No waypoint of the principal has {distance} units of open floor beside it.");
    }

    /// <summary>A mark in the play log, for <see cref="LinesSince"/>.</summary>
    public int LogMark => Engine.Audio.PlayLog.Count;

    /// <summary>The principal's 2D lines started since <paramref name="mark"/>, in order, by their names in the game.</summary>
    public List<AUDIO_CLIP_2D> LinesSince(int mark)
    {
        var byName = new Dictionary<string, AUDIO_CLIP_2D>();
        foreach (var clip in Enum.GetValues<AUDIO_CLIP_2D>())
        {
            if (clip.ToString().StartsWith("PRINCIPAL_", StringComparison.Ordinal) && AudioManager.This.GetClip2D(clip) is { } c)
                byName[c.Name] = clip;
        }
        var lines = new List<AUDIO_CLIP_2D>();
        var log = Engine.Audio.PlayLog;
        for (int i = mark; i < log.Count; i++)
        {
            if (log[i].Kind == AudioEventKind.Play && byName.TryGetValue(log[i].ClipName, out var line))
                lines.Add(line);
        }
        return lines;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> done, float limitSeconds)
    {
        int frames = (int)(limitSeconds / GameEngineStepping.HeadlessFrame);
        for (int i = 0; i < frames; i++)
        {
            if (done())
                return true;
            Engine.StepFrames(1);
        }
        return done();
    }

    /// <summary>Runs in the principal's sight until he has caught the player and put him in his office.</summary>
    public void GetCaught()
    {
        FaceToFace(5f);
        Player.EnableRun(true);
        if (!RunUntil(() => Principal.IsPlayerPunish, 10f))
            throw new InvalidOperationException("The principal never caught the running player.");
    }
}
