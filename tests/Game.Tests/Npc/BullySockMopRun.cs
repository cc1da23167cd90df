using GorvoSchool.Gameplay.Tests.Runs;

namespace GorvoSchool.Gameplay.Tests.Npc;

/// <summary>What the bully's, the sock puppet's and the sweeper's tests do to a real run of the game.</summary>
internal static class BullySockMopRun
{
    /// <summary>Answers the nearest notebook wrong, which wakes every character as the game does.</summary>
    public static void WakeCharacters(this PlayRun run) => run.SolveNotebook(run.NearestNotebook(), right: false);

    /// <summary>The character's waypoints as the scene gave them.</summary>
    public static List<Vector3> Waypoints(NPC npc)
    {
        var parent = npc.movePointsParent!;
        var points = new List<Vector3>();
        for (int i = 0; i < parent.ChildCount; i++)
            points.Add(parent.GetChild(i).Position);
        return points;
    }

    public static int Played(this PlayRun run, AUDIO_CLIP_2D clip) =>
        run.Engine.Audio.PlayLog.CountOf(AudioEventKind.Play, AudioManager.This.GetClip2D(clip)!.Name);

    /// <summary>Times the 3D clip started on <paramref name="source"/>.</summary>
    public static int Played(this PlayRun run, AUDIO_CLIP_3D clip, AudioSource source)
    {
        string name = AudioManager.This.GetClip3D(clip)!.Name;
        return run.Engine.Audio.PlayLog.Count(e => e.Kind == AudioEventKind.Play && e.ClipName == name && e.SourceName == source.GameObject.Name);
    }

    /// <summary>Puts the player at body height <paramref name="distance"/> from <paramref name="floorPoint"/>, coming from
    /// <paramref name="from"/>'s side, facing it.</summary>
    public static void StandAt(this PlayRun run, Vector3 floorPoint, Vector3 from, float distance)
    {
        var toward = FloorPlane.Direction(from, floorPoint);
        run.Teleport(FloorPlane.AtHeight(floorPoint - (toward * distance), run.Player.Transform.Position.Y), toward);
    }

    /// <summary>Holds W for <paramref name="seconds"/>.</summary>
    public static void WalkForward(this PlayRun run, float seconds)
    {
        run.Engine.Input.PressKey(Key.W);
        run.Engine.RunSeconds(seconds);
        run.Engine.Input.ReleaseKey(Key.W);
    }
}
